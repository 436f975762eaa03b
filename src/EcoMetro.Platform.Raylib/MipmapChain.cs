using System.Runtime.InteropServices;
using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// A texture made at once with its smaller copies, read from a second picture that stacks them top to
/// bottom at its left edge, each half the size of the one before, down to 1x1 (as the asset tool makes
/// them): nothing is worked out on the GPU as the game starts.
/// </summary>
public static unsafe class MipmapChain
{
    /// <summary>The texture with every copy; id 0, with the reason, when the pictures do not fit together.</summary>
    public static Texture2D Load(Image full, Image copies, out string? problem)
    {
        problem = null;
        var bytesPerPixel = full.Format switch { PixelFormat.UncompressedGrayAlpha => 2, PixelFormat.UncompressedR8G8B8A8 => 4, _ => 0 };
        if (bytesPerPixel == 0 || copies.Format != full.Format)
        {
            problem = "is not in the picture's own pixel format";
            return default;
        }
        var levels = new List<(int W, int H)>();
        for (var (w, h) = (full.Width, full.Height); w > 1 || h > 1;)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            levels.Add((w, h));
        }
        if (levels.Count == 0 || copies.Width != levels[0].W || copies.Height != levels.Sum(l => l.H))
        {
            problem = $"is {copies.Width}x{copies.Height}, not the copies of a {full.Width}x{full.Height} picture";
            return default;
        }
        var firstBytes = (long)full.Width * full.Height * bytesPerPixel;
        var total = firstBytes + levels.Sum(l => (long)l.W * l.H * bytesPerPixel);
        var data = (byte*)NativeMemory.Alloc((nuint)total);
        try
        {
            Buffer.MemoryCopy(full.Data, data, total, firstBytes);
            var at = data + firstBytes;
            var row = 0;
            foreach (var (w, h) in levels)
            {
                for (var y = 0; y < h; y++, row++, at += w * bytesPerPixel)
                    Buffer.MemoryCopy((byte*)copies.Data + (long)row * copies.Width * bytesPerPixel, at, w * bytesPerPixel, w * bytesPerPixel);
            }
            var chain = new Image { Data = data, Width = full.Width, Height = full.Height, Mipmaps = levels.Count + 1, Format = full.Format };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(chain);
            if (texture.Id != 0) Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
