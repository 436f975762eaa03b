using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The window's own icon (title bar, task bar, window switcher), from PNG files of several sizes.</summary>
public static class WindowIcon
{
    /// <summary>
    /// Gives the open window the images that load; each missing or unreadable file is named to <paramref name="fault"/>.
    /// macOS draws no icon on a window (the Dock shows the app bundle's), so nothing is set there.
    /// </summary>
    public static unsafe void Set(IEnumerable<string> pngFiles, Action<string> fault)
    {
        if (OperatingSystem.IsMacOS()) return;
        var images = new List<Image>();
        foreach (var file in pngFiles)
        {
            var image = File.Exists(file) ? Raylib_cs.Raylib.LoadImage(file) : default;
            if (!Raylib_cs.Raylib.IsImageValid(image))
            {
                fault($"window icon missing or unreadable: {file}");
                continue;
            }
            // The window system takes 8-bit RGBA pixels only.
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Image* first = array) Raylib_cs.Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib_cs.Raylib.UnloadImage(image);
    }
}
