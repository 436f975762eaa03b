namespace EcoMetro.Platform;

/// <summary>Named actions and the keys and gamepad buttons bound to them.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, (List<Key> Keys, List<PadButton> Pads)> actions = new(StringComparer.Ordinal);

    public IEnumerable<string> Actions => actions.Keys;

    /// <summary>Replaces the bindings of an action.</summary>
    public void Bind(string action, IEnumerable<Key> keys, IEnumerable<PadButton>? pads = null) =>
        actions[action] = (keys.ToList(), (pads ?? []).ToList());

    public IReadOnlyList<Key> KeysOf(string action) => actions.TryGetValue(action, out var a) ? a.Keys : [];

    public IReadOnlyList<PadButton> PadsOf(string action) => actions.TryGetValue(action, out var a) ? a.Pads : [];
}
