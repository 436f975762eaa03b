/*
 * Paints the intro picture back to front: sky and sun, a pale skyline, turbines, nearer buildings,
 * ground, viaduct, train and finally the title plate. Order is what creates the depth, since each
 * step covers parts of the earlier ones. Coordinates are fixed pixels for a 2048 by 1152 canvas
 * and depend on each other, so moving the viaduct deck means moving the pillars and the train as
 * well.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>The intro picture: a green city skyline with wind turbines and a metro on a viaduct.</summary>
public sealed class IntroArt(ForgeContext ctx)
{
    public const int Width = 2048, Height = 1152;

    public void Draw(SKCanvas c)
    {
        Art.Gradient(c, new SKRect(0, 0, Width, Height), Art.Vertical(0, Height, Art.Rgb(120, 196, 240), Art.Rgb(226, 244, 236)));
        Art.Circle(c, 1820, 170, 110, Art.Rgb(255, 236, 150));
        Art.Circle(c, 1820, 170, 86, Art.Rgb(255, 246, 200));
        // Both rows of buildings draw from this generator; the rear row takes 23 heights first, so
        // changing its step also reshapes the front row.
        var rng = new Random(5);
        for (var x = 0; x < Width; x += 90)
        {
            var h = 220 + rng.Next(300);
            Art.Round(c, x + 6, 900 - h, 80, h + 40, 8, Art.Rgb(150, 176, 190));
        }
        foreach (var x in new[] { 260f, 520f, 1840f })
        {
            Art.Line(c, x, 860, x, 520, Art.Rgb(246, 248, 250), 10);
            for (var k = 0; k < 3; k++)
            {
                // Blades are a third of a turn apart. Minus a quarter turn points the first one
                // up, and 0.3 radians tilts the rotor about 17 degrees.
                var a = Math.PI * 2 / 3 * k - Math.PI / 2 + 0.3;
                Art.Line(c, x, 520, x + 120 * (float)Math.Cos(a), 520 + 120 * (float)Math.Sin(a), Art.Rgb(246, 248, 250), 9);
            }
            Art.Circle(c, x, 520, 12, Art.Rgb(220, 226, 230));
        }
        for (var x = 40; x < Width; x += 150)
        {
            var h = 160 + rng.Next(220);
            Art.Shadow(c, x, 940 - h, 120, h, 6, 10, 6);
            Art.Round(c, x, 940 - h, 120, h + 20, 6, Art.Rgb(236, 238, 236));
            Art.Rect(c, x - 6, 930 - h, 132, 18, Art.Rgb(96, 170, 84));
            for (var wy = 960 - h; wy < 920; wy += 40)
                for (var wx = x + 14; wx < x + 110; wx += 34) Art.Rect(c, wx, wy, 20, 22, Art.Rgb(150, 200, 230));
        }
        Art.Rect(c, 0, 1000, Width, Height - 1000, Art.Rgb(110, 180, 90));
        for (var x = 60; x < Width; x += 240) Art.Rect(c, x, 930, 40, 80, Art.Rgb(186, 190, 194));
        Art.Rect(c, 0, 900, Width, 40, Art.Rgb(200, 204, 206));
        // The cars are 86 px high, so they end at 898, just above the deck at 900.
        Train(c, 640, 812);
        Art.Shadow(c, 424, 120, 1200, 230, 60, 16, 8);
        Art.Round(c, 424, 120, 1200, 230, 60, Art.Rgb(30, 120, 70, 235));
        Art.FitText(c, ctx.Bold, "ECO CITY METRO", 1024, 235, 1100, 150, SKColors.White);
    }

    private static void Train(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 4; k++)
        {
            var wx = x + k * 200;
            Art.Shadow(c, wx, y, 190, 86, 16, 8, 4);
            Art.Round(c, wx, y, 190, 86, 16, Art.Rgb(246, 248, 250));
            Art.Rect(c, wx, y + 52, 190, 12, Art.Rgb(46, 160, 67));
            for (var w = 0; w < 4; w++) Art.Round(c, wx + 14 + w * 44, y + 14, 32, 28, 5, Art.Rgb(60, 90, 120));
        }
    }
}
