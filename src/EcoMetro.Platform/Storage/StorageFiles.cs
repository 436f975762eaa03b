namespace EcoMetro.Platform;

/// <summary>
/// The file calls behind the player's files. A test replaces one of them to act out what another
/// program does to a file (holding it open, denying a replace) without waiting for real time.
/// </summary>
public class StorageFiles
{
    public static readonly StorageFiles Real = new();

    /// <summary>How often a file held by another program is tried; with <see cref="RetryPause"/> about a second in all.</summary>
    public const int Attempts = 8;

    public static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(125);

    /// <summary>Opens for reading while others go on reading, writing or renaming the file (cloud sync, a virus scanner).</summary>
    public virtual Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>Makes a new file, unbuffered: never an existing file, never through a link.</summary>
    public virtual FileStream CreateNew(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/>; a link at the target is replaced, not followed.</summary>
    public virtual void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>True when another program holds the file open so that no one else may have it.</summary>
    public virtual bool IsHeld(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)) { }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StorageFault.IsInUse(e);
        }
    }

    /// <summary>The wait between two tries of a held file.</summary>
    public virtual void Pause() => Thread.Sleep(RetryPause);

    /// <summary>
    /// Runs <paramref name="call"/>, again after a pause while the file is held by another program,
    /// at most <see cref="Attempts"/> times; when it stays held, throws <see cref="FileInUseException"/>.
    /// </summary>
    public T WhileHeld<T>(string path, Func<T> call)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return call();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && Held(e, path))
            {
                if (attempt >= Attempts) throw new FileInUseException(path, e);
                Pause();
            }
        }
    }

    // Windows refuses a rename over a held file as "access denied"; only a look at the file tells it from a real refusal.
    private bool Held(Exception e, string path) => StorageFault.IsInUse(e) || (e is UnauthorizedAccessException && File.Exists(path) && IsHeld(path));
}
