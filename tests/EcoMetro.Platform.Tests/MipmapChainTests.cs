/*
 * Checks that MipmapChain.Load turns down smaller copies that do not belong to their picture,
 * giving a texture id of 0 and the reason as text.
 */
using EcoMetro.Platform.Raylib;
using Raylib_cs;

namespace EcoMetro.Platform.Tests;

public class MipmapChainTests
{
    /// <summary>
    /// The copies are stacked in one column, each half the size before. Below 1024x590 that makes
    /// 512 wide and 295 + 147 + 73 + 36 + 18 + 9 + 4 + 2 + 1 + 1 = 586 high, so 585 is refused. A
    /// 1x1 picture has no smaller copies at all.
    /// </summary>
    [Theory]
    [InlineData(1024, 590, PixelFormat.UncompressedGrayAlpha, 512, 586, PixelFormat.UncompressedR8G8B8A8, "is not in the picture's own pixel format")]
    [InlineData(1024, 590, PixelFormat.UncompressedR8G8B8, 512, 586, PixelFormat.UncompressedR8G8B8, "is not in the picture's own pixel format")]
    [InlineData(1024, 590, PixelFormat.UncompressedGrayAlpha, 512, 585, PixelFormat.UncompressedGrayAlpha, "is 512x585, not the copies of a 1024x590 picture")]
    [InlineData(1024, 590, PixelFormat.UncompressedGrayAlpha, 1024, 586, PixelFormat.UncompressedGrayAlpha, "is 1024x586, not the copies of a 1024x590 picture")]
    [InlineData(1, 1, PixelFormat.UncompressedGrayAlpha, 1, 1, PixelFormat.UncompressedGrayAlpha, "is 1x1, not the copies of a 1x1 picture")]
    public void Copies_that_do_not_belong_to_the_picture_are_refused_with_the_reason(int w, int h, PixelFormat format, int cw, int ch, PixelFormat copyFormat, string why)
    {
        // Neither image has pixel data, so the refusal has to come from sizes and formats alone.
        var full = new Image { Width = w, Height = h, Format = format, Mipmaps = 1 };
        var copies = new Image { Width = cw, Height = ch, Format = copyFormat, Mipmaps = 1 };
        Assert.Equal(0u, MipmapChain.Load(full, copies, out var problem).Id);
        Assert.Equal(why, problem);
    }
}
