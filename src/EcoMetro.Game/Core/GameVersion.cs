using System.Reflection;

namespace EcoMetro.Game.Core;

/// <summary>The game's version as the build stamped it (set in one place, Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
