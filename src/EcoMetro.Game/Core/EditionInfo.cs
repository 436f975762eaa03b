namespace EcoMetro.Game.Core;

/// <summary>Mobile or desktop, and the names the command line uses.</summary>
public static class EditionInfo
{
    public static bool IsMobile(this Edition edition) => edition is Edition.IOS or Edition.GooglePlay;

    /// <summary>Parses "ios", "googleplay", "macos" or "steam" (any case).</summary>
    public static bool TryParse(string text, out Edition edition)
    {
        switch (text.ToLowerInvariant())
        {
            case "ios": edition = Edition.IOS; return true;
            case "googleplay": edition = Edition.GooglePlay; return true;
            case "macos": edition = Edition.MacOS; return true;
            case "steam": edition = Edition.Steam; return true;
            default: edition = Edition.GooglePlay; return false;
        }
    }
}
