using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The raylib window's mode and size for the game's settings; every change is reported so it can be remembered at once.</summary>
internal sealed class RaylibWindow(RaylibBackend backend) : IWindowControl
{
    public bool Fullscreen
    {
        get => backend.IsFullscreen;
        set
        {
            if (value == backend.IsFullscreen) return;
            backend.ToggleFullscreen();
            backend.PlacementChanged?.Invoke();
        }
    }

    public void Resize(int width, int height)
    {
        if (backend.IsFullscreen) backend.ToggleFullscreen();
        Raylib_cs.Raylib.SetWindowSize(Math.Max(RaylibBackend.MinWidth, width), Math.Max(RaylibBackend.MinHeight, height));
        backend.PlacementChanged?.Invoke();
    }

    public (int Width, int Height) MonitorSize
    {
        get
        {
            var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            return (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        }
    }
}
