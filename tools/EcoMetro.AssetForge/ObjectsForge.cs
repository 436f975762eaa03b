/*
 * Run hands the context a folder, a name, a pixel size and a drawing routine for each picture. The
 * three signal heads share SignalArt.Head and differ in the lit aspect, while the substations and
 * roofs are painted by the private methods here. Those use fixed pixel coordinates that assume the
 * size given in Run, so a size and its drawing must change together. Shapes are painted back to
 * front, shadow first, so the order of calls decides what stays visible.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Signal heads, substations and platform roofs.</summary>
public sealed class ObjectsForge(ForgeContext ctx)
{
    public const string Folder = "DrivingScene_Atlases/ObjectsAtlas";

    public void Run()
    {
        ctx.Image(Folder, "RailSignalLightRed", 64, 110, c => SignalArt.Head(c, SignalArt.Aspect.Stop));
        ctx.Image(Folder, "RailSignalLightYellow", 64, 110, c => SignalArt.Head(c, SignalArt.Aspect.Caution));
        ctx.Image(Folder, "RailSignalLightGreen", 64, 110, c => SignalArt.Head(c, SignalArt.Aspect.Clear));
        ctx.Image(Folder, "Substation_Indoor", 260, 200, Indoor);
        ctx.Image(Folder, "Substation_Outdoor", 260, 200, Outdoor);
        ctx.Image(Folder, "Roof_Tunnel", 512, 250, TunnelRoof);
        ctx.Image(Folder, "Roof_Ground", 512, 250, GroundRoof);
    }

    private static void Indoor(SKCanvas c)
    {
        Art.Shadow(c, 16, 16, 228, 168, 10, 8, 6);
        Art.Round(c, 16, 16, 228, 168, 10, Art.Rgb(150, 156, 164));
        Art.Round(c, 26, 26, 208, 148, 6, Art.Rgb(176, 182, 190));
        for (var k = 0; k < 2; k++)
        {
            // The two fans sit at x 60 and 200, evenly either side of the middle of the 260 pixel
            // image, which leaves room for the sign at 130.
            var x = 60 + k * 140f;
            Art.Circle(c, x, 100, 34, Art.Rgb(110, 116, 124));
            for (var a = 0; a < 6; a++)
            {
                var angle = a * Math.PI / 3;
                Art.Line(c, x, 100, x + 28 * (float)Math.Cos(angle), 100 + 28 * (float)Math.Sin(angle), Art.Rgb(70, 74, 80), 6);
            }
            // The hub comes after the six spokes, 60 degrees apart, to cover the point where they
            // meet.
            Art.Circle(c, x, 100, 8, Art.Rgb(60, 64, 70));
        }
        Warning(c, 130, 100);
    }

    private static void Outdoor(SKCanvas c)
    {
        Art.Shadow(c, 10, 10, 240, 180, 8, 8, 6);
        Art.Round(c, 10, 10, 240, 180, 8, Art.Rgb(90, 150, 80));
        Art.RoundStroke(c, 14, 14, 232, 172, 6, Art.Rgb(200, 204, 200), 3);
        for (var k = 0; k < 3; k++)
        {
            // Cabinets start at x 36, 102 and 168; the top at 46 keeps them below the warning
            // sign, whose base is at 43.
            float x = 36 + k * 66, y = 46;
            Art.Shadow(c, x, y, 50, 70, 6, 5, 5);
            Art.Round(c, x, y, 50, 70, 6, Art.Rgb(150, 156, 160));
            for (var f = 0; f < 4; f++) Art.Rect(c, x + 6, y + 8 + f * 15, 38, 6, Art.Rgb(110, 116, 122));
        }
        Art.Round(c, 40, 136, 180, 36, 4, Art.Rgb(60, 80, 130));
        // Cells are 26 wide on a step of 29, so 3 pixels of the lighter base show between them as
        // a frame.
        for (var k = 0; k < 6; k++) Art.Rect(c, 44 + k * 29, 140, 26, 28, Art.Rgb(44, 64, 116));
        Warning(c, 130, 30);
    }

    /// <summary>
    /// The point x, y is inside the triangle, not a corner: it reaches 16 up, 13 down and 17 to
    /// each side.
    /// </summary>
    private static void Warning(SKCanvas c, float x, float y)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - 16);
        path.LineTo(x + 17, y + 13);
        path.LineTo(x - 17, y + 13);
        path.Close();
        using var p = Art.Fill(Palette.Amber);
        c.DrawPath(path, p);
        Art.Line(c, x + 2, y - 6, x - 3, y + 3, Palette.Ink, 3);
        Art.Line(c, x - 3, y + 3, x + 3, y + 3, Palette.Ink, 3);
        Art.Line(c, x + 3, y + 3, x - 2, y + 10, Palette.Ink, 3);
    }

    private static void TunnelRoof(SKCanvas c)
    {
        Art.Shadow(c, 6, 10, 500, 230, 20, 10);
        Art.Round(c, 6, 10, 500, 230, 20, Art.Rgb(60, 64, 72, 235));
        for (var x = 26; x < 500; x += 60) Art.Rect(c, x, 14, 10, 222, Art.Rgb(84, 88, 98, 235));
        for (var x = 50; x < 500; x += 120)
        {
            Art.Round(c, x, 110, 60, 30, 6, Art.Rgb(255, 246, 200));
            // Painted over the lamp and 10 pixels larger on each side, so the blurred light spills
            // onto the ribs and roof.
            using var glow = Art.Fill(Art.Rgb(255, 240, 180, 60));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawRoundRect(x - 10, 100, 80, 50, 10, 10, glow);
        }
    }

    private static void GroundRoof(SKCanvas c)
    {
        Art.Shadow(c, 6, 10, 500, 230, 14, 12, 10);
        Art.Round(c, 6, 10, 500, 230, 14, Art.Rgb(226, 230, 226));
        Art.Round(c, 16, 20, 480, 210, 10, Art.Rgb(104, 170, 84));
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 5; col++)
            {
                // Panels are 84 square on steps of 94 and 96; the last ends at x 490 and y 214,
                // inside the green area that ends at 496 and 230.
                float x = 30 + col * 94, y = 34 + row * 96;
                Art.Round(c, x, y, 84, 84, 4, Art.Rgb(46, 70, 130));
                for (var k = 1; k < 4; k++) Art.Rect(c, x, y + k * 21, 84, 2, Art.Rgb(90, 116, 180));
                Art.Rect(c, x + 41, y, 2, 84, Art.Rgb(90, 116, 180));
            }
    }
}
