using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>Reads keyboard, mouse, the first gamepad and window focus into the engine's input state.</summary>
internal static class RaylibInput
{
    private static readonly int[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (int)k).ToArray();
    private const float TriggerHeldAxis = 0f;

    // The left stick moves through menus as the D-pad does, once pushed past this.
    private const float StickDeadZone = 0.5f;

    public static void Poll(InputState state)
    {
        foreach (var k in Keys) state.Keys[k] = Raylib_cs.Raylib.IsKeyDown((KeyboardKey)k);
        // Every press since the last frame, so a tap let go before this poll still counts.
        Array.Clear(state.KeysTapped);
        for (var k = Raylib_cs.Raylib.GetKeyPressed(); k > 0; k = Raylib_cs.Raylib.GetKeyPressed())
            if (k < InputState.KeyCount && Enum.IsDefined((Key)k)) state.KeysTapped[k] = true;
        // Gamepads are read as they stand at each poll: raylib keeps no queue of their presses.
        Array.Clear(state.PadsTapped);
        state.Pointer = Raylib_cs.Raylib.GetMousePosition();
        state.PointerDown = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Focused = Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized();

        Array.Clear(state.PadButtons);
        if (!Raylib_cs.Raylib.IsGamepadAvailable(0)) return;
        for (var b = 1; b < InputState.PadButtonCount; b++)
            state.PadButtons[b] = Raylib_cs.Raylib.IsGamepadButtonDown(0, (GamepadButton)b);
        // Analogue triggers rest at -1 and count as held past half travel.
        if (Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > TriggerHeldAxis) state.PadButtons[(int)PadButton.LeftTrigger] = true;
        if (Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > TriggerHeldAxis) state.PadButtons[(int)PadButton.RightTrigger] = true;
        var x = Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        var y = Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        if (x > StickDeadZone) state.PadButtons[(int)PadButton.DpadRight] = true;
        if (x < -StickDeadZone) state.PadButtons[(int)PadButton.DpadLeft] = true;
        if (y > StickDeadZone) state.PadButtons[(int)PadButton.DpadDown] = true;
        if (y < -StickDeadZone) state.PadButtons[(int)PadButton.DpadUp] = true;
    }
}
