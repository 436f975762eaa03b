namespace EcoMetro.Platform;

/// <summary>Measures text for layout; the backend that draws knows its font.</summary>
public interface ITextMeasurer
{
    /// <summary>World width of one line of text at the given line height.</summary>
    float Measure(string text, float lineHeight);
}

/// <summary>What a window (or its headless stand-in) gives the engine.</summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    IAudioBackend Audio { get; }
    ITextMeasurer Text { get; }
    ILinkLauncher Links { get; }

    /// <summary>The window was asked to close.</summary>
    bool CloseRequested { get; }

    int TargetFrameRate { set; }

    /// <summary>Starts a frame: polls input into the state and returns the seconds since the last frame.</summary>
    float BeginFrame(InputState input, long frame);

    /// <summary>Draws the frame's list through the camera (nothing, headless) and presents it.</summary>
    void EndFrame(DrawList list, Camera? camera);

    /// <summary>
    /// The scene's objects are gone and the next scene is about to be built: free what was made
    /// for drawing the old one (its textures), before the new one loads its own.
    /// </summary>
    void SceneLeft();

    /// <summary>Saves what was drawn last as a PNG; false when this backend draws nothing.</summary>
    bool SaveScreenshot(string path);

    /// <summary>The window's mode and size.</summary>
    IWindowControl Window { get; }
}
