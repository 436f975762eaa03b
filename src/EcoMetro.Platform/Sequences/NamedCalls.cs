/*
 * Keeps a flat list of pending calls, each with a due time on the GameSeconds clock. Start appends
 * an entry, the cancel methods only set its flag, and Tick runs what is due and then drops the
 * flagged entries. Count therefore still includes cancelled calls until a Tick has ended.
 */
namespace EcoMetro.Platform;

/// <summary>Delayed and repeating calls addressed by name, timed in scaled game seconds.</summary>
public sealed class NamedCalls
{
    private sealed class Call(Component owner, string name, Action action, double due, float interval)
    {
        public Component Owner = owner;
        public string Name = name;
        public Action Action = action;
        public double Due = due;
        public float Interval = interval;
        public bool Cancelled;
    }

    private readonly List<Call> calls = new();
    private readonly GameTime time;

    internal NamedCalls(GameTime time) => this.time = time;

    public int Count => calls.Count;

    /// <summary>
    /// A negative delay counts as zero, and even then the action waits for a Tick. Starting a name
    /// twice adds a second entry beside the first.
    /// </summary>
    internal void Start(Component owner, string name, Action action, float delay, float interval) =>
        calls.Add(new Call(owner, name, action, time.GameSeconds + Math.Max(0, delay), interval));

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    internal void Cancel(Component owner, string name)
    {
        // Removing entries here would shift the indexes of Tick's loop when an action cancels
        // calls.
        foreach (var c in calls)
            if (c.Owner == owner && c.Name == name) c.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var c in calls)
            if (c.Owner == owner) c.Cancelled = true;
    }

    internal void CancelAllOf(SceneObject obj)
    {
        foreach (var c in calls)
            if (c.Owner.Object == obj) c.Cancelled = true;
    }

    internal void Tick()
    {
        var now = time.GameSeconds;
        // Calls started by an action land past this count and wait for the next Tick.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            // A repeating call catches up when its interval is shorter than the frame.
            while (!c.Cancelled && c.Due <= now + 1e-9)
            {
                // Settled before the action runs, so the action can cancel its own repeats and a
                // one-shot no longer counts as running. With Due 1.0, Interval 0.1 and now 1.25 it
                // runs three times and leaves Due near 1.3.
                if (c.Interval <= 0) c.Cancelled = true;
                else c.Due += c.Interval;
                c.Action();
            }
        }
        calls.RemoveAll(c => c.Cancelled);
    }
}
