/*
 * Checks the depot's statistics page: opening it, turning to achievements and leaving it, by
 * keyboard and by gamepad, and how the time driven is worded. The camera's position tells which
 * part of the depot is in view.
 */
using System.Numerics;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Menus;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Statistics;

public class StatsPageTests
{
    [Fact]
    public void The_page_opens_turns_to_achievements_and_backs_out_by_keyboard_and_by_gamepad()
    {
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false")));
        var lobby = game.Lobby();

        game.TabTo("TabStats").Tap(Key.Enter);
        Assert.Equal(DepotSettings.CameraStats, lobby.objCamera.Transform.Position);
        var page = lobby.ctrlStatsPage!;
        Assert.False(page.ShowsAchievements);
        Assert.StartsWith("Routes started\nRoutes completed\nRoutes failed\nPassengers carried", page.textTotalsNames.Label.Text);

        game.TabTo("TabAchievements").Tap(Key.Enter);
        Assert.True(page.ShowsAchievements);
        Assert.Equal("First shift (not yet)", page.rows[0].Title.Text);
        Assert.Equal("0 OF 21 ACHIEVEMENTS EARNED", page.textEarned.Text);

        game.Tap(Key.Escape);
        Assert.Equal(DepotSettings.CameraHome, lobby.objCamera.Transform.Position);

        // Starts from the home view that Escape restored, and leaves by the Back button this time.
        game.PadTo("TabStats").TapPad(PadButton.A).PadTo("ButtonStatsBack").TapPad(PadButton.A);
        Assert.Equal(DepotSettings.CameraHome, lobby.objCamera.Transform.Position);
    }

    /// <summary>
    /// Seconds are shown only below one hour, and later cut off, not rounded: 90061 is 25 hours, 1
    /// minute and 1 second. The largest long leaves 1807 seconds after whole hours, hence 30 min,
    /// without overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min 00 s")]
    [InlineData(59, "0 min 59 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(90061, "25 h 01 min")]
    [InlineData(long.MaxValue, "2562047788015215 h 30 min")]
    public void Time_driven_reads_in_minutes_then_hours(long seconds, string shown) =>
        Assert.Equal(shown, EcoMetro.Game.Depot.Statistics.StatsPageController.Duration(seconds));
}
