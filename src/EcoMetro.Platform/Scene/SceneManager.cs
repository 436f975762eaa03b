namespace EcoMetro.Platform;

/// <summary>Scene names mapped to builders; a load happens at the end of the current frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.Ordinal);

    public string ActiveName { get; internal set; } = "";

    /// <summary>The scene asked for this frame, loaded when the frame ends.</summary>
    public string? Pending { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Engine> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        Pending = name;
    }

    internal Action<Engine>? TakePending(out string name)
    {
        name = Pending ?? "";
        Pending = null;
        return name.Length > 0 ? builders[name] : null;
    }
}
