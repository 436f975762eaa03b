/*
 * Draws one image for each variant number found in the station table's columns for the centre,
 * strip and wall. Run names each file after its variant and hands the drawing to Base, Strip or
 * Wall, which paint a light ground and one of six patterns chosen from the number. Patterns are
 * loops along the tile's width; shapes that run over an edge are cut off by the canvas. SeamSheet
 * later multiplies these images by the station's tint, so anything drawn darker here stays darker
 * in the station's colour.
 */
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>
/// Platform floors, edge strips and walls, one per tile variant the station table uses. They are drawn
/// light and nearly grey so the station's tint gives each line its colour.
/// </summary>
public sealed class StationTilesForge(ForgeContext ctx)
{
    /// <summary>
    /// SeamSheet reads the tiles back from this folder through the same constant.
    /// </summary>
    public const string Folder = "DrivingScene_Atlases/StationTilesAtlas";

    private static readonly SKColor Light = Art.Rgb(250, 250, 250);
    private static readonly SKColor Line = Art.Rgb(200, 200, 204);
    private static readonly SKColor Dark = Art.Rgb(150, 150, 156);

    public void Run()
    {
        // The arguments 1, 5 and 9 are the columns of a StationColors row that hold the variants
        // of centre, strip and wall, the same ones SeamSheet.Names reads.
        foreach (var v in ctx.Tables.TileVariants(1)) ctx.Image(Folder, "Station_Base_" + v, TileWidth, CenterHeight, c => Base(c, v));
        foreach (var v in ctx.Tables.TileVariants(5)) ctx.Image(Folder, "Station_Strip_" + v, TileWidth, StripHeight, c => Strip(c, v));
        foreach (var v in ctx.Tables.TileVariants(9)) ctx.Image(Folder, "Station_Wall_" + v, TileWidth, WallHeight, c => Wall(c, v));
    }

    private static void Base(SKCanvas c, int variant)
    {
        Art.Rect(c, 0, 0, TileWidth, CenterHeight, Light);
        // Variants wrap after six: 1 and 7 both give case 0, while 6 gives 5 and lands in default.
        // A new pattern needs the divisor raised as well as a case.
        switch ((variant - 1) % 6)
        {
            case 0: Grid(c, 64, 58, CenterHeight); break;
            case 1:
                // The fixed seed gives the same speckles on each run; changing the number or order
                // of the Next calls below changes the whole pattern.
                var rng = new Random(31);
                for (var i = 0; i < 700; i++) Art.Circle(c, rng.Next(TileWidth), rng.Next(CenterHeight), 1.5f + rng.Next(2), rng.Next(2) == 0 ? Line : Dark);
                break;
            case 2:
                for (var y = 0; y < CenterHeight; y += 23)
                {
                    Art.Rect(c, 0, y, TileWidth, 1.5f, Line);
                    // The operators run left to right: row number, modulo 3, times 40. Rows
                    // therefore start at 0, 40 and 80 and then repeat, so joints of neighbouring
                    // rows do not line up.
                    for (var x = y / 23 % 3 * 40; x < TileWidth; x += 128) Art.Rect(c, x, y, 1.5f, 23, Line);
                }
                break;
            case 3:
                // Odd rows move 32 px, half the spacing, to interlock. Both loops run past the
                // tile so that hexagons cut by the right or bottom edge still show their visible
                // part.
                for (var y = 0; y < CenterHeight + 40; y += 36)
                    for (var x = (y / 36) % 2 * 32; x < TileWidth + 64; x += 64) Hexagon(c, x, y, 20);
                break;
            case 4:
                // Each line leans right by CenterHeight on its way up, so the first ones start
                // that far left of the tile; starting at 0 would leave the upper left corner bare.
                // The second set leans the other way and overshoots on the right.
                for (var x = -CenterHeight; x < TileWidth; x += 32) Art.Line(c, x, CenterHeight, x + CenterHeight, 0, Line, 2);
                for (var x = 0; x < TileWidth + CenterHeight; x += 64) Art.Line(c, x, CenterHeight, x - CenterHeight, 0, Line, 1.5f);
                break;
            default:
                // Odd rows start 64 px in, which turns the 64 by 46 blocks into a chequerboard.
                for (var y = 0; y < CenterHeight; y += 46)
                    for (var x = (y / 46) % 2 * 64; x < TileWidth; x += 128) Art.Rect(c, x, y, 64, 46, Art.Rgb(236, 236, 238));
                break;
        }
        // a faint walking line along the middle of the island
        Art.Rect(c, 0, CenterHeight / 2f - 2, TileWidth, 4, Art.Rgb(226, 226, 230));
    }

    private static void Grid(SKCanvas c, int w, int h, int height)
    {
        // Each cell gets only its left and top line, so a line shared by two cells is not drawn
        // twice.
        for (var x = 0; x < TileWidth; x += w) Art.Rect(c, x, 0, 1.5f, height, Line);
        for (var y = 0; y < height; y += h) Art.Rect(c, 0, y, TileWidth, 1.5f, Line);
    }

    private static void Hexagon(SKCanvas c, float cx, float cy, float r)
    {
        using var path = new SKPath();
        for (var k = 0; k < 6; k++)
        {
            // Starting at 30 degrees puts corners at the top and bottom and flat sides at the left
            // and right.
            var a = Math.PI / 3 * k + Math.PI / 6;
            var p = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var paint = Art.Stroke(Line, 1.5f);
        c.DrawPath(path, paint);
    }

    private static void Strip(SKCanvas c, int variant)
    {
        Art.Rect(c, 0, 0, TileWidth, StripHeight, Light);
        // Both long sides get the same edge, and the patterns are symmetric about the middle,
        // because SeamSheet places one image above and below the centre without flipping it.
        Art.Rect(c, 0, 0, TileWidth, 4, Dark);
        Art.Rect(c, 0, StripHeight - 4, TileWidth, 4, Dark);
        var mid = StripHeight / 2f;
        // The same wrap as in Base: variant 1 is the double row of dots and variant 7 repeats it.
        switch ((variant - 1) % 6)
        {
            case 0: for (var x = 6; x < TileWidth; x += 12) { Art.Circle(c, x, mid - 6, 2.5f, Line); Art.Circle(c, x, mid + 6, 2.5f, Line); } break;
            case 1: for (var x = 4; x < TileWidth; x += 8) Art.Rect(c, x, 8, 3, StripHeight - 16, Line); break;
            case 2: for (var x = 0; x < TileWidth; x += 32) Art.Rect(c, x + 4, mid - 4, 22, 8, Dark); break;
            case 3: Art.Rect(c, 0, mid - 7, TileWidth, 4, Dark); Art.Rect(c, 0, mid + 3, TileWidth, 4, Dark); break;
            case 4:
                for (var x = 0; x < TileWidth; x += 24)
                {
                    Art.Line(c, x, mid - 7, x + 10, mid, Dark, 3);
                    Art.Line(c, x + 10, mid, x, mid + 7, Dark, 3);
                }
                break;
            default: for (var x = 0; x < TileWidth; x += 64) Art.Rect(c, x + 2, 8, 60, StripHeight - 16, Line); break;
        }
    }

    private static void Wall(SKCanvas c, int variant)
    {
        Art.Rect(c, 0, 0, TileWidth, WallHeight, Art.Rgb(236, 236, 238));
        switch ((variant - 1) % 6)
        {
            case 0:
                for (var row = 0; row < 3; row++)
                    for (var x = row % 2 * 16; x < TileWidth; x += 32) Art.RoundStroke(c, x + 1, row * 12 + 1, 30, 10, 2, Line, 1.5f);
                break;
            case 1: for (var x = 0; x < TileWidth; x += 48) Art.Rect(c, x, 0, 3, WallHeight, Dark); break;
            case 2: for (var x = 16; x < TileWidth; x += 32) Art.Circle(c, x, WallHeight / 2f, 8, Line); break;
            case 3:
                using (var p = Art.Stroke(Line, 3))
                using (var path = new SKPath())
                {
                    path.MoveTo(0, WallHeight / 2f);
                    // The control point lies 12 px above the ends, and a quadratic curve reaches
                    // half of that, so each arch rises 6 px.
                    for (var x = 0; x < TileWidth; x += 64) path.QuadTo(x + 32, WallHeight / 2f - 12, x + 64, WallHeight / 2f);
                    c.DrawPath(path, p);
                }
                break;
            case 4: for (var x = 0; x < TileWidth; x += 128) Art.Round(c, x + 4, 4, 120, WallHeight - 8, 4, Art.Rgb(250, 250, 250)); break;
            default:
                var rng = new Random(61);
                // Squares of 6 px on a 7 px pitch leave 1 px of the ground as joints. Red and
                // green range from 220 to 254 and blue from 224 to 254, so the mosaic stays light
                // enough to tint.
                for (var y = 0; y < WallHeight; y += 7)
                    for (var x = 0; x < TileWidth; x += 7) Art.Rect(c, x, y, 6, 6, Art.Rgb(220 + rng.Next(35), 220 + rng.Next(35), 224 + rng.Next(31)));
                break;
        }
        // The rims come last so that they cover patterns reaching the top or bottom edge.
        Art.Rect(c, 0, WallHeight - 3, TileWidth, 3, Dark);
        Art.Rect(c, 0, 0, TileWidth, 2, Dark);
    }
}
