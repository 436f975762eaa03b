/*
 * Rebuilds the driving scene from image files in the assets folder, to show how two neighbouring
 * looks join. Seams walks the tables' lines and picks the meetings; Draw turns one of them into a
 * bitmap through Layers, which gets the nine image names from Names and the station colours from
 * Tint. Bands, MiddleLayers and Names share one layer index, 0 at the top to 8 at the bottom, so
 * they must change together. The images have to be written before Draw is called.
 */
using EcoMetro.Game.Track;
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>
/// Every pair of looks the tables put side by side, drawn as the driving scene shows it: two tiles
/// of the old look, two of the new one and the transition art the game chooses at their meeting.
/// </summary>
public sealed class SeamSheet(ForgeContext ctx)
{
    private const int ViewHalfHeight = 576;
    private const int Width = 4 * TileWidth;
    private const int Height = 2 * ViewHalfHeight;

    /// <summary>Centre y (px above the view's middle) and height of the nine layers, top to bottom.</summary>
    private static readonly (float Y, int H)[] Bands =
        [(600, LandscapeHeight), (342.5f, WallHeight), (250, RailsHeight), (157.5f, StripHeight), (25, CenterHeight),
         (-107.5f, StripHeight), (-200, RailsHeight), (-292.5f, WallHeight), (-550, LandscapeHeight)];

    /// <summary>
    /// Indices into Bands of the layers that take a station's tint: walls (1, 7), strips (3, 5) and
    /// centre (4). Landscapes and rails keep their own colours.
    /// </summary>
    private static readonly int[] MiddleLayers = [1, 3, 4, 5, 7];

    /// <summary>
    /// The station numbers choose the StationColors row and matter only where the matching look is
    /// a station.
    /// </summary>
    public sealed record Seam(TrackLook From, TrackLook To, int FromStation, int ToStation, string Sprite, bool Mirrored)
    {
        public string Title => $"{Name(From)} to {Name(To)}";

        private static string Name(TrackLook l) =>
            (EnvironmentLooks.Kind(l.Environment) switch { EnvironmentKind.Tunnel => "tunnel", EnvironmentKind.Water => "underwater", _ => "outdoors" })
            + (l.Station ? " platform" : "") + " " + l.Environment;
    }

    /// <summary>The first example of each kind of meeting, driving either way along every line.</summary>
    public IReadOnlyList<Seam> Seams()
    {
        var seams = new List<Seam>();
        var kinds = new HashSet<(EnvironmentKind, bool, EnvironmentKind, bool)>();
        foreach (var line in ctx.Tables.Lines)
        {
            var sectors = ctx.Tables.SectorsOf(line);
            // The reversed copy gives the meetings of the opposite direction, so tunnel to water
            // and water to tunnel are two kinds.
            foreach (var order in new[] { sectors, sectors.Reverse().ToList() })
                for (var i = 1; i < order.Count; i++)
                {
                    var (a, b) = (order[i - 1], order[i]);
                    var from = new TrackLook(a.Environment, a.Station > 0);
                    var to = new TrackLook(b.Environment, b.Station > 0);
                    if (EnvironmentLooks.Transition(from, to) is not { } art) continue;
                    // Add returns false for a kind already met. The key holds the environment's
                    // kind and not its number, so two different tunnels meeting the same kind of
                    // platform give one seam, the first found.
                    if (kinds.Add((EnvironmentLooks.Kind(a.Environment), from.Station, EnvironmentLooks.Kind(b.Environment), to.Station)))
                        seams.Add(new Seam(from, to, a.Station, b.Station, art.Sprite, art.Mirrored));
                }
        }
        return seams;
    }

    /// <summary>One seam at full size: 20.48 units of track around the meeting, as tall as a 16:9 view.</summary>
    public SKBitmap Draw(Seam seam)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Black);
        // Three passes over all four tiles put every rail above every landscape, and the middle
        // layers above both, even where tiles touch.
        foreach (var order in new[] { 0, 1, 2 })
            for (var tile = 0; tile < 4; tile++)
            {
                var (look, station) = tile < 2 ? (seam.From, seam.FromStation) : (seam.To, seam.ToStation);
                Layers(c, look, station, tile * TileWidth, order);
            }
        using var overlay = Load(SeparateForge.Folder, seam.Sprite);
        c.Save();
        // The origin moves to the meeting point first, so that the mirroring below flips the art
        // about its own middle and leaves it in place.
        c.Translate(Width / 2f, ViewHalfHeight);
        if (seam.Mirrored) c.Scale(-1, 1);
        c.DrawBitmap(overlay, -TileWidth / 2f, -TransitionHeight / 2f);
        c.Restore();
        return bitmap;
    }

    /// <summary>Draws the layers of one tile that the game draws at the given order: landscapes, rails, then the middle layers.</summary>
    private void Layers(SKCanvas c, TrackLook look, int station, float x, int order)
    {
        var names = Names(look, station);
        for (var i = 0; i < Bands.Length; i++)
        {
            var layerOrder = i is 0 or 8 ? 0 : i is 2 or 6 ? 1 : 2;
            if (layerOrder != order) continue;
            using var image = Load(names[i].Folder, names[i].Name);
            // Y counts upwards from the view's middle while the canvas counts downwards, hence the
            // minus below: the upper wall at 342.5 is centred on pixel row 576 - 342.5 = 233.5.
            var (y, h) = Bands[i];
            using var paint = new SKPaint();
            if (look.Station && MiddleLayers.Contains(i)) paint.ColorFilter = SKColorFilter.CreateBlendMode(Tint(station, i), SKBlendMode.Modulate);
            c.DrawBitmap(image, new SKRect(x, ViewHalfHeight - y - h / 2f, x + TileWidth, ViewHalfHeight - y + h / 2f), paint);
        }
    }

    private (string Folder, string Name)[] Names(TrackLook look, int station)
    {
        var e = look.Environment;
        var text = e.ToString(System.Globalization.CultureInfo.InvariantCulture);
        const string landscape = LandscapeForge.Folder;
        var rails = (landscape, EnvironmentLooks.Rails(e));
        if (!look.Station)
        {
            var wall = (landscape, EnvironmentLooks.Wall(e, text));
            var outside = (landscape, EnvironmentLooks.Landscape(e, text));
            return [outside, wall, rails, wall, (landscape, EnvironmentLooks.Center(e, text)), wall, rails, wall, outside];
        }
        const string tiles = StationTilesForge.Folder;
        // After the station number at index 0, a row holds groups of four: a tile variant, then
        // red, green and blue in percent. The centre's group starts at 1, the strip's at 5 and the
        // wall's at 9.
        var row = StationRow(station);
        var stationWall = (tiles, EnvironmentLooks.StationWall(Text(row[9])));
        var strip = (tiles, EnvironmentLooks.StationStrip(Text(row[5])));
        var around = (landscape, EnvironmentLooks.StationLandscape(e, text));
        return [around, stationWall, rails, strip, (tiles, EnvironmentLooks.StationBase(Text(row[1]))), strip, rails, stationWall, around];
    }

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private int[] StationRow(int station) =>
        ctx.Tables.StationColors.FirstOrDefault(r => r[0] == station) ?? throw new FormatException($"station {station} has no StationColors row");

    private SKColor Tint(int station, int layer)
    {
        var row = StationRow(station);
        var first = layer switch { 1 or 7 => 10, 3 or 5 => 6, _ => 2 };
        // Percent becomes 0 to 255 by integer division, which rounds down: 80 gives 204 and 33
        // gives 84.
        return Art.Rgb(row[first] * 255 / 100, row[first + 1] * 255 / 100, row[first + 2] * 255 / 100);
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it, as Draw and Layers do. A null from
    /// Decode becomes an exception that names the file.
    /// </summary>
    private SKBitmap Load(string folder, string name) =>
        SKBitmap.Decode(Path.Combine(ctx.AssetsRoot, folder, name + ".png")) ?? throw new FileNotFoundException($"{folder}/{name}.png is missing");
}
