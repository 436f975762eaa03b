using System.Collections.Concurrent;
using System.Reflection;

namespace EcoMetro.Platform;

/// <summary>Which per-frame hooks a component type overrides, found once per type, so the frame skips the rest.</summary>
internal static class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool Triggers)> Known = new();

    public static (bool Update, bool LateUpdate, bool Triggers) Of(Type type) => Known.GetOrAdd(type, t =>
        (Overrides(t, "OnUpdate"), Overrides(t, "OnLateUpdate"),
         Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit")));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
