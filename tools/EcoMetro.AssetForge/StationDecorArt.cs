/*
 * Paints the small station pieces at fixed pixel positions, so each method fits only the canvas
 * size SeparateForge gives its image, such as 320 by 58 for the name sign. Shapes go down from
 * back to front, with the shadow first where there is one. StopSign needs an instance because its
 * lettering uses the context's bold font; the other methods are static.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>The pieces the station object places on the platform.</summary>
public sealed class StationDecorArt(ForgeContext ctx)
{
    /// <summary>White name plate, tinted with the station's sign colour; the name is a text label on it.</summary>
    public static void NameSign(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, 312, 50, 8, 4, 2);
        Art.Round(c, 4, 4, 312, 50, 8, SKColors.White);
        Art.RoundStroke(c, 7, 7, 306, 44, 6, Art.Rgb(255, 255, 255, 160), 2);
    }

    public static void Light(SKCanvas c)
    {
        Art.Circle(c, 12, 12, 10, Art.Rgb(60, 60, 64));
        Art.Circle(c, 12, 12, 7, SKColors.White);
    }

    public static void WhereToStop(SKCanvas c)
    {
        Art.Round(c, 0, 0, 800, 40, 8, Art.Rgb(255, 255, 255, 90));
        // Each pair of strokes forms an arrowhead pointing right, 14 px wide, repeated every 50 px
        // from 20 to 770.
        for (var x = 20; x < 800; x += 50)
        {
            Art.Line(c, x, 8, x + 14, 20, SKColors.White, 6);
            Art.Line(c, x + 14, 20, x, 32, SKColors.White, 6);
        }
    }

    public void StopSign(SKCanvas c)
    {
        using var path = new SKPath();
        for (var k = 0; k < 8; k++)
        {
            // Corners lie 45 degrees apart; starting at 22.5 degrees gives the octagon flat sides
            // at the top, bottom, left and right.
            var a = Math.PI / 4 * k + Math.PI / 8;
            var p = new SKPoint(45 + 40 * (float)Math.Cos(a), 45 + 40 * (float)Math.Sin(a));
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var shadow = Art.Fill(SKColors.Black.WithAlpha(90));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.Save();
        c.Translate(2, 3);
        c.DrawPath(path, shadow);
        c.Restore();
        using var white = Art.Fill(SKColors.White);
        c.DrawPath(path, white);
        c.Save();
        // Scaling happens about the centre (45, 45), so the red shape shrinks evenly from a corner
        // radius of 40 to 35.2 px and leaves a white border.
        c.Translate(45, 45);
        c.Scale(0.88f);
        c.Translate(-45, -45);
        using var red = Art.Fill(Art.Rgb(214, 40, 40));
        c.DrawPath(path, red);
        c.Restore();
        Art.FitText(c, ctx.Bold, "STOP", 45, 45, 62, 24, SKColors.White);
    }

    /// <summary>Stairs down from the island platform, seen from above; the way down is to the right.</summary>
    public static void Stairs(SKCanvas c)
    {
        Art.Shadow(c, 6, 6, 248, 98, 6, 6, 3);
        Art.Round(c, 6, 6, 248, 98, 6, Art.Rgb(120, 124, 130));
        for (var k = 0; k < 10; k++)
        {
            // Each tread is 12 darker than the one before, from 210 at the left to 102 at the
            // tenth, which makes the right end look deeper.
            var shade = (byte)(210 - k * 12);
            Art.Rect(c, 26 + k * 20, 16, 18, 78, Art.Rgb(shade, shade, (byte)(shade + 4)));
        }
        Art.Rect(c, 10, 10, 240, 6, Art.Rgb(250, 200, 40));
        Art.Rect(c, 10, 94, 240, 6, Art.Rgb(250, 200, 40));
    }

    public static void Bench(SKCanvas c)
    {
        Art.Shadow(c, 4, 6, 112, 26, 5, 3, 3);
        Art.Round(c, 4, 6, 112, 26, 5, Art.Rgb(150, 100, 60));
        // The last slat starts at 106 and ends at 116, exactly the bench's right edge.
        for (var x = 8; x < 112; x += 14) Art.Rect(c, x, 8, 10, 22, Art.Rgb(176, 122, 76));
    }

    /// <summary>The sloped end of the island platform, for both ends (mirror for the left one).</summary>
    public static void PlatformEnd(SKCanvas c)
    {
        Art.Round(c, 0, 0, 120, 230, 10, Art.Rgb(214, 214, 218));
        for (var x = 10; x < 110; x += 16) Art.Rect(c, x, 8, 8, 214, Art.Rgb(196, 196, 202));
        Art.Rect(c, 112, 0, 8, 230, Art.Rgb(250, 200, 40));
    }
}
