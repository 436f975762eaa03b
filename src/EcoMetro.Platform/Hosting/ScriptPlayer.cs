namespace EcoMetro.Platform;

/// <summary>Plays timed input events into a held input state, frame by frame.</summary>
public sealed class ScriptPlayer
{
    private readonly List<InputEvent> events;
    private int next;

    public ScriptPlayer(IEnumerable<InputEvent> events)
    {
        this.events = events.OrderBy(e => e.Frame).ToList();
        foreach (var e in this.events)
            if ((int)e.Key is < 0 or >= InputState.KeyCount || (int)e.Pad is < 0 or >= InputState.PadButtonCount)
                throw new ArgumentException($"input event '{e}' names a key or button outside the known range", nameof(events));
    }

    /// <summary>The state the script holds: keys and buttons down, pointer position and button, focus.</summary>
    public InputState Held { get; } = new();

    /// <summary>Whether the script has moved or pressed the pointer yet.</summary>
    public bool UsesPointer { get; private set; }

    public void Advance(long frame)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case InputScript.KeyDown: Held.Keys[(int)e.Key] = true; break;
                case InputScript.KeyUp: Held.Keys[(int)e.Key] = false; break;
                case InputScript.PadDown: Held.PadButtons[(int)e.Pad] = true; break;
                case InputScript.PadUp: Held.PadButtons[(int)e.Pad] = false; break;
                case InputScript.Press: Held.Pointer = e.Pointer; Held.PointerDown = true; UsesPointer = true; break;
                case InputScript.Release: Held.Pointer = e.Pointer; Held.PointerDown = false; UsesPointer = true; break;
                case InputScript.FocusOut: Held.Focused = false; break;
                case InputScript.FocusIn: Held.Focused = true; break;
            }
        }
    }

    /// <summary>
    /// Adds the script's held keys, buttons and pointer to a state polled from real devices. Focus is
    /// the script's alone, so a replay pauses where it was recorded and nowhere else.
    /// </summary>
    public void MergeInto(InputState polled)
    {
        for (var i = 0; i < InputState.KeyCount; i++) polled.Keys[i] |= Held.Keys[i];
        for (var i = 0; i < InputState.PadButtonCount; i++) polled.PadButtons[i] |= Held.PadButtons[i];
        polled.Focused = Held.Focused;
        if (!UsesPointer) return;
        polled.Pointer = Held.Pointer;
        polled.PointerDown = Held.PointerDown;
    }
}
