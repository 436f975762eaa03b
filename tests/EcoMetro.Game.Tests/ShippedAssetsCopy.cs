namespace EcoMetro.Game.Tests;

/// <summary>
/// The shipped assets with their own copy of the table files, for tests that damage a table:
/// every other folder links to the repository's. Deleted on dispose.
/// </summary>
public sealed class ShippedAssetsCopy : IDisposable
{
    public static readonly string[] Tables = ["Lines", "Sectors", "StationColors", "StationNames", "VehicleColors", "CityMapPlaces"];

    private readonly FixtureAssets folder = new();

    public ShippedAssetsCopy()
    {
        foreach (var dir in Directory.GetDirectories(TestGame.RepoAssets))
        {
            var name = Path.GetFileName(dir);
            if (name != "tables") Directory.CreateSymbolicLink(Path.Combine(Root, name), dir);
        }
        Directory.CreateDirectory(Path.Combine(Root, "tables"));
        foreach (var t in Tables) File.Copy(Path.Combine(TestGame.RepoAssets, "tables", t + ".csv"), TablePath(t));
    }

    public string Root => folder.Root;

    public string TablePath(string table) => Path.Combine(Root, "tables", table + ".csv");

    /// <summary>Rewrites a table's lines (the header is line 0).</summary>
    public ShippedAssetsCopy Edit(string table, Action<List<string>> edit)
    {
        var lines = File.ReadAllText(TablePath(table)).TrimEnd('\n').Split('\n').ToList();
        edit(lines);
        File.WriteAllText(TablePath(table), string.Join("\n", lines) + "\n");
        return this;
    }

    public void Dispose() => folder.Dispose();
}
