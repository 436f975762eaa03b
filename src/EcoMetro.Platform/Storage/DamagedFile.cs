using System.Globalization;

namespace EcoMetro.Platform;

/// <summary>Keeps a damaged file of the player's beside the original, never overwriting it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Moves the file to "NAME.damaged-UTC" (numbered when that name is taken) and returns where it
    /// went; throws IOException or UnauthorizedAccessException when it cannot be moved.
    /// </summary>
    public static string KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
