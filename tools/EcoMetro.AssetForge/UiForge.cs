/*
 * Draws the interface images that several scenes share: message bars, dialog panels, buttons and
 * two icons. Run is the entry point and hands each image's name, size and drawing callback to the
 * ForgeContext, mostly through the private Image helper, which fills in the folder. The drawing
 * methods here paint in pixel coordinates without reading the canvas size, so a size passed to
 * Image and the numbers in its callback must change together. Waiting builds on Panel, and Coin is
 * public so that other code can draw the same coin.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Overlay panels, generic buttons and small icons shared by all scenes.</summary>
public sealed class UiForge(ForgeContext ctx)
{
    public const string Folder = "Ui";

    public void Run()
    {
        ctx.Image(Folder, "White", 4, 4, c => c.Clear(SKColors.White));
        Image("Panel-QuickMessage-Blue", 1000, 170, c => Message(c, Art.Rgb(40, 110, 200)));
        Image("Panel-QuickMessage-Green", 1000, 170, c => Message(c, Art.Rgb(40, 160, 80)));
        Image("Panel-QuickMessage-Red", 1000, 170, c => Message(c, Art.Rgb(210, 60, 56)));
        Image("Panel-Failed", 900, 560, c => Panel(c, 900, 560, Art.Rgb(200, 56, 52)));
        Image("Panel-Completed", 900, 620, c => Panel(c, 900, 620, Art.Rgb(40, 160, 80)));
        Image("Panel-PauseMenu", 1200, 800, c => Panel(c, 1200, 800, Art.Rgb(40, 110, 200)));
        Image("Panel-ExitMenu", 800, 420, c => Panel(c, 800, 420, Art.Rgb(70, 80, 96)));
        Image("Panel-LoadingVideo", 1000, 300, c => Waiting(c, Art.Rgb(40, 110, 200)));
        Image("Panel-PlayerOut", 1000, 300, c => Waiting(c, Art.Rgb(40, 160, 80)));
        Image("Button-Panel", 320, 110, c => ButtonArt.Plate(c, 320, 110, Art.Rgb(46, 120, 210), 24));
        Image("Button-Panel-Pressed", 320, 110, Pressed);
        Image("Button-Panel-Green", 320, 110, c => ButtonArt.Plate(c, 320, 110, Art.Rgb(50, 170, 84), 24));
        Image("Button-Panel-Red", 320, 110, c => ButtonArt.Plate(c, 320, 110, Art.Rgb(214, 64, 58), 24));
        Image("Button-Panel-Gold", 320, 110, c => ButtonArt.Plate(c, 320, 110, Art.Rgb(240, 178, 30), 24));
        Image("Button-Panel-White", 320, 110, c => ButtonArt.Plate(c, 320, 110, Art.Rgb(244, 244, 244), 24));
        Image("Button-Round", 110, 116, c => ButtonArt.Round(c, 110, Art.Rgb(244, 244, 244)));
        Image("Coin", 72, 72, Coin);
        Image("CameraIcon", 72, 60, Camera);
    }

    private void Image(string name, int w, int h, Action<SKCanvas> draw) => ctx.Image(Folder, name, w, h, draw);

    /// <summary>
    /// The coordinates fit a 1000 x 170 image only: 10 + 980 + 10 across and 10 + 150 + 10 down,
    /// with the margin leaving room for the shadow.
    /// </summary>
    private static void Message(SKCanvas c, SKColor color)
    {
        Art.Shadow(c, 10, 10, 980, 150, 30, 10, 4);
        Art.Round(c, 10, 10, 980, 150, 30, color);
        Art.Round(c, 18, 16, 964, 60, 24, SKColors.White.WithAlpha(36));
        Art.RoundStroke(c, 14, 14, 972, 142, 27, SKColors.White.WithAlpha(150), 3);
    }

    private static void Panel(SKCanvas c, float w, float h, SKColor header)
    {
        Art.Shadow(c, 14, 14, w - 28, h - 28, 34, 14, 6);
        Art.Round(c, 14, 14, w - 28, h - 28, 34, Art.Rgb(24, 32, 44, 245));
        // The header strips have square corners, so clipping to the body's rounded outline trims
        // them at the top. Leaving the block restores the canvas, which lifts the clip before the
        // outline is stroked.
        using (new SKAutoCanvasRestore(c))
        {
            using var clip = new SKPath();
            clip.AddRoundRect(new SKRect(14, 14, w - 14, h - 14), 34, 34);
            c.ClipPath(clip, antialias: true);
            Art.Rect(c, 14, 14, w - 28, 110, header);
            Art.Rect(c, 14, 14, w - 28, 50, SKColors.White.WithAlpha(30));
        }
        Art.RoundStroke(c, 18, 18, w - 36, h - 36, 30, SKColors.White.WithAlpha(80), 3);
    }

    private static void Waiting(SKCanvas c, SKColor color)
    {
        Panel(c, 1000, 300, color);
        for (var k = 0; k < 8; k++)
        {
            // Eight dots sit 45 degrees apart, with alpha climbing from 60 to 60 + 7 * 24 = 228.
            // More dots need a smaller step, since a tenth would reach 276 and not fit the byte.
            var a = k * Math.PI / 4;
            Art.Circle(c, 500 + 40 * (float)Math.Cos(a), 210 + 40 * (float)Math.Sin(a), 9, SKColors.White.WithAlpha((byte)(60 + k * 24)));
        }
    }

    private static void Pressed(SKCanvas c)
    {
        Art.Round(c, 6, 10, 308, 90, 24, Art.Rgb(24, 80, 150));
        // Starts 2 pixels lower than the darker plate but ends at the same y = 100, so a dark
        // strip shows along the top only.
        Art.Round(c, 6, 12, 308, 88, 24, Art.Rgb(34, 96, 176));
    }

    public static void Coin(SKCanvas c)
    {
        Art.ShadowCircle(c, 36, 38, 30, 3, 1);
        Art.Circle(c, 36, 36, 31, Art.Rgb(196, 140, 20));
        Art.Circle(c, 36, 36, 27, Art.Rgb(250, 200, 50));
        Art.Circle(c, 36, 36, 20, Art.Rgb(236, 180, 36));
        using var leaf = new SKPath();
        leaf.MoveTo(36, 22);
        // A quadratic curve goes only halfway to its control point: aiming at x = 52 from 36
        // bulges to 44, so the leaf is 16 pixels wide, not 32.
        leaf.QuadTo(52, 34, 36, 50);
        leaf.QuadTo(20, 34, 36, 22);
        using var p = Art.Fill(Art.Rgb(255, 232, 120));
        c.DrawPath(leaf, p);
        Art.Line(c, 36, 26, 36, 48, Art.Rgb(196, 140, 20), 2);
    }

    private static void Camera(SKCanvas c)
    {
        Art.Round(c, 6, 14, 60, 40, 8, SKColors.White);
        Art.Round(c, 22, 6, 26, 12, 4, SKColors.White);
        Art.Circle(c, 36, 34, 13, Art.Rgb(40, 60, 90));
        Art.Circle(c, 36, 34, 7, Art.Rgb(120, 170, 230));
    }
}
