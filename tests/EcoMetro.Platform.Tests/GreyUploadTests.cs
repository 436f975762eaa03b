/*
 * Checks that TextureUpload.PackGrey shrinks grey RGBA pixels in place to grey and alpha pairs,
 * and leaves the buffer untouched when a pixel has colour.
 */
using EcoMetro.Platform.Raylib;

namespace EcoMetro.Platform.Tests;

public class GreyUploadTests
{
    [Fact]
    public void A_picture_of_greys_packs_to_grey_and_alpha_pairs_in_order()
    {
        byte[] pixels = [255, 255, 255, 0, 40, 40, 40, 128, 0, 0, 0, 255];
        Assert.True(TextureUpload.PackGrey(pixels));
        // Three pixels of 4 bytes become three pairs, so the result fills the first 6 of 12 bytes.
        Assert.Equal(new byte[] { 255, 0, 40, 128, 0, 255 }, pixels[..6]);
    }

    [Theory]
    [InlineData(1)] // green differs
    [InlineData(2)] // blue differs
    public void One_coloured_pixel_keeps_the_picture_as_it_was(int channel)
    {
        byte[] pixels = [255, 255, 255, 255, 9, 9, 9, 9];
        pixels[4 + channel] = 10;
        var before = pixels.ToArray();
        Assert.False(TextureUpload.PackGrey(pixels));
        Assert.Equal(before, pixels);
    }
}
