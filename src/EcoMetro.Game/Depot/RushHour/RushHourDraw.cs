using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.RushHour;

/// <summary>
/// The hourly choice of up to three rush-hour lines among the unlocked ones: one from 3 unlocked
/// lines, two from 6, three from 9. Lines are drawn from 1..20 (line 21 is never a rush-hour line).
/// </summary>
public static class RushHourDraw
{
    public const int FirstDrawnLine = 1, LastDrawnLine = 20;

    /// <summary>Draws when the day of the year or the hour has changed since the last draw; true when it drew.</summary>
    public static bool Run(_GeneralController profile, int[] linesStatus, DateTime now, RandomSource random)
    {
        var unlocked = linesStatus.Count(s => s == DepotSettings.LineStatusUnlocked);
        if (unlocked < 3) return false;
        if (now.DayOfYear == profile.rushHourLastSetupDayOfYear && now.Hour == profile.rushHourLastSetupHour) return false;

        profile.rushHourFirstLine = DrawLine(linesStatus, random);
        if (unlocked >= 6) profile.rushHourSecondLine = DrawLine(linesStatus, random, profile.rushHourFirstLine);
        if (unlocked >= 9)
            profile.rushHourThirdLine = DrawLine(linesStatus, random, profile.rushHourFirstLine, profile.rushHourSecondLine);
        profile.rushHourLastSetupDayOfYear = now.DayOfYear;
        profile.rushHourLastSetupHour = now.Hour;
        return true;
    }

    /// <summary>The rush-hour lines in their three slots (0 = empty slot).</summary>
    public static int[] Slots(_GeneralController profile) =>
        [profile.rushHourFirstLine, profile.rushHourSecondLine, profile.rushHourThirdLine];

    private static int DrawLine(int[] linesStatus, RandomSource random, params int[] taken)
    {
        // Lines 1..20 hold at least unlocked − 1 candidates, so this always ends (line 1 is always unlocked).
        while (true)
        {
            var line = random.Range(FirstDrawnLine, LastDrawnLine + 1);
            if (linesStatus[line - 1] == DepotSettings.LineStatusUnlocked && !taken.Contains(line)) return line;
        }
    }
}
