using System.Text.Json;

namespace EcoMetro.Platform.Raylib;

/// <summary>Where the window stood and how big it was, kept in the profile folder between runs.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The saved placement, or none when there is no file; a broken file is reported and ignored.</summary>
    public static WindowPlacement? Load(string path, Action<string> fault)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var p = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
            if (p is { Width: > 0, Height: > 0 }) return p;
            fault($"window placement {path} holds no usable size; using the default window");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            fault($"window placement {path} unreadable ({e.Message}); using the default window");
        }
        return null;
    }

    public void Save(string path, Action<string> fault)
    {
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault($"window placement could not be saved to {path}: {e.Message}");
        }
    }
}
