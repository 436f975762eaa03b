/*
 * Checks how rush hour lines are drawn, saved, kept for the hour and shown in the lobby. Each test
 * starts a lobby with a chosen profile and a fixed clock, then reads the slots from the profile,
 * the saved values or the flashing texts. A slot holding 0 is empty. The saved day of the year and
 * hour decide whether a start keeps the old lines or draws new ones.
 */
using EcoMetro.Game.Depot.RushHour;
using EcoMetro.Game.Depot;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public sealed class RushHourTests
{
    /// <summary>
    /// Ten minutes into the hour, so adding 49 minutes gives 12:59 and adding 50 gives 13:00.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 10, 0);

    private static string Unlocked(int count, params (string, object)[] more) =>
        Prefs([("FirstRun", "false"), .. Enumerable.Range(1, count).Select(n => ("Line" + n + "Unlocked", (object)1)), .. more]);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(21, 3)]
    public void A_new_hour_draws_one_line_from_three_unlocked_two_from_six_three_from_nine(int unlocked, int drawn)
    {
        using var game = StartLobby(Unlocked(unlocked), clock: Noon);
        var slots = RushHourDraw.Slots(game.Profile());

        Assert.Equal(drawn, slots.Count(s => s != 0));
        Assert.All(slots.Where(s => s != 0), s => Assert.InRange(s, 1, Math.Min(unlocked, 20)));
        Assert.Equal(slots.Where(s => s != 0).Distinct().Count(), drawn);
        if (drawn == 0) return;
        Assert.Equal(Noon.DayOfYear, game.Saved("RushHourLastSetupDayOfYear").GetInt32());
        Assert.Equal(12, game.Saved("RushHourLastSetupHour").GetInt32());
        Assert.Equal(slots[0], game.Saved("RushHourFirstLine").GetInt32());
    }

    [Fact]
    public void Line_21_is_never_a_rush_hour_line()
    {
        // Only lines 1, 2 and 21 unlocked: the draw must pick line 1 or 2.
        for (var seed = 1; seed <= 20; seed++)
        {
            // Three unlocked lines give one draw, so looking at the first slot is enough.
            using var game = StartLobby(Prefs(("FirstRun", "false"), ("Line2Unlocked", 1), ("Line21Unlocked", 1)),
                new EcoMetro.Game.Core.GameOptions { Seed = seed }, Noon);
            Assert.InRange(game.Profile().rushHourFirstLine, 1, 2);
        }
    }

    [Fact]
    public void The_choice_stays_within_the_hour_and_changes_within_a_second_of_the_next()
    {
        var now = Noon;
        using var game = StartLobby(Unlocked(21), clock: Noon);
        // The clock reads the local variable, so assigning now moves the game's time of day;
        // running frames does not.
        game.Engine.System.Clock = () => now;
        var profile = game.Profile();
        var first = RushHourDraw.Slots(profile);

        now = Noon.AddMinutes(49);
        game.Seconds(2);
        Assert.Equal(first, RushHourDraw.Slots(profile));

        now = Noon.AddMinutes(50);
        game.Seconds(1.1f);
        // The new draw is recognised by its hour stamp, in memory and in the saved profile; the
        // lines themselves are not compared.
        Assert.Equal(13, profile.rushHourLastSetupHour);
        Assert.Equal(13, game.Saved("RushHourLastSetupHour").GetInt32());
    }

    [Fact]
    public void Reopening_in_the_same_hour_even_a_year_later_keeps_the_saved_lines()
    {
        var saved = Unlocked(9, ("RushHourFirstLine", 4), ("RushHourSecondLine", 7), ("RushHourThirdLine", 9),
            ("RushHourLastSetupDayOfYear", Noon.DayOfYear), ("RushHourLastSetupHour", 12));
        using var game = StartLobby(saved, clock: Noon.AddYears(1));
        // The stamp holds no year, and 14 March is day 73 in both 2026 and 2027, so the saved
        // lines still count as current.
        Assert.Equal(Noon.DayOfYear, Noon.AddYears(1).DayOfYear);
        Assert.Equal([4, 7, 9], RushHourDraw.Slots(game.Profile()));
    }

    [Fact]
    public void Only_the_rush_hour_lines_show_their_flashing_text()
    {
        var saved = Unlocked(9, ("RushHourFirstLine", 4), ("RushHourSecondLine", 7), ("RushHourThirdLine", 9),
            ("RushHourLastSetupDayOfYear", Noon.DayOfYear), ("RushHourLastSetupHour", 12));
        using var game = StartLobby(saved, clock: Noon);
        game.Frames(20);
        var texts = game.Lobby().textsRushHours;
        for (var n = 1; n <= 21; n++)
            Assert.Equal(n is 4 or 7 or 9, texts[n - 1].Color.A > 0);
    }
}
