namespace EcoMetro.Contracts;

/// <summary>
/// What the route monitor's picture and the game's moving marker agree on, in world units: the
/// marker moves one unit per <see cref="TrackPerUnit"/> units of track and starts
/// <see cref="EndMargin"/> inside an end, so each station dot is drawn where the marker stands when
/// the train stops there; the same picture serves both directions.
/// </summary>
public static class RouteMonitorGeometry
{
    /// <summary>One sector is one turn of the track ring.</summary>
    public const double SectorLength = 40.96;

    /// <summary>Track from the start of a station's sector to where the train stops there.</summary>
    public const double StopPoint = 56.3;

    public const double TrackPerUnit = 136.5;
    public const double EndMargin = 0.61;

    /// <summary>Width of the monitor of a line of the given sector count.</summary>
    public static double Width(int sectors) => 2 * EndMargin + ((sectors - 1) * SectorLength + 2 * StopPoint) / TrackPerUnit;

    /// <summary>Distance of a station dot from the monitor's starting end, by the station's sector index on the line.</summary>
    public static double StationOffset(int sectorIndex) => EndMargin + (sectorIndex * SectorLength + StopPoint) / TrackPerUnit;
}
