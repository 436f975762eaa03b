using System.Globalization;
using System.Numerics;
using System.Text;
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Platform;

namespace EcoMetro.AssetForge.CityMap;

/// <summary>
/// Works out where every dot, badge and name of the depot's city map goes, in the map's own
/// coordinates (centred on it), and writes the places file the game draws from. Names are placed
/// as if every station were discovered: hiding a name can uncover nothing, so one placement is
/// clean for every profile. Text is measured with the game's own font metrics.
/// </summary>
public sealed class CityMapPlacesForge(ForgeContext ctx)
{
    /// <summary>Room between a dot and the nearest edge of its name or badge.</summary>
    private const float LabelGap = 0.22f;

    /// <summary>How far past the stations' frame names may go: to just inside the map's card.</summary>
    private static readonly Vector2 Margin = new(0.68f, 0.53f);

    public void Run()
    {
        var lines = Table(new Class_Lines());
        var sectors = Table(new Class_Sectors());
        var names = Table(new Class_StationNames());
        var font = FontMetrics.Load(Path.Combine(ctx.AssetsRoot, FontAtlasForge.Folder, FontAtlasForge.MetricsFile));
        var csv = Write(Place(CityMapLines.Of(lines, sectors), station => CityMapNames.Of(names, station), font, CityMapBuilder.StationFrame));
        ctx.WriteFile(CityMapPlaces.File, Encoding.UTF8.GetBytes(csv));
    }

    /// <summary>What <see cref="Place"/> decided for one station or one badge.</summary>
    private sealed record Placed(Vector2 Dot, LabelSide Side, MapBox Box);

    private static (SortedDictionary<int, Placed> Stations, SortedDictionary<int, Placed> Badges) Place(
        IReadOnlyList<int>[] lineStations, Func<int, string> nameOf, FontMetrics font, Vector2 frameSize)
    {
        var dots = new Dictionary<int, Vector2>();
        foreach (var (station, unit) in CityMapLayout.Of(lineStations, frameSize.X / frameSize.Y))
            dots[station] = (unit - new Vector2(0.5f)) * frameSize;
        var obstacles = dots.Select(d => MapBoxes.Around(d.Value, new Vector2(CityMapLines.DotSize(lineStations, d.Key) + 0.1f))).ToList();
        var frame = new MapBox(-frameSize / 2 - Margin, frameSize / 2 + Margin);

        var badgeLines = Enumerable.Range(1, lineStations.Length).Where(n => lineStations[n - 1].Count > 0).ToList();
        var badges = badgeLines.Select(n => (dots[lineStations[n - 1][0]], new[] { BadgeSize(font, n) })).ToList();
        var named = dots.Keys.Order().ToList();
        var names = named.Select(s => (dots[s], CityMapNames.Shapes(nameOf(s)).Select(t => NameSize(font, t)).ToArray())).ToList();
        // Badges and names are placed together, so a badge can step aside for a crowded name.
        var sides = MapLabelPlacer.Place([.. badges, .. names], LabelGap, obstacles, frame);

        var placedBadges = new SortedDictionary<int, Placed>();
        for (var i = 0; i < badgeLines.Count; i++)
            placedBadges[badgeLines[i]] = new Placed(badges[i].Item1, sides[i], MapLabelPlacer.BoxOf(badges[i].Item1, badges[i].Item2, sides[i]));
        var placedNames = new SortedDictionary<int, Placed>();
        for (var i = 0; i < named.Count; i++)
        {
            var side = sides[badges.Count + i];
            placedNames[named[i]] = new Placed(names[i].Item1, side, MapLabelPlacer.BoxOf(names[i].Item1, names[i].Item2, side));
        }
        return (placedNames, placedBadges);
    }

    private static Vector2 BadgeSize(FontMetrics font, int line)
    {
        var height = CityMapController.BadgeFontSize * TextLabel.DefaultCharacterSize;
        var width = font.Measure(TableNumber.Key(line), height) + 0.16f;
        return new Vector2(MathF.Max(width, 0.46f), height + 0.08f);
    }

    private static Vector2 NameSize(FontMetrics font, string text)
    {
        var lineHeight = CityMapController.NameFontSize * TextLabel.DefaultCharacterSize;
        // A little room around each name keeps neighbours from touching.
        return new Vector2(font.Measure(text, lineHeight), lineHeight * (text.Count(c => c == '\n') + 1)) + new Vector2(0.04f, 0.02f);
    }

    private static string Write((SortedDictionary<int, Placed> Stations, SortedDictionary<int, Placed> Badges) places)
    {
        var csv = new StringBuilder().Append(string.Join(',', CityMapPlaces.Columns)).Append('\n');
        foreach (var (station, p) in places.Stations)
            Row(csv, CityMapPlaces.StationPlace, station, [Number(p.Dot.X), Number(p.Dot.Y), Number(p.Side.Offset.X), Number(p.Side.Offset.Y),
                p.Side.Alignment.ToString(), Number(p.Side.Shape)], p);
        foreach (var (line, p) in places.Badges) Row(csv, CityMapPlaces.LinePlace, line, ["", "", "", "", "", ""], p);
        return csv.ToString();
    }

    private static void Row(StringBuilder csv, string place, int id, string[] point, Placed p) =>
        csv.Append(string.Join(',', [place, Number(id), .. point, p.Side.Far ? "1" : "0",
            Number(p.Box.Min.X), Number(p.Box.Min.Y), Number(p.Box.Max.X), Number(p.Box.Max.Y)])).Append('\n');

    /// <summary>The shortest text that reads back as the same number, so the game draws exactly what was placed.</summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private T Table<T>(T table) where T : ITableFile
    {
        var path = Path.Combine(ctx.Tables.Folder, Path.GetFileName(table.FilePath));
        table.Load(File.ReadAllText(path));
        if (table.Faults.Count > 0) throw new FormatException($"{path}: {string.Join("; ", table.Faults)}");
        return table;
    }
}
