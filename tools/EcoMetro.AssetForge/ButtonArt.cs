/*
 * Paints button faces and key caps onto a canvas the caller supplies. Each button lays down Plate
 * first, directly or through Round or Arrow, then paints its icon on top, so the order of calls is
 * the stacking order. Key builds its cap from layers of its own. No state is kept between calls;
 * an instance is needed just where text is drawn, for the context's bold font.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Round and rounded-square buttons with icons; the driving buttons are pale so tints show.</summary>
public sealed class ButtonArt(ForgeContext ctx)
{
    public static void Plate(SKCanvas c, float w, float h, SKColor face, float radius)
    {
        // Layers go back to front: the darker rim ends at h - 8 and the face at h - 12, so 4
        // pixels of rim show below as the button's thickness.
        Art.Shadow(c, 6, 8, w - 12, h - 14, radius, 6, 2, 110);
        Art.Round(c, 6, 6, w - 12, h - 14, radius, Art.Shade(face, -0.25f));
        Art.Round(c, 6, 4, w - 12, h - 16, radius, face);
        Art.Round(c, 12, 8, w - 24, (h - 16) * 0.42f, radius * 0.7f, SKColors.White.WithAlpha(46));
    }

    public static void Forward(SKCanvas c) => Arrow(c, pointsRight: true);

    /// <summary>The forward arrow turned round: brake means going back down.</summary>
    public static void Brake(SKCanvas c) => Arrow(c, pointsRight: false);

    /// <summary>A bar and a triangle on a pale plate, mirrored about the plate's middle for the brake.</summary>
    private static void Arrow(SKCanvas c, bool pointsRight)
    {
        Plate(c, 220, 220, Art.Rgb(238, 238, 238), 36);
        float X(float x) => pointsRight ? x : 220 - x;
        using var path = new SKPath();
        path.MoveTo(X(80), 60);
        path.LineTo(X(150), 106);
        path.LineTo(X(80), 152);
        path.Close();
        using var p = Art.Fill(Art.Rgb(120, 120, 124));
        c.DrawPath(path, p);
        // Art.Rect takes the left edge, so mirroring must also subtract the bar's width: 60..76
        // becomes 144..160.
        Art.Rect(c, pointsRight ? 60 : 220 - 60 - 16, 76, 16, 60, Art.Rgb(120, 120, 124));
    }

    public static void Doors(SKCanvas c, bool open)
    {
        Plate(c, 220, 150, open ? Art.Rgb(236, 246, 236) : Art.Rgb(200, 60, 56), 30);
        var icon = open ? Art.Rgb(60, 150, 80, 110) : Art.Rgb(255, 255, 255, 90);
        Art.Rect(c, 22, 30, 14, 88, icon);
        Art.Rect(c, 184, 30, 14, 88, icon);
    }

    /// <summary>
    /// The face comes out size - 12 wide with a radius of half that, so size 100 gives 88 by 90
    /// with radius 44. The canvas needs size + 6 of height.
    /// </summary>
    public static void Round(SKCanvas c, float size, SKColor face) => Plate(c, size, size + 6, face, size / 2 - 6);

    public void Help(SKCanvas c)
    {
        Round(c, 100, Art.Rgb(40, 120, 200));
        Art.FitText(c, ctx.Bold, "?", 50, 50, 60, 56, SKColors.White);
    }

    public static void No(SKCanvas c)
    {
        Round(c, 100, Art.Rgb(210, 60, 56));
        Art.Line(c, 34, 34, 66, 66, SKColors.White, 11);
        Art.Line(c, 66, 34, 34, 66, SKColors.White, 11);
    }

    public static void Pause(SKCanvas c)
    {
        Round(c, 100, Art.Rgb(60, 70, 84));
        Art.Round(c, 34, 30, 12, 40, 3, SKColors.White);
        Art.Round(c, 54, 30, 12, 40, 3, SKColors.White);
    }

    /// <summary>A keyboard key cap with its label, for the desktop key hints.</summary>
    public void Key(SKCanvas c, string label, float w)
    {
        Art.Shadow(c, 4, 6, w - 8, 60, 10, 3, 2);
        // The base reaches y 66 and the cap over it y 58, leaving an 8 pixel front edge.
        Art.Round(c, 4, 6, w - 8, 60, 10, Art.Rgb(170, 172, 178));
        Art.Round(c, 4, 2, w - 8, 56, 10, Art.Rgb(250, 250, 252));
        Art.Round(c, 10, 6, w - 20, 46, 8, Art.Rgb(236, 238, 242));
        Art.FitText(c, ctx.Bold, label, w / 2, 30, w - 28, 30, Palette.Ink);
    }
}
