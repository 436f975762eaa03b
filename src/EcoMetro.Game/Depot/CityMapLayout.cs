using System.Numerics;
using System.Runtime.CompilerServices;
using EcoMetro.Game.Data;

namespace EcoMetro.Game.Depot;

/// <summary>
/// Where the city map draws each station: the stations of every line in route order (read from the
/// Lines and Sectors tables, so a transfer station is one point shared by its lines), placed by a
/// spring layout that keeps neighbours close, pushes all stations apart and straightens the lines.
/// Positions fill the unit square; the result is the same for the same tables.
/// </summary>
public sealed class CityMapLayout
{
    private const int Iterations = 700;
    private static readonly ConditionalWeakTable<Class_Sectors, CityMapLayout> Cache = new();

    private CityMapLayout(IReadOnlyList<int>[] lineStations, IReadOnlyDictionary<int, Vector2> positions)
    {
        LineStations = lineStations;
        Positions = positions;
    }

    /// <summary>Stations of line n (index n − 1) in the forward route's order.</summary>
    public IReadOnlyList<int>[] LineStations { get; }

    /// <summary>Station number to position, each coordinate in 0..1 (y up).</summary>
    public IReadOnlyDictionary<int, Vector2> Positions { get; }

    public static CityMapLayout Of(Class_Lines lines, Class_Sectors sectors, float aspect) =>
        Cache.GetValue(sectors, s => Compute(lines, s, aspect));

    /// <summary>The stations of one line, from its first sector on, in order.</summary>
    public static List<int> StationsOfLine(Class_Lines lines, Class_Sectors sectors, int line)
    {
        var result = new List<int>();
        var row = lines.Find_ID(TableNumber.Key(line));
        if (row == null) return result;
        var first = TableNumber.Parse(row.FirstSector);
        var count = TableNumber.Parse(row.TotalSectors);
        for (var id = first; id < first + count; id++)
        {
            var station = TableNumber.Parse(sectors.Find_ID(TableNumber.Key(id))?.StationName);
            if (station > 0 && (result.Count == 0 || result[^1] != station)) result.Add(station);
        }
        return result;
    }

    private static CityMapLayout Compute(Class_Lines lines, Class_Sectors sectors, float aspect)
    {
        var lineStations = new IReadOnlyList<int>[DepotSettings.Lines];
        var nodes = new SortedSet<int>();
        var edges = new HashSet<(int, int)>();
        for (var n = 1; n <= DepotSettings.Lines; n++)
        {
            var stations = StationsOfLine(lines, sectors, n);
            lineStations[n - 1] = stations;
            foreach (var s in stations) nodes.Add(s);
            for (var k = 1; k < stations.Count; k++) edges.Add((Math.Min(stations[k - 1], stations[k]), Math.Max(stations[k - 1], stations[k])));
        }
        var ids = nodes.ToArray();
        var index = ids.Select((id, i) => (id, i)).ToDictionary(p => p.id, p => p.i);
        var pos = new Vector2[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            // A golden-angle spiral by station number: spread out and the same every time.
            var a = ids[i] * 2.39996f;
            var r = MathF.Sqrt((i + 0.5f) / ids.Length);
            pos[i] = new Vector2(MathF.Cos(a) * r * aspect, MathF.Sin(a) * r);
        }
        var links = edges.Select(e => (index[e.Item1], index[e.Item2])).ToArray();
        var chains = lineStations.Select(l => l.Select(s => index[s]).ToArray()).ToArray();
        Relax(pos, links, chains, aspect);
        return new CityMapLayout(lineStations, Normalize(ids, pos));
    }

    private static void Relax(Vector2[] pos, (int A, int B)[] links, int[][] chains, float aspect)
    {
        var k = MathF.Sqrt(4f * aspect / Math.Max(1, pos.Length)) * 0.9f;
        var move = new Vector2[pos.Length];
        for (var it = 0; it < Iterations; it++)
        {
            var heat = 0.1f * (1f - it / (float)Iterations) + 0.002f;
            Array.Clear(move);
            for (var i = 0; i < pos.Length; i++)
                for (var j = i + 1; j < pos.Length; j++)
                {
                    var d = pos[i] - pos[j];
                    var dist2 = MathF.Max(d.LengthSquared(), 1e-4f);
                    var push = d * (k * k / dist2);
                    move[i] += push;
                    move[j] -= push;
                }
            foreach (var (a, b) in links)
            {
                var d = pos[a] - pos[b];
                var pull = d * (d.Length() / k);
                move[a] -= pull;
                move[b] += pull;
            }
            foreach (var chain in chains)
                for (var c = 1; c + 1 < chain.Length; c++)
                    move[chain[c]] += ((pos[chain[c - 1]] + pos[chain[c + 1]]) / 2 - pos[chain[c]]) * 1.5f;
            for (var i = 0; i < pos.Length; i++)
            {
                var m = move[i];
                var len = m.Length();
                if (len > heat) m *= heat / len;
                // Gravity keeps the map in its frame.
                pos[i] = Vector2.Clamp(pos[i] + m - pos[i] * 0.01f, new Vector2(-aspect, -1), new Vector2(aspect, 1));
            }
        }
    }

    private static Dictionary<int, Vector2> Normalize(int[] ids, Vector2[] pos)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pos)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-3f));
        var result = new Dictionary<int, Vector2>();
        for (var i = 0; i < ids.Length; i++) result[ids[i]] = (pos[i] - min) / span;
        return result;
    }
}
