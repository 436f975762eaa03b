using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// Changes of one binding slot at a time (two keys and two gamepad buttons per action) and the
/// conflicts they make: two actions that are read at the same time sharing a key or a button.
/// </summary>
public static class Rebinding
{
    public const int SlotsPerDevice = 2;

    /// <summary>The actions shown, with their captions, in the order of the settings page.</summary>
    public static readonly (string Action, string Caption)[] Actions =
    [
        (GameActions.Forward, "Drive"), (GameActions.Brake, "Brake"), (GameActions.Doors, "Doors"),
        (GameActions.Help, "Signal help"), (GameActions.Back, "Pause / back"), (GameActions.Confirm, "Confirm"),
    ];

    // Driving reads these together; menus read confirm and back. Doors and confirm may share A and Enter.
    private static readonly string[][] ReadTogether =
    [
        [GameActions.Forward, GameActions.Brake, GameActions.Doors, GameActions.Help, GameActions.Back],
        [GameActions.Confirm, GameActions.Back],
    ];

    public static void SetKey(InputMap map, string action, int slot, Key key) =>
        map.Bind(action, Put(map.KeysOf(action), slot, key), map.PadsOf(action));

    public static void SetPad(InputMap map, string action, int slot, PadButton pad) =>
        map.Bind(action, map.KeysOf(action), Put(map.PadsOf(action), slot, pad));

    /// <summary>Empties a key slot; false when it holds the action's last binding, which stays.</summary>
    public static bool ClearKey(InputMap map, string action, int slot)
    {
        var keys = map.KeysOf(action).ToList();
        if (slot >= keys.Count || keys.Count + map.PadsOf(action).Count <= 1) return false;
        keys.RemoveAt(slot);
        map.Bind(action, keys, map.PadsOf(action));
        return true;
    }

    public static bool ClearPad(InputMap map, string action, int slot)
    {
        var pads = map.PadsOf(action).ToList();
        if (slot >= pads.Count || pads.Count + map.KeysOf(action).Count <= 1) return false;
        pads.RemoveAt(slot);
        map.Bind(action, map.KeysOf(action), pads);
        return true;
    }

    /// <summary>The other actions read together with this one that share one of its keys or buttons.</summary>
    public static IEnumerable<string> ConflictsOf(InputMap map, string action)
    {
        var keys = map.KeysOf(action);
        var pads = map.PadsOf(action);
        return ReadTogether.Where(g => g.Contains(action)).SelectMany(g => g).Distinct()
            .Where(other => other != action && (map.KeysOf(other).Intersect(keys).Any() || map.PadsOf(other).Intersect(pads).Any()));
    }

    public static string CaptionOf(string action) => Actions.First(a => a.Action == action).Caption;

    // The slot takes the new binding; the same binding elsewhere in the action goes, so no slot repeats another.
    private static List<T> Put<T>(IReadOnlyList<T> current, int slot, T value) where T : struct
    {
        var list = current.ToList();
        var at = Math.Min(slot, list.Count);
        if (at < list.Count) list[at] = value;
        else list.Add(value);
        return list.Where((v, i) => i == at || !EqualityComparer<T>.Default.Equals(v, value)).ToList();
    }
}
