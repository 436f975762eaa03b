/*
 * Walks up from the test binary's folder to the first one that holds EcoMetro.slnx and builds the
 * asset paths on it. The search runs once, in a static initializer, so its failure surfaces as a
 * TypeInitializationException.
 */
namespace EcoMetro.Content.Tests;

/// <summary>Locates the repository's assets folder from the test binary.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Tables => Path.Combine(Assets, "tables");

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "EcoMetro.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("EcoMetro.slnx not found above " + AppContext.BaseDirectory);
    }
}
