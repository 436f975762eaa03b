namespace EcoMetro.Platform.Raylib;

/// <summary>The window system or the graphics driver gave no window; nothing may be drawn or asked of it.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message)
{
    /// <summary>What the player needs, in one line.</summary>
    public const string Needed = "the window could not be opened: the game needs a graphics driver that offers OpenGL 3.3 or later (install or update the driver of the graphics card)";
}
