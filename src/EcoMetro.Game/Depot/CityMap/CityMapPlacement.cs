using System.Collections.Concurrent;
using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// Where every dot, badge and name of the city map goes, in the map's own coordinates (centred on
/// it). Names are placed as if every station were discovered: hiding a name can uncover nothing,
/// so one placement is clean for every profile. It is worked out off the frame loop when the depot
/// starts and kept for the same tables and text sizes, so opening the map costs no frame.
/// </summary>
public sealed class CityMapPlacement
{
    /// <summary>Room between a dot and the nearest edge of its name or badge.</summary>
    public const float LabelGap = 0.22f;

    /// <summary>How far past the stations' frame names may go: to just inside the map's card.</summary>
    private static readonly Vector2 Margin = new(0.68f, 0.53f);

    private static readonly ConcurrentDictionary<string, Lazy<Task<CityMapPlacement>>> Cache = new();

    /// <summary>What the map measures on the frame loop before the placement starts.</summary>
    /// <param name="BadgeSizes">Each line's badge, line 1 first.</param>
    /// <param name="Names">Each station's name in its shapes (one line, two lines) and their drawn sizes.</param>
    public sealed record Request(Vector2 FrameSize, Vector2[] BadgeSizes, IReadOnlyDictionary<int, (string[] Texts, Vector2[] Sizes)> Names)
    {
        /// <summary>Everything the result depends on besides the tables, as text.</summary>
        public string Key() => string.Join('|', [
            FrameSize.ToString(), .. BadgeSizes.Select(s => s.ToString()),
            .. Names.OrderBy(n => n.Key).Select(n => n.Key + ":" + string.Join('/', n.Value.Texts) + string.Join(',', n.Value.Sizes))]);
    }

    private CityMapPlacement(CityMapLayout layout, Vector2 frameSize)
    {
        Layout = layout;
        var lineCount = new Dictionary<int, int>();
        foreach (var stations in layout.LineStations)
            foreach (var s in stations.Distinct()) lineCount[s] = lineCount.GetValueOrDefault(s) + 1;
        foreach (var (station, unit) in layout.Positions)
        {
            Dots[station] = (unit - new Vector2(0.5f)) * frameSize;
            DotSizes[station] = lineCount.GetValueOrDefault(station) > 1 ? 0.3f : 0.2f;
        }
    }

    public CityMapLayout Layout { get; }

    /// <summary>Each station's dot centre.</summary>
    public Dictionary<int, Vector2> Dots { get; } = new();

    /// <summary>Each station's dot diameter: transfer stations are larger.</summary>
    public Dictionary<int, float> DotSizes { get; } = new();

    /// <summary>Each line's badge box and whether a leader line joins it to its first station (lines without stations have none).</summary>
    public Dictionary<int, (MapLabelPlacer.Box Box, bool Far)> Badges { get; } = new();

    /// <summary>Each named station's name: the side of its dot and the text in the shape that side takes.</summary>
    public Dictionary<int, (MapLabelPlacer.Side Side, string Text, MapLabelPlacer.Box Box)> Names { get; } = new();

    public const int BadgeFontSize = UiFactory.MinFontSize;

    /// <summary>The placement for these tables and a frame of stations: started now on a worker, or the one already made.</summary>
    public static Task<CityMapPlacement> Start(Engine engine, Class_Lines lines, Class_Sectors sectors, Class_StationNames stationNames, Vector2 frameSize)
    {
        var request = Measure(engine, stationNames, frameSize);
        var key = string.Join(';', Enumerable.Range(1, ProfileKeys.Lines).Select(n =>
            string.Join(',', CityMapLayout.StationsOfLine(lines, sectors, n)))) + "#" + request.Key();
        return Cache.GetOrAdd(key, _ => new Lazy<Task<CityMapPlacement>>(() => Task.Run(() => Compute(lines, sectors, request)))).Value;
    }


    /// <summary>The drawn sizes of every badge and name (the text measure belongs to the frame loop).</summary>
    private static Request Measure(Engine engine, Class_StationNames stationNames, Vector2 frameSize)
    {
        var lineHeight = UiFactory.MinFontSize * TextLabel.DefaultCharacterSize;
        var badgeSizes = Enumerable.Range(1, ProfileKeys.Lines).Select(n =>
        {
            var width = engine.MeasureText(TableNumber.Key(n), BadgeFontSize * TextLabel.DefaultCharacterSize) + 0.16f;
            return new Vector2(MathF.Max(width, 0.46f), BadgeFontSize * TextLabel.DefaultCharacterSize + 0.08f);
        }).ToArray();
        var names = new Dictionary<int, (string[] Texts, Vector2[] Sizes)>();
        for (var station = 1; station <= ProfileKeys.Stations; station++)
        {
            var name = stationNames.Find_ID(TableNumber.Key(station))?.EN ?? "";
            var texts = new[] { name, TwoLines(name) }.Distinct().ToArray();
            // A little room around each name keeps neighbours from touching.
            var sizes = texts.Select(t => new Vector2(engine.MeasureText(t, lineHeight), lineHeight * (t.Count(c => c == '\n') + 1))
                + new Vector2(0.04f, 0.02f)).ToArray();
            names[station] = (texts, sizes);
        }
        return new Request(frameSize, badgeSizes, names);
    }

    /// <summary>A name broken at the space nearest its middle; unchanged when it is one word.</summary>
    private static string TwoLines(string name)
    {
        var best = -1;
        for (var i = 0; i < name.Length; i++)
            if (name[i] == ' ' && (best < 0 || Math.Abs(i - name.Length / 2) < Math.Abs(best - name.Length / 2))) best = i;
        return best < 0 ? name : name[..best] + "\n" + name[(best + 1)..];
    }


    /// <summary>The placement worked out here and now (what <see cref="Start"/> runs on its worker).</summary>
    public static CityMapPlacement Compute(Class_Lines lines, Class_Sectors sectors, Request request)
    {
        var result = new CityMapPlacement(CityMapLayout.Of(lines, sectors, request.FrameSize.X / request.FrameSize.Y), request.FrameSize);
        var dots = result.Dots.Select(d => MapLabelPlacer.Box.Around(d.Value, new Vector2(result.DotSizes[d.Key] + 0.1f))).ToList();
        var frame = new MapLabelPlacer.Box(-request.FrameSize / 2 - Margin, request.FrameSize / 2 + Margin);

        var badgeLines = Enumerable.Range(1, result.Layout.LineStations.Length)
            .Where(n => result.Layout.LineStations[n - 1].Count > 0 && n <= request.BadgeSizes.Length).ToList();
        var badges = badgeLines.Select(n => (result.Dots[result.Layout.LineStations[n - 1][0]], new[] { request.BadgeSizes[n - 1] })).ToList();
        var named = result.Dots.Keys.Where(request.Names.ContainsKey).Order().ToList();
        var names = named.Select(s => (result.Dots[s], request.Names[s].Sizes)).ToList();
        // Badges and names are placed together, so a badge can step aside for a crowded name.
        var sides = MapLabelPlacer.Place([.. badges, .. names], LabelGap, dots, frame);
        for (var i = 0; i < badgeLines.Count; i++)
            result.Badges[badgeLines[i]] = (MapLabelPlacer.BoxOf(badges[i].Item1, badges[i].Item2, sides[i]), sides[i].Far);
        for (var i = 0; i < named.Count; i++)
        {
            var side = sides[badges.Count + i];
            result.Names[named[i]] = (side, request.Names[named[i]].Texts[side.Shape], MapLabelPlacer.BoxOf(names[i].Item1, names[i].Sizes, side));
        }
        return result;
    }
}
