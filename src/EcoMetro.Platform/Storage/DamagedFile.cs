using System.Globalization;

namespace EcoMetro.Platform;

/// <summary>Keeps a damaged file of the player's beside the original, never overwriting it.</summary>
public static class DamagedFile
{
    /// <summary>How many kept-aside copies of one file stay; older ones are removed when a new one is made.</summary>
    public const int KeptCopies = 5;

    /// <summary>
    /// Moves the file to "NAME.damaged-UTC" (numbered when that name is taken) and returns where it
    /// went; throws IOException or UnauthorizedAccessException when it cannot be moved. A link is
    /// moved itself, never what it points at. A file another program holds open is not damaged,
    /// only unreadable for now: it stays where it is (<see cref="FileInUseException"/>).
    /// </summary>
    public static string KeepAside(string path)
    {
        if (new FileInfo(path).LinkTarget == null && StorageFiles.Real.IsHeld(path))
            throw new FileInUseException(path, new IOException($"{path} is open in another program"));
        var aside = AsideName(path);
        File.Move(path, aside);
        Prune(path);
        return aside;
    }

    /// <summary>
    /// Copies the file to "NAME.damaged-UTC" and leaves the original in place, for a file that is
    /// repaired where it stands; a copy kept earlier with the same bytes is returned instead of
    /// making another (a repaired file read again before it is saved). Throws like <see cref="KeepAside(string)"/>.
    /// </summary>
    public static string KeepCopy(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (SameCopy(path, bytes) is { } kept) return kept;
        var aside = AsideName(path);
        File.Copy(path, aside, overwrite: false);
        Prune(path);
        return aside;
    }

    /// <summary>
    /// When a link stands at the path, moves the link aside like a damaged file and returns where it
    /// went and what it pointed at; null when the path is no link. Throws like <see cref="KeepAside(string)"/>.
    /// </summary>
    public static (string Aside, string Target)? KeepLinkAside(string path)
    {
        if (new FileInfo(path).LinkTarget is not { } target) return null;
        return (KeepAside(path), target);
    }

    /// <summary>The fault line's text for a link found where a player file belongs.</summary>
    public static string LinkKeptAside(string path, (string Aside, string Target) link) =>
        $"{path} was a link to {link.Target}: kept aside as {link.Aside}, a real file takes its place";

    /// <summary>Moves a link kept aside back to where it stood, after the file meant for its place could not be written.</summary>
    public static void PutBack(string aside, string path)
    {
        try
        {
            if (!Taken(path)) File.Move(aside, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The link stays beside it under its kept-aside name, as the fault line tells.
        }
    }

    private static string? SameCopy(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (var aside in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ProfileFiles.DamagedInfix + "*"))
        {
            // A link kept aside may point at a device that never ends.
            if (new FileInfo(aside).LinkTarget != null) continue;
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
            fault($"{what} {path} ({reason}) could not be moved aside ({StorageFault.Describe(e)}); {outcome}");
            return false;
        }
    }

    /// <summary>UTC now as the stamp of a kept-aside copy or a crash report.</summary>
    public static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    private static string AsideName(string path) =>
        StampedFiles.NextName(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + ProfileFiles.DamagedInfix, Stamp(), "");

    /// <summary>Something stands at the path: a file, a folder, or a link, even one that points nowhere.</summary>
    public static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static void Prune(string path)
    {
        try
        {
            StampedFiles.KeepNewest(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + ProfileFiles.DamagedInfix, "", KeptCopies);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Old copies left over are tried again with the next one.
        }
    }
}
