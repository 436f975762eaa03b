namespace EcoMetro.Platform;

/// <summary>Plays timed input events into a held input state, frame by frame.</summary>
public sealed class ScriptPlayer
{
    private readonly List<InputEvent> events;
    private int next;

    public ScriptPlayer(IEnumerable<InputEvent> events) => this.events = events.OrderBy(e => e.Frame).ToList();

    /// <summary>The state the script holds: keys down, pointer position and button.</summary>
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
                case "key-down": Held.Keys[(int)e.Key] = true; break;
                case "key-up": Held.Keys[(int)e.Key] = false; break;
                case "press": Held.Pointer = e.Pointer; Held.PointerDown = true; UsesPointer = true; break;
                case "release": Held.Pointer = e.Pointer; Held.PointerDown = false; UsesPointer = true; break;
            }
        }
    }

    /// <summary>Adds the script's held keys and pointer to a state polled from real devices.</summary>
    public void MergeInto(InputState polled)
    {
        for (var i = 0; i < InputState.KeyCount; i++) polled.Keys[i] |= Held.Keys[i];
        if (!UsesPointer) return;
        polled.Pointer = Held.Pointer;
        polled.PointerDown = Held.PointerDown;
    }
}
