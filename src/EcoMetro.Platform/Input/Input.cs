using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Keys, gamepad and pointer as the game reads them: held, pressed and released this frame.</summary>
public sealed class Input
{
    private readonly InputState current = new();
    private readonly InputState previous = new();
    private readonly bool[] consumedKeys = new bool[InputState.KeyCount];
    private readonly bool[] consumedPads = new bool[InputState.PadButtonCount];

    public InputMap Map { get; } = new();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition => current.Pointer;

    public bool PointerHeld => current.PointerDown;
    public bool PointerPressed => current.PointerDown && !previous.PointerDown;
    public bool PointerReleased => !current.PointerDown && previous.PointerDown;

    /// <summary>The pointer stands somewhere else than in the last frame.</summary>
    public bool PointerMoved => current.Pointer != previous.Pointer;

    /// <summary>Whether the last device used was a gamepad, for showing its glyphs.</summary>
    public bool GamepadLastUsed { get; private set; }

    internal bool FocusChanged => current.Focused != previous.Focused;

    /// <summary>The window has the player's attention: focused and not minimised.</summary>
    public bool Focused => current.Focused;

    public bool IsKeyDown(Key key) => Get(current.Keys, (int)key);

    /// <summary>Pressed this frame: down now and not before, or tapped (pressed and let go) since the last frame.</summary>
    public bool IsKeyPressed(Key key) => Pressed(current.Keys, previous.Keys, current.KeysTapped, (int)key) && !Get(consumedKeys, (int)key);

    /// <summary>Let go this frame: up now and down before, or a tap since the last frame.</summary>
    public bool IsKeyReleased(Key key) => Released(current.Keys, previous.Keys, current.KeysTapped, (int)key);

    public bool IsPadDown(PadButton b) => Get(current.PadButtons, (int)b);
    public bool IsPadPressed(PadButton b) => Pressed(current.PadButtons, previous.PadButtons, current.PadsTapped, (int)b) && !Get(consumedPads, (int)b);
    public bool IsPadReleased(PadButton b) => Released(current.PadButtons, previous.PadButtons, current.PadsTapped, (int)b);

    /// <summary>
    /// A press that one reader has acted on reads as not pressed for the rest of the frame, so a
    /// menu that takes Enter keeps it from also starting what the scene binds to it.
    /// </summary>
    public void Consume(Key key)
    {
        if ((int)key > 0 && (int)key < consumedKeys.Length) consumedKeys[(int)key] = true;
    }

    public void Consume(PadButton b)
    {
        if ((int)b > 0 && (int)b < consumedPads.Length) consumedPads[(int)b] = true;
    }

    /// <summary>Consumes every key and button bound to an action.</summary>
    public void ConsumeAction(string action)
    {
        foreach (var k in Map.KeysOf(action)) Consume(k);
        foreach (var p in Map.PadsOf(action)) Consume(p);
    }

    // Indexed loops over the lists themselves: these run many times a frame, and a foreach or an
    // interface call per binding would cost more than the check.
    public bool IsActionDown(string action)
    {
        var (keys, pads) = Map.Of(action);
        for (var i = 0; i < keys.Count; i++) if (IsKeyDown(keys[i])) return true;
        for (var i = 0; i < pads.Count; i++) if (IsPadDown(pads[i])) return true;
        return false;
    }

    public bool IsActionPressed(string action)
    {
        var (keys, pads) = Map.Of(action);
        for (var i = 0; i < keys.Count; i++) if (IsKeyPressed(keys[i])) return true;
        for (var i = 0; i < pads.Count; i++) if (IsPadPressed(pads[i])) return true;
        return false;
    }

    public bool IsActionReleased(string action)
    {
        if (IsActionDown(action)) return false;
        var (keys, pads) = Map.Of(action);
        for (var i = 0; i < keys.Count; i++) if (IsKeyReleased(keys[i])) return true;
        for (var i = 0; i < pads.Count; i++) if (IsPadReleased(pads[i])) return true;
        return false;
    }

    /// <summary>Takes a state as the last frame's, so the next frame's presses and releases count from it (a replay begins).</summary>
    public void Assume(InputState state) => state.CopyTo(current);

    /// <summary>Takes the backend's state for a new frame.</summary>
    internal void NextFrame(InputState state)
    {
        current.CopyTo(previous);
        state.CopyTo(current);
        Array.Clear(consumedKeys);
        Array.Clear(consumedPads);
        if (InputState.AnyNewlySet(current.PadButtons, previous.PadButtons) || Array.IndexOf(current.PadsTapped, true) >= 0) GamepadLastUsed = true;
        if (PointerPressed || InputState.AnyNewlySet(current.Keys, previous.Keys) || Array.IndexOf(current.KeysTapped, true) >= 0) GamepadLastUsed = false;
    }

    private static bool Get(bool[] a, int i) => i > 0 && i < a.Length && a[i];

    private static bool Pressed(bool[] now, bool[] before, bool[] tapped, int i) => (Get(now, i) && !Get(before, i)) || Get(tapped, i);

    private static bool Released(bool[] now, bool[] before, bool[] tapped, int i) => !Get(now, i) && (Get(before, i) || Get(tapped, i));
}
