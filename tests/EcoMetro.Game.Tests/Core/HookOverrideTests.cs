using System.Reflection;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Core;

/// <summary>
/// The engine stops calling a per-frame hook of a type once the base class's empty body is reached,
/// so an override that also calls the base body would lose its hook after one frame.
/// </summary>
public class HookOverrideTests
{
    private static readonly string[] FrameHooks = ["OnUpdate", "OnLateUpdate", "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    [Fact]
    public void No_component_override_calls_the_base_per_frame_hook()
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var offenders = new List<string>();
        var assemblies = new[] { typeof(Component).Assembly, typeof(GameSetup).Assembly };
        var components = assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component))).ToList();
        Assert.True(components.Count > 50, $"only {components.Count} component types found");
        foreach (var type in components)
            foreach (var method in type.GetMethods(declared).Where(m => FrameHooks.Contains(m.Name)))
                if (CallsBaseHook(method)) offenders.Add($"{type.FullName}.{method.Name}");
        Assert.Empty(offenders);
    }

    /// <summary>Looks for a direct call (the form a base call compiles to) to any of the hooks declared by a base class.</summary>
    private static bool CallsBaseHook(MethodInfo method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return false;
        const byte call = 0x28;
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != call) continue;
            MethodBase? target;
            try { target = method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1)); }
            catch (ArgumentException) { continue; }
            if (target != null && target.Name == method.Name && target.DeclaringType != method.DeclaringType &&
                target.DeclaringType!.IsAssignableFrom(method.DeclaringType)) return true;
        }
        return false;
    }
}
