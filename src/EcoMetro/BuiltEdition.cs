using System.Reflection;

namespace EcoMetro;

/// <summary>The edition a build runs as when the command line names none (the GameEdition property of the build).</summary>
public static class BuiltEdition
{
    public static string Name { get; } =
        typeof(BuiltEdition).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "GameEdition")?.Value is { } name && AppOptions.Editions.Contains(name)
            ? name
            : "googleplay";
}
