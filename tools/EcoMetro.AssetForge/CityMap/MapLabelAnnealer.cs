using EcoMetro.Game.Depot.CityMap;

namespace EcoMetro.AssetForge.CityMap;

/// <summary>
/// Improves a placement of map labels by simulated annealing: a label moves to another of its
/// places when that lowers the total cost (labels covering labels, dots, the frame's edge, and a
/// small price for distance), and now and then when it does not, less often as it cools. The
/// random source is seeded, so the map comes out the same every time.
/// </summary>
internal static class MapLabelAnnealer
{
    /// <summary>Cost of one step of distance or one extra line: small against any overlap.</summary>
    public const float Preference = 0.0005f;

    /// <summary>Two labels on each other cost more than a label on a dot.</summary>
    public const float LabelWeight = 4f;

    private const int StepsPerLabel = 10000;
    private const float StartHeat = 0.2f, EndHeat = 0.0002f;

    /// <summary>Independent runs from the same start; the cheapest result wins, the first seed on a tie.</summary>
    private const int Runs = 12;

    public static void Improve(MapLabelPlacer.Candidate[][] candidates, int[] choice)
    {
        if (choice.Length == 0) return;
        var neighbours = Neighbours(candidates);
        var results = new (int[] Choice, float Cost)[Runs];
        Parallel.For(0, Runs, run =>
        {
            var mine = (int[])choice.Clone();
            Anneal(candidates, neighbours, mine, new Random(run + 1));
            Settle(candidates, neighbours, mine);
            results[run] = (mine, Total(candidates, mine));
        });
        var best = results.OrderBy(r => r.Cost).First().Choice;
        Array.Copy(best, choice, choice.Length);
    }

    private static void Anneal(MapLabelPlacer.Candidate[][] candidates, int[][] neighbours, int[] choice, Random random)
    {
        var n = choice.Length;
        var best = (int[])choice.Clone();
        var cost = Total(candidates, choice);
        var bestCost = cost;
        var steps = StepsPerLabel * n;
        for (var step = 0; step < steps; step++)
        {
            var heat = StartHeat * MathF.Pow(EndHeat / StartHeat, step / (float)steps);
            var i = random.Next(n);
            var to = random.Next(candidates[i].Length);
            if (to == choice[i]) continue;
            var delta = Own(candidates, neighbours[i], choice, i, to) - Own(candidates, neighbours[i], choice, i, choice[i]);
            if (delta > 0 && random.NextSingle() >= MathF.Exp(-delta / heat)) continue;
            choice[i] = to;
            cost += delta;
            if (cost < bestCost - 1e-6f)
            {
                bestCost = cost;
                Array.Copy(choice, best, n);
            }
        }
        Array.Copy(best, choice, n);
    }

    /// <summary>Moves each label in turn to its cheapest place, given the others, until no move helps.</summary>
    private static void Settle(MapLabelPlacer.Candidate[][] candidates, int[][] neighbours, int[] choice)
    {
        for (var moved = true; moved;)
        {
            moved = false;
            for (var i = 0; i < choice.Length; i++)
            {
                var current = Own(candidates, neighbours[i], choice, i, choice[i]);
                for (var c = 0; c < candidates[i].Length; c++)
                {
                    var cost = Own(candidates, neighbours[i], choice, i, c);
                    if (cost >= current - 1e-6f) continue;
                    (choice[i], current, moved) = (c, cost, true);
                }
            }
        }
    }

    /// <summary>What label i adds to the total at candidate c, given where its neighbours are.</summary>
    private static float Own(MapLabelPlacer.Candidate[][] candidates, int[] neighbours, int[] choice, int i, int c)
    {
        var box = candidates[i][c].Box;
        var sum = candidates[i][c].Cost;
        foreach (var j in neighbours) sum += box.Clash(candidates[j][choice[j]].Box) * LabelWeight;
        return sum;
    }

    /// <summary>For each label, the others that can reach any of its places: only they can ever cover it.</summary>
    private static int[][] Neighbours(MapLabelPlacer.Candidate[][] candidates)
    {
        var reach = candidates.Select(list => new MapBox(
            new(list.Min(c => c.Box.Min.X), list.Min(c => c.Box.Min.Y)), new(list.Max(c => c.Box.Max.X), list.Max(c => c.Box.Max.Y)))).ToArray();
        return reach.Select((r, i) => Enumerable.Range(0, reach.Length).Where(j => j != i && r.Overlap(reach[j]) > 0).ToArray()).ToArray();
    }

    private static float Total(MapLabelPlacer.Candidate[][] candidates, int[] choice)
    {
        var sum = 0f;
        for (var i = 0; i < choice.Length; i++)
        {
            sum += candidates[i][choice[i]].Cost;
            for (var j = i + 1; j < choice.Length; j++) sum += candidates[i][choice[i]].Box.Clash(candidates[j][choice[j]].Box) * LabelWeight;
        }
        return sum;
    }
}
