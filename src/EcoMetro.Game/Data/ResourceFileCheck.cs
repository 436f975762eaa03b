using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>
/// Reads every image and sound file under the assets folder the way the game will, decompressing
/// images in full, and names each file that would be drawn as nothing or played as silence.
/// </summary>
public static class ResourceFileCheck
{
    public static IEnumerable<string> Run(string assetsRoot)
    {
        if (!Directory.Exists(assetsRoot)) yield break;
        var files = Directory.EnumerateFiles(assetsRoot, "*", SearchOption.AllDirectories)
            .Where(f => ResourceFile.Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (ResourceFile.Problem(file) is { } problem)
                yield return $"unusable {(file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? "sound" : "image")} {Path.GetRelativePath(assetsRoot, file)}: {problem}";
        }
    }
}
