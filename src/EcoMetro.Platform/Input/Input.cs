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
    public bool IsKeyPressed(Key key) => Get(current.Keys, (int)key) && !Get(previous.Keys, (int)key) && !Get(consumedKeys, (int)key);
    public bool IsKeyReleased(Key key) => !Get(current.Keys, (int)key) && Get(previous.Keys, (int)key);

    public bool IsPadDown(PadButton b) => Get(current.PadButtons, (int)b);
    public bool IsPadPressed(PadButton b) => Get(current.PadButtons, (int)b) && !Get(previous.PadButtons, (int)b) && !Get(consumedPads, (int)b);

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

    public bool IsActionDown(string action)
    {
        foreach (var k in Map.KeysOf(action)) if (IsKeyDown(k)) return true;
        foreach (var p in Map.PadsOf(action)) if (IsPadDown(p)) return true;
        return false;
    }

    public bool IsActionPressed(string action)
    {
        foreach (var k in Map.KeysOf(action)) if (IsKeyPressed(k)) return true;
        foreach (var p in Map.PadsOf(action)) if (IsPadPressed(p)) return true;
        return false;
    }

    public bool IsActionReleased(string action)
    {
        if (IsActionDown(action)) return false;
        foreach (var k in Map.KeysOf(action)) if (IsKeyReleased(k)) return true;
        foreach (var p in Map.PadsOf(action)) if (!IsPadDown(p) && Get(previous.PadButtons, (int)p)) return true;
        return false;
    }

    /// <summary>Takes the backend's state for a new frame.</summary>
    internal void NextFrame(InputState state)
    {
        current.CopyTo(previous);
        state.CopyTo(current);
        Array.Clear(consumedKeys);
        Array.Clear(consumedPads);
        for (var i = 0; i < InputState.PadButtonCount; i++)
            if (current.PadButtons[i] && !previous.PadButtons[i]) GamepadLastUsed = true;
        if (PointerPressed) GamepadLastUsed = false;
        for (var i = 0; i < InputState.KeyCount; i++)
            if (current.Keys[i] && !previous.Keys[i]) { GamepadLastUsed = false; break; }
    }

    private static bool Get(bool[] a, int i) => i > 0 && i < a.Length && a[i];
}
