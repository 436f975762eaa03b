namespace EcoMetro.Platform;

/// <summary>
/// Where the files shipped with the game (assets, settings) lie: beside the binary, or, in a macOS
/// app bundle, in Contents/Resources while the binary sits in Contents/MacOS.
/// </summary>
public static class ShippedFolder
{
    public static string Path { get; } = Of(AppContext.BaseDirectory);

    public static string Of(string binaryFolder)
    {
        var folder = binaryFolder.TrimEnd(System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar);
        var contents = System.IO.Path.GetDirectoryName(folder);
        if (System.IO.Path.GetFileName(folder) == "MacOS" && contents != null && System.IO.Path.GetFileName(contents) == "Contents")
        {
            var resources = System.IO.Path.Combine(contents, "Resources");
            if (Directory.Exists(resources)) return resources;
        }
        return binaryFolder;
    }
}
