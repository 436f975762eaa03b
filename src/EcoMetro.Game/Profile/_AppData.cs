using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Profile;

/// <summary>
/// The game's fixed values: edition flags, button texts, coin amounts, and the link and ad-key
/// settings. Configured once at launch; the two launch-wide flags start false at every launch.
/// </summary>
public static class _AppData
{
    public static bool boolPlatformIOS;
    public static bool boolPlatformGPLAY = true;
    public static bool boolPlatformMACOS;
    public static bool boolPlatformSTEAM;

    public static Edition edition = Edition.GooglePlay;

    /// <summary>The paintshop was opened since launch (its analytics event goes out once per launch).</summary>
    public static bool boolPaintshopAlreadyOpened;

    /// <summary>The game shop was opened since launch.</summary>
    public static bool boolGameShopAlreadyOpened;

    public const string stringStartButton = "START\nROUTE";
    public const string stringGameOverCompletedDoubleIncome = "DOUBLE\nINCOME";
    public const string stringGameOverCompletedBackToLobbyMobile = "BACK TO\nDEPOT";
    public const string stringGameOverCompletedBackToLobbyDesktop = "BACK TO DEPOT";
    public const string stringCurrencyLowercaseLetters = "coins";

    public const int rewardForRewardedVideo = 2000;
    public const int rewardForSocialMedia = 5000;
    public const int ticketPrice = 50;
    public const int rewardNewStationDiscovered = 3000;

    public static string stringURL_RateGame = GameSettings.Defaults.RateGame;
    public static string stringURL_Facebook = GameSettings.Defaults.Facebook;
    public static string stringURL_Instagram = GameSettings.Defaults.Instagram;
    public static string stringURL_MoreGames = GameSettings.Defaults.MoreGames;
    public static string stringURL_Website = GameSettings.Defaults.Website;

    /// <summary>A link settings.json left empty is not set: the button that opens it is hidden.</summary>
    public static bool IsSet(string link) => link.Length > 0;

    /// <summary>The page the more-games buttons open: the maker's website on Steam.</summary>
    public static string MoreGamesLink => edition == Edition.Steam ? stringURL_Website : stringURL_MoreGames;

    /// <summary>Ad network application keys of the two mobile editions.</summary>
    public static string stringAppKeyIOS = GameSettings.Defaults.AppKeyIOS;
    public static string stringAppKeyGooglePlay = GameSettings.Defaults.AppKeyGooglePlay;

    /// <summary>The simulated ad network finds a video ("adsSimulatedFill").</summary>
    public static bool boolAdsSimulatedFill = true;

    /// <summary>The step at which the simulated ad network fails: "none", "load" or "show" ("adsSimulatedFailure").</summary>
    public static string stringAdsSimulatedFailure = "none";

    /// <summary>The application key of the running edition, or none on the desktop editions.</summary>
    public static string? AppKeyOfEdition => edition switch
    {
        Edition.IOS => stringAppKeyIOS,
        Edition.GooglePlay => stringAppKeyGooglePlay,
        _ => null,
    };

    /// <summary>Sets the edition, clears the launch-wide flags and reads the settings files.</summary>
    public static void Configure(GameOptions options, string profileDir, GameLog log)
    {
        edition = options.Edition;
        boolPlatformIOS = edition == Edition.IOS;
        boolPlatformGPLAY = edition == Edition.GooglePlay;
        boolPlatformMACOS = edition == Edition.MacOS;
        boolPlatformSTEAM = edition == Edition.Steam;
        boolPaintshopAlreadyOpened = false;
        boolGameShopAlreadyOpened = false;

        var settings = options.Settings ?? GameSettings.Read(GameSettings.Files(profileDir), log);
        stringURL_RateGame = settings.RateGame;
        stringURL_Facebook = settings.Facebook;
        stringURL_Instagram = settings.Instagram;
        stringURL_MoreGames = settings.MoreGames;
        stringURL_Website = settings.Website;
        stringAppKeyIOS = settings.AppKeyIOS;
        stringAppKeyGooglePlay = settings.AppKeyGooglePlay;
        boolAdsSimulatedFill = settings.AdsSimulatedFill;
        stringAdsSimulatedFailure = settings.AdsSimulatedFailure;
    }
}
