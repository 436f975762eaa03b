using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Contrast of text against what is drawn behind it, as the web's accessibility guidelines measure it.</summary>
public static class Contrast
{
    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each plus 0.05: 1 to 21.</summary>
    public static float Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>What a colour drawn at an alpha over an opaque background shows (blending as the window does, in sRGB).</summary>
    public static Color Over(Color background, Color color, float alpha) => new(
        background.R + (color.R - background.R) * alpha,
        background.G + (color.G - background.G) * alpha,
        background.B + (color.B - background.B) * alpha);

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
