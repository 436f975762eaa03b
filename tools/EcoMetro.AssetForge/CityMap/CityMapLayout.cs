using System.Numerics;

namespace EcoMetro.AssetForge.CityMap;

/// <summary>
/// Where the city map draws each station: given the stations of every line in route order (a
/// transfer station is one point shared by its lines), a spring layout keeps neighbours close,
/// pushes all stations apart and straightens the lines. Positions fill the unit square (y up);
/// the result is the same for the same lines.
/// </summary>
public static class CityMapLayout
{
    private const int Iterations = 700;
    private const float SpreadX = 1f, SpreadY = 1f;

    /// <summary>Closest two stations may come, in frame heights.</summary>
    private const float MinSpacing = 0.13f;

    /// <summary>Station number to position, each coordinate in 0..1, for a frame this many heights wide.</summary>
    public static Dictionary<int, Vector2> Of(IReadOnlyList<int>[] lineStations, float aspect)
    {
        var nodes = new SortedSet<int>();
        var edges = new HashSet<(int, int)>();
        foreach (var stations in lineStations)
        {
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
        LayFlat(pos);
        var unit = Normalize(pos);
        KeepApart(unit, aspect);
        var positions = new Dictionary<int, Vector2>();
        for (var i = 0; i < ids.Length; i++) positions[ids[i]] = unit[i];
        return positions;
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
                    move[chain[c]] += ((pos[chain[c - 1]] + pos[chain[c + 1]]) / 2 - pos[chain[c]]) * 0.3f;
            for (var i = 0; i < pos.Length; i++)
            {
                var m = move[i];
                var len = m.Length();
                if (len > heat) m *= heat / len;
                pos[i] += m;
            }
        }
    }

    /// <summary>
    /// Turns the network's long axis horizontal and takes out its overall bend (a fitted parabola),
    /// so the city spreads over the whole wide frame.
    /// </summary>
    private static void LayFlat(Vector2[] pos)
    {
        var centre = pos.Aggregate(Vector2.Zero, (a, p) => a + p) / pos.Length;
        double sxx = 0, syy = 0, sxy = 0;
        foreach (var p in pos)
        {
            var d = p - centre;
            sxx += d.X * d.X;
            syy += d.Y * d.Y;
            sxy += d.X * d.Y;
        }
        var angle = -0.5 * Math.Atan2(2 * sxy, sxx - syy);
        var (sin, cos) = ((float)Math.Sin(angle), (float)Math.Cos(angle));
        for (var i = 0; i < pos.Length; i++)
        {
            var d = pos[i] - centre;
            pos[i] = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var (a, b, c) = FitParabola(pos);
        for (var i = 0; i < pos.Length; i++) pos[i].Y -= (float)(a * pos[i].X * pos[i].X + b * pos[i].X + c);
    }

    /// <summary>Least-squares y = a x² + b x + c through the points.</summary>
    private static (double A, double B, double C) FitParabola(Vector2[] pos)
    {
        var s = new double[5];
        var t = new double[3];
        foreach (var p in pos)
        {
            double x = p.X, power = 1;
            for (var k = 0; k < 5; k++, power *= x)
            {
                s[k] += power;
                if (k < 3) t[k] += p.Y * power;
            }
        }
        double[,] m = { { s[4], s[3], s[2] }, { s[3], s[2], s[1] }, { s[2], s[1], s[0] } };
        double[] rhs = [t[2], t[1], t[0]];
        var det = Det(m);
        if (Math.Abs(det) < 1e-12) return (0, 0, 0);
        var result = new double[3];
        for (var col = 0; col < 3; col++)
        {
            var mc = (double[,])m.Clone();
            for (var row = 0; row < 3; row++) mc[row, col] = rhs[row];
            result[col] = Det(mc) / det;
        }
        return (result[0], result[1], result[2]);
    }

    /// <summary>Each value's rank among them, scaled to 0..1.</summary>
    private static float[] Ranks(float[] values)
    {
        var order = Enumerable.Range(0, values.Length).OrderBy(i => values[i]).ToArray();
        var ranks = new float[values.Length];
        for (var r = 0; r < order.Length; r++) ranks[order[r]] = order.Length == 1 ? 0.5f : r / (float)(order.Length - 1);
        return ranks;
    }

    private static double Det(double[,] m) =>
        m[0, 0] * (m[1, 1] * m[2, 2] - m[1, 2] * m[2, 1]) - m[0, 1] * (m[1, 0] * m[2, 2] - m[1, 2] * m[2, 0]) +
        m[0, 2] * (m[1, 0] * m[2, 1] - m[1, 1] * m[2, 0]);

    /// <summary>Pushes stations that sit closer than a name's room apart, measured in the frame's proportions.</summary>
    private static void KeepApart(Vector2[] unit, float aspect)
    {
        var scale = new Vector2(aspect, 1);
        for (var round = 0; round < 120; round++)
            for (var i = 0; i < unit.Length; i++)
                for (var j = i + 1; j < unit.Length; j++)
                {
                    var d = (unit[i] - unit[j]) * scale;
                    var dist = d.Length();
                    if (dist >= MinSpacing) continue;
                    var push = (dist < 1e-5f ? new Vector2(1, 0) : d / dist) * ((MinSpacing - dist) / 2) / scale;
                    unit[i] = Vector2.Clamp(unit[i] + push, Vector2.Zero, Vector2.One);
                    unit[j] = Vector2.Clamp(unit[j] - push, Vector2.Zero, Vector2.One);
                }
    }

    private static Vector2[] Normalize(Vector2[] pos)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pos)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-3f));
        var unit = pos.Select(p => (p - min) / span).ToArray();
        // Blend each coordinate with its rank, which opens up the dense districts where lines meet.
        var rankX = Ranks(unit.Select(p => p.X).ToArray());
        var rankY = Ranks(unit.Select(p => p.Y).ToArray());
        return unit.Select((p, i) => new Vector2(p.X * (1 - SpreadX) + rankX[i] * SpreadX, p.Y * (1 - SpreadY) + rankY[i] * SpreadY)).ToArray();
    }
}
