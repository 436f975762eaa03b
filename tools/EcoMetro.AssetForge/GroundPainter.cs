/*
 * Paints the two ground tiles of an outdoor environment: Outside for the strip beyond the walls,
 * Inside for the strip between the tracks. Both lay down a base colour and then scatter details
 * from a Random seeded with the environment number, so a rerun puts them in the same places. The
 * helpers share that generator, so adding, removing or reordering a draw moves whatever is painted
 * after it. Scattered shapes that may cross a side edge go through Art.Wrapped, while fixed
 * features repeat at steps that divide the tile width.
 */
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>Outdoor ground seen from above: meadow, park, fields or green-roof city, seamless across tiles.</summary>
public sealed class GroundPainter(int environment)
{
    /// <summary>
    /// Environments cycle through four kinds: 21 gives 0, 24 gives 3 and 25 is 0 again.
    /// Palette.Grass repeats this formula, so the two must change together.
    /// </summary>
    private readonly int kind = (environment - 21) % 4;
    private readonly SKColor grass = Palette.Grass(environment);

    public void Outside(SKCanvas c)
    {
        Art.Rect(c, 0, 0, TileWidth, LandscapeHeight, grass);
        var rng = new Random(environment * 7);
        Patches(c, rng, LandscapeHeight, 18);
        switch (kind)
        {
            case 0: Flowers(c, rng, LandscapeHeight, 120); Trees(c, rng, LandscapeHeight, 5, 22); break;
            case 1: Path(c, 300); Trees(c, rng, LandscapeHeight, 10, 34); Flowers(c, rng, LandscapeHeight, 30); break;
            case 2: Fields(c, rng); break;
            // City repaints the whole tile and hides the patches, yet their 72 random draws still
            // decide which roofs come out.
            default: City(c, rng); break;
        }
    }

    public void Inside(SKCanvas c)
    {
        // The palette colour of kind 3 is grey, so the middle strip gets its own green.
        Art.Rect(c, 0, 0, TileWidth, CenterHeight, kind == 3 ? Art.Rgb(120, 170, 100) : Art.Shade(grass, 0.05f));
        var rng = new Random(environment * 13);
        Patches(c, rng, CenterHeight, 8);
        Flowers(c, rng, CenterHeight, kind == 2 ? 20 : 50);
        for (var x = 128; x < TileWidth; x += 256)
        {
            Art.ShadowCircle(c, x, CenterHeight / 2f, 9, 3, 4);
            Art.Circle(c, x, CenterHeight / 2f, 8, Art.Rgb(150, 154, 160));
            Art.Circle(c, x, CenterHeight / 2f, 4, Art.Rgb(200, 204, 210));
        }
    }

    private void Patches(SKCanvas c, Random rng, int height, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Position, radius and tone are drawn before the callback, so a patch looks the same
            // wherever Wrapped places it.
            float x = rng.Next(TileWidth), y = rng.Next(height), r = 20 + rng.Next(40);
            var tone = Art.Shade(grass, rng.Next(2) == 0 ? 0.08f : -0.08f);
            Art.Wrapped(TileWidth, x, px => Art.Oval(c, px, y, r * 1.7f, r, tone));
        }
    }

    private static void Flowers(SKCanvas c, Random rng, int height, int count)
    {
        SKColor[] colors = [Art.Rgb(255, 255, 255), Art.Rgb(255, 214, 60), Art.Rgb(240, 120, 170), Art.Rgb(170, 140, 240)];
        for (var i = 0; i < count; i++)
        {
            float x = rng.Next(TileWidth), y = rng.Next(height);
            var color = colors[rng.Next(colors.Length)];
            Art.Wrapped(TileWidth, x, px => Art.Circle(c, px, y, 2.5f, color));
        }
    }

    private static void Trees(SKCanvas c, Random rng, int height, int count, int size)
    {
        for (var i = 0; i < count; i++)
        {
            // The 30 px margins need a height of at least 60, or Random.Next throws. The radius is
            // 0.7 to 1.2 times size, so 15.4 to 26.4 for size 22.
            float x = rng.Next(TileWidth), y = 30 + rng.Next(height - 60), r = size * (0.7f + rng.Next(6) / 10f);
            var leaf = Art.Rgb(40 + rng.Next(30), 110 + rng.Next(40), 50);
            Art.Wrapped(TileWidth, x, px =>
            {
                Art.ShadowCircle(c, px, y, r, r / 3, r / 3, 100);
                Art.Circle(c, px, y, r, leaf);
                Art.Circle(c, px - r / 4, y - r / 4, r * 0.6f, Art.Shade(leaf, 0.15f));
            });
        }
    }

    private static void Path(SKCanvas c, float y)
    {
        Art.Rect(c, 0, y - 22, TileWidth, 44, Art.Rgb(222, 204, 160));
        Art.Rect(c, 0, y - 22, TileWidth, 3, Art.Rgb(190, 172, 130));
        Art.Rect(c, 0, y + 19, TileWidth, 3, Art.Rgb(190, 172, 130));
        // Benches stand at 80 and 336; the next tile's first falls at 592, which keeps the 256 px
        // step across the seam.
        for (var x = 80; x < TileWidth; x += 256)
        {
            Art.Shadow(c, x, y - 40, 48, 14, 3, 3, 3);
            Art.Round(c, x, y - 40, 48, 14, 3, Art.Rgb(140, 96, 60));
        }
    }

    private static void Fields(SKCanvas c, Random rng)
    {
        SKColor[] crops = [Art.Rgb(214, 186, 92), Art.Rgb(150, 182, 82), Art.Rgb(196, 150, 80)];
        for (var block = 0; block < 2; block++)
        {
            for (var band = 0; band < 3; band++)
            {
                // The left column takes crops 0, 1, 2 and the right one 1, 2, 0, so fields side by
                // side differ.
                var color = crops[(block + band) % 3];
                // Fields span 6 to 250 and 262 to 506, so the 12 px gap between them equals the 6
                // + 6 px at a seam.
                float x0 = block * 256 + 6, y0 = 10 + band * 156;
                Art.Rect(c, x0, y0, 244, 146, color);
                for (var row = 0; row < 146; row += 12) Art.Rect(c, x0, y0 + row, 244, 4, Art.Shade(color, -0.12f));
            }
        }
        for (var i = 0; i < 6; i++)
        {
            // x stays within 20 to 491, which keeps a bale of radius 10 off the side edges without
            // wrapping.
            float x = 20 + rng.Next(TileWidth - 40), y = 20 + rng.Next(LandscapeHeight - 40);
            Art.ShadowCircle(c, x, y, 10, 3, 4);
            Art.Circle(c, x, y, 10, Art.Rgb(226, 196, 110));
            Art.Circle(c, x, y, 5, Art.Rgb(200, 168, 90));
        }
    }

    private static void City(SKCanvas c, Random rng)
    {
        Art.Rect(c, 0, 0, TileWidth, LandscapeHeight, Art.Rgb(176, 178, 176));
        for (var y = 0; y < LandscapeHeight; y += 160)
            for (var x = 0; x < TileWidth; x += 128)
            {
                float bx = x + 14, by = y + 14, bw = 100, bh = 132;
                Art.Shadow(c, bx, by, bw, bh, 6, 6, 8, 110);
                var roof = rng.Next(3);
                // A blue roof uses one random number and a green one fourteen, so a change to one
                // roof shifts the later ones.
                Art.Round(c, bx, by, bw, bh, 6, roof == 2 ? Art.Rgb(70, 90, 140) : Art.Rgb(96 + rng.Next(30), 170, 84));
                if (roof == 2)
                    for (var k = 0; k < 4; k++) Art.Rect(c, bx + 8, by + 8 + k * 31, bw - 16, 24, Art.Rgb(48, 66, 120));
                else
                    for (var k = 0; k < 6; k++) Art.Circle(c, bx + 20 + rng.Next(60), by + 20 + rng.Next(90), 8, Art.Rgb(60, 130, 60));
            }
    }
}
