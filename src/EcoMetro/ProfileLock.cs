namespace EcoMetro;

/// <summary>
/// Holds the profile folder for one running game: an exclusive OS lock on ".lock" in it, kept for the
/// process's life and released by the OS however the process ends, so two games never write one profile.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private ProfileLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another running game holds it; an unwritable folder is an OptionException.</summary>
    public static ProfileLock? TryAcquire(string folder, bool given)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new OptionException($"{(given ? "option --profile-dir" : "profile folder")}: folder {folder} is not writable ({e.Message})");
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (IOException e)
        {
            throw new OptionException($"{(given ? "option --profile-dir" : "profile folder")}: folder {folder} is not writable ({e.Message})");
        }
    }

    public void Dispose() => stream.Dispose();
}
