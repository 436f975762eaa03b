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
        // A tap lasts one frame: the one whose events brought it.
        Array.Clear(Held.KeysTapped);
        Array.Clear(Held.PadsTapped);
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case InputScript.KeyDown: Held.Keys[(int)e.Key] = Held.KeysTapped[(int)e.Key] = true; break;
                case InputScript.KeyUp: Held.Keys[(int)e.Key] = false; break;
                case InputScript.PadDown: Held.PadButtons[(int)e.Pad] = Held.PadsTapped[(int)e.Pad] = true; break;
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
        InputState.OrInto(polled.Keys, Held.Keys);
        InputState.OrInto(polled.PadButtons, Held.PadButtons);
        InputState.OrInto(polled.KeysTapped, Held.KeysTapped);
        InputState.OrInto(polled.PadsTapped, Held.PadsTapped);
        polled.Focused = Held.Focused;
        if (!UsesPointer) return;
        polled.Pointer = Held.Pointer;
        polled.PointerDown = Held.PointerDown;
    }
}
