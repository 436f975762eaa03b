using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Takes note of the empty hooks the component reached, for it and for its type; true when that
    /// was news for the component (each component learns each hook at most once).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Learn(Component c) => c.ReachedEmptyHooks != Hooks.None && LearnReached(c);

    // Apart from the check above, which runs after every hook call and is almost always false.
    private static bool LearnReached(Component c)
    {
        var reached = c.ReachedEmptyHooks;
        c.ReachedEmptyHooks = Hooks.None;
        if ((c.EmptyHooks | reached) == c.EmptyHooks) return false;
        c.EmptyHooks |= reached;
        Missing.AddOrUpdate(c.GetType(), static (_, r) => r, static (_, old, r) => old | r, reached);
        return true;
    }
}
