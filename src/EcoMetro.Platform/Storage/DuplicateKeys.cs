using System.Text.Json;

namespace EcoMetro.Platform;

/// <summary>
/// Keys written more than once in one object of a player's JSON file. Every reader takes the last
/// of them, so the earlier values are lost without a word unless they are reported.
/// </summary>
public static class DuplicateKeys
{
    /// <summary>Each repeated key with its path from the root ("forward.keys") and how often it appears, in file order.</summary>
    public static List<(string Key, int Times)> Find(JsonElement root)
    {
        var found = new List<(string, int)>();
        Walk(root, "", found);
        return found;
    }

    /// <summary>One fault line per repeated key: "FILE: key 'K' appears N times; the last value is read".</summary>
    public static void Report(JsonElement root, string path, Action<string> fault)
    {
        foreach (var (key, times) in Find(root)) fault($"{path}: key '{key}' appears {times} times; the last value is read");
    }

    private static void Walk(JsonElement element, string at, List<(string, int)> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var counts = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var p in element.EnumerateObject()) counts[p.Name] = counts.GetValueOrDefault(p.Name) + 1;
                foreach (var (name, times) in counts)
                    if (times > 1) found.Add((at + name, times));
                foreach (var p in element.EnumerateObject()) Walk(p.Value, at + p.Name + ".", found);
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray()) Walk(item, $"{at[..^Math.Min(1, at.Length)]}[{i++}].", found);
                break;
        }
    }
}
