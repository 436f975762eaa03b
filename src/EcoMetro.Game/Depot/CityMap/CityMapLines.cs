using System.Globalization;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// The stations of every line in route order, from the Lines and Sectors tables: a transfer
/// station is one point shared by its lines. The map draws these; its places were made from them.
/// </summary>
public static class CityMapLines
{
    /// <summary>Stations of line n at index n − 1, each in the forward route's order; none for a line without a row.</summary>
    public static IReadOnlyList<int>[] Of(Class_Lines lines, Class_Sectors sectors)
    {
        var result = new IReadOnlyList<int>[ProfileKeys.Lines];
        for (var n = 1; n <= ProfileKeys.Lines; n++) result[n - 1] = StationsOfLine(lines, sectors, n);
        return result;
    }

    /// <summary>Transfer stations (on more than one line) are drawn larger.</summary>
    public static float DotSize(IReadOnlyList<int>[] lineStations, int station) =>
        lineStations.Count(stations => stations.Contains(station)) > 1 ? 0.3f : 0.2f;

    private static List<int> StationsOfLine(Class_Lines lines, Class_Sectors sectors, int line)
    {
        var result = new List<int>();
        var row = lines.Find_ID(TableNumber.Key(line));
        if (row == null) return result;
        var first = TableNumber.Parse(row.FirstSector);
        // A route has no more sectors than the table has rows, whatever its count says.
        var count = Math.Min(TableNumber.Parse(row.TotalSectors), sectors.NumRows());
        for (long id = first; id < (long)first + count; id++)
        {
            var station = TableNumber.Parse(sectors.Find_ID(id.ToString(CultureInfo.InvariantCulture))?.StationName);
            if (station > 0 && (result.Count == 0 || result[^1] != station)) result.Add(station);
        }
        return result;
    }
}
