using EcoMetro.Platform;

namespace EcoMetro;

/// <summary>
/// Holds the profile folder for one running game: an exclusive OS lock on ".lock" in it, kept for the
/// process's life and released by the OS however the process ends, so two games never write one profile.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    public const string FileName = ProfileFiles.Lock;

    private readonly FileStream stream;

    private ProfileLock(FileStream stream, string? keptLink)
    {
        this.stream = stream;
        KeptLink = keptLink;
    }

    /// <summary>The fault line's text when a link stood where the lock file belongs (it is kept aside), for the log once it is open.</summary>
    public string? KeptLink { get; }

    /// <summary>The lock, or null when another running game holds it; an unwritable folder is an OptionException.</summary>
    public static ProfileLock? TryAcquire(string folder, bool given)
    {
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
            throw new OptionException($"{(given ? "option --profile-dir" : "profile folder")}: {path} is a folder where the game keeps its lock file; remove it");
        FileStream stream;
        string? keptLink;
        try
        {
            keptLink = DamagedFile.KeepLinkAside(path) is { } link ? DamagedFile.LinkKeptAside(path, link) : null;
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file that exists in a folder that takes new files is held by a running game.
            if (e is IOException && File.Exists(path) && WritableProblem(folder) == null) return null;
            throw NotWritable(folder, given, e.Message);
        }
        // A lock file left from before opens even in a folder that no longer takes the saves' new files.
        if (WritableProblem(folder) is { } problem)
        {
            stream.Dispose();
            throw NotWritable(folder, given, problem);
        }
        return new ProfileLock(stream, keptLink);
    }

    private static OptionException NotWritable(string folder, bool given, string why) =>
        new($"{(given ? "option --profile-dir" : "profile folder")}: folder {folder} is not writable ({why})");

    private static string? WritableProblem(string folder)
    {
        var probe = Path.Combine(folder, $".lock-probe-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public void Dispose() => stream.Dispose();
}
