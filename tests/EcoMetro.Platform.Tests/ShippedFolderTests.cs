namespace EcoMetro.Platform.Tests;

/// <summary>The shipped files are found beside the binary, or in a macOS app bundle's resources.</summary>
public class ShippedFolderTests
{
    [Theory]
    [InlineData("game", "game", "game")]
    [InlineData("Eco City Metro.app/Contents/MacOS", "Eco City Metro.app/Contents/Resources", "Eco City Metro.app/Contents/Resources")]
    // A bundle without resources, and a folder that only happens to be called MacOS, keep the binary's folder.
    [InlineData("Eco City Metro.app/Contents/MacOS", null, "Eco City Metro.app/Contents/MacOS")]
    [InlineData("tools/MacOS", "tools/Resources", "tools/MacOS")]
    public void The_shipped_folder_of_a_layout(string binary, string? resources, string expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "ecometro-shipped-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, binary));
            if (resources != null) Directory.CreateDirectory(Path.Combine(root, resources));
            Assert.Equal(Path.Combine(root, expected), ShippedFolder.Of(Path.Combine(root, binary) + Path.DirectorySeparatorChar).TrimEnd(Path.DirectorySeparatorChar));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
