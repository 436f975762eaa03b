using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>The window sizes offered: common 16:9 sizes that fit the monitor.</summary>
public static class WindowSizes
{
    private static readonly (int Width, int Height)[] Presets = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public static IReadOnlyList<(int Width, int Height)> Offered(IWindowControl window)
    {
        var (mw, mh) = window.MonitorSize;
        var fitting = Presets.Where(p => mw <= 0 || (p.Width <= mw && p.Height <= mh)).ToList();
        return fitting.Count > 0 ? fitting : [Presets[0]];
    }

    /// <summary>The next size after the current one (the smallest when the window is larger than all, or fullscreen).</summary>
    public static (int Width, int Height) After(IWindowControl window, int width, int height)
    {
        var offered = Offered(window);
        foreach (var p in offered)
            if (p.Width > width || (p.Width == width && p.Height > height)) return p;
        return offered[0];
    }
}
