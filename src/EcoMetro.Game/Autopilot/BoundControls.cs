using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Holds the player's controls by action, through whatever the player bound them to: a key of the
/// action that no other action shares (a shared one would press both), else its first key, else
/// its gamepad buttons the same way.
/// </summary>
internal sealed class BoundControls(Engine engine)
{
    // The control chosen for each action, worked out once for the bindings of one map version.
    private readonly Dictionary<string, (Key? Key, PadButton? Pad)> chosen = new(StringComparer.Ordinal);
    private int chosenFor = -1;

    public void Hold(string action, bool down)
    {
        var map = engine.Input.Map;
        if (chosenFor != map.Version)
        {
            chosen.Clear();
            chosenFor = map.Version;
        }
        if (!chosen.TryGetValue(action, out var control)) chosen[action] = control = Choose(map, action);
        if (control.Key is { } key) engine.VirtualInput.Hold(key, down);
        else if (control.Pad is { } pad) engine.VirtualInput.Hold(pad, down);
    }

    private static (Key?, PadButton?) Choose(InputMap map, string action)
    {
        var keys = map.KeysOf(action);
        var pads = map.PadsOf(action);
        if (Unshared(map, keys, action, map.KeysOf) is { } own) return (own, null);
        if (Unshared(map, pads, action, map.PadsOf) is { } ownPad) return (null, ownPad);
        if (keys is [var key, ..]) return (key, null);
        if (pads is [var pad, ..]) return (null, pad);
        return (null, null);
    }

    private static T? Unshared<T>(InputMap map, IReadOnlyList<T> bound, string action, Func<string, IReadOnlyList<T>> of) where T : struct
    {
        foreach (var candidate in bound)
        {
            var shared = false;
            foreach (var other in map.Actions)
            {
                if (other == action) continue;
                foreach (var b in of(other)) shared |= EqualityComparer<T>.Default.Equals(b, candidate);
            }
            if (!shared) return candidate;
        }
        return null;
    }
}
