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

    /// <summary>Sets in <paramref name="target"/> every flag set in <paramref name="source"/>, a vector at a time.</summary>
    internal static void OrInto(bool[] target, bool[] source)
    {
        var t = System.Runtime.InteropServices.MemoryMarshal.Cast<bool, byte>(target.AsSpan());
        var s = System.Runtime.InteropServices.MemoryMarshal.Cast<bool, byte>(source.AsSpan());
        var i = 0;
        for (; i + Vector<byte>.Count <= t.Length; i += Vector<byte>.Count)
            (new Vector<byte>(t[i..]) | new Vector<byte>(s[i..])).CopyTo(t[i..]);
        for (; i < t.Length; i++) t[i] |= s[i];
    }

    /// <summary>Whether any flag is set in <paramref name="now"/> and not in <paramref name="before"/>.</summary>
    internal static bool AnyNewlySet(bool[] now, bool[] before)
    {
        var n = System.Runtime.InteropServices.MemoryMarshal.Cast<bool, byte>(now.AsSpan());
        var b = System.Runtime.InteropServices.MemoryMarshal.Cast<bool, byte>(before.AsSpan());
        var i = 0;
        for (; i + Vector<byte>.Count <= n.Length; i += Vector<byte>.Count)
            if (Vector.AndNot(new Vector<byte>(n[i..]), new Vector<byte>(b[i..])) != Vector<byte>.Zero) return true;
        for (; i < n.Length; i++)
            if (n[i] > b[i]) return true;
        return false;
    }

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(PadButtons, other.PadButtons, PadButtonCount);
        other.Pointer = Pointer;
        other.PointerDown = PointerDown;
        other.Focused = Focused;
    }
}
