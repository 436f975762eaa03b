/*
 * Draws the small fixed pictures of the driving scene, each method painting one onto the canvas
 * its caller supplies. The methods neither call each other nor share state; only the speed display
 * reads the forge context, for its font. Later shapes cover earlier ones, so each picture goes
 * from shadow or glow through body to details. Most coordinates are fixed and need a canvas that
 * fits them, while two panels scale with the width and height passed in.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Cab displays, the signal signs, stamina bar and the little labels of the driving scene.</summary>
public sealed class CabArt(ForgeContext ctx)
{
    public const int InfoPanelWidth = 600;

    public static void InfoPanel(SKCanvas c)
    {
        const int w = InfoPanelWidth;
        Art.Shadow(c, 6, 6, w - 12, 96, 14, 6, 3);
        Art.Round(c, 6, 6, w - 12, 96, 14, SKColors.White);
        Art.RoundStroke(c, 10, 10, w - 20, 88, 11, Art.Rgb(200, 204, 210), 3);
        // The square runs from 18 to 90 inside a body from 6 to 102, leaving 12 above and below.
        Art.Round(c, 18, 18, 72, 72, 10, Art.Rgb(236, 238, 242));
    }

    public void SpeedDisplay(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, 162, 92, 12, 5, 3);
        Art.Round(c, 4, 4, 162, 92, 12, Art.Rgb(18, 22, 28));
        // Ends at y 76 while the body ends at 96, which leaves the strip where the unit is
        // written.
        Art.Round(c, 12, 12, 146, 64, 8, Art.Rgb(30, 38, 46));
        Art.Text(c, ctx.Bold, "km/h", 85, 90, 14, Art.Rgb(150, 160, 170));
    }

    public static void Marker(SKCanvas c)
    {
        using var glow = Art.Fill(Art.Rgb(255, 255, 255, 120));
        // The blur spreads past the rectangle it is given, so the glow shows around the solid body
        // drawn over it.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawRoundRect(4, 4, 40, 22, 8, 8, glow);
        Art.Round(c, 6, 7, 36, 16, 7, SKColors.White);
        Art.Rect(c, 30, 10, 8, 10, Art.Rgb(40, 60, 80));
    }

    public static void Counter(SKCanvas c)
    {
        Art.Round(c, 2, 2, 68, 40, 14, Art.Rgb(20, 26, 34, 220));
        Art.RoundStroke(c, 3, 3, 66, 38, 13, Art.Rgb(255, 255, 255, 90), 2);
    }

    public static void TrafficSign(SKCanvas c)
    {
        Art.Round(c, 30, 6, 20, 58, 6, Art.Rgb(60, 64, 70));
        Art.Rect(c, 36, 64, 8, 12, Art.Rgb(90, 94, 100));
        // Lamps of radius 6 cover y 12 to 58 in a housing from 6 to 64, so 6 stays free at both
        // ends.
        foreach (var (y, color) in new[] { (18f, Art.Rgb(255, 60, 50)), (35f, Art.Rgb(255, 200, 40)), (52f, Art.Rgb(60, 220, 90)) })
            Art.Circle(c, 40, y, 6, color);
    }

    public static void DigitalSign(SKCanvas c, float w, float h)
    {
        Art.Shadow(c, 2, 2, w - 4, h - 4, 6, 3, 2);
        Art.Round(c, 2, 2, w - 4, h - 4, 6, Art.Rgb(10, 10, 12));
        Art.RoundStroke(c, 3, 3, w - 6, h - 6, 5, Art.Rgb(80, 84, 90), 2);
    }

    /// <summary>
    /// The outline is inset by 12 on each side, so w and h must both exceed 24.
    /// </summary>
    public static void HelpPanel(SKCanvas c, float w, float h)
    {
        Art.Shadow(c, 8, 8, w - 16, h - 16, 24, 10, 4);
        Art.Round(c, 8, 8, w - 16, h - 16, 24, Art.Rgb(16, 22, 32, 235));
        Art.RoundStroke(c, 12, 12, w - 24, h - 24, 20, Art.Rgb(255, 255, 255, 70), 3);
    }

    /// <summary>Stamina bar frame: holds a 6.656 unit fill whose left end stays put while it shrinks.</summary>
    public static void StaminaFrame(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, 692, 42, 21, 4, 2);
        Art.Round(c, 4, 4, 692, 42, 21, Art.Rgb(20, 26, 34, 230));
        Art.Round(c, 16, 11, 668, 28, 14, Art.Rgb(60, 66, 74));
    }

    /// <summary>
    /// Starts at x 0 with no shadow margin, so the picture's left edge is the bar's own left end.
    /// At 666 it is 2 narrower than the frame's groove.
    /// </summary>
    public static void StaminaFill(SKCanvas c)
    {
        Art.Round(c, 0, 0, 666, 28, 14, Art.Rgb(250, 250, 250));
        Art.Round(c, 6, 4, 654, 8, 4, SKColors.White.WithAlpha(200));
    }

    public static void StaminaIcon(SKCanvas c)
    {
        Art.Circle(c, 28, 28, 26, Art.Rgb(250, 200, 40));
        using var bolt = new SKPath();
        bolt.MoveTo(32, 8);
        bolt.LineTo(16, 32);
        bolt.LineTo(27, 32);
        bolt.LineTo(23, 48);
        bolt.LineTo(40, 23);
        bolt.LineTo(29, 23);
        bolt.Close();
        using var p = Art.Fill(Palette.Ink);
        c.DrawPath(bolt, p);
    }

    public static void Badge(SKCanvas c, SKColor color)
    {
        Art.Shadow(c, 6, 6, 428, 76, 38, 6, 3);
        // The radius is half the height (76 / 2), which makes the ends full half circles; the
        // outline keeps that with 68 / 2.
        Art.Round(c, 6, 6, 428, 76, 38, color);
        Art.RoundStroke(c, 10, 10, 420, 68, 34, SKColors.White.WithAlpha(140), 3);
    }

    /// <summary>The unhappy face shown over a passenger who missed the train.</summary>
    public static void Smiley(SKCanvas c)
    {
        Art.ShadowCircle(c, 32, 33, 27, 3, 1);
        Art.Circle(c, 32, 32, 27, Art.Rgb(255, 206, 60));
        Art.Circle(c, 32, 32, 23, Art.Rgb(255, 220, 90));
        Art.Oval(c, 23, 25, 3.5f, 5, Palette.Ink);
        Art.Oval(c, 41, 25, 3.5f, 5, Palette.Ink);
        using var mouth = Art.Stroke(Palette.Ink, 4);
        using var path = new SKPath();
        path.MoveTo(20, 46);
        // Y grows downwards, so the control point at 34 lifts the middle to y 40 while the corners
        // stay at 46, turning the mouth down.
        path.QuadTo(32, 34, 44, 46);
        c.DrawPath(path, mouth);
        Art.Oval(c, 47, 33, 3, 5, Art.Rgb(90, 170, 255));
    }
}
