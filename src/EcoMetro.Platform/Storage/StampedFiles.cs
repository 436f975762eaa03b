namespace EcoMetro.Platform;

/// <summary>Files named PREFIX + UTC stamp (+ "-N") + SUFFIX, such as kept-aside copies and crash reports, held to a few.</summary>
public static class StampedFiles
{
    private const int StampLength = 16; // yyyyMMddTHHmmssZ

    /// <summary>
    /// Removes all but the <paramref name="keep"/> newest files of the folder so named (a link is
    /// removed itself). Names that do not carry a stamp in that form, and folders, are left alone.
    /// Throws IOException or UnauthorizedAccessException.
    /// </summary>
    public static void KeepNewest(string folder, string prefix, string suffix, int keep)
    {
        var stamped = new List<(string Stamp, int Number, string Path)>();
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos(prefix + "*" + suffix))
        {
            if (entry is DirectoryInfo && entry.LinkTarget == null) continue;
            if (Parse(entry.Name, prefix, suffix) is { } key) stamped.Add((key.Stamp, key.Number, entry.FullName));
        }
        if (stamped.Count <= keep) return;
        stamped.Sort((a, b) => (string.CompareOrdinal(a.Stamp, b.Stamp), a.Number.CompareTo(b.Number)) switch
        {
            (not 0 and var byStamp, _) => byStamp,
            (_, var byNumber) => byNumber,
        });
        foreach (var old in stamped.Take(stamped.Count - keep)) File.Delete(old.Path);
    }

    /// <summary>
    /// The full path of a new file of this stamp: PREFIX + STAMP + SUFFIX, or numbered past every
    /// file of the same stamp, so a newer file never takes the name of an older one removed meanwhile.
    /// </summary>
    public static string NextName(string folder, string prefix, string stamp, string suffix)
    {
        var last = 0;
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos(prefix + stamp + "*" + suffix))
            if (entry is not DirectoryInfo && Parse(entry.Name, prefix, suffix) is { } key && key.Stamp == stamp) last = Math.Max(last, key.Number);
        string Named(int n) => Path.Combine(folder, n == 1 ? prefix + stamp + suffix : $"{prefix}{stamp}-{n}{suffix}");
        var number = last + 1;
        while (File.Exists(Named(number))) number++;
        return Named(number);
    }

    private static (string Stamp, int Number)? Parse(string name, string prefix, string suffix)
    {
        if (name.Length < prefix.Length + StampLength + suffix.Length) return null;
        var middle = name[prefix.Length..^suffix.Length];
        var stamp = middle[..StampLength];
        if (stamp[8] != 'T' || stamp[^1] != 'Z' || !stamp.Remove(8, 1)[..^1].All(char.IsAsciiDigit)) return null;
        var rest = middle[StampLength..];
        if (rest.Length == 0) return (stamp, 1);
        return rest[0] == '-' && int.TryParse(rest[1..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? (stamp, n) : null;
    }
}
