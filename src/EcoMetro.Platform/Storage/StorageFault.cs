namespace EcoMetro.Platform;

/// <summary>
/// What a failed file call of the player's files came to, told apart by the system's error code so
/// the player hears the true cause: another program holds the file, access is denied, the folder is
/// read-only, or the disk is full.
/// </summary>
public static class StorageFault
{
    // Windows error codes, carried as 0x8007XXXX; elsewhere an IOException carries the errno itself.
    private const int SharingViolation = 32, LockViolation = 33, DiskFull = 112, HandleDiskFull = 39, WriteProtect = 19;
    private const int ENOSPC = 28, EROFS = 30;

    private static int EWOULDBLOCK => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;
    private static int EDQUOT => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 69 : 122;

    /// <summary>Another program has the file open in a way that keeps this one out (Windows' sharing rules, a lock elsewhere).</summary>
    public static bool IsInUse(Exception e) => e is FileInUseException || (e is IOException &&
        (OperatingSystem.IsWindows() ? IsWindowsError(e, SharingViolation) || IsWindowsError(e, LockViolation) : e.HResult == EWOULDBLOCK));

    public static bool IsDiskFull(Exception e) => e is IOException &&
        (OperatingSystem.IsWindows() ? IsWindowsError(e, DiskFull) || IsWindowsError(e, HandleDiskFull) : e.HResult == ENOSPC || e.HResult == EDQUOT);

    private static bool IsReadOnlyVolume(Exception e) => e is IOException &&
        (OperatingSystem.IsWindows() ? IsWindowsError(e, WriteProtect) : e.HResult == EROFS);

    private static bool IsWindowsError(Exception e, int code) => e.HResult == unchecked((int)0x80070000) + code;

    /// <summary>
    /// Why writing <paramref name="path"/> failed. <paramref name="replacing"/> tells that the new
    /// content was already written and only the rename over the old file was refused: on Windows
    /// that is how a file held by another program shows.
    /// </summary>
    public static SaveProblem Classify(Exception e, string path, bool replacing, StorageFiles files)
    {
        if (IsDiskFull(e)) return SaveProblem.DiskFull;
        if (IsInUse(e)) return SaveProblem.InUse;
        if (IsReadOnlyVolume(e)) return SaveProblem.ReadOnly;
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) return SaveProblem.FolderInTheWay;
        if (e is UnauthorizedAccessException)
        {
            if (!replacing) return SaveProblem.ReadOnly;
            return files.IsHeld(path) ? SaveProblem.InUse : SaveProblem.AccessDenied;
        }
        return SaveProblem.CannotWrite;
    }

    /// <summary>The cause in a few words, for a fault line.</summary>
    public static string Cause(SaveProblem problem) => problem switch
    {
        SaveProblem.InUse => "the file is in use by another program",
        SaveProblem.AccessDenied => "access to the file is denied",
        SaveProblem.ReadOnly => "the folder is read-only",
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.FolderInTheWay => "a folder stands in its place",
        _ => "it cannot be written",
    };

    /// <summary>The fault line's text for a file left alone because another program held it: "WHAT PATH is in use by another program (...); OUTCOME".</summary>
    public static string InUse(string what, FileInUseException e, string outcome) =>
        $"{what} {e.FilePath} is in use by another program ({e.InnerException?.Message}); {outcome}";

    /// <summary>The cause of a failed read or write in a few words, then the system's message.</summary>
    public static string Describe(Exception e) =>
        IsDiskFull(e) ? $"{Cause(SaveProblem.DiskFull)}: {e.Message}"
        : IsInUse(e) ? $"{Cause(SaveProblem.InUse)}: {e.Message}"
        : IsReadOnlyVolume(e) ? $"{Cause(SaveProblem.ReadOnly)}: {e.Message}"
        : e.Message;
}

/// <summary>A file that stayed in use by another program for every try.</summary>
public sealed class FileInUseException(string path, Exception inner)
    : IOException($"{path} is in use by another program ({inner.Message})", inner)
{
    public string FilePath { get; } = path;
}
