namespace EcoMetro.Platform;

/// <summary>A node of the scene tree: a name, a tag, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(Engine engine, string name, long serial)
    {
        Engine = engine;
        Name = name;
        Serial = serial;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    private string tag = "";

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            Engine.Retag(this, tag, value);
            tag = value;
        }
    }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creation order, used to break draw-order ties.</summary>
    internal long Serial { get; }
    internal bool KeptAcrossLoads { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>How many of its components hear trigger reports.</summary>
    internal int TriggerListeners { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Keeps this object (a root) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        KeptAcrossLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component already belongs to an object");
        component.Attach(this);
        components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A descendant by name, depth first.</summary>
    public SceneObject? Find(string name) => Transform.Find(name)?.Object;

    /// <summary>A descendant by name; a missing child is a fault of the scene layout.</summary>
    public SceneObject Child(string name) =>
        Find(name) ?? throw new InvalidOperationException($"'{Name}' has no child '{name}'");

    internal void OnHierarchyChanged() => RefreshActive();

    private void RefreshActive()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent == null || parent.Object.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            foreach (var c in components) Engine.OnActiveChanged(c, now);
        }
        foreach (var child in Transform.Children) child.Object.RefreshActive();
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
