namespace EcoMetro.Platform;

/// <summary>
/// Every name the game keeps in a profile folder, in one place, so the code that writes the files
/// and the code that guards them agree on what belongs to the player.
/// </summary>
public static class ProfileFiles
{
    public const string Prefs = "prefs.json";
    public const string Options = "options.json";
    public const string Controls = "controls.json";
    public const string Window = "window.json";
    public const string Stats = "stats.json";
    public const string Achievements = "achievements.json";
    public const string Settings = "settings.json";
    public const string Log = "game.log";
    public const string Analytics = "analytics.jsonl";
    public const string Lock = ".lock";

    /// <summary>The folder of record runs.</summary>
    public const string Records = "records";

    /// <summary>The previous log and the older analytics file: NAME.1.</summary>
    public const string OlderSuffix = ".1";

    /// <summary>The temp file of an atomic save: NAME.tmp.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>A copy kept aside: NAME.damaged-UTC, or NAME.damaged-UTC-N when that name was taken.</summary>
    public const string DamagedInfix = ".damaged-";

    /// <summary>A crash report: crash-UTC.txt, or crash-UTC-N.txt.</summary>
    public const string CrashPrefix = "crash-", CrashSuffix = ".txt";

    /// <summary>The files the game reads and writes under fixed names.</summary>
    public static readonly IReadOnlyList<string> Named = [Prefs, Options, Controls, Window, Stats, Achievements, Settings, Log, Analytics, Lock];

    /// <summary>
    /// True when a name directly in the profile folder is one the game keeps: a named file or the
    /// records folder, the older log or analytics file, a save's temp file, a kept-aside copy, or a crash report.
    /// </summary>
    public static bool IsKept(string name)
    {
        if (name == Records || Named.Contains(name)) return true;
        if (name is Log + OlderSuffix or Analytics + OlderSuffix) return true;
        if (name.StartsWith(CrashPrefix, StringComparison.Ordinal) && name.EndsWith(CrashSuffix, StringComparison.Ordinal)) return true;
        var infix = name.IndexOf(DamagedInfix, StringComparison.Ordinal);
        var owner = infix > 0 ? name[..infix] : name.EndsWith(TempSuffix, StringComparison.Ordinal) ? name[..^TempSuffix.Length] : null;
        return owner != null && Named.Contains(owner);
    }
}
