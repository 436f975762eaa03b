/*
 * Checks the two questions TextureUpload answers about pixel bytes: whether a picture is all grey
 * and can be packed to two bytes a pixel, and whether its alphas are all full.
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
        // Packing happens in place: three pixels of four bytes leave their result in the first
        // six, and the rest is not compared.
        Assert.Equal(new byte[] { 255, 0, 40, 128, 0, 255 }, pixels[..6]);
    }

    [Theory]
    [InlineData(1)] // green differs
    [InlineData(2)] // blue differs
    public void One_coloured_pixel_keeps_the_picture_as_it_was(int channel)
    {
        byte[] pixels = [255, 255, 255, 255, 9, 9, 9, 9];
        // The change is in the second pixel, after a grey one, so packing that began before the
        // whole picture was checked would show in the comparison below.
        pixels[4 + channel] = 10;
        var before = pixels.ToArray();
        Assert.False(TextureUpload.PackGrey(pixels));
        Assert.Equal(before, pixels);
    }

    [Theory]
    [InlineData(new byte[] { 9, 9, 9, 255, 1, 2, 3, 255 }, 4, true)]
    [InlineData(new byte[] { 9, 9, 9, 255, 1, 2, 3, 254 }, 4, false)] // one pixel a little see-through
    [InlineData(new byte[] { 255, 0, 9, 9, 9, 255 }, 4, false)] // a red byte of 255 is not an alpha
    [InlineData(new byte[] { 40, 255, 0, 255 }, 2, true)]
    [InlineData(new byte[] { 40, 255, 255, 0 }, 2, false)]
    public void Only_a_picture_whose_every_alpha_is_full_counts_as_opaque(byte[] pixels, int bytesPerPixel, bool opaque) =>
        Assert.Equal(opaque, TextureUpload.Opaque(pixels, bytesPerPixel));
}
