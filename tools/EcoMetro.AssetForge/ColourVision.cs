using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// How a picture looks to a player without one kind of cone: the full-severity matrices of
/// Machado, Oliveira and Fernandes (2009), applied to linear RGB.
/// </summary>
public static class ColourVision
{
    public enum Kind { Protanopia, Deuteranopia, Tritanopia }

    public static readonly Kind[] All = [Kind.Protanopia, Kind.Deuteranopia, Kind.Tritanopia];

    private static float[] Matrix(Kind kind) => kind switch
    {
        Kind.Protanopia => [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f],
        Kind.Deuteranopia => [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f],
        _ => [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f],
    };

    /// <summary>A copy of the picture as the kind sees it; alpha is kept.</summary>
    public static SKBitmap Simulate(SKBitmap source, Kind kind)
    {
        var m = Matrix(kind);
        var result = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
            {
                var c = source.GetPixel(x, y);
                float r = Linear(c.Red), g = Linear(c.Green), b = Linear(c.Blue);
                result.SetPixel(x, y, new SKColor(
                    Encode(m[0] * r + m[1] * g + m[2] * b),
                    Encode(m[3] * r + m[4] * g + m[5] * b),
                    Encode(m[6] * r + m[7] * g + m[8] * b), c.Alpha));
            }
        return result;
    }

    /// <summary>Relative luminance (0 to 1) of a pixel, with its alpha over black.</summary>
    public static float Luminance(SKColor c) =>
        (0.2126f * Linear(c.Red) + 0.7152f * Linear(c.Green) + 0.0722f * Linear(c.Blue)) * c.Alpha / 255f;

    /// <summary>Writes PREFIX-protanopia.png and the others beside it, for screenshots.</summary>
    public static void WriteAll(string picture, string prefix)
    {
        using var source = SKBitmap.Decode(picture) ?? throw new IOException($"{picture}: not a picture");
        foreach (var kind in All)
        {
            using var seen = Simulate(source, kind);
            using var data = seen.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes($"{prefix}-{kind.ToString().ToLowerInvariant()}.png", data.ToArray());
        }
    }

    private static float Linear(byte v)
    {
        var s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    private static byte Encode(float linear)
    {
        var l = Math.Clamp(linear, 0, 1);
        var s = l <= 0.0031308f ? l * 12.92f : 1.055f * MathF.Pow(l, 1 / 2.4f) - 0.055f;
        return (byte)MathF.Round(s * 255);
    }
}
