using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests;

/// <summary>
/// A headless game for tests: a temporary profile folder (deleted on dispose), the repository's
/// assets (or a fixture folder), the game's scenes registered, and named steps to drive it.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool ownsProfile;
    private readonly GameOptions options;
    private readonly string assetsRoot;
    private readonly IReadOnlyList<InputEvent>? script;
    private readonly Stream? audioOut;

    /// <param name="options">Launch options; the default edition when none.</param>
    /// <param name="assetsRoot">A fixture assets folder; the repository's assets when none.</param>
    /// <param name="profileDir">An existing profile folder to reuse (not deleted); a new temporary one when none.</param>
    /// <param name="prefsJson">The content of prefs.json before the engine starts, for a given saved profile.</param>
    /// <param name="script">Timed input the headless backend plays, as --input-script does.</param>
    /// <param name="audioOut">Where the engine renders what it plays, as --audio-out does.</param>
    public TestGame(GameOptions? options = null, string? assetsRoot = null, string? profileDir = null, string? prefsJson = null,
        IReadOnlyList<InputEvent>? script = null, Stream? audioOut = null)
    {
        this.script = script;
        this.audioOut = audioOut;
        this.options = options ?? new GameOptions { Seed = 1 };
        this.assetsRoot = assetsRoot ?? RepoAssets;
        ownsProfile = profileDir == null;
        ProfileDir = profileDir ?? Directory.CreateTempSubdirectory("ecometro-test-").FullName;
        // The shipped settings set no links (so their buttons are hidden); a test's own profile sets each one.
        if (ownsProfile) File.WriteAllText(Path.Combine(ProfileDir, GameSettings.FileName), TestLinks);
        if (prefsJson != null) File.WriteAllText(Path.Combine(ProfileDir, "prefs.json"), prefsJson);
        Launch();
    }

    /// <summary>The five links every test game's own profile sets.</summary>
    public const string TestLinks = """
        {
          "stringURL_RateGame": "https://ecocitymetro.example.com/rate",
          "stringURL_Facebook": "https://ecocitymetro.example.com/facebook",
          "stringURL_Instagram": "https://ecocitymetro.example.com/instagram",
          "stringURL_MoreGames": "https://ecocitymetro.example.com/games",
          "stringURL_Website": "https://ecocitymetro.example.com"
        }
        """;

    public string ProfileDir { get; }
    public HeadlessBackend Backend { get; private set; } = null!;
    public Engine Engine { get; private set; } = null!;
    public GameHost Host { get; private set; } = null!;

    /// <summary>Every log line of the run ("scene ...", "fault ...", "message ...").</summary>
    public IReadOnlyList<string> Log => Engine.Log.Lines;

    public IEnumerable<string> Faults => Log.Where(l => l.StartsWith("fault ", StringComparison.Ordinal));

    /// <summary>Every sound call: "oneshot NAME VOLUME", "play NAME", ...</summary>
    public List<string> Audio => Backend.HeadlessAudio.Calls;

    public PreferenceStore Prefs => Engine.Prefs;

    /// <summary>The saved prefs.json as the next launch reads it.</summary>
    public string SavedPrefs
    {
        get
        {
            Prefs.Flush();
            return File.ReadAllText(Path.Combine(ProfileDir, "prefs.json"));
        }
    }

    /// <summary>The repository's folder (the one holding EcoMetro.slnx).</summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    public static string RepoAssets => Path.Combine(RepoRoot, "assets");

    /// <summary>The committed font atlas's metrics, so headless layout measures text as the window draws it.</summary>
    public static FontMetrics Font { get; } = FontMetrics.Load(Path.Combine(RepoAssets, "fonts", "EcoSans.json"));

    /// <summary>Builds a scene now, as the game's start does.</summary>
    public TestGame Start(string scene)
    {
        Host.Start(scene);
        return this;
    }

    public TestGame Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.RunFrame();
        return this;
    }

    /// <summary>Runs frames until the host has counted the given frame (a script's frame numbers).</summary>
    public TestGame UntilFrame(long frame)
    {
        while (Host.Frame < frame) Host.RunFrame();
        return this;
    }

    public TestGame Seconds(float seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    /// <summary>Runs frames until the scene is active, at most the given seconds; false when it never came.</summary>
    public bool RunUntilScene(string scene, float maxSeconds = 10)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / HeadlessBackend.FrameSeconds);
        for (var i = 0; i < frames && Engine.Scenes.ActiveName != scene; i++) Host.RunFrame();
        return Engine.Scenes.ActiveName == scene;
    }

    public TestGame Press(Key key)
    {
        Backend.KeyDown(key);
        return this;
    }

    public TestGame Release(Key key)
    {
        Backend.KeyUp(key);
        return this;
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public TestGame Tap(Key key) => Press(key).Frames(1).Release(key).Frames(1);

    /// <summary>Presses and releases the pointer on an object's world position (through the main camera).</summary>
    public TestGame Click(SceneObject target)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("no active camera to click through");
        var p = target.Transform.Position;
        var pixel = camera.WorldToScreen(new Vector2(p.X, p.Y), Engine.ScreenWidth, Engine.ScreenHeight);
        Backend.PointerDown(pixel);
        Frames(1);
        Backend.PointerUp(pixel);
        return Frames(1);
    }

    /// <summary>The first live component of the type in the scene, or none.</summary>
    public T? Find<T>() where T : class => Engine.FindComponent<T>();

    /// <summary>The component of the type on the object with the tag; a test fails when it is missing.</summary>
    public T Tagged<T>(string tag) where T : class =>
        Engine.FindWithTag(tag)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on an object tagged {tag}");

    /// <summary>Ends this run and launches the game again on the same profile, like a restart of the app.</summary>
    public TestGame Relaunch()
    {
        Prefs.Flush();
        Analytics.Of(Engine).Flush(Timeout.InfiniteTimeSpan);
        Engine.Log.Dispose();
        Backend.Dispose();
        Launch();
        return this;
    }

    private void Launch()
    {
        Backend = new HeadlessBackend(1280, 720, script, font: Font);
        Engine = new Engine(Backend, new EngineOptions(assetsRoot, ProfileDir, new GameLog(null, null), options.Seed, audioOut));
        GameSetup.Register(Engine, WithTestLinks(options, ProfileDir));
        Host = new GameHost(Engine, new HostOptions { WaitForSaves = true });
    }

    /// <summary>
    /// The links are class-wide: a launch on a profile without settings.json gets the test links too
    /// (without writing into the folder), so no launch sets them empty under a test that runs beside it.
    /// </summary>
    public static GameOptions WithTestLinks(GameOptions options, string profileDir) =>
        options.Settings == null && !File.Exists(Path.Combine(profileDir, GameSettings.FileName))
            ? options with { Settings = LinkedSettings.Value } : options;

    private static readonly Lazy<GameSettings> LinkedSettings = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-links-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), TestLinks);
            using var log = new GameLog(null, null);
            return GameSettings.Read(GameSettings.Files(folder), log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    public void Dispose()
    {
        // Saves and analytics are written off the game thread: a write still queued would land in the folder while it is deleted.
        Prefs.Flush();
        Analytics.Of(Engine).Flush(Timeout.InfiniteTimeSpan);
        Engine.Log.Dispose();
        Backend.Dispose();
        if (!ownsProfile) return;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(ProfileDir, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 3)
            {
                Analytics.Of(Engine).Flush(Timeout.InfiniteTimeSpan);
            }
        }
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EcoMetro.slnx"))) return dir.FullName;
        throw new InvalidOperationException("EcoMetro.slnx not found above " + AppContext.BaseDirectory);
    }
}
