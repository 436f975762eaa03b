using System.Diagnostics;

namespace EcoMetro.Platform;

/// <summary>What a run is told from outside: when to stop, when to take a screenshot, what to record.</summary>
public sealed record HostOptions
{
    public long? MaxFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    public long ScreenshotFrame { get; init; }

    /// <summary>Keep summaries of the frames' costs, for a run report that reads them.</summary>
    public bool KeepFrameFigures { get; init; }
    public string? RecordInputPath { get; init; }

    /// <summary>Start each frame after the earlier saves reached the disk, so a test sees their outcome whatever the disk's speed.</summary>
    public bool WaitForSaves { get; init; }
}

/// <summary>The frame loop: backend frame, engine step, draw; with frame costs measured for reports.</summary>
public sealed class GameHost
{
    private readonly IBackend backend;
    private readonly HostOptions options;

    public GameHost(Engine engine, HostOptions? options = null)
    {
        Engine = engine;
        backend = engine.Backend;
        this.options = options ?? new HostOptions();
        if (!this.options.KeepFrameFigures) return;
        UpdateMicros = new FrameFigures();
        if (!backend.IsHeadless) WindowFrameMillis = new FrameFigures(SlowFrameMillis);
    }

    public Engine Engine { get; }
    public long Frame { get; private set; }

    /// <summary>Microseconds the engine steps took (update work only, drawing excluded); null unless asked for.</summary>
    public FrameFigures? UpdateMicros { get; private set; }

    /// <summary>Milliseconds of whole frames in a window after the first (input, update, drawing, showing); null unless asked for.</summary>
    public FrameFigures? WindowFrameMillis { get; private set; }

    /// <summary>A window frame slower than this is a hitch the run report counts.</summary>
    public const double SlowFrameMillis = 25;

    /// <summary>Milliseconds of the first whole frame in a window.</summary>
    public double FirstWindowFrameMillis { get; private set; }

    /// <summary>Microseconds the last engine step took.</summary>
    public double LastFrameMicros { get; private set; }

    /// <summary>The screenshot asked for was saved.</summary>
    public bool ScreenshotTaken { get; private set; }

    /// <summary>The frame at which recording the input failed (and stopped), or null.</summary>
    public long? RecordingProblem { get; private set; }

    /// <summary>Sprites and labels handed to the window, summed over the frames drawn.</summary>
    public long DrawnItems { get; private set; }

    /// <summary>Starts the first scene now: builds it and runs its creation steps.</summary>
    public void Start(string scene)
    {
        Engine.Scenes.Load(scene);
        var builder = Engine.Scenes.TakePending(out var name)!;
        Engine.LoadNow(name, builder);
    }

    /// <summary>Runs frames until quit, the window closes or the frame limit is reached.</summary>
    public void Run()
    {
        InputRecorder? recorder = null;
        try
        {
            if (options.RecordInputPath != null) recorder = new InputRecorder(options.RecordInputPath);
        }
        catch (IOException e)
        {
            RecordingFailed(e);
        }
        try
        {
            while (!Engine.System.QuitRequested && !backend.CloseRequested && (options.MaxFrames is not { } max || Frame < max))
                RunFrame(recorder);
        }
        finally
        {
            Stop(recorder);
        }
    }

    private void Stop(InputRecorder? recorder)
    {
        try
        {
            recorder?.Dispose();
        }
        catch (IOException e) when (RecordingProblem == null)
        {
            RecordingFailed(e);
        }
        catch (IOException)
        {
            // Already reported when the recording stopped.
        }
    }

    // A full disk stops the recording, not the run.
    private void RecordingFailed(IOException e)
    {
        RecordingProblem ??= Frame;
        Engine.Log.Fault($"input recording {options.RecordInputPath} stopped at frame {Frame}: {e.Message}");
    }

    /// <summary>One frame; tests call it directly.</summary>
    public void RunFrame(InputRecorder? recorder = null)
    {
        var frameStarted = Stopwatch.GetTimestamp();
        if (options.WaitForSaves) Engine.Prefs.Flush();
        var dt = backend.BeginFrame(Engine.InputState, Frame);
        if (RecordingProblem == null)
        {
            try
            {
                recorder?.Capture(Frame, Engine.InputState);
            }
            catch (IOException e)
            {
                RecordingFailed(e);
            }
        }
        var started = Stopwatch.GetTimestamp();
        Engine.Step(dt);
        LastFrameMicros = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        UpdateMicros?.Add(LastFrameMicros);
        var list = backend.IsHeadless ? Engine.DrawList : Engine.BuildDrawList();
        DrawnItems += list.Items.Count;
        backend.EndFrame(list, Engine.MainCamera);
        if (options.ScreenshotPath != null && Frame == options.ScreenshotFrame)
        {
            ScreenshotTaken = backend.SaveScreenshot(options.ScreenshotPath);
            if (ScreenshotTaken) Engine.Log.Write($"screenshot {options.ScreenshotPath}");
            else Engine.Log.Fault($"screenshot not taken: {(backend.IsHeadless ? "this backend draws nothing" : "the window could not be saved")} ({options.ScreenshotPath})");
        }
        if (WindowFrameMillis != null)
        {
            var millis = Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds;
            if (Frame == 0) FirstWindowFrameMillis = millis;
            else WindowFrameMillis.Add(millis);
        }
        Frame++;
    }

    /// <summary>Runs frames for a span of game-independent seconds at the headless frame rate.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / HeadlessBackend.FrameSeconds);
        for (var i = 0; i < frames && !Engine.System.QuitRequested; i++) RunFrame();
    }
}
