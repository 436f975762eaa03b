using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Core;

/// <summary>
/// Every analytics event the game sends, spelt exactly as the analytics service receives it.
/// Milestone helpers return the name only when a counter has just reached one of its thresholds.
/// </summary>
public static class AnalyticsEvents
{
    // Driving
    public const string RouteCompleted = "2020_RouteCompleted";
    public const string StaminaOut = "2020_StaminaOut";
    public const string OperationDelay = "2020_OperationDelay";
    public const string RedSignal_TooFast = "2020_RedSignal_TooFast";
    public const string RedSignal_TooEarly = "2020_RedSignal_TooEarly";
    public const string RedSignal_StationMissed = "2020_RedSignal_StationMissed";

    // Depot
    public const string StaminaUpgradePurchased = "2020_StaminaUpgradePurchased";
    public const string MaxSpeedUpgradePurchased = "2020_MaxSpeedUpgradePurchased";
    public const string AccelerationUpgradePurchased = "2020_AccelerationUpgradePurchased";
    public const string BrakesUpgradePurchased = "2020_BrakesUpgradePurchased";
    public const string PaintshopOpened = "2020_PaintshopOpened";
    public const string GameShopOpened = "2020_GameShopOpened";

    // Menus
    public const string GameRated = "2020_GameRated";
    public const string GameRestarted = "2020_GameRestarted";
    public const string PauseToLobby = "2020_PauseToLobby";
    public const string MoreGamesVisited_PauseMenu = "2020_MoreGamesVisited_PauseMenu";
    public const string MoreGamesVisited_ExitMenu = "2020_MoreGamesVisited_ExitMenu";
    public const string WebsiteVisited_PauseMenu = "2020_WebsiteVisited_PauseMenu";
    public const string WebsiteVisited_ExitMenu = "2020_WebsiteVisited_ExitMenu";

    // Shop
    public const string FacebookVisited = "2020_FacebookVisited";
    public const string InstagramVisited = "2020_InstagramVisited";

    // Rewarded videos
    public const string RewardedVideoStarted = "2020_RewardedVideoStarted";
    public const string RewardedVideoFinished = "2020_RewardedVideoFinished";

    /// <summary>Upgrade names as they appear inside the upgrade events.</summary>
    public const string Stamina = "Stamina", MaxSpeed = "MaxSpeed", Acceleration = "Acceleration", Brakes = "Brakes";

    public static readonly IReadOnlyList<int> StationsDiscoveredThresholds = [1, 5, 10, 20, 50, 89];
    public static readonly IReadOnlyList<int> UpgradeLevelThresholds = [1, 5, 10, 15, 20];
    public static readonly IReadOnlyList<int> RewardedVideoThresholds = [1, 5, 10, 20, 50, 100];

    /// <summary>"2020_Line_" + n + "_Unlocked".</summary>
    public static string LineUnlocked(int line) => "2020_Line_" + line + "_Unlocked";

    /// <summary>"2020_StationsDiscovered_" + n when the count has just become a threshold, else null.</summary>
    public static string? StationsDiscovered(int stationsDiscovered) =>
        StationsDiscoveredThresholds.Contains(stationsDiscovered) ? "2020_StationsDiscovered_" + stationsDiscovered : null;

    /// <summary>"2020_" + upgrade + "Upgrade_" + level + "_Purchased" when the level is a threshold, else null.</summary>
    public static string? UpgradeLevelPurchased(string upgrade, int level) =>
        UpgradeLevelThresholds.Contains(level) ? "2020_" + upgrade + "Upgrade_" + level + "_Purchased" : null;

    /// <summary>"2020_RewardedVideosStarted_" + n when the counter has just become a threshold, else null.</summary>
    public static string? RewardedVideosStarted(int started) =>
        RewardedVideoThresholds.Contains(started) ? "2020_RewardedVideosStarted_" + started : null;

    /// <summary>"2020_RewardedVideosFinished_" + n when the counter has just become a threshold, else null.</summary>
    public static string? RewardedVideosFinished(int finished) =>
        RewardedVideoThresholds.Contains(finished) ? "2020_RewardedVideosFinished_" + finished : null;

    /// <summary>Every name the game can send, for checks of the catalogue.</summary>
    public static IEnumerable<string> All()
    {
        string[] fixedNames =
        [
            RouteCompleted, StaminaOut, OperationDelay, RedSignal_TooFast, RedSignal_TooEarly, RedSignal_StationMissed,
            StaminaUpgradePurchased, MaxSpeedUpgradePurchased, AccelerationUpgradePurchased, BrakesUpgradePurchased,
            PaintshopOpened, GameShopOpened, GameRated, GameRestarted, PauseToLobby,
            MoreGamesVisited_PauseMenu, MoreGamesVisited_ExitMenu, WebsiteVisited_PauseMenu, WebsiteVisited_ExitMenu,
            FacebookVisited, InstagramVisited, RewardedVideoStarted, RewardedVideoFinished,
        ];
        foreach (var name in fixedNames) yield return name;
        foreach (var n in StationsDiscoveredThresholds) yield return StationsDiscovered(n)!;
        for (var line = 1; line <= ProfileKeys.Lines; line++) yield return LineUnlocked(line);
        foreach (var upgrade in new[] { Stamina, MaxSpeed, Acceleration, Brakes })
            foreach (var level in UpgradeLevelThresholds) yield return UpgradeLevelPurchased(upgrade, level)!;
        foreach (var n in RewardedVideoThresholds) yield return RewardedVideosStarted(n)!;
        foreach (var n in RewardedVideoThresholds) yield return RewardedVideosFinished(n)!;
    }
}
