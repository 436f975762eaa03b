using EcoMetro.Game.Achievements;
using EcoMetro.Game.Statistics;
using EcoMetro.Platform;

namespace EcoMetro;

/// <summary>
/// What no output option may write: the files and folders the game keeps in the profile folder and
/// everything the run reads. Paths are compared after following every link, so a link cannot lead an
/// output onto them either.
/// </summary>
internal static class OutputGuard
{
    /// <summary>
    /// The player's files in the profile folder. Each name also covers every name that starts with it
    /// and a dot: its temp file, its kept-aside ".damaged-" copies and its rotations ("game.log.1").
    /// </summary>
    private static readonly string[] PlayerFiles = [.. ProfileFiles.Named, PlayerStats.FileName, AchievementBook.FileName, ProfileFiles.Records];

    /// <summary>Why the run must not write <paramref name="output"/> (a full path), or null when it may.</summary>
    public static string? Refusal(string output, string profileDir, IEnumerable<(string What, string Path, bool Folder)> inputs)
    {
        var target = Resolve(output);
        var via = Same(target, output) ? "" : $"leads to {target}, which ";
        var profile = Resolve(profileDir);
        if (Path.GetDirectoryName(target) is { } folder && Same(folder, profile) && PlayerFile(Path.GetFileName(target)) is { } kept)
            return $"{via}is {kept} in the profile folder {profileDir}";
        if (Inside(target, Path.Combine(profile, ProfileFiles.Records)))
            return $"{via}is inside the records folder the game keeps in the profile folder {profileDir}";
        foreach (var (what, path, isFolder) in inputs)
        {
            var input = Resolve(path);
            if (isFolder ? Inside(target, input) || Same(target, input) : Same(target, input))
                return $"{via}is {(isFolder ? "inside " : "")}{what} ({path})";
        }
        return null;
    }

    private static string? PlayerFile(string name)
    {
        if (name.StartsWith(ProfileFiles.CrashPrefix, NameComparison)) return "a crash report the game keeps";
        foreach (var file in PlayerFiles)
        {
            if (string.Equals(name, file, NameComparison)) return $"the game's own {file}";
            if (name.StartsWith(file + ".", NameComparison)) return $"a file the game keeps beside its {file}";
        }
        return null;
    }

    /// <summary>
    /// The path as the file system will take it: each part that is a link replaced by where it leads,
    /// ".." taken after that (as the system does); the parts that do not exist yet stay as written.
    /// </summary>
    public static string Resolve(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Environment.CurrentDirectory, path);
        var current = Path.GetPathRoot(full)!;
        var parts = new Queue<string>(Parts(full));
        for (var links = 0; parts.TryDequeue(out var part);)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            // A loop of links is left as it stands: opening it fails with its own message.
            if (new FileInfo(next).LinkTarget is { } link && ++links <= MaxLinks)
            {
                var target = Path.IsPathRooted(link) ? link : Path.Combine(current, link);
                parts = new Queue<string>(Parts(target).Concat(parts));
                current = Path.GetPathRoot(target)!;
                continue;
            }
            current = next;
        }
        return current;
    }

    private static string[] Parts(string full) =>
        full[Path.GetPathRoot(full)!.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    private const int MaxLinks = 40;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    private static bool Same(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), NameComparison);

    private static bool Inside(string path, string folder) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, NameComparison);

    // Windows and macOS file systems ignore case by default, so "Prefs.JSON" is the save there.
    private static readonly StringComparison NameComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
