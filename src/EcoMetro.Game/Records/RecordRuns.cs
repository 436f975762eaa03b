using System.Numerics;
using System.Runtime.CompilerServices;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Statistics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// The record runs of one game: every drive is taken note of (each frame's input and step) and a
/// completed one faster than the record of its line and direction becomes the record; a record asked
/// for is replayed instead, with the profile held so that nothing the replay does is kept.
/// </summary>
public sealed class RecordRuns
{
    private static readonly ConditionalWeakTable<Engine, RecordRuns> PerEngine = new();

    private readonly Engine engine;
    private RecordRun? pending;
    private RunCapture? capture;
    private RecordStartNote? started;
    private IDisposable? heldProfile;
    private bool mutedHere;
    private Dictionary<string, (List<Key>, List<PadButton>)>? playerBindings;

    private RecordRuns(Engine engine)
    {
        this.engine = engine;
        Store = new RecordStore(engine.ProfileDir, engine.Log);
        digest = new Lazy<string>(() => ContentDigest.Of(engine.Resources.Root));
    }

    public static RecordRuns Of(Engine engine) => PerEngine.GetValue(engine, e => new RecordRuns(e));

    private readonly Lazy<string> digest;

    public RecordStore Store { get; }

    public string Digest => digest.Value;

    /// <summary>The record being replayed now, or none.</summary>
    public RecordRun? Watching { get; private set; }

    internal RunReplay? Replay { get; private set; }

    /// <summary>The game leaves when the replay is over (it was asked for on the command line).</summary>
    public bool QuitAfterWatching { get; set; }

    /// <summary>Why a replay asked for on the command line could not start, or none.</summary>
    public string? WatchProblem { get; set; }

    /// <summary>What became of the last completed drive: "new record", "slower", "replay", ...; empty before one.</summary>
    public string LastOutcome { get; private set; } = "";

    /// <summary>
    /// The record of a line and direction that still replays here, or none. One made on other tables
    /// or by another version is set aside at once, so it is never shown or raced wrong.
    /// </summary>
    public RecordRun? RecordOf(int line, int direction)
    {
        var run = Store.Find(line, direction);
        if (run == null) return null;
        var stale = run.ContentDigest != Digest ? "the content tables changed since it was driven"
            : run.GameVersion != GameVersion.Text ? $"it was driven in version {run.GameVersion}, this is {GameVersion.Text}"
            : null;
        if (stale == null) return run;
        Store.SetAside(run, stale);
        return null;
    }

    /// <summary>Asks for the record to be replayed by the next drive (the caller loads the driving scene).</summary>
    public void Watch(RecordRun run) => pending = run;

    /// <summary>Called as the driving scene is about to be built: the drive is seeded, then taken note of or replayed.</summary>
    internal void BeforeDrive()
    {
        EndReplay();
        var profile = engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>();
        if (profile == null) return;
        if (pending is { } run)
        {
            pending = null;
            BeginReplay(run, profile);
            return;
        }
        var seed = engine.System.Random.Range(0, int.MaxValue);
        engine.System.Random.Reseed(seed);
        var line = profile.chosenLine;
        started = new RecordStartNote(line, profile.arrayDrivingDirections[line - 1] != 0 ? 1 : 0, seed, engine.ScreenWidth, engine.ScreenHeight,
            RecordStart.Of(profile, line), Copy(engine.Input.Map));
        capture = new RunCapture(engine.InputState);
        engine.Feed = capture;
    }

    private void BeginReplay(RecordRun run, _GeneralController profile)
    {
        Watching = run;
        // A run that holds the profile from its start (a replay from the command line) keeps its own hold.
        heldProfile = engine.Prefs.Holding ? null : engine.Prefs.HoldChanges();
        var analytics = Analytics.Of(engine);
        mutedHere = !analytics.Muted;
        analytics.Muted = true;
        PlayerStats.Of(engine).Paused = true;
        run.Start.ApplyTo(profile, run.Line, run.Direction);
        engine.System.Random.Reseed(run.Seed);
        var map = engine.Input.Map;
        playerBindings = Copy(map);
        Replay = new RunReplay(run, new Vector2(engine.ScreenWidth, engine.ScreenHeight), map.KeysOf(GameActions.Back).ToList(), map.PadsOf(GameActions.Back).ToList());
        foreach (var (action, (keys, pads)) in run.Bindings) map.Bind(action, keys, pads);
        engine.Input.Assume(Replay.Start);
        engine.Feed = Replay;
        engine.Log.Write($"replay of the record run of line {run.Line} {run.DirectionName} ({run.RouteSeconds:0.000} s, {run.Frames} frames)");
    }

    /// <summary>The replay is over or left: the player's bindings, profile and analytics come back as they were.</summary>
    internal void EndReplay()
    {
        if (Watching == null) return;
        engine.Feed = null;
        if (playerBindings != null)
            foreach (var (action, (keys, pads)) in playerBindings) engine.Input.Map.Bind(action, keys, pads);
        heldProfile?.Dispose();
        engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>()?.Reload();
        if (mutedHere) Analytics.Of(engine).Muted = false;
        PlayerStats.Of(engine).Paused = false;
        (Watching, Replay, heldProfile, playerBindings) = (null, null, null, null);
    }

    /// <summary>The drive was completed: kept as the record when it is the first or faster than the record.</summary>
    internal void Completed(RouteMoment at, IReadOnlyList<double> stops, IReadOnlyList<float> ghost)
    {
        if (capture == null || started is not { } s) return;
        engine.Feed = null;
        var (input, steps) = capture.Take(at.Frames);
        var run = new RecordRun
        {
            Line = s.Line,
            Direction = s.Direction,
            GameVersion = GameVersion.Text,
            ContentDigest = Digest,
            Seed = s.Seed,
            ScreenWidth = s.Width,
            ScreenHeight = s.Height,
            RouteSeconds = at.Seconds,
            Frames = at.Frames,
            Start = s.Start,
            Bindings = s.Bindings,
            HeldAtStart = capture.HeldAtStart,
            Input = input,
            Steps = steps,
            Stops = [.. stops],
            Ghost = [.. ghost],
        };
        (capture, started) = (null, null);
        var record = RecordOf(run.Line, run.Direction);
        if (record != null && record.RouteSeconds <= run.RouteSeconds)
        {
            LastOutcome = "slower than the record";
            return;
        }
        LastOutcome = Store.Keep(run) ? "new record" : "record not saved";
        engine.Log.Write($"record run of line {run.Line} {run.DirectionName}: {LastOutcome} ({run.RouteSeconds:0.000} s, {run.Frames} frames)");
    }

    /// <summary>The drive ended without being completed: nothing of it is kept.</summary>
    internal void Abandoned()
    {
        if (capture != null) engine.Feed = null;
        (capture, started) = (null, null);
    }

    /// <summary>The replay reached the final station: true when exactly as the record did; else the record is set aside.</summary>
    internal bool Checked(RouteMoment at)
    {
        if (Watching is not { } run) return false;
        if (at.Frames == run.Frames && at.Seconds == run.RouteSeconds)
        {
            LastOutcome = "replay";
            return true;
        }
        Mismatch(run, $"its replay reached the final station at frame {at.Frames}, {at.Seconds:0.000} s, not at frame {run.Frames}, {run.RouteSeconds:0.000} s");
        return false;
    }

    /// <summary>The replay went another way than the record: set aside, unless this window's other size may explain it.</summary>
    internal void Mismatch(RecordRun run, string reason)
    {
        LastOutcome = "replay did not reproduce";
        if (Replay is { UsesPointer: true } && (engine.ScreenWidth, engine.ScreenHeight) != (run.ScreenWidth, run.ScreenHeight))
        {
            engine.Log.Fault($"record run of line {run.Line} {run.DirectionName} did not replay in a {engine.ScreenWidth}x{engine.ScreenHeight} window " +
                $"(it was driven by pointer at {run.ScreenWidth}x{run.ScreenHeight}): {reason}; it is kept");
            return;
        }
        Store.SetAside(run, reason);
    }

    private static Dictionary<string, (List<Key>, List<PadButton>)> Copy(InputMap map) =>
        map.Actions.ToDictionary(a => a, a => (map.KeysOf(a).ToList(), map.PadsOf(a).ToList()), StringComparer.Ordinal);

    private readonly record struct RecordStartNote(int Line, int Direction, int Seed, int Width, int Height, RecordStart Start,
        Dictionary<string, (List<Key>, List<PadButton>)> Bindings);
}
