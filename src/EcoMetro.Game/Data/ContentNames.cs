namespace EcoMetro.Game.Data;

/// <summary>The fixed sprite and sound names the game looks up, by collection.</summary>
public static class ContentNames
{
    public static readonly string[] Landscape =
    [
        "UndergroundBlackOutside", "UndergroundBlackMiddle", "UnderwaterBlueOutside", "UnderwaterGrayMiddle",
        "Rails_Tunnel", "Rails_Outside", "TW_20",
    ];

    public static readonly string[] Objects =
    [
        "RailSignalLightRed", "RailSignalLightYellow", "RailSignalLightGreen",
        "Substation_Indoor", "Substation_Outdoor", "Roof_Tunnel", "Roof_Ground",
    ];

    public static readonly string[] Other =
    [
        "TransitionOutdoor", "TransitionWater", "DoorsOpen", "DoorsClose", "ButtonHelp2", "ButtonNo",
        "Wagon-Roof-InStation", "Wagon-Roof", "Wagon-Alarm-On", "Wagon-Alarm-Off",
    ];

    public static readonly string[] Sounds =
    [
        "Metro_StationGong1", "Metro_StationGong2", "Metro_DoorsOpen", "Metro_Alarm", "Applause", "Waypoint",
        "GongInfo1", "Metro_Brakes", "Metro_DoorsClose", "GongInfo2", "Buzz", "Dissapointment", "Notification",
        "Cash", "Click2", "CashRegister", "Repairing", "Error", "Success", "Payout",
    ];

    /// <summary>Passenger looks 1 to 11, each in poses 1 to 8.</summary>
    public const int PassengerTypes = 11;
    public const int PassengerPoses = 8;

    public static string PassengerSprite(int type, int pose) => $"{type}_{pose}";

    public static string LineSign(int line) => $"L{line}s";

    public static string ExitDirectionSign(int direction) => $"ExitLinesDirection{direction}";

    public static string RouteMapMonitor(int line) => $"RouteMapMonitor_{line}";

    /// <summary>The depot's line-sign image, a path below the assets root.</summary>
    public static string LobbyLineSign(int line) => $"Lobby_Separate/L{line}s";
}
