using System.Globalization;

namespace EcoMetro.Platform;

/// <summary>Keeps a damaged file of the player's beside the original, never overwriting it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Moves the file to "NAME.damaged-UTC" (numbered when that name is taken) and returns where it
    /// went; throws IOException or UnauthorizedAccessException when it cannot be moved.
    /// </summary>
    public static string KeepAside(string path)
    {
        var aside = AsideName(path);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Copies the file to "NAME.damaged-UTC" and leaves the original in place, for a file that is
    /// repaired where it stands; a copy kept earlier with the same bytes is returned instead of
    /// making another (a repaired file read again before it is saved). Throws like <see cref="KeepAside"/>.
    /// </summary>
    public static string KeepCopy(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (SameCopy(path, bytes) is { } kept) return kept;
        var aside = AsideName(path);
        File.Copy(path, aside, overwrite: false);
        return aside;
    }

    private static string? SameCopy(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (var aside in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".damaged-*"))
        {
            if (new FileInfo(aside).Length == bytes.Length && File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes))
                return aside;
        }
        return null;
    }

    /// <summary>
    /// Keeps the file aside and reports it in one fault line: "WHAT PATH kept aside as ASIDE (REASON); OUTCOME".
    /// Returns false when the file could not be moved (also reported), so the caller must not overwrite it.
    /// </summary>
    public static bool KeepAside(string path, string what, string reason, string outcome, Action<string> fault)
    {
        try
        {
            var aside = KeepAside(path);
            fault($"{what} {path} kept aside as {aside} ({reason}); {outcome}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault($"{what} {path} ({reason}) could not be moved aside ({e.Message}); {outcome}");
            return false;
        }
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        return aside;
    }
}
