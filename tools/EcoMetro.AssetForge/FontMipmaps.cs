using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The font atlas's smaller copies, made here so the game need not make them as it starts: each half
/// the size of the one before (a 2x2 box average of the unpremultiplied pixels, as a GPU makes them),
/// down to 1x1, stacked top to bottom at the left edge of one picture as wide as the first copy.
/// </summary>
public static class FontMipmaps
{
    public static SKBitmap Chain(SKBitmap atlas)
    {
        var (w, h) = (atlas.Width, atlas.Height);
        var level = new byte[w * h * 4];
        using (var pixmap = atlas.PeekPixels())
        {
            var plain = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pinned = System.Runtime.InteropServices.GCHandle.Alloc(level, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                pixmap.ReadPixels(plain, pinned.AddrOfPinnedObject(), w * 4, 0, 0);
            }
            finally
            {
                pinned.Free();
            }
        }
        var levels = new List<(byte[] Pixels, int W, int H)>();
        while (w > 1 || h > 1)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var next = new byte[nw * nh * 4];
            for (var y = 0; y < nh; y++)
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1), y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                    for (var c = 0; c < 4; c++)
                        next[(y * nw + x) * 4 + c] = (byte)((level[(y0 * w + x0) * 4 + c] + level[(y0 * w + x1) * 4 + c] +
                            level[(y1 * w + x0) * 4 + c] + level[(y1 * w + x1) * 4 + c] + 2) / 4);
                }
            levels.Add((next, nw, nh));
            (level, w, h) = (next, nw, nh);
        }
        var width = levels[0].W;
        var chain = new SKBitmap(new SKImageInfo(width, levels.Sum(l => l.H), SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var row = 0;
        foreach (var (pixels, lw, lh) in levels)
        {
            for (var y = 0; y < lh; y++, row++)
                for (var x = 0; x < width; x++)
                    chain.SetPixel(x, row, x < lw
                        ? new SKColor(pixels[(y * lw + x) * 4], pixels[(y * lw + x) * 4 + 1], pixels[(y * lw + x) * 4 + 2], pixels[(y * lw + x) * 4 + 3])
                        : SKColors.Transparent);
        }
        return chain;
    }
}
