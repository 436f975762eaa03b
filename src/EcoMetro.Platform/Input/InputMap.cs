namespace EcoMetro.Platform;

/// <summary>Named actions and the keys and gamepad buttons bound to them.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, (List<Key> Keys, List<PadButton> Pads)> actions = new(StringComparer.Ordinal);

    public IEnumerable<string> Actions => actions.Keys;

    /// <summary>Goes up with every change of a binding, so what a reader worked out from them can be kept until then.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the bindings of an action.</summary>
    public void Bind(string action, IEnumerable<Key> keys, IEnumerable<PadButton>? pads = null)
    {
        actions[action] = (keys.ToList(), (pads ?? []).ToList());
        Version++;
    }

    public IReadOnlyList<Key> KeysOf(string action) => actions.TryGetValue(action, out var a) ? a.Keys : [];

    /// <summary>Both lists of an action in one lookup, as lists: the input checks run many times a frame.</summary>
    internal (List<Key> Keys, List<PadButton> Pads) Of(string action) => actions.TryGetValue(action, out var a) ? a : Unbound;

    private static readonly (List<Key>, List<PadButton>) Unbound = (new(), new());

    public IReadOnlyList<PadButton> PadsOf(string action) => actions.TryGetValue(action, out var a) ? a.Pads : [];
}
