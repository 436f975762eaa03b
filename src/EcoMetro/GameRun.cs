using System.Diagnostics;
using EcoMetro.Game;
using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;
using EcoMetro.Platform.Raylib;

namespace EcoMetro;

/// <summary>Builds the backend and engine from the options, runs the game and writes what was asked for.</summary>
internal static class GameRun
{
    /// <summary>Checks what the options point at, holds the profile, then runs; an unexpected error ends in a crash report.</summary>
    public static int Execute(AppOptions options)
    {
        var assetsDir = Path.GetFullPath(options.AssetsDir ?? ProfileFolder.DefaultAssets());
        StartChecks.Outputs(options, StartChecks.ProfilePath(options.ProfileDir), assetsDir);
        var script = StartChecks.Script(options);
        var profileDir = StartChecks.Profile(options.ProfileDir);
        using var held = ProfileLock.TryAcquire(profileDir, options.ProfileDir != null);
        if (held == null)
        {
            Console.Error.WriteLine($"EcoMetro: the profile folder {profileDir} is in use by another running game; close that one first or give another --profile-dir");
            return ProfileInUse;
        }
        using var log = new GameLog(Path.Combine(profileDir, ProfileFiles.Log), Console.Error);
        if (held.KeptLink is { } link) log.Fault(link);
        try
        {
            return Run(options, profileDir, assetsDir, script, log);
        }
        catch (WindowUnavailableException e)
        {
            var said = new StringWriter();
            var code = CrashReport.Handle(e, profileDir, log, said, WindowUnavailableException.Needed);
            Console.Error.Write(said);
            DesktopNotice.ShowIfUnseen("Eco City Metro", said.ToString().Trim());
            return code;
        }
        catch (Exception e)
        {
            return CrashReport.Handle(e, profileDir, log, Console.Error);
        }
    }

    /// <summary>The sizes a window system picks its title bar, task bar and switcher icons from.</summary>
    private static readonly int[] WindowIconSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>Exit code of a start refused because another game holds the profile.</summary>
    public const int ProfileInUse = 1;

    private static int Run(AppOptions options, string profileDir, string assetsDir, List<InputEvent>? script, GameLog log)
    {
        // Read once, before the window: it decides the window's anti-aliasing.
        var settings = GameSettings.Read(GameSettings.Files(profileDir), log);
        IBackend backend;
        RaylibBackend? window = null;
        DrawRecorder? draws = null;
        var placementFile = Path.Combine(profileDir, ProfileFiles.Window);
        var fontBase = Path.Combine(assetsDir, "fonts", "EcoSans");
        if (options.Headless || options.ValidateContent)
        {
            backend = new HeadlessBackend(options.Width, options.Height, script, HeadlessFont(fontBase, log));
        }
        else
        {
            if (!RaylibBackend.HasDisplay())
            {
                Console.Error.WriteLine("EcoMetro: no display found (DISPLAY is not set). Run with --headless, or start it under xvfb-run.");
                return 1;
            }
            if (WindowProbe.Problem(log) is { } noWindow) throw new WindowUnavailableException(noWindow);
            if (options.RecordDrawsPath != null && !TryRecordDraws(options.RecordDrawsPath, log, out draws)) return 1;
            // Opened no larger than the default, so an asked-for size reaches the window system only after fitting it to the monitor.
            backend = window = new RaylibBackend(Math.Min(options.Width, AppOptions.DefaultWidth), Math.Min(options.Height, AppOptions.DefaultHeight), "Eco City Metro",
                fontBase, log.Fault, vsync: !options.Uncapped,
                antiAliasing: settings.AntiAliasing, recorder: draws)
            {
                Script = script,
                IgnoreFrameCap = options.Uncapped,
                // Scripted and self-driving runs replay frame for frame, however slowly the window draws.
                FixedStep = script != null || options.Autopilot,
            };
            // A size asked for on the command line wins over the remembered one.
            if (options.SizeGiven)
            {
                if (window.Restore(WindowPlacement.Unplaced(options.Width, options.Height)) is { } fit && (fit.Width, fit.Height) != (options.Width, options.Height))
                    log.Fault($"window size --size {options.Width}x{options.Height} is not between {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight} and the monitor's size; opened at {fit.Width}x{fit.Height}");
            }
            else if (WindowPlacement.Load(placementFile, log.Fault) is { } placement && window.Restore(placement) is { } fit && (fit.Width, fit.Height) != (placement.Width, placement.Height))
                log.Fault($"window placement {placementFile} ({placement.Width}x{placement.Height} at {placement.X},{placement.Y}) does not fit the monitor; opened at {fit.Width}x{fit.Height} at {fit.X},{fit.Y}");
            WindowIcon.Set(WindowIconSizes.Select(size => Path.Combine(assetsDir, "Icon", $"EcoMetro-{size}.png")), log.Fault);
            var shown = window;
            shown.PlacementChanged = () => shown.Placement.Save(placementFile, log.Write);
        }

        using var drawLog = draws;
        using (backend)
        using (var audioOut = options.AudioOutPath is { } audioPath ? File.Create(audioPath) : null)
        {
            var engine = new Engine(backend, new EngineOptions(assetsDir, profileDir, log, options.Seed, audioOut));
            // Saves are written in the background: every way out waits for the last one, a crash and a kill signal too.
            using var saves = engine.Prefs.WaitAtExit();
            EditionInfo.TryParse(options.Edition, out var edition);
            var gameOptions = new GameOptions
            {
                Edition = edition,
                Seed = options.Seed,
                Autopilot = options.Autopilot,
                AutopilotLine = options.Line,
                AutopilotRoutes = options.Routes,
                HumanPilot = options.Pilot == "human" ? new HumanPilot(options.ReactionMs ?? 300, options.JitterMs ?? 300, options.Seed ?? Random.Shared.Next()) : null,
                StopGuide = options.StopGuide,
                AutopilotDirection = options.Direction switch { "reverse" => 1, "forward" => 0, _ => null },
                WatchRecordLine = options.WatchRecord,
                WatchRecordDirection = options.WatchRecord == null ? null : options.Direction switch { "reverse" => 1, "forward" => 0, _ => null },
                Settings = settings,
            };
            if (options.ValidateContent) return ValidateContent(engine, fontBase);

            GameSetup.Register(engine, gameOptions);
            var host = new GameHost(engine, new HostOptions
            {
                MaxFrames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotFrame = options.ScreenshotFrame ?? AppOptions.DefaultScreenshotFrame,
                RecordInputPath = options.RecordInputPath,
                KeepFrameFigures = options.ReportPath != null,
            });
            var clock = Stopwatch.StartNew();
            var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            host.Start(SceneNames.Intro);
            host.Run();
            engine.Audio.Render?.Dispose();
            engine.Prefs.Flush();
            Analytics.Of(engine).Flush();
            window?.Placement.Save(placementFile, log.Write);
            var fields = GameSetup.ReportFields(engine);
            // Processor time of the frames (every thread: a software renderer draws on several), beside their wall time.
            var run = new Dictionary<string, object?>(fields)
            {
                ["cpuSeconds"] = Math.Round((Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds, 3),
            };
            if (window != null) run["drawnPerFrame"] = window.Stats.PerFrame();
            if (options.ReportPath != null && !WriteReport(options.ReportPath, run, host, clock.Elapsed.TotalSeconds, log)) return 1;
            if (GameSetup.WatchProblem(engine) is { } watch) return Unfinished(log, watch);
            if (host.RecordingProblem is { } recording)
                return Unfinished(log, $"option --record-input: the recording in {options.RecordInputPath} stopped at frame {recording}");
            if (draws is { Complete: false })
                return Unfinished(log, $"option --record-draws: the recording in {options.RecordDrawsPath} stopped early (see game.log)");
            if (options.ScreenshotPath != null && !host.ScreenshotTaken)
                return Unfinished(log, $"option --screenshot: no screenshot was saved to {options.ScreenshotPath} (the run ended at frame {host.Frame}; see game.log)");
            // A self-driving run that could not start or finish its route says so in its exit code.
            if (fields.TryGetValue("outcome", out var outcome) && outcome is string text && AutopilotLaunch.ExitCode(text) is not 0 and var code)
                return code;
        }
        return 0;
    }

    private static bool TryRecordDraws(string path, GameLog log, out DrawRecorder? recorder)
    {
        recorder = null;
        try
        {
            recorder = new DrawRecorder(path, log.Fault);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unfinished(log, $"option --record-draws: could not write {path} ({e.Message})");
            return false;
        }
    }

    private static bool WriteReport(string path, Dictionary<string, object?> run, GameHost host, double wallSeconds, GameLog log)
    {
        try
        {
            RunReport.Write(path, run, host, wallSeconds);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unfinished(log, $"option --report: could not write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>A run that could not deliver what its options asked for: one line for the player, and exit code 1.</summary>
    private static int Unfinished(GameLog log, string what)
    {
        log.WriteQuiet("fault " + what);
        Console.Error.WriteLine("EcoMetro: " + what);
        return 1;
    }

    /// <summary>The window's font metrics, so headless layout matches the window; the estimate (and a fault) without them.</summary>
    private static FontMetrics? HeadlessFont(string fontBase, GameLog log)
    {
        try
        {
            return FontMetrics.Load(fontBase + ".json");
        }
        catch (InvalidDataException e)
        {
            log.Fault(e.Message);
            return null;
        }
    }

    /// <summary>The font's two halves: metrics that read, and an atlas image beside them.</summary>
    private static List<string> FontFaults(string fontBase)
    {
        var faults = new List<string>();
        try
        {
            FontMetrics.Load(fontBase + ".json");
        }
        catch (InvalidDataException e)
        {
            faults.Add(e.Message);
        }
        if (!File.Exists(fontBase + ".png")) faults.Add($"font atlas missing: {fontBase}.png");
        return faults;
    }

    private static int ValidateContent(Engine engine, string fontBase)
    {
        var faults = ContentCheck.Run(engine);
        faults.AddRange(FontFaults(fontBase));
        // Decoding every file takes a tenth of a second, too slow for the check at each launch.
        faults.AddRange(ResourceFileCheck.Run(engine.Resources.Root));
        foreach (var f in faults) Console.WriteLine(f);
        Console.WriteLine(faults.Count == 0 ? "content check: no faults" : $"content check: {faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }
}
