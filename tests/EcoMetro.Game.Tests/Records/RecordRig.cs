using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Records;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Records;

/// <summary>What one run of the game from its start to its quit left behind.</summary>
internal sealed record RigRun(RouteMoment? Route, bool Completed, string Outcome, string? WatchProblem, IReadOnlyList<string> Log);

/// <summary>
/// A profile folder that runs of the game come and go on, as a player's does: self-driven routes
/// (with the uneven frame steps of a window when asked) and replays of its records.
/// </summary>
internal sealed class RecordRig : IDisposable
{
    public const int FrameLimit = 60 * 60 * 15;

    public RecordRig(string prefsJson)
    {
        ProfileDir = Directory.CreateTempSubdirectory("ecometro-records-").FullName;
        File.WriteAllText(Path.Combine(ProfileDir, "prefs.json"), prefsJson);
    }

    public string ProfileDir { get; }

    public string RecordPath(int line, int direction) => new RecordStore(ProfileDir, new GameLog(null, null)).PathOf(line, direction);

    public RecordRun Record(int line, int direction) => RecordFile.Read(File.ReadAllText(RecordPath(line, direction)), "test");

    /// <summary>The autopilot drives the line from the depot to the end and quits.</summary>
    public RigRun Drive(int line, int direction, bool uneven = false, Action<Engine>? eachFrame = null) =>
        Run(new GameOptions { Seed = 1, Autopilot = true, AutopilotLine = line, AutopilotDirection = direction }, uneven, eachFrame);

    /// <summary>The record of the line and direction is replayed, as --watch-record does.</summary>
    public RigRun Watch(int line, int direction, Action<Engine>? eachFrame = null) =>
        Run(new GameOptions { Seed = 2, WatchRecordLine = line, WatchRecordDirection = direction }, uneven: false, eachFrame);

    /// <summary>Every player file of the folder (the log aside) with its bytes.</summary>
    public SortedDictionary<string, string> Files() => new(
        Directory.EnumerateFiles(ProfileDir, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith("game.log", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(ProfileDir, f), f => Convert.ToHexString(File.ReadAllBytes(f))), StringComparer.Ordinal);

    private RigRun Run(GameOptions options, bool uneven, Action<Engine>? eachFrame)
    {
        var headless = new HeadlessBackend(1280, 720, font: TestGame.Font);
        using IBackend backend = uneven ? new UnevenFrames(headless) : headless;
        var log = new GameLog(null, null);
        var engine = new Engine(backend, new EngineOptions(TestGame.RepoAssets, ProfileDir, log, options.Seed));
        GameSetup.Register(engine, TestGame.WithTestLinks(options, ProfileDir));
        var host = new GameHost(engine, new HostOptions { WaitForSaves = true });
        host.Start(SceneNames.Intro);
        for (var i = 0; i < FrameLimit && !engine.System.QuitRequested; i++)
        {
            host.RunFrame();
            eachFrame?.Invoke(engine);
        }
        engine.Prefs.Flush();
        Analytics.Of(engine).Flush();
        var events = RouteEvents.Of(engine);
        var runs = RecordRuns.Of(engine);
        var result = new RigRun(events.Current, events.LastCompleted, runs.LastOutcome, runs.WatchProblem, log.Lines.ToList());
        log.Dispose();
        return result;
    }

    public void Dispose() => Directory.Delete(ProfileDir, recursive: true);

    /// <summary>A window's frames: each a little shorter or longer than 1/60 s, and now and then a stall.</summary>
    private sealed class UnevenFrames(HeadlessBackend inner) : IBackend
    {
        private readonly Random random = new(7);

        public bool IsHeadless => true;
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public IAudioBackend Audio => inner.Audio;
        public ITextMeasurer Text => inner.Text;
        public ILinkLauncher Links => inner.Links;
        public bool CloseRequested => false;
        public int TargetFrameRate { set { } }
        public IWindowControl Window => inner.Window;

        public float BeginFrame(InputState input, long frame)
        {
            inner.BeginFrame(input, frame);
            return frame % 97 == 96 ? 0.05f : (float)(HeadlessBackend.FrameSeconds * (0.7 + 0.6 * random.NextDouble()));
        }

        public void EndFrame(DrawList list, Camera? camera) { }
        public void SceneLeft() => inner.SceneLeft();
        public bool SaveScreenshot(string path) => false;
        public void Dispose() => inner.Dispose();
    }
}
