using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The depot's badge for a price the coins do not reach, so the price tells by a shape too and
/// not by its colour alone (one the coins reach carries the coin).
/// </summary>
public static class BadgeArt
{
    public const int Size = 64;

    public static void Locked(SKCanvas c)
    {
        Art.ShadowCircle(c, 32, 33, 29, 3, 1);
        Art.Circle(c, 32, 32, 29, SKColors.White);
        Art.Circle(c, 32, 32, 26, Art.Rgb(236, 238, 242));
        using (var shackle = Art.Stroke(Palette.Ink, 5))
        using (var path = new SKPath())
        {
            path.MoveTo(22, 31);
            path.LineTo(22, 24);
            path.ArcTo(new SKRect(22, 13, 42, 33), 180, 180, false);
            path.LineTo(42, 31);
            c.DrawPath(path, shackle);
        }
        Art.Round(c, 16, 29, 32, 22, 5, Palette.Ink);
        Art.Circle(c, 32, 38, 3.2f, SKColors.White);
        Art.Rect(c, 30.8f, 38, 2.4f, 7, SKColors.White);
    }
}
