namespace EcoMetro.Game.Data;

/// <summary>
/// Every resource name the scenes ask for, by folder: the scenes take their names from here and
/// the content check walks the same lists, so a name cannot be used without being checked.
/// </summary>
public static partial class ContentNames
{
    /// <summary>Track scenery in the landscape collection.</summary>
    public static class Landscape
    {
        public const string UndergroundOutside = "UndergroundBlackOutside";
        public const string UndergroundMiddle = "UndergroundBlackMiddle";
        public const string UnderwaterOutside = "UnderwaterBlueOutside";
        public const string UnderwaterMiddle = "UnderwaterGrayMiddle";
        public const string RailsTunnel = "Rails_Tunnel";
        public const string RailsOutside = "Rails_Outside";
        public const string UnderwaterWall = "TW_20";

        public static readonly string[] All =
        [
            UndergroundOutside, UndergroundMiddle, UnderwaterOutside, UnderwaterMiddle, RailsTunnel, RailsOutside, UnderwaterWall,
        ];

        /// <summary>The tunnel wall of a sector environment, by its cell text.</summary>
        public static string Wall(string environment) => "TW_" + environment;

        public static string GrassOutside(string environment) => "GrassOutside_" + environment;

        public static string GrassInside(string environment) => "GrassInside_" + environment;
    }

    /// <summary>Signal lamps, substations and roofs in the objects collection.</summary>
    public static class Objects
    {
        public const string SignalRed = "RailSignalLightRed";
        public const string SignalYellow = "RailSignalLightYellow";
        public const string SignalGreen = "RailSignalLightGreen";
        public const string SubstationIndoor = "Substation_Indoor";
        public const string SubstationOutdoor = "Substation_Outdoor";
        public const string RoofTunnel = "Roof_Tunnel";
        public const string RoofGround = "Roof_Ground";

        public static readonly string[] All =
            [SignalRed, SignalYellow, SignalGreen, SubstationIndoor, SubstationOutdoor, RoofTunnel, RoofGround];
    }

    /// <summary>Station tiles by a tile variant of the station colours table.</summary>
    public static class StationTiles
    {
        public static string Base(string variant) => "Station_Base_" + variant;

        public static string Strip(string variant) => "Station_Strip_" + variant;

        public static string Wall(string variant) => "Station_Wall_" + variant;
    }

    /// <summary>Passenger looks 1 to 11, each in poses 1 to 8.</summary>
    public const int PassengerTypes = 11;
    public const int PassengerPoses = 8;

    public static string PassengerSprite(int type, int pose) => $"{type}_{pose}";

    public static string LineSign(int line) => $"L{line}s";

    public static string ExitDirectionSign(int direction) => $"ExitLinesDirection{direction}";

    public static string RouteMapMonitor(int line) => $"RouteMapMonitor_{line}";

    /// <summary>The depot's own folder of line signs, loaded by path.</summary>
    public const string LobbyFolder = "Lobby_Separate";

    /// <summary>The depot's line-sign image, a path below the assets root.</summary>
    public static string LobbyLineSign(int line) => $"{LobbyFolder}/L{line}s";
}
