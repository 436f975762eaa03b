using System.Security.Cryptography;
using System.Text;

namespace EcoMetro.Game.Records;

/// <summary>A digest of the content tables (names and bytes, in name order): a record made on other tables does not replay.</summary>
public static class ContentDigest
{
    public static string Of(string assetsRoot)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var folder = Path.Combine(assetsRoot, "tables");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            sha.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
