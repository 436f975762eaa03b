using EcoMetro.Game.Autopilot;

namespace EcoMetro.Bench;

/// <summary>Prints a soak's figures: the speed after warming up and the heap and frame cost along the way.</summary>
public static class SoakReport
{
    public static void Print(string assetsRoot, int routes)
    {
        var results = SoakRun.Run(assetsRoot, routes);
        var warm = results.Skip(Math.Min(3, results.Count - 1)).ToList();
        var speed = warm.Sum(r => r.Frames) / 60.0 / warm.Sum(r => r.WallSeconds);
        Console.WriteLine($"soak: {results.Count} routes of line 1 in one process; after the first three, {speed:0}x real time");
        foreach (var r in results.Where((_, i) => i < 3 || i % Math.Max(1, routes / 10) == 0 || i == results.Count - 1))
            Console.WriteLine($"  route {r.Route,4}: {r.Outcome}, heap {r.HeapMegabytes:0.0} MB, mean frame {r.MeanFrameMicros:0.0} us, {r.Objects} objects");
    }
}
