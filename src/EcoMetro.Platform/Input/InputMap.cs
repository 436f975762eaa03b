namespace EcoMetro.Platform;

/// <summary>Named actions and the keys and gamepad buttons bound to them.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, (List<Key> Keys, List<PadButton> Pads)> actions = new(StringComparer.Ordinal);
    // The bindings by the very name object they were bound or last asked with: the game asks with its
    // constants, so most checks find theirs by reference, without hashing or comparing the text.
    private readonly List<(string Name, List<Key> Keys, List<PadButton> Pads)> byReference = new();

    public IEnumerable<string> Actions => actions.Keys;

    /// <summary>Goes up with every change of a binding, so what a reader worked out from them can be kept until then.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the bindings of an action.</summary>
    public void Bind(string action, IEnumerable<Key> keys, IEnumerable<PadButton>? pads = null)
    {
        actions[action] = (keys.ToList(), (pads ?? []).ToList());
        byReference.Clear();
        Version++;
    }

    public IReadOnlyList<Key> KeysOf(string action) => actions.TryGetValue(action, out var a) ? a.Keys : [];

    /// <summary>Both lists of an action in one lookup, as lists: the input checks run many times a frame.</summary>
    internal (List<Key> Keys, List<PadButton> Pads) Of(string action)
    {
        for (var i = 0; i < byReference.Count; i++)
        {
            var known = byReference[i];
            if (ReferenceEquals(known.Name, action)) return (known.Keys, known.Pads);
        }
        var found = actions.TryGetValue(action, out var a) ? a : Unbound;
        if (byReference.Count < MaxRemembered) byReference.Add((action, found.Keys, found.Pads));
        return found;
    }

    // Names built at run time (not the game's constants) would each take a place: a few are kept.
    private const int MaxRemembered = 32;

    private static readonly (List<Key> Keys, List<PadButton> Pads) Unbound = (new(), new());

    public IReadOnlyList<PadButton> PadsOf(string action) => actions.TryGetValue(action, out var a) ? a.Pads : [];
}
