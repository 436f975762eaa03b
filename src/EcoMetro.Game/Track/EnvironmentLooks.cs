namespace EcoMetro.Game.Track;

/// <summary>
/// Sprite names of a sector's look. An environment below 20 is an underground tunnel, exactly 20
/// the underwater tube, above 20 outdoors; its cell text completes the names.
/// </summary>
public static class EnvironmentLooks
{
    public const int Underwater = 20;

    public static string Landscape(int environment, string text) => environment switch
    {
        < Underwater => "UndergroundBlackOutside",
        Underwater => "UnderwaterBlueOutside",
        _ => "GrassOutside_" + text,
    };

    /// <summary>Walls and, outside stations, the station strips.</summary>
    public static string Wall(int environment, string text) => environment == Underwater ? "TW_20" : "TW_" + text;

    public static string Rails(int environment) => environment > Underwater ? "Rails_Outside" : "Rails_Tunnel";

    public static string Center(int environment, string text) => environment switch
    {
        < Underwater => "UndergroundBlackMiddle",
        Underwater => "UnderwaterGrayMiddle",
        _ => "GrassInside_" + text,
    };

    /// <summary>A station keeps the dark rock around it underground and underwater.</summary>
    public static string StationLandscape(int environment, string text) =>
        environment <= Underwater ? "UndergroundBlackOutside" : "GrassOutside_" + text;

    public static string StationWall(string variant) => "Station_Wall_" + variant;
    public static string StationStrip(string variant) => "Station_Strip_" + variant;
    public static string StationBase(string variant) => "Station_Base_" + variant;

    /// <summary>The overlay where one look meets the next, or none for looks of the same kind and for water beside open air.</summary>
    public static (string Sprite, bool Mirrored)? Transition(int from, int to)
    {
        if (from < Underwater && to > Underwater) return ("TransitionOutdoor", true);
        if (from > Underwater && to < Underwater) return ("TransitionOutdoor", false);
        if (from < Underwater && to == Underwater) return ("TransitionWater", false);
        if (from == Underwater && to < Underwater) return ("TransitionWater", true);
        return null;
    }
}
