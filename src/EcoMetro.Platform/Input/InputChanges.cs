using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The input script's events that turn one frame's input state into the next.</summary>
public static class InputChanges
{
    /// <param name="exactPointer">Keep the pointer's position as it was, and its moves while held (a replay that must match); else whole pixels at presses and releases.</param>
    public static void Append(InputState before, InputState now, long frame, List<InputEvent> into, bool exactPointer)
    {
        // Most frames change nothing and tap nothing: a vector compare of each array passes them by.
        var keysChanged = !now.Keys.AsSpan().SequenceEqual(before.Keys) || now.KeysTapped.AsSpan().Contains(true);
        var padsChanged = !now.PadButtons.AsSpan().SequenceEqual(before.PadButtons) || now.PadsTapped.AsSpan().Contains(true);
        if (now.Focused != before.Focused) into.Add(new InputEvent(frame, now.Focused ? InputScript.FocusIn : InputScript.FocusOut, Key.None, default));
        for (var i = 1; keysChanged && i < InputState.KeyCount; i++)
        {
            var changes = Changes(before.Keys[i], now.Keys[i], now.KeysTapped[i]);
            if (changes.Length == 0 || !Enum.IsDefined((Key)i)) continue;
            foreach (var down in changes)
                into.Add(new InputEvent(frame, down ? InputScript.KeyDown : InputScript.KeyUp, (Key)i, default));
        }
        for (var i = 1; padsChanged && i < InputState.PadButtonCount; i++)
        {
            var changes = Changes(before.PadButtons[i], now.PadButtons[i], now.PadsTapped[i]);
            if (changes.Length == 0 || !Enum.IsDefined((PadButton)i)) continue;
            foreach (var down in changes)
                into.Add(new InputEvent(frame, down ? InputScript.PadDown : InputScript.PadUp, Key.None, default, (PadButton)i));
        }
        var moved = exactPointer && now.PointerDown && now.Pointer != before.Pointer;
        if (now.PointerDown == before.PointerDown && !moved) return;
        var at = exactPointer ? now.Pointer : new Vector2(MathF.Round(now.Pointer.X), MathF.Round(now.Pointer.Y));
        into.Add(new InputEvent(frame, now.PointerDown ? InputScript.Press : InputScript.Release, Key.None, at));
    }

    private static readonly bool[] None = [], Down = [true], Up = [false], Tap = [true, false], Again = [false, true], TapAfterUp = [false, true, false];

    /// <summary>The downs (true) and ups (false) that take a key from one frame's state to the next, taps between them included.</summary>
    private static bool[] Changes(bool before, bool now, bool tapped) => (before, now, tapped) switch
    {
        (false, true, _) => Down,
        (true, false, false) => Up,
        (true, false, true) => TapAfterUp,
        (false, false, true) => Tap,
        (true, true, true) => Again,
        _ => None,
    };
}
