namespace EcoMetro.Platform;

/// <summary>The window's mode and size, as a settings screen changes them; the backend remembers them between runs.</summary>
public interface IWindowControl
{
    bool Fullscreen { get; set; }

    /// <summary>Gives the window this size in pixels (within the backend's limits), leaving fullscreen first.</summary>
    void Resize(int width, int height);

    /// <summary>The pixel size of the monitor the window is on, so sizes larger than it are not offered.</summary>
    (int Width, int Height) MonitorSize { get; }
}

/// <summary>A window stand-in for runs without one: the sizes it is given become the reported screen size.</summary>
public sealed class HeadlessWindow(HeadlessBackend backend) : IWindowControl
{
    public bool Fullscreen { get; set; }

    public void Resize(int width, int height)
    {
        Fullscreen = false;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
    }

    public (int Width, int Height) MonitorSize { get; set; } = (1920, 1080);
}
