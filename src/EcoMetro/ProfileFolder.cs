namespace EcoMetro;

/// <summary>Where the player's files live when no folder is given.</summary>
public static class ProfileFolder
{
    public static string Default()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "EcoMetro");
    }

    /// <summary>The assets folder shipped with the binary (beside it, or in its app bundle's resources).</summary>
    public static string DefaultAssets() => Path.Combine(EcoMetro.Platform.ShippedFolder.Path, "assets");
}
