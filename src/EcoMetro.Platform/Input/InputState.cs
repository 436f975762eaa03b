using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EcoMetro.Platform;

/// <summary>The raw input of one frame as a backend reports it.</summary>
public sealed class InputState
{
    public const int KeyCount = 512;
    public const int PadButtonCount = 16;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] PadButtons = new bool[PadButtonCount];

    /// <summary>Pressed since the last frame, even when let go again before it: a quick tap still counts once.</summary>
    public readonly bool[] KeysTapped = new bool[KeyCount];
    public readonly bool[] PadsTapped = new bool[PadButtonCount];
    public Vector2 Pointer;
    public bool PointerDown;
    public bool Focused = true;

    /// <summary>Sets in <paramref name="target"/> every flag set in <paramref name="source"/>, a vector at a time.</summary>
    internal static void OrInto(bool[] target, bool[] source)
    {
        // Loads by offset rather than by slicing: this runs every frame over every key.
        ref var t = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(target));
        ref var s = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(source));
        var n = (nuint)Math.Min(target.Length, source.Length);
        nuint i = 0;
        for (; i + (nuint)Vector<byte>.Count <= n; i += (nuint)Vector<byte>.Count)
            (Vector.LoadUnsafe(ref t, i) | Vector.LoadUnsafe(ref s, i)).StoreUnsafe(ref t, i);
        for (; i < n; i++) Unsafe.Add(ref t, i) |= Unsafe.Add(ref s, i);
    }

    /// <summary>Whether any flag is set in <paramref name="now"/> and not in <paramref name="before"/>.</summary>
    internal static bool AnyNewlySet(bool[] now, bool[] before)
    {
        ref var a = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(now));
        ref var b = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(before));
        var n = (nuint)Math.Min(now.Length, before.Length);
        nuint i = 0;
        for (; i + (nuint)Vector<byte>.Count <= n; i += (nuint)Vector<byte>.Count)
            if (Vector.AndNot(Vector.LoadUnsafe(ref a, i), Vector.LoadUnsafe(ref b, i)) != Vector<byte>.Zero) return true;
        for (; i < n; i++)
            if (Unsafe.Add(ref a, i) > Unsafe.Add(ref b, i)) return true;
        return false;
    }

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(PadButtons, other.PadButtons, PadButtonCount);
        Array.Copy(KeysTapped, other.KeysTapped, KeyCount);
        Array.Copy(PadsTapped, other.PadsTapped, PadButtonCount);
        other.Pointer = Pointer;
        other.PointerDown = PointerDown;
        other.Focused = Focused;
    }
}
