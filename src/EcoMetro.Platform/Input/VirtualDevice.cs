using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>
/// A software keyboard, gamepad and pointer whose input joins the real devices' at the start of
/// the next frame, exactly as if a player had pressed. For attract modes and self-driving runs.
/// </summary>
public sealed class VirtualDevice
{
    private readonly InputState held = new();
    private bool pointerUsed;

    public void Hold(Key key, bool down) => held.Keys[(int)key] = down;

    public void Hold(PadButton button, bool down) => held.PadButtons[(int)button] = down;

    /// <summary>Moves the pointer to a window pixel and holds or lifts its button.</summary>
    public void Point(Vector2 pixel, bool down)
    {
        held.Pointer = pixel;
        held.PointerDown = down;
        pointerUsed = true;
    }

    public void ReleaseAll()
    {
        Array.Clear(held.Keys);
        Array.Clear(held.PadButtons);
        held.PointerDown = false;
    }

    internal void MergeInto(InputState polled)
    {
        InputState.OrInto(polled.Keys, held.Keys);
        InputState.OrInto(polled.PadButtons, held.PadButtons);
        if (!pointerUsed) return;
        polled.Pointer = held.Pointer;
        polled.PointerDown |= held.PointerDown;
    }
}
