/*
 * Produces the scenery tiles of the driving scene by handing ctx.Image a name, a pixel size and a
 * painting callback for each one. Run first makes the fixed tunnel, underwater and rail tiles,
 * then one wall per environment and, for environments above 20, two ground tiles from
 * GroundPainter. The painters here use fixed Random seeds, so their output repeats from run to
 * run. Regular features are spaced at divisors of the 512 px tile width, which keeps their rhythm
 * when tiles stand side by side.
 */
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>Track scenery layers: rock, water, rails, walls and outdoor ground for every environment used.</summary>
public sealed class LandscapeForge(ForgeContext ctx)
{
    public const string Folder = "DrivingScene_Atlases/Landscape";

    public void Run()
    {
        ctx.Image(Folder, "UndergroundBlackOutside", TileWidth, LandscapeHeight, Rock);
        ctx.Image(Folder, "UndergroundBlackMiddle", TileWidth, CenterHeight, TunnelMiddle);
        ctx.Image(Folder, "UnderwaterBlueOutside", TileWidth, LandscapeHeight, Seabed);
        ctx.Image(Folder, "UnderwaterGrayMiddle", TileWidth, CenterHeight, TubeMiddle);
        ctx.Image(Folder, "Rails_Tunnel", TileWidth, RailsHeight, c => Rails(c, Art.Rgb(58, 58, 62), Art.Rgb(150, 150, 150), 1));
        ctx.Image(Folder, "Rails_Outside", TileWidth, RailsHeight, c => Rails(c, Art.Rgb(150, 140, 124), Art.Rgb(122, 86, 56), 2));
        var walls = new WallPainter();
        // Appending 20 ensures that TW_20 is made even if the table does not list it, and Distinct
        // stops it from being made twice when it does.
        foreach (var e in ctx.Tables.Environments.Append(20).Distinct())
        {
            ctx.Image(Folder, "TW_" + e, TileWidth, WallHeight, c => walls.Paint(c, e));
            // Environments up to 20 get only a wall. This also keeps GroundPainter's modulo from
            // going negative, as it counts from 21.
            if (e <= 20) continue;
            var ground = new GroundPainter(e);
            ctx.Image(Folder, "GrassOutside_" + e, TileWidth, LandscapeHeight, ground.Outside);
            ctx.Image(Folder, "GrassInside_" + e, TileWidth, CenterHeight, ground.Inside);
        }
    }

    private static void Rock(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, LandscapeHeight, Palette.Rock);
        var rng = new Random(11);
        for (var i = 0; i < 60; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight), r = 10 + rng.Next(40);
            // Half the blotches are slightly lighter and half much darker than the rock, on
            // average, which gives relief without a new base colour.
            var tone = Art.Shade(Palette.Rock, rng.Next(2) == 0 ? 0.05f : -0.25f);
            Art.Wrapped(TileWidth, x, px => Art.Oval(c, px, y, r * 1.6f, r, tone));
        }
        for (var i = 0; i < 160; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight);
            Art.Circle(c, x, y, 1 + rng.Next(3), Art.Rgb(52, 54, 60));
        }
    }

    private static void TunnelMiddle(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, CenterHeight, Art.Rgb(30, 32, 37));
        Art.Rect(c, 0, 95, TileWidth, 40, Art.Rgb(44, 46, 52));
        // Boxes are centred at 64, 192, 320 and 448, so half a step is left at either end and the
        // spacing continues over the seam. Vertically they centre on 115, half of CenterHeight.
        for (var x = 64; x < TileWidth; x += 128)
        {
            Art.Shadow(c, x - 22, 93, 44, 44, 6, 6, 4);
            Art.Round(c, x - 22, 93, 44, 44, 6, Art.Rgb(118, 120, 126));
            Art.Round(c, x - 16, 99, 32, 32, 4, Art.Rgb(136, 138, 144));
        }
        for (var x = 0; x < TileWidth; x += 32) Art.Circle(c, x + 16, 60, 2, Art.Rgb(70, 70, 60));
        for (var x = 0; x < TileWidth; x += 32) Art.Circle(c, x, 170, 2, Art.Rgb(70, 70, 60));
    }

    private static void Seabed(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, LandscapeHeight, Palette.Water);
        // One generator feeds patches, sand, weeds and fish in turn, so changing an early count
        // moves all the later items.
        var rng = new Random(20);
        for (var i = 0; i < 14; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight), r = 30 + rng.Next(50);
            Art.Wrapped(TileWidth, x, px => Art.Oval(c, px, y, r * 1.8f, r, Art.Rgb(30, 100, 150)));
        }
        for (var i = 0; i < 10; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight), r = 16 + rng.Next(20);
            Art.Wrapped(TileWidth, x, px => Art.Oval(c, px, y, r * 1.5f, r, Art.Rgb(176, 164, 120, 120)));
        }
        for (var i = 0; i < 18; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight);
            var leaf = Art.Rgb(50, 140 + rng.Next(40), 90);
            Art.Wrapped(TileWidth, x, px =>
            {
                // Five blades fan out from one root, with tips from 14 px left to 14 px right; odd
                // blades rise 26 px and even ones 18.
                for (var k = 0; k < 5; k++)
                    Art.Line(c, px, y, px + (k - 2) * 7, y - 18 - k % 2 * 8, leaf, 4);
            });
        }
        for (var i = 0; i < 6; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(LandscapeHeight);
            var fish = Art.Rgb(250, 170 + rng.Next(60), 60);
            Art.Wrapped(TileWidth, x, px => Fish(c, px, y, fish));
        }
        using var ripple = Art.Stroke(Art.Rgb(255, 255, 255, 28), 3);
        for (var row = 0; row < 8; row++)
        {
            using var path = new SKPath();
            var y0 = 30 + row * 60f;
            path.MoveTo(0, y0);
            // Each arc starts where the last one ended. The bound includes 512, so the line runs
            // on to 544 and leaves no gap at the right edge. A quadratic curve reaches half its
            // control offset, so the 8 px here bends the line by 4, downwards on even rows and
            // upwards on odd ones.
            for (var x = 0; x <= TileWidth; x += 32) path.QuadTo(x + 16, y0 + (row % 2 == 0 ? 8 : -8), x + 32, y0);
            c.DrawPath(path, ripple);
        }
    }

    /// <summary>
    /// The fish faces right, with its tail behind it on the left: it reaches 19 px back from x and
    /// 12 px forward.
    /// </summary>
    private static void Fish(SKCanvas c, float x, float y, SKColor color)
    {
        Art.Oval(c, x, y, 12, 5, color);
        using var tail = new SKPath();
        tail.MoveTo(x - 10, y);
        tail.LineTo(x - 19, y - 6);
        tail.LineTo(x - 19, y + 6);
        tail.Close();
        using var p = Art.Fill(color);
        c.DrawPath(tail, p);
    }

    private static void TubeMiddle(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, CenterHeight, Art.Rgb(112, 122, 132));
        Art.Rect(c, 0, 20, TileWidth, CenterHeight - 40, Art.Rgb(132, 142, 152));
        for (var x = 0; x < TileWidth; x += 64)
        {
            Art.Rect(c, x, 0, 10, CenterHeight, Art.Rgb(96, 104, 114));
            // Bolts sit on the middle of the 10 px rib, at y 14 to 224 in eight steps.
            for (var y = 14; y < CenterHeight; y += 30) Art.Circle(c, x + 5, y, 2.5f, Art.Rgb(170, 178, 186));
        }
        // Drawn after the ribs so that it runs across them unbroken; 108 to 122 is centred on the
        // strip.
        Art.Rect(c, 0, 108, TileWidth, 14, Art.Rgb(90, 98, 108));
    }

    private static void Rails(SKCanvas c, SKColor ballast, SKColor sleeper, int seed)
    {
        Art.Rect(c, 0, 0, TileWidth, RailsHeight, ballast);
        var rng = new Random(seed);
        // Each stone takes four random numbers, and the seed differs per rail type, so the two
        // tiles do not share a stone pattern.
        for (var i = 0; i < 900; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(RailsHeight);
            Art.Circle(c, x, y, 1.5f + rng.Next(2), Art.Shade(ballast, rng.Next(2) == 0 ? 0.12f : -0.18f));
        }
        for (var x = 0; x < TileWidth; x += 32)
        {
            // The darker copy lies 1 px right of and 2 px below the sleeper painted over it, so
            // only a thin shadow edge remains visible.
            Art.Rect(c, x + 10, 14, 14, RailsHeight - 28, Art.Shade(sleeper, -0.3f));
            Art.Rect(c, x + 9, 12, 14, RailsHeight - 28, sleeper);
        }
        // The rails lie 35 px either side of y 75, the middle of the tile, so the track is centred
        // on the layer. In each, the shadow ends 2 px below the body, and the highlight goes on
        // last.
        foreach (var y in new[] { 40f, 110f })
        {
            Art.Rect(c, 0, y - 3, TileWidth, 9, Art.Rgb(0, 0, 0, 70));
            Art.Rect(c, 0, y - 4, TileWidth, 8, Art.Rgb(120, 124, 130));
            Art.Rect(c, 0, y - 2, TileWidth, 3, Art.Rgb(214, 218, 224));
        }
    }
}
