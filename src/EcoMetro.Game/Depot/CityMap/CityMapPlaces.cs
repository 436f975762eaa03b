using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// Where every dot, name and badge of the city map goes, read from the places file the asset tool
/// works out for the tables. A row that does not read is named and left out; so is a place the
/// tables have no station or line for. A station without a place has no dot: its lines run on
/// between the stations that have one, so the map always opens.
/// </summary>
public sealed class CityMapPlaces
{
    public const string File = "tables/CityMapPlaces.csv";
    public const string StationPlace = "Station", LinePlace = "Line";

    /// <summary>Column names in file order. A line's row uses only ID, Far and the box.</summary>
    public static readonly IReadOnlyList<string> Columns =
        ["Place", "ID", "X", "Y", "LabelX", "LabelY", "Align", "Shape", "Far", "Left", "Bottom", "Right", "Top"];

    private readonly List<string> faults = new();
    // The row each placed station and line was read from, by kind of place.
    private readonly Dictionary<string, Dictionary<int, int>> rowOf = new(StringComparer.Ordinal) { [StationPlace] = new(), [LinePlace] = new() };

    private CityMapPlaces(IReadOnlyList<int>[] lineStations) => LineStations = lineStations;

    /// <summary>Stations of line n (index n − 1) in route order, from the tables.</summary>
    public IReadOnlyList<int>[] LineStations { get; }

    /// <summary>Each placed station's dot centre.</summary>
    public Dictionary<int, Vector2> Dots { get; } = new();

    /// <summary>Each placed station's name: its side of the dot and the box it covers.</summary>
    public Dictionary<int, (LabelSide Side, MapBox Box)> Names { get; } = new();

    /// <summary>Each line's badge box and whether a leader line joins it to its first station.</summary>
    public Dictionary<int, (MapBox Box, bool Far)> Badges { get; } = new();

    /// <summary>What was wrong with the file or its fit to the tables, one line each, naming file, row and column.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The places for these stations of each line; without the file, none (and the fault).</summary>
    public static CityMapPlaces Read(ResourceStore resources, IReadOnlyList<int>[] lineStations)
    {
        var places = new CityMapPlaces(lineStations);
        // Without the file one fault says it all, not one for every station and line.
        if (!resources.Exists(File)) places.faults.Add(ITableFile.MissingFileFault(File));
        else if (resources.Text(File) is not { } text) places.faults.Add($"{File}: cannot be read or holds more than {ResourceStore.MaxTextChars} characters");
        else
        {
            places.Parse(text);
            places.Fit();
        }
        return places;
    }

    private void Parse(string csv)
    {
        var rows = _CsvParser2.Parse(csv);
        if (rows.Length == 0 || !rows[0].SequenceEqual(Columns))
            faults.Add($"{File} row 1: the header is not '{string.Join(',', Columns)}'");
        for (var i = 1; i < rows.Length; i++)
        {
            var row = new CityMapPlacesRow(File, i + 1, rows[i], Columns, faults);
            if (!row.Complete()) continue;
            var place = row.Text(0);
            if (rowOf.GetValueOrDefault(place) is not { } seen)
            {
                faults.Add(row.Fault(0, $"'{place}' is neither {StationPlace} nor {LinePlace}"));
                continue;
            }
            if (row.Id() is not { } id) continue;
            if (seen.TryGetValue(id, out var first))
            {
                faults.Add(row.Fault(1, $"{place.ToLowerInvariant()} {id} repeats row {first}, whose place is the one used"));
                continue;
            }
            if (place == StationPlace ? Station(row, id) : Badge(row, id)) seen[id] = row.Number;
        }
    }

    private bool Station(CityMapPlacesRow row, int id)
    {
        var dot = row.Point(2);
        var offset = row.Point(4);
        var alignment = row.Alignment(6);
        var shape = row.ZeroOrOne(7);
        var far = row.ZeroOrOne(8);
        var box = row.Box(9);
        if (dot is not { } at || offset is not { } o || alignment is not { } a || shape is not { } s || far is not { } f || box is not { } b) return false;
        Dots[id] = at;
        Names[id] = (new LabelSide(o, a, s) { Far = f == 1 }, b);
        return true;
    }

    private bool Badge(CityMapPlacesRow row, int id)
    {
        var far = row.ZeroOrOne(8);
        var box = row.Box(9);
        if (far is not { } f || box is not { } b) return false;
        Badges[id] = (b, f == 1);
        return true;
    }

    /// <summary>
    /// Every station and line of the tables needs a place, and a place the tables do not know is
    /// dropped (a badge stands beside its line's first station). Without any stations in the tables
    /// their own faults say why, and the places are not named one by one.
    /// </summary>
    private void Fit()
    {
        var onLines = new SortedDictionary<int, int>();
        for (var n = LineStations.Length; n >= 1; n--)
            foreach (var s in LineStations[n - 1]) onLines[s] = n;
        var report = onLines.Count > 0;
        foreach (var (station, line) in onLines)
            if (!Dots.ContainsKey(station)) faults.Add($"{File}: no place for station {station} (on line {line})");
        for (var n = 1; n <= LineStations.Length; n++)
            if (LineStations[n - 1].Count > 0 && !Badges.ContainsKey(n)) faults.Add($"{File}: no place for the badge of line {n}");
        foreach (var station in Dots.Keys.Where(s => !onLines.ContainsKey(s)).Order().ToList())
        {
            if (report) faults.Add($"{File} row {rowOf[StationPlace][station]} column ID: station {station} is on no line of the tables");
            Dots.Remove(station);
            Names.Remove(station);
        }
        foreach (var line in Badges.Keys.Where(n => n > LineStations.Length || LineStations[n - 1].Count == 0).Order().ToList())
        {
            if (report) faults.Add($"{File} row {rowOf[LinePlace][line]} column ID: line {line} has no stations in the tables");
            Badges.Remove(line);
        }
    }
}
