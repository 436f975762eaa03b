using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>A resizable desktop window through raylib: drawing, input, audio and screenshots.</summary>
public sealed class RaylibBackend : IBackend
{
    public const int MinWidth = WindowPlacement.MinWidth, MinHeight = WindowPlacement.MinHeight;

    private readonly TextureCache textures;
    private readonly RaylibAudio audio;
    private readonly FontAtlas? font;
    private readonly SpriteBatchRenderer renderer;
    private bool firstFrame = true;
    private readonly ScriptPlayer? script;
    private readonly DrawRecorder? recorder;

    /// <param name="fontBasePath">The font atlas without extension (NAME.png + NAME.json).</param>
    /// <param name="fault">Where resource and device faults are reported.</param>
    /// <param name="antiAliasing">Ask for 4x multisampling (smoother edges of rotated sprites, at a cost per pixel).</param>
    /// <param name="recorder">Where every draw call goes as well, for a replay.</param>
    public RaylibBackend(int width, int height, string title, string fontBasePath, Action<string> fault, bool vsync = true,
        bool antiAliasing = false, DrawRecorder? recorder = null)
    {
        this.recorder = recorder;
        if (!HasDisplay())
            throw new InvalidOperationException("no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under xvfb-run");
        NativeHeap.ReturnLargeBlocks();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (antiAliasing) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        // Without a display or an OpenGL 3.3 context there is no window, and any further call would crash.
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new WindowUnavailableException($"no {width}x{height} window with an OpenGL 3.3 context could be opened on display '{DisplayName()}'");
        Raylib_cs.Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (pause and back), not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        textures = new TextureCache(fault, recorder);
        font = FontAtlas.Load(fontBasePath, out var problem);
        if (problem != null) fault(problem);
        if (font?.CopiesPath is { } copies) recorder?.LoadedWithCopies(font.Texture, fontBasePath + ".png", copies);
        else if (font != null) recorder?.Loaded(font.Texture, fontBasePath + ".png", TextureFilter.Bilinear);
        renderer = new SpriteBatchRenderer(textures, font, recorder);
        audio = new RaylibAudio(fault);
    }

    /// <summary>
    /// Opens and closes a hidden window: false when the display or an OpenGL 3.3 context is missing.
    /// Raylib then crashes inside InitWindow rather than return, so ask this in a process of its own.
    /// </summary>
    public static bool TryHiddenWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(64, 64, "Eco City Metro");
        if (!Raylib_cs.Raylib.IsWindowReady()) return false;
        Raylib_cs.Raylib.CloseWindow();
        return true;
    }

    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ||
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    private static string DisplayName() =>
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? Environment.GetEnvironmentVariable("DISPLAY") ?? (OperatingSystem.IsWindows() ? "Windows desktop" : "system");

    public bool IsHeadless => false;

    /// <summary>What the window drew so far (sprites, glyphs, texture switches, covered pixels).</summary>
    public DrawStats Stats => renderer.Stats;
    public int ScreenWidth => Raylib_cs.Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib_cs.Raylib.GetScreenHeight();
    public IAudioBackend Audio => audio;
    public ITextMeasurer Text => (ITextMeasurer?)font?.Metrics ?? FontlessMeasure.Instance;
    public ILinkLauncher Links { get; } = new ProcessLinkLauncher();
    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();
    public int TargetFrameRate { set => Raylib_cs.Raylib.SetTargetFPS(IgnoreFrameCap ? 0 : value); }

    /// <summary>Timed input played on top of the real devices (replays, screenshots).</summary>
    public IEnumerable<InputEvent>? Script { init => script = value == null ? null : new ScriptPlayer(value); }

    /// <summary>Runs as fast as possible whatever the game asks (benchmarks).</summary>
    public bool IgnoreFrameCap { get; init; }

    /// <summary>Every frame counts as 1/60 s whatever it took, so a scripted run plays the same at any drawing speed.</summary>
    public bool FixedStep { get; init; }

    public float BeginFrame(InputState input, long frame)
    {
        RaylibInput.Poll(input);
        audio.SystemPaused = Raylib_cs.Raylib.IsWindowMinimized();
        if (FullscreenToggleAsked(input)) ToggleFullscreen();
        // Switching the window's mode refocuses it; the player has not left meanwhile.
        if (refocusFramesLeft > 0)
        {
            refocusFramesLeft--;
            input.Focused = true;
        }
        if (script != null)
        {
            script.Advance(frame);
            script.MergeInto(input);
        }
        var dt = firstFrame || FixedStep ? 1f / 60f : Raylib_cs.Raylib.GetFrameTime();
        firstFrame = false;
        return dt;
    }

    public void EndFrame(DrawList list, Camera? camera)
    {
        Raylib_cs.Raylib.BeginDrawing();
        renderer.Draw(list, camera, ScreenWidth, ScreenHeight);
        Raylib_cs.Raylib.EndDrawing();
        recorder?.FrameShown();
        textures.EndFrame();

    }

    public void SceneLeft() => textures.Release();

    /// <summary>Encodes the screen as PNG in memory and writes it from C#, so a path beyond ASCII works on every system.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var size = 0;
        var png = (byte*)null;
        fixed (byte* type = ".png\0"u8) png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib_cs.Raylib.UnloadImage(image);
        if (png == null) return false;
        try
        {
            File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(png);
        }
    }

    public IWindowControl Window => window ??= new RaylibWindow(this);

    private RaylibWindow? window;

    /// <summary>Called after the game changed the window's mode or size, so the new placement can be saved.</summary>
    public Action? PlacementChanged { get; set; }

    /// <summary>Toggles borderless fullscreen on the window's monitor.</summary>
    public void ToggleFullscreen()
    {
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        refocusFramesLeft = RefocusFrames;
    }

    private const int RefocusFrames = 30;
    private int refocusFramesLeft;

    public bool IsFullscreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's place and size, to be remembered between runs.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var p = Raylib_cs.Raylib.GetWindowPosition();
            return new WindowPlacement((int)p.X, (int)p.Y, ScreenWidth, ScreenHeight, IsFullscreen);
        }
    }

    /// <summary>
    /// Puts the window back where it was, moved onto a monitor and no larger than it (the window
    /// opened at a safe size first, so a remembered size never reaches the window system unchecked).
    /// Returns the placement applied, or null when no monitor is known.
    /// </summary>
    public WindowPlacement? Restore(WindowPlacement placement)
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib_cs.Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib_cs.Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i)));
        }
        if (placement.FitTo(monitors, Raylib_cs.Raylib.GetCurrentMonitor()) is not { } fit) return null;
        Raylib_cs.Raylib.SetWindowPosition(fit.X, fit.Y);
        if (fit.Fullscreen) ToggleFullscreen();
        else Raylib_cs.Raylib.SetWindowSize(fit.Width, fit.Height);
        return fit;
    }

    private bool wasToggleHeld;

    // F11 or Alt+Enter, once per press.
    private bool FullscreenToggleAsked(InputState input)
    {
        var alt = input.Keys[(int)Key.LeftAlt] || input.Keys[(int)Key.RightAlt];
        var held = input.Keys[(int)Key.F11] || (alt && input.Keys[(int)Key.Enter]);
        var asked = held && !wasToggleHeld;
        wasToggleHeld = held;
        return asked;
    }

    public void Dispose()
    {
        audio.Dispose();
        if (font != null) recorder?.Unloaded(font.Texture);
        font?.Dispose();
        textures.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
