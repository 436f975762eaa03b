using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>Finds collaborators by tag; a missing one is a fault of the scene layout.</summary>
public static class SceneLookup
{
    public static T Require<T>(Engine engine, string tag) where T : class =>
        engine.FindWithTag(tag)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name} on an object tagged '{tag}'");
}
