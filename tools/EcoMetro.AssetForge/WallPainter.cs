/*
 * Paints one wall band, TileWidth by WallHeight, in a look chosen by the environment number. Paint
 * is the only entry point: 20 goes to Tube, higher numbers to Outdoor, and lower ones get a base
 * colour, one of six patterns and a light and a dark edge. The object holds no state, and the
 * irregular looks use a Random with a fixed seed created on each call, so repainting gives the
 * same layout. Adding or reordering random draws therefore changes what follows them.
 */
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>The thin wall band beside each track: six tunnel looks, the glass tube, four outdoor edges.</summary>
public sealed class WallPainter
{
    public void Paint(SKCanvas c, int environment)
    {
        if (environment == 20) { Tube(c); return; }
        if (environment > 20) { Outdoor(c, environment); return; }
        var color = Palette.TunnelWall(environment);
        Art.Rect(c, 0, 0, TileWidth, WallHeight, color);
        // The six patterns repeat: 1, 7, 13 and 19 give case 0, while 6 gives 5 and takes the
        // default.
        switch ((environment - 1) % 6)
        {
            case 0: Joints(c, color, 64); break;
            case 1: Bricks(c, color, 32, 11); break;
            case 2: Bricks(c, color, 16, 17); break;
            case 3: Blocks(c, color); break;
            case 4: Moss(c, color); break;
            default: Bricks(c, color, 48, 17); break;
        }
        // Drawn after the pattern so that the light top edge and dark bottom edge run unbroken
        // across joints and bricks.
        Art.Rect(c, 0, 0, TileWidth, 3, Art.Shade(color, 0.25f));
        Art.Rect(c, 0, WallHeight - 3, TileWidth, 3, Art.Shade(color, -0.35f));
    }

    private static void Joints(SKCanvas c, SKColor color, int step)
    {
        // The spacing carries on evenly into a neighbouring tile only if step divides TileWidth.
        for (var x = 0; x < TileWidth; x += step) Art.Rect(c, x, 0, 2, WallHeight, Art.Shade(color, -0.2f));
        Art.Rect(c, 0, WallHeight / 2f - 1, TileWidth, 2, Art.Shade(color, -0.1f));
    }

    private static void Bricks(SKCanvas c, SKColor color, int length, int rowHeight)
    {
        var mortar = Art.Shade(color, 0.35f);
        for (var row = 0; row * rowHeight < WallHeight; row++)
        {
            var y = row * rowHeight;
            Art.Rect(c, 0, y, TileWidth, 1.5f, mortar);
            // Evaluated from left to right, this shifts odd rows by half a brick: with length 32,
            // row 1 starts at 1 * 32 / 2 = 16 and row 2 at 0.
            for (var x = row % 2 * length / 2; x < TileWidth; x += length) Art.Rect(c, x, y, 1.5f, rowHeight, mortar);
        }
    }

    private static void Blocks(SKCanvas c, SKColor color)
    {
        var rng = new Random(4);
        for (var x = 0; x < TileWidth;)
        {
            var w = 40 + rng.Next(40);
            // A block that would leave under 20 pixels is stretched or cut to end exactly at the
            // tile's edge, which also ends the loop. The last block is thus never a sliver: it is
            // at least 20 pixels wide.
            if (x + w > TileWidth - 20) w = TileWidth - x;
            Art.Round(c, x + 1, 2, w - 2, WallHeight - 4, 3, Art.Shade(color, (rng.Next(3) - 1) * 0.06f));
            x += w;
        }
    }

    private static void Moss(SKCanvas c, SKColor color)
    {
        Joints(c, color, 128);
        var rng = new Random(5);
        for (var i = 0; i < 30; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(WallHeight), r = 8 + rng.Next(8);
            // Draw at the px passed to the callback, not at x, so that Art.Wrapped decides where
            // the oval lands.
            Art.Wrapped(TileWidth, x, px => Art.Oval(c, px, y, r, 4, Art.Rgb(84, 150, 70, 200)));
        }
    }

    private static void Tube(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, WallHeight, Art.Rgb(150, 206, 232));
        Art.Rect(c, 0, 6, TileWidth, 8, Art.Rgb(210, 240, 252));
        for (var x = 0; x < TileWidth; x += 64) Art.Rect(c, x, 0, 8, WallHeight, Art.Rgb(110, 122, 136));
        Art.Rect(c, 0, WallHeight - 4, TileWidth, 4, Art.Rgb(96, 106, 118));
    }

    private static void Outdoor(SKCanvas c, int environment)
    {
        var grass = Palette.Grass(environment);
        Art.Rect(c, 0, 0, TileWidth, WallHeight, grass);
        // Environments 21 to 24 select the four edges in order, and 25 starts again at the first.
        switch ((environment - 21) % 4)
        {
            case 0:
                Art.Rect(c, 0, 15, TileWidth, 5, Art.Rgb(150, 110, 70));
                for (var x = 16; x < TileWidth; x += 64)
                {
                    Art.Shadow(c, x - 5, 11, 10, 12, 2, 2, 2);
                    Art.Round(c, x - 5, 11, 10, 12, 2, Art.Rgb(120, 84, 52));
                }
                break;
            case 1:
                for (var x = 0; x < TileWidth; x += 24)
                {
                    // Circles 30 pixels across at a spacing of 24 overlap, so they merge into a
                    // continuous hedge.
                    Art.Circle(c, x + 12, 19, 15, Art.Rgb(40, 110, 52));
                    Art.Circle(c, x + 9, 15, 9, Art.Rgb(64, 140, 66));
                }
                break;
            case 2:
                var rng = new Random(23);
                for (var x = 0; x < TileWidth;)
                {
                    var w = 18 + rng.Next(14);
                    // Closes the row as in Blocks, with a limit of 10 pixels to suit these
                    // narrower stones.
                    if (x + w > TileWidth - 10) w = TileWidth - x;
                    Art.Round(c, x + 1, 6 + rng.Next(4), w - 2, 20, 6, Art.Rgb(160 + rng.Next(30), 156 + rng.Next(20), 140));
                    x += w;
                }
                break;
            default:
                Art.Rect(c, 0, 4, TileWidth, 27, Art.Rgb(190, 192, 188));
                // Each box is centred in its 128-pixel stretch, with 32 pixels free on both sides.
                for (var x = 32; x < TileWidth; x += 128)
                {
                    Art.Round(c, x, 8, 64, 19, 4, Art.Rgb(120, 90, 64));
                    for (var k = 0; k < 4; k++) Art.Circle(c, x + 10 + k * 15, 17, 6, k % 2 == 0 ? Art.Rgb(240, 90, 120) : Art.Rgb(250, 210, 60));
                }
                break;
        }
    }
}
