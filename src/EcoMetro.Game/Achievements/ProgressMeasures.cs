using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Statistics;

namespace EcoMetro.Game.Achievements;

/// <summary>
/// The numbers an achievement's condition can name: the statistics, and a few facts the profile
/// keeps (an upgrade bought before the statistics existed still counts).
/// </summary>
public static class ProgressMeasures
{
    private static readonly Dictionary<string, Func<PlayerStats, _GeneralController?, long>> Measures = new(StringComparer.Ordinal)
    {
        ["routesCompleted"] = (s, _) => s.RoutesCompleted,
        ["routesWithoutDelayWarning"] = (s, _) => s.RoutesWithoutDelayWarning,
        ["linesCompleted"] = (s, _) => s.LinesCompleted(),
        ["linesCompletedBothWays"] = (s, _) => s.LinesCompleted(bothWays: true),
        ["bestOnTimeStreak"] = (s, _) => s.BestOnTimeStreak,
        ["onTimeStops"] = (s, _) => s.OnTimeStops,
        ["passengersCarried"] = (s, _) => s.PassengersCarried,
        ["coinsEarned"] = (s, _) => s.CoinsEarned,
        ["distanceKm"] = (s, _) => (long)Kilometres(s.DistanceUnits),
        ["minutesDriven"] = (s, _) => s.SecondsDriven / 60,
        ["upgradeLevel"] = (_, p) => p == null ? 0 : Math.Max(Math.Max(p.staminaLevel, p.maxSpeedLevel), Math.Max(p.accelerationLevel, p.brakesLevel)),
        ["stationsDiscovered"] = (_, p) => p?.stationsDiscovered ?? 0,
        ["linesUnlocked"] = (_, p) => p?.arrayUnlockedLines.Count(u => u == 1) ?? 0,
    };

    public static IEnumerable<string> Names => Measures.Keys;

    public static bool Exists(string name) => Measures.ContainsKey(name);

    public static long Of(string name, PlayerStats stats, _GeneralController? profile) =>
        Measures.TryGetValue(name, out var measure) ? measure(stats, profile) : 0;

    /// <summary>World units to kilometres: the train's speed reads in km/h and one unit a second is <see cref="DrivingSettings.fSpeedDivisor"/> km/h.</summary>
    public static double Kilometres(double units) => units * DrivingSettings.fSpeedDivisor / 3600;
}
