using EcoMetro.Contracts;

namespace EcoMetro.Content.Tests;

/// <summary>
/// A cautious estimate of how long a careful player needs to drive a line with all four
/// upgrades at one level. One sector is one ring turn; a station's stop point
/// lies about 56 units after its sector begins. Each stop costs the time lost accelerating and
/// braking, a slow approach and the dwell at the platform; limited sectors are driven at their limit.
/// </summary>
public static class RouteTimeEstimate
{
    private const double SectorLength = RouteMonitorGeometry.SectorLength;
    private const double StopPoint = RouteMonitorGeometry.StopPoint;
    public const double Dwell = 15;
    public const double Approach = 3;
    public const double SpeedDivisor = 5;

    public static int Stamina(int level) => 141 + 11 * level;

    /// <summary>Seconds from the start until the doors close at each station, in driving order.</summary>
    public static IReadOnlyList<double> DoorClosings(IReadOnlyList<(int Station, int MaxSpeed)> sectors, int level)
    {
        double topSpeed = 50 + 2 * level;
        var cruise = topSpeed / SpeedDivisor;
        var accelerating = topSpeed * (0.15 - 0.0035 * level);
        var braking = topSpeed * (0.09 - 0.002 * level);
        var closings = new List<double>();
        double time = 0, position = 0;
        var lastIndex = 0;
        for (var i = 0; i < sectors.Count; i++)
        {
            if (sectors[i].Station <= 0) continue;
            var stop = i * SectorLength + StopPoint;
            time += (stop - position) / cruise + accelerating / 2 + braking / 2 + Approach;
            for (var k = lastIndex + 1; k < i; k++)
            {
                var limit = sectors[k].MaxSpeed;
                if (limit < topSpeed) time += SectorLength / (limit / SpeedDivisor) - SectorLength / cruise;
            }
            time += Dwell;
            closings.Add(time);
            position = stop;
            lastIndex = i;
        }
        return closings;
    }

    /// <summary>
    /// The stamina runs out harmlessly once the doors have closed at the last station but one,
    /// so that closing must come before the stamina's last tick, in both directions.
    /// </summary>
    public static bool Drivable(IReadOnlyList<(int Station, int MaxSpeed)> forward, int level)
    {
        var reverse = forward.Reverse().ToList();
        foreach (var route in new[] { forward, reverse })
        {
            var closings = DoorClosings(route, level);
            var critical = closings.Count > 1 ? closings[^2] : closings[^1];
            if (critical >= Stamina(level)) return false;
        }
        return true;
    }

    public static int? RequiredLevel(IReadOnlyList<(int Station, int MaxSpeed)> forward)
    {
        for (var level = 0; level <= 20; level++)
            if (Drivable(forward, level)) return level;
        return null;
    }
}
