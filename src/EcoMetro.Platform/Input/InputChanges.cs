using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The input script's events that turn one frame's input state into the next.</summary>
public static class InputChanges
{
    /// <param name="exactPointer">Keep the pointer's position as it was, and its moves while held (a replay that must match); else whole pixels at presses and releases.</param>
    public static void Append(InputState before, InputState now, long frame, List<InputEvent> into, bool exactPointer)
    {
        if (now.Focused != before.Focused) into.Add(new InputEvent(frame, now.Focused ? InputScript.FocusIn : InputScript.FocusOut, Key.None, default));
        for (var i = 1; i < InputState.KeyCount; i++)
        {
            if (now.Keys[i] == before.Keys[i] || !Enum.IsDefined((Key)i)) continue;
            into.Add(new InputEvent(frame, now.Keys[i] ? InputScript.KeyDown : InputScript.KeyUp, (Key)i, default));
        }
        for (var i = 1; i < InputState.PadButtonCount; i++)
        {
            if (now.PadButtons[i] == before.PadButtons[i] || !Enum.IsDefined((PadButton)i)) continue;
            into.Add(new InputEvent(frame, now.PadButtons[i] ? InputScript.PadDown : InputScript.PadUp, Key.None, default, (PadButton)i));
        }
        var moved = exactPointer && now.PointerDown && now.Pointer != before.Pointer;
        if (now.PointerDown == before.PointerDown && !moved) return;
        var at = exactPointer ? now.Pointer : new Vector2(MathF.Round(now.Pointer.X), MathF.Round(now.Pointer.Y));
        into.Add(new InputEvent(frame, now.PointerDown ? InputScript.Press : InputScript.Release, Key.None, at));
    }
}
