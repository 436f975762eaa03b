using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The signal aspects, each with a shape and a symbol of its own so they read without colour:
/// stop is a square with a bar, caution a diamond with a mark, clear a circle with an arrow
/// the way the train runs, the limit lamp a circle with a slow-down chevron.
/// </summary>
public static class SignalArt
{
    public enum Aspect { Clear, Caution, Stop, Limit }

    public static SKColor Colour(Aspect aspect) => aspect switch
    {
        Aspect.Clear => Art.Rgb(60, 230, 90),
        Aspect.Caution => Art.Rgb(255, 200, 40),
        Aspect.Stop => Art.Rgb(255, 60, 50),
        _ => Art.Rgb(245, 245, 245),
    };

    /// <summary>Top to bottom on the head: clear, caution, stop.</summary>
    public static readonly Aspect[] HeadOrder = [Aspect.Clear, Aspect.Caution, Aspect.Stop];

    /// <summary>Top to bottom on the warning panel, where the game places the lamps.</summary>
    private static readonly (Aspect Aspect, float Y)[] PanelLamps =
        [(Aspect.Stop, 53), (Aspect.Caution, 110), (Aspect.Clear, 168), (Aspect.Limit, 225)];

    private static readonly SKColor Symbol = Art.Rgb(16, 18, 22);
    private static readonly SKColor Socket = Art.Rgb(58, 62, 70);

    /// <summary>A three-lamp head seen from above: the lit lamp glows in its shape, the others are dark sockets of theirs.</summary>
    public static void Head(SKCanvas c, Aspect lit)
    {
        Art.Shadow(c, 12, 8, 40, 94, 10, 5, 4);
        Art.Round(c, 12, 8, 40, 94, 10, Art.Rgb(34, 36, 40));
        Art.RoundStroke(c, 12, 8, 40, 94, 10, Art.Rgb(80, 84, 90), 2);
        for (var k = 0; k < HeadOrder.Length; k++)
        {
            var y = 25 + k * 30f;
            Art.Circle(c, 32, y, 12, Art.Rgb(16, 16, 18));
            if (HeadOrder[k] == lit) Lit(c, 32, y, 10, lit, 6);
            else Dark(c, 32, y, 9, HeadOrder[k]);
        }
    }

    /// <summary>One lamp of the warning panel, centred in a 64 pixel square.</summary>
    public static void PanelLamp(SKCanvas c, Aspect aspect) => Lit(c, 32, 32, 21, aspect, 7);

    /// <summary>The warning panel with a dark socket for each lamp, so the lit one also tells by its place.</summary>
    public static void WarningPanel(SKCanvas c)
    {
        Art.Shadow(c, 8, 8, 204, 364, 24, 8, 4);
        Art.Round(c, 8, 8, 204, 364, 24, Art.Rgb(24, 30, 40, 235));
        Art.RoundStroke(c, 12, 12, 196, 356, 20, Art.Rgb(255, 255, 255, 60), 3);
        Art.Round(c, 50, 24, 120, 230, 20, Art.Rgb(12, 14, 18));
        Art.Round(c, 40, 270, 140, 80, 10, Art.Rgb(10, 10, 12));
        foreach (var (aspect, y) in PanelLamps) Dark(c, 110, y, 20, aspect);
    }

    private static void Lit(SKCanvas c, float x, float y, float r, Aspect aspect, float blur)
    {
        var colour = Colour(aspect);
        using (var glow = Art.Fill(colour.WithAlpha(140)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var halo = Outline(x, y, r * 1.25f, aspect);
            c.DrawPath(halo, glow);
        }
        using (var face = Outline(x, y, r, aspect))
        using (var p = Art.Fill(colour))
            c.DrawPath(face, p);
        Mark(c, x, y, r, aspect, Symbol);
    }

    private static void Dark(SKCanvas c, float x, float y, float r, Aspect aspect)
    {
        using var face = Outline(x, y, r, aspect);
        using var p = Art.Stroke(Socket, MathF.Max(1.5f, r * 0.14f));
        c.DrawPath(face, p);
    }

    /// <summary>The lamp's outline: r is the radius of the circle the shape is drawn in.</summary>
    private static SKPath Outline(float x, float y, float r, Aspect aspect)
    {
        var path = new SKPath();
        switch (aspect)
        {
            case Aspect.Stop:
                var half = r * 0.86f;
                path.AddRoundRect(new SKRect(x - half, y - half, x + half, y + half), r * 0.2f, r * 0.2f);
                break;
            case Aspect.Caution:
                var d = r * 1.12f;
                path.MoveTo(x, y - d);
                path.LineTo(x + d, y);
                path.LineTo(x, y + d);
                path.LineTo(x - d, y);
                path.Close();
                break;
            default:
                path.AddCircle(x, y, r);
                break;
        }
        return path;
    }

    private static void Mark(SKCanvas c, float x, float y, float r, Aspect aspect, SKColor ink)
    {
        var w = MathF.Max(1.6f, r * 0.26f);
        switch (aspect)
        {
            case Aspect.Stop:
                Art.Line(c, x - r * 0.5f, y, x + r * 0.5f, y, ink, w);
                break;
            case Aspect.Caution:
                Art.Line(c, x, y - r * 0.5f, x, y + r * 0.08f, ink, w);
                Art.Circle(c, x, y + r * 0.42f, w * 0.6f, ink);
                break;
            case Aspect.Clear:
                Art.Line(c, x - r * 0.45f, y, x + r * 0.35f, y, ink, w);
                Art.Line(c, x + r * 0.05f, y - r * 0.38f, x + r * 0.45f, y, ink, w);
                Art.Line(c, x + r * 0.05f, y + r * 0.38f, x + r * 0.45f, y, ink, w);
                break;
            default:
                Art.Line(c, x - r * 0.42f, y - r * 0.2f, x, y + r * 0.22f, ink, w);
                Art.Line(c, x + r * 0.42f, y - r * 0.2f, x, y + r * 0.22f, ink, w);
                break;
        }
    }
}
