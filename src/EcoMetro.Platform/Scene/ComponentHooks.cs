using System.Collections.Concurrent;

namespace EcoMetro.Platform;

/// <summary>The per-frame hooks a component type may override.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
}

/// <summary>
/// Which per-frame hooks each component type was seen not to override, so the frame skips them.
/// A type is learnt from its first call: the base class's empty hook reports that it was reached,
/// which only happens when the type has no override of its own. No reflection, so trimming keeps it.
/// </summary>
internal static class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, Hooks> Missing = new();

    /// <summary>The hooks known to be empty for the type (none until its first calls tell).</summary>
    public static Hooks MissingOf(Type type) => Missing.TryGetValue(type, out var hooks) ? hooks : Hooks.None;

    /// <summary>The component's type lacks the hook (as far as its calls have shown so far).</summary>
    public static bool Lacks(Component c, Hooks hook) => (MissingOf(c.GetType()) & hook) == hook;

    /// <summary>Records the empty hooks the component reached; true when it reached any.</summary>
    public static bool Learn(Component c)
    {
        var reached = c.ReachedEmptyHooks;
        if (reached == Hooks.None) return false;
        c.ReachedEmptyHooks = Hooks.None;
        Missing.AddOrUpdate(c.GetType(), reached, (_, old) => old | reached);
        return true;
    }
}
