using EcoMetro.Game.Data;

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
        < Underwater => ContentNames.Landscape.UndergroundOutside,
        Underwater => ContentNames.Landscape.UnderwaterOutside,
        _ => ContentNames.Landscape.GrassOutside(text),
    };

    /// <summary>Walls and, outside stations, the station strips.</summary>
    public static string Wall(int environment, string text) => environment == Underwater ? ContentNames.Landscape.UnderwaterWall : ContentNames.Landscape.Wall(text);

    public static string Rails(int environment) => environment > Underwater ? ContentNames.Landscape.RailsOutside : ContentNames.Landscape.RailsTunnel;

    public static string Center(int environment, string text) => environment switch
    {
        < Underwater => ContentNames.Landscape.UndergroundMiddle,
        Underwater => ContentNames.Landscape.UnderwaterMiddle,
        _ => ContentNames.Landscape.GrassInside(text),
    };

    /// <summary>A station keeps the dark rock around it underground and underwater.</summary>
    public static string StationLandscape(int environment, string text) =>
        environment <= Underwater ? ContentNames.Landscape.UndergroundOutside : ContentNames.Landscape.GrassOutside(text);

    public static string StationWall(string variant) => ContentNames.StationTiles.Wall(variant);
    public static string StationStrip(string variant) => ContentNames.StationTiles.Strip(variant);
    public static string StationBase(string variant) => ContentNames.StationTiles.Base(variant);

    /// <summary>
    /// The overlay where one look meets the next, or none where the looks are of the same kind.
    /// The art has the old look on its left; a platform's art has the platform on its right, so
    /// it is mirrored where a platform ends.
    /// </summary>
    public static (string Sprite, bool Mirrored)? Transition(TrackLook from, TrackLook to)
    {
        if (from.Station == to.Station) return from.Station ? null : Transition(from.Environment, to.Environment);
        var (platform, other) = to.Station ? (to, from) : (from, to);
        string? sprite = (Kind(platform.Environment), Kind(other.Environment)) switch
        {
            (EnvironmentKind.Tunnel, EnvironmentKind.Tunnel) => ContentNames.Separate.TransitionPlatformTunnel,
            (EnvironmentKind.Water, EnvironmentKind.Water) => ContentNames.Separate.TransitionPlatformWater,
            (EnvironmentKind.Outdoor, EnvironmentKind.Outdoor) => ContentNames.Separate.TransitionPlatformOutdoor,
            (EnvironmentKind.Tunnel, EnvironmentKind.Outdoor) => ContentNames.Separate.TransitionPlatformPortal,
            _ => null,
        };
        return sprite == null ? null : (sprite, from.Station);
    }

    /// <summary>Between two environment looks: a portal or a bulkhead, none for looks of the same kind and for water beside open air.</summary>
    public static (string Sprite, bool Mirrored)? Transition(int from, int to)
    {
        if (from < Underwater && to > Underwater) return (ContentNames.Separate.TransitionOutdoor, true);
        if (from > Underwater && to < Underwater) return (ContentNames.Separate.TransitionOutdoor, false);
        if (from < Underwater && to == Underwater) return (ContentNames.Separate.TransitionWater, false);
        if (from == Underwater && to < Underwater) return (ContentNames.Separate.TransitionWater, true);
        return null;
    }

    public static EnvironmentKind Kind(int environment) => environment switch
    {
        < Underwater => EnvironmentKind.Tunnel,
        Underwater => EnvironmentKind.Water,
        _ => EnvironmentKind.Outdoor,
    };
}

public enum EnvironmentKind { Tunnel, Water, Outdoor }

/// <summary>What the tiles show: an environment's own look, or a station's platform in that environment.</summary>
public readonly record struct TrackLook(int Environment, bool Station);
