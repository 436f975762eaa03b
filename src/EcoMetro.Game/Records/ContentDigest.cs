using System.Globalization;
using System.Text;

namespace EcoMetro.Game.Records;

/// <summary>
/// A digest of the content tables (names and bytes, in name order): a record made on other tables
/// does not replay. It tells edits apart, nothing more, so a 64-bit FNV-1a does, without loading the
/// system's cryptography for it.
/// </summary>
public static class ContentDigest
{
    private const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    public static string Of(string assetsRoot)
    {
        var hash = Offset;
        var folder = Path.Combine(assetsRoot, "tables");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            hash = Mix(hash, Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            hash = Mix(hash, File.ReadAllBytes(file));
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static ulong Mix(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) hash = (hash ^ b) * Prime;
        return hash;
    }
}
