using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>
/// Runs the engine without a window: fixed 1/60 s frames as fast as possible, input from a script
/// or from test calls, sound recorded instead of played, nothing drawn.
/// </summary>
public sealed class HeadlessBackend : IBackend, ILinkLauncher
{
    public const float FrameSeconds = 1f / 60f;

    private readonly ScriptPlayer script;

    /// <param name="font">The font the window would draw with, so layout measures the same; an estimate when none.</param>
    public HeadlessBackend(int width = 1280, int height = 720, IEnumerable<InputEvent>? script = null, FontMetrics? font = null)
    {
        Text = (ITextMeasurer?)font ?? FontlessMeasure.Instance;
        ScreenWidth = width;
        ScreenHeight = height;
        this.script = new ScriptPlayer(script ?? []);
        HeadlessWindow = new HeadlessWindow(this);
    }

    public HeadlessWindow HeadlessWindow { get; }
    public IWindowControl Window => HeadlessWindow;

    public bool IsHeadless => true;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public HeadlessAudio HeadlessAudio { get; } = new();
    public IAudioBackend Audio => HeadlessAudio;
    public ITextMeasurer Text { get; }
    public ILinkLauncher Links => this;
    public bool CloseRequested => false;
    public int TargetFrameRate { set { } }

    /// <summary>Addresses handed to the browser, in order.</summary>
    public List<Uri> OpenedLinks { get; } = new();

    private InputState Held => script.Held;

    public void KeyDown(Key key) => Held.Keys[(int)key] = true;
    public void KeyUp(Key key) => Held.Keys[(int)key] = false;
    public void PadDown(PadButton b) => Held.PadButtons[(int)b] = true;
    public void PadUp(PadButton b) => Held.PadButtons[(int)b] = false;
    public void PointerDown(Vector2 pixel) { Held.Pointer = pixel; Held.PointerDown = true; }
    public void PointerUp(Vector2 pixel) { Held.Pointer = pixel; Held.PointerDown = false; }
    public void SetFocus(bool focused) => Held.Focused = focused;

    public float BeginFrame(InputState input, long frame)
    {
        script.Advance(frame);
        Held.CopyTo(input);
        return FrameSeconds;
    }

    public void EndFrame(DrawList list, Camera? camera) { }

    /// <summary>Scenes left so far (nothing is held for drawing here).</summary>
    public int ScenesLeft { get; private set; }

    public void SceneLeft() => ScenesLeft++;

    public bool SaveScreenshot(string path) => false;

    /// <summary>Makes every link fail as on a desktop without a browser opener.</summary>
    public bool LinkOpenerMissing { get; set; }

    public void Open(Uri address)
    {
        if (LinkOpenerMissing) throw new InvalidOperationException("no opener for web addresses");
        OpenedLinks.Add(address);
    }

    public void Dispose() { }
}
