namespace EcoMetro.Game.Tests;

/// <summary>A temporary assets folder for tests of broken content; deleted on dispose.</summary>
public sealed class FixtureAssets : IDisposable
{
    public FixtureAssets() => Root = Directory.CreateTempSubdirectory("ecometro-assets-").FullName;

    public string Root { get; }

    public void Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>An empty file under the name: enough for a folder listing to find a sprite or sound.</summary>
    public void Touch(string relativePath) => Write(relativePath, "");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }
}
