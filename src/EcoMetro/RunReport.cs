using System.Text.Json;

namespace EcoMetro;

/// <summary>The JSON summary of one run, written at exit when asked for.</summary>
internal static class RunReport
{
    public static void Write(string path, IReadOnlyDictionary<string, object?> fields, IReadOnlyList<double> frameMicros, long frames, double wallSeconds, long drawnItems)
    {
        var sorted = frameMicros.ToArray();
        Array.Sort(sorted);
        double At(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        var report = new Dictionary<string, object?>(fields)
        {
            ["frames"] = frames,
            ["wallSeconds"] = Math.Round(wallSeconds, 3),
            ["drawItemsPerFrame"] = frames == 0 ? 0 : Math.Round(drawnItems / (double)frames, 1),
            ["updateSeconds"] = Math.Round(sorted.Sum() / 1e6, 3),
            ["allocatedMegabytes"] = Math.Round(GC.GetTotalAllocatedBytes() / 1048576.0, 1),
            ["gen0Collections"] = GC.CollectionCount(0),
            ["peakWorkingSetMegabytes"] = Math.Round(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
            ["frameMicros"] = new Dictionary<string, double>
            {
                ["p50"] = Math.Round(At(0.50), 1),
                ["p99"] = Math.Round(At(0.99), 1),
                ["max"] = Math.Round(sorted.Length == 0 ? 0 : sorted[^1], 1),
            },
        };
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
