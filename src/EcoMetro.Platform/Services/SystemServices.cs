namespace EcoMetro.Platform;

/// <summary>Opens an outside address in the system's browser.</summary>
public interface ILinkLauncher
{
    void Open(Uri address);
}

/// <summary>Clock, random numbers, links, quitting and memory housekeeping.</summary>
public sealed class SystemServices
{
    private readonly ILinkLauncher launcher;
    private readonly GameLog log;

    internal SystemServices(ILinkLauncher launcher, GameLog log, RandomSource random)
    {
        this.launcher = launcher;
        this.log = log;
        Random = random;
    }

    public RandomSource Random { get; }

    /// <summary>The local date and time; tests replace it.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public DateTime Now => Clock();

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens only absolute http and https addresses; anything else is refused and logged.</summary>
    public bool OpenLink(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Fault($"link refused (not an http or https address): '{address}'");
            return false;
        }
        try
        {
            launcher.Open(uri);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Fault($"link could not be opened: {uri} ({e.Message})");
            return false;
        }
    }

    public static bool IsWebAddress(string address, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// Releases what nothing references any more. The collection runs in the background when the
    /// runtime finds it worth doing, so asking for it at a station stop does not stall a frame.
    /// </summary>
    public void FreeUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}
