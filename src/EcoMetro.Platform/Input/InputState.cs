using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The raw input of one frame as a backend reports it.</summary>
public sealed class InputState
{
    public const int KeyCount = 512;
    public const int PadButtonCount = 16;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] PadButtons = new bool[PadButtonCount];
    public Vector2 Pointer;
    public bool PointerDown;
    public bool Focused = true;

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(PadButtons, other.PadButtons, PadButtonCount);
        other.Pointer = Pointer;
        other.PointerDown = PointerDown;
        other.Focused = Focused;
    }
}
