namespace EcoMetro.Game.Profile;

/// <summary>
/// The saved profile's keys. Existing profiles depend on these exact strings: never rename them.
/// Per-line and per-station keys carry the number n = index + 1; the signal tutorials carry the index.
/// </summary>
public static class ProfileKeys
{
    public const string Currency = "Currency";
    public const string GameTime = "GameTime";
    public const string GamesCompleted = "GamesCompleted";
    public const string StationsServiced = "StationsServiced";
    public const string PassengersTransported = "PassengersTransported";
    public const string RewardedVideosStarted = "RewardedVideosStarted";
    public const string RewardedVideosFinished = "RewardedVideosFinished";
    public const string InterstitialVideosStarted = "InterstitialVideosStarted";
    public const string FirstRun = "FirstRun";
    public const string FirstCheckpoint = "FirstCheckpoint";
    public const string Sound = "Sound";
    public const string FacebookVisited = "FacebookVisited";
    public const string InstagramVisited = "InstagramVisited";
    public const string ChosenLine = "ChosenLine";
    public const string StationsDiscovered = "StationsDiscovered";
    public const string StaminaLevel = "StaminaLevel";
    public const string MaxSpeedLevel = "MaxSpeedLevel";
    public const string AccelerationLevel = "AccelerationLevel";
    public const string BrakesLevel = "BrakesLevel";
    public const string RushHourLastSetupDayOfYear = "RushHourLastSetupDayOfYear";
    public const string RushHourLastSetupHour = "RushHourLastSetupHour";
    public const string RushHourFirstLine = "RushHourFirstLine";
    public const string RushHourSecondLine = "RushHourSecondLine";
    public const string RushHourThirdLine = "RushHourThirdLine";

    public const int Lines = 21;
    public const int Stations = 89;
    public const int PaintValues = 12;
    public const int TrafficLightsTutorials = 7;

    /// <summary>Suffixes of the twelve paint values of a line: roof, middle stripe, sides, doors; RGB each.</summary>
    public static readonly IReadOnlyList<string> PaintSuffixes =
    [
        "Color1R", "Color1G", "Color1B", "Color2R", "Color2G", "Color2B",
        "Color3R", "Color3G", "Color3B", "Color4R", "Color4G", "Color4B",
    ];

    public static string VehicleColor(int lineIndex, int valueIndex) => $"VehicleOnLine{lineIndex + 1}{PaintSuffixes[valueIndex]}";

    /// <summary>Present (as 1) only while line n's default paint waits to be imported again.</summary>
    public static string PaintImportPending(int lineIndex) => $"VehicleOnLine{lineIndex + 1}PaintImportPending";

    public static string LineUnlocked(int lineIndex) => $"Line{lineIndex + 1}Unlocked";

    public static string StationsOnLineExplored(int lineIndex) => $"StationsOnLine{lineIndex + 1}Explored";

    public static string StationExplored(int stationIndex) => $"Station{stationIndex + 1}Explored";

    public static string LineTimeRecord(int lineIndex) => $"Line{lineIndex + 1}TimeRecord";

    public static string LineDirection(int lineIndex) => $"Line{lineIndex + 1}Direction";

    public static string TrafficLightsTutorialSeen(int index) => $"TLT{index}Seen";
}
