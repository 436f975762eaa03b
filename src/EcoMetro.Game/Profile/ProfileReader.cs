using EcoMetro.Platform;

namespace EcoMetro.Game.Profile;

/// <summary>
/// Reads the profile's keys one at a time: a value that cannot be read as its key's kind gives
/// that key its default, one out of range is brought into range, and each such repair is a fault
/// naming the key. When anything was repaired the original file is kept aside before a save can
/// write the repaired values over it.
/// </summary>
public sealed class ProfileReader(PreferenceStore prefs, GameLog log)
{
    public const int MaxUpgradeLevel = 20;
    public const int MaxPaintLevel = 10;

    private readonly List<string> repairs = [];

    /// <summary>The repairs so far, one text per key.</summary>
    public IReadOnlyList<string> Repairs => repairs;

    /// <summary>A whole number under the key, within min..max.</summary>
    public int Int(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        switch (prefs.TryGetInt(key, out var value))
        {
            case PrefRead.Missing:
                return defaultValue;
            case PrefRead.Unreadable when prefs.BeyondIntRange(key) is not 0 and var side:
                // Too large to keep is still large: it takes the nearest end, not nothing.
                var end = side > 0 ? max : min;
                Repair(key, $"holds {prefs.Describe(key)}, beyond the range of a whole number; it becomes {end}");
                return end;
            case PrefRead.Unreadable:
                Repair(key, $"holds {prefs.Describe(key)}, not a whole number; it takes its default {defaultValue}");
                return defaultValue;
        }
        if (value >= min && value <= max) return value;
        var clamped = Math.Clamp(value, min, max);
        Repair(key, $"holds {value}, outside {min}..{max}; it becomes {clamped}");
        return clamped;
    }

    /// <summary>A driving direction: 0 forward, any other number reverse (read as 1).</summary>
    public int Direction(string key) => Int(key, 0) == 0 ? 0 : 1;

    /// <summary>
    /// A flag: "true" sets, "false" clears, a missing key reads its default text; any other text
    /// leaves the flag as it was, and a value that is no text at all takes the default.
    /// </summary>
    public bool Flag(string key, string defaultText, bool current)
    {
        var read = prefs.TryGetString(key, out var text);
        if (read == PrefRead.Missing) text = defaultText;
        else if (read == PrefRead.Unreadable)
        {
            Repair(key, $"holds {prefs.Describe(key)}, not \"true\" or \"false\"; it takes its default \"{defaultText}\"");
            text = defaultText;
        }
        switch (text)
        {
            case "true": return true;
            case "false": return false;
        }
        Repair(key, $"holds {prefs.Describe(key)}, not \"true\" or \"false\"; the flag stays {(current ? "set" : "clear")}");
        return current;
    }

    /// <summary>Logs every repair and keeps the original file aside; nothing happens when all keys read cleanly.</summary>
    public void Finish()
    {
        foreach (var r in repairs) log.Fault(r);
        if (repairs.Count > 0) prefs.KeepOriginalAside(repairs.Count == 1 ? "1 value" : $"{repairs.Count} values");
    }

    private void Repair(string key, string what) => repairs.Add($"{Path.GetFileName(prefs.FilePath)} key '{key}' {what}");
}
