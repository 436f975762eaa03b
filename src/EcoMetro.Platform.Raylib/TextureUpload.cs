using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// Decodes a PNG file's bytes (read and checked in C#, so raylib never opens a path) into a texture. A picture of greys only (white text and shapes that are tinted
/// when drawn) goes up as grey and alpha, half the memory of four channels; the shader reads it back as
/// the same colours.
/// </summary>
internal static unsafe class TextureUpload
{
    /// <summary>A decoded picture on its way to the window, and whether every pixel of it is opaque.</summary>
    public readonly record struct Decoded(Image Image, bool Opaque);

    /// <summary>The image's texture; id 0 when it cannot be decoded.</summary>
    public static Texture2D Load(byte[] png) => Decode(png) is { } d ? Upload(d) : default;

    /// <summary>Decodes the image, ready to go up; safe on any thread. Null when it cannot be decoded.</summary>
    public static Decoded? Decode(byte[] png)
    {
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        if (image.Data == null) return null;
        var opaque = image.Format switch
        {
            PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR8G8B8 => true,
            PixelFormat.UncompressedR8G8B8A8 => Opaque(new Span<byte>(image.Data, image.Width * image.Height * 4), 4),
            PixelFormat.UncompressedGrayAlpha => Opaque(new Span<byte>(image.Data, image.Width * image.Height * 2), 2),
            _ => false,
        };
        if (image.Format == PixelFormat.UncompressedR8G8B8A8) PackIfGrey(ref image);
        return new Decoded(image, opaque);
    }

    /// <summary>Makes the texture of a decoded image and frees the image; on the window's thread only.</summary>
    public static Texture2D Upload(Decoded decoded)
    {
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(decoded.Image);
        Raylib_cs.Raylib.UnloadImage(decoded.Image);
        return texture;
    }

    /// <summary>Frees a decoded image that will not go up.</summary>
    public static void Drop(Decoded decoded) => Raylib_cs.Raylib.UnloadImage(decoded.Image);

    /// <summary>Whether the last byte of every pixel (its alpha) is 255.</summary>
    internal static bool Opaque(ReadOnlySpan<byte> pixels, int bytesPerPixel)
    {
        for (var i = bytesPerPixel - 1; i < pixels.Length; i += bytesPerPixel)
            if (pixels[i] != 255) return false;
        return true;
    }

    private static void PackIfGrey(ref Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        if (PackGrey(pixels)) image.Format = PixelFormat.UncompressedGrayAlpha;
    }

    /// <summary>
    /// Rewrites four-byte pixels as grey and alpha pairs at the front of the same buffer when every
    /// pixel is a grey; leaves the buffer as it was otherwise.
    /// </summary>
    internal static bool PackGrey(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i] != rgba[i + 1] || rgba[i] != rgba[i + 2]) return false;
        // Each pair is written no later than its four-byte source is read.
        for (int from = 0, to = 0; from < rgba.Length; from += 4, to += 2)
        {
            rgba[to] = rgba[from];
            rgba[to + 1] = rgba[from + 3];
        }
        return true;
    }
}
