using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Holds the player's controls by action, through whatever the player bound them to: a key of the
/// action that no other action shares (a shared one would press both), else its first key, else
/// its gamepad buttons the same way.
/// </summary>
internal sealed class BoundControls(Engine engine)
{
    public void Hold(string action, bool down)
    {
        var map = engine.Input.Map;
        var keys = map.KeysOf(action);
        var pads = map.PadsOf(action);
        if (Unshared(keys, action, map.KeysOf) is { } own) engine.VirtualInput.Hold(own, down);
        else if (Unshared(pads, action, map.PadsOf) is { } ownPad) engine.VirtualInput.Hold(ownPad, down);
        else if (keys is [var key, ..]) engine.VirtualInput.Hold(key, down);
        else if (pads is [var pad, ..]) engine.VirtualInput.Hold(pad, down);
    }

    private T? Unshared<T>(IReadOnlyList<T> bound, string action, Func<string, IReadOnlyList<T>> of) where T : struct
    {
        foreach (var candidate in bound)
        {
            var shared = false;
            foreach (var other in engine.Input.Map.Actions)
            {
                if (other == action) continue;
                foreach (var b in of(other)) shared |= EqualityComparer<T>.Default.Equals(b, candidate);
            }
            if (!shared) return candidate;
        }
        return null;
    }
}
