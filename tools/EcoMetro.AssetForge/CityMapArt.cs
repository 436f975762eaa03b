/*
 * Paints the transit network as a map. Draw takes each line's station ids from the tables, has
 * Layout turn them into pixel positions, then paints in layers: background, white casings,
 * coloured routes, station dots with names, and number badges. Positions are keyed by station id,
 * so an id shared by several lines gets one dot where the routes meet. Both random generators have
 * fixed seeds, so unchanged tables give the same map on the same runtime.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The depot's city map: every line as a coloured route through its stations. Station positions come
/// from a fixed-seed spring layout of the line network, so transfer stations join their lines.
/// </summary>
public sealed class CityMapArt(ForgeContext ctx)
{
    public const int Width = 2048, Height = 1152;

    public void Draw(SKCanvas c)
    {
        // Each line must have at least one station, because the loops below read its first entry.
        // The index in this list plus one is the number used for the line's colour and badge.
        var lines = ctx.Tables.Lines.Select(l => ctx.Tables.StationsOf(l).ToList()).ToList();
        var pos = Layout(lines);
        Background(c);
        // The casings of all lines go down before any colour, otherwise a later line's white edge
        // would cut through an earlier route at a crossing. Width 18 under width 10 leaves 4
        // pixels of white on each side.
        for (var i = 0; i < lines.Count; i++)
        {
            using var path = new SKPath();
            path.MoveTo(pos[lines[i][0]]);
            foreach (var s in lines[i].Skip(1)) path.LineTo(pos[s]);
            using var casing = Art.Stroke(SKColors.White, 18);
            casing.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, casing);
        }
        for (var i = 0; i < lines.Count; i++)
        {
            using var path = new SKPath();
            path.MoveTo(pos[lines[i][0]]);
            foreach (var s in lines[i].Skip(1)) path.LineTo(pos[s]);
            using var stroke = Art.Stroke(Palette.Line(ctx.Tables, i + 1), 10);
            stroke.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, stroke);
        }
        // Counts how often each station id occurs over all lines; more than one marks a transfer,
        // which gets the bigger dot.
        var transfers = lines.SelectMany(l => l).GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        foreach (var (station, p) in pos)
        {
            var big = transfers[station] > 1;
            Art.ShadowCircle(c, p.X, p.Y, big ? 14 : 10, 3, 2);
            Art.Circle(c, p.X, p.Y, big ? 14 : 10, Palette.Ink);
            Art.Circle(c, p.X, p.Y, big ? 10 : 6.5f, SKColors.White);
            Art.Text(c, ctx.Regular, ctx.Tables.StationNames[station], p.X, p.Y - 20, 17, Palette.Ink);
        }
        foreach (var (line, i) in lines.Select((l, i) => (l, i)))
        {
            var start = pos[line[0]];
            Art.Circle(c, start.X - 26, start.Y + 26, 17, Palette.Line(ctx.Tables, i + 1));
            Art.FitText(c, ctx.Bold, (i + 1).ToString(), start.X - 26, start.Y + 26, 26, 18, SKColors.White);
        }
    }

    private static void Background(SKCanvas c)
    {
        Art.Rect(c, 0, 0, Width, Height, Art.Rgb(236, 240, 228));
        var rng = new Random(77);
        for (var i = 0; i < 26; i++)
            Art.Oval(c, rng.Next(Width), rng.Next(Height), 60 + rng.Next(120), 40 + rng.Next(80), Art.Rgb(200, 226, 180));
        using var river = Art.Stroke(Art.Rgb(170, 210, 236), 70);
        using var path = new SKPath();
        // The river starts at x = -50 and ends at 2100, both outside the canvas, so its ends don't
        // show.
        path.MoveTo(-50, 820);
        path.CubicTo(500, 640, 900, 1060, 1400, 780);
        path.CubicTo(1700, 620, 1900, 700, 2100, 560);
        c.DrawPath(path, river);
    }

    /// <summary>
    /// Simulates forces: every pair of stations pushes apart with k²/d and every link pulls
    /// together with d²/k. For a lone linked pair they balance at d = k = 70; at 140 the push is 35
    /// and the pull 280.
    /// </summary>
    private static Dictionary<int, SKPoint> Layout(List<List<int>> lines)
    {
        // Sorted ids fix which random start each station receives, whatever order the lines list
        // them in.
        var stations = lines.SelectMany(l => l).Distinct().Order().ToList();
        var p = new Dictionary<int, (double X, double Y)>();
        var rng = new Random(89);
        foreach (var s in stations) p[s] = (rng.NextDouble() * 1000, rng.NextDouble() * 560);
        // Neighbours along a line become links: 3, 5, 9 gives (3, 5) and (5, 9). A stretch used by
        // two lines is listed twice and so pulls twice as hard.
        var edges = lines.SelectMany(l => l.Zip(l.Skip(1))).ToList();
        const double k = 70;
        for (var step = 0; step < 500; step++)
        {
            // Moves are summed for all stations before any position changes, so the result of a
            // step doesn't depend on who is handled first.
            var move = stations.ToDictionary(s => s, _ => (X: 0.0, Y: 0.0));
            foreach (var a in stations)
                foreach (var b in stations)
                {
                    // Handles each pair once and skips a station paired with itself; both ends are
                    // updated below.
                    if (a >= b) continue;
                    // The floor of 1 prevents a division by zero when two stations coincide.
                    double dx = p[a].X - p[b].X, dy = p[a].Y - p[b].Y, d = Math.Max(1, Math.Sqrt(dx * dx + dy * dy));
                    var f = k * k / d / d;
                    move[a] = (move[a].X + dx * f, move[a].Y + dy * f);
                    move[b] = (move[b].X - dx * f, move[b].Y - dy * f);
                }
            foreach (var (a, b) in edges)
            {
                double dx = p[a].X - p[b].X, dy = p[a].Y - p[b].Y, d = Math.Max(1, Math.Sqrt(dx * dx + dy * dy));
                var f = d / k;
                move[a] = (move[a].X - dx * f, move[a].Y - dy * f);
                move[b] = (move[b].X + dx * f, move[b].Y + dy * f);
            }
            // The longest allowed move shrinks from 31 at step 0 to 16 at step 250 and 1.06 at
            // step 499, so early steps untangle the network and late ones settle it.
            var limit = 30.0 * (1 - step / 500.0) + 1;
            foreach (var s in stations)
            {
                var (mx, my) = move[s];
                var len = Math.Sqrt(mx * mx + my * my);
                var scale = len > limit ? limit / len : 1;
                p[s] = (p[s].X + mx * scale, p[s].Y + my * scale * 1.0);
            }
        }
        double minX = p.Values.Min(v => v.X), maxX = p.Values.Max(v => v.X), minY = p.Values.Min(v => v.Y), maxY = p.Values.Max(v => v.Y);
        const double margin = 110;
        // Stretches each axis on its own to fill x 110 to 1938 and y 130 to 1042. The stations
        // must differ in both x and y, since the spans are divisors. The extra 20 at the top
        // leaves room for names drawn above the dots.
        return p.ToDictionary(e => e.Key, e => new SKPoint(
            (float)(margin + (e.Value.X - minX) / (maxX - minX) * (Width - 2 * margin)),
            (float)(margin + 20 + (e.Value.Y - minY) / (maxY - minY) * (Height - 2 * margin - 20))));
    }
}
