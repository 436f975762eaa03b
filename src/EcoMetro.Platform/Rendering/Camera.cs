using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A viewport rectangle in fractions of the screen (origin bottom left).</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Full = new(0, 0, 1, 1);
}

/// <summary>The orthographic camera of a scene; the first active one draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the world height the view shows.</summary>
    public float ViewHalfHeight { get; set; } = 5.76f;

    public ViewRect Viewport { get; set; } = ViewRect.Full;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Viewport in screen pixels, origin top left.</summary>
    public (float X, float Y, float Width, float Height) PixelViewport(int screenWidth, int screenHeight)
    {
        var w = Viewport.Width * screenWidth;
        var h = Viewport.Height * screenHeight;
        return (Viewport.X * screenWidth, (1 - Viewport.Y - Viewport.Height) * screenHeight, w, h);
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel(int screenWidth, int screenHeight)
    {
        var (_, _, _, h) = PixelViewport(screenWidth, screenHeight);
        return h <= 0 ? 0 : ViewHalfHeight * 2 / h;
    }

    public float ViewHalfWidth(int screenWidth, int screenHeight)
    {
        var (_, _, w, h) = PixelViewport(screenWidth, screenHeight);
        return h <= 0 ? 0 : ViewHalfHeight * w / h;
    }

    public Vector2 ScreenToWorld(Vector2 pixel, int screenWidth, int screenHeight)
    {
        var (x, y, w, h) = PixelViewport(screenWidth, screenHeight);
        var upp = UnitsPerPixel(screenWidth, screenHeight);
        var p = Transform.Position;
        return new Vector2(p.X + (pixel.X - (x + w / 2)) * upp, p.Y - (pixel.Y - (y + h / 2)) * upp);
    }

    public Vector2 WorldToScreen(Vector2 world, int screenWidth, int screenHeight)
    {
        var (x, y, w, h) = PixelViewport(screenWidth, screenHeight);
        var upp = UnitsPerPixel(screenWidth, screenHeight);
        var p = Transform.Position;
        return upp == 0 ? Vector2.Zero : new Vector2(x + w / 2 + (world.X - p.X) / upp, y + h / 2 - (world.Y - p.Y) / upp);
    }

    /// <summary>Whether a screen pixel falls inside the viewport.</summary>
    public bool Contains(Vector2 pixel, int screenWidth, int screenHeight)
    {
        var (x, y, w, h) = PixelViewport(screenWidth, screenHeight);
        return pixel.X >= x && pixel.X <= x + w && pixel.Y >= y && pixel.Y <= y + h;
    }
}
