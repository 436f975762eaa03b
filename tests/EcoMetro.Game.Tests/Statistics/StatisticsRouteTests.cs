using System.Text.Json;
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Tests.Autopilot;

namespace EcoMetro.Game.Tests.Statistics;

/// <summary>Statistics and achievements counted on real routes, through the real controls.</summary>
public class StatisticsRouteTests
{
    [Fact]
    public void A_fresh_profile_driving_line_1_both_ways_counts_what_its_run_report_says_and_earns_its_first_route()
    {
        using var game = new TestGame(new GameOptions { Seed = 4, Autopilot = true, AutopilotLine = 1, AutopilotRoutes = 2 });
        game.Start(SceneNames.Intro);
        // Minus one means that no balance has been read yet. The profile object may not exist in
        // the first frames, so the loop takes the balance in the first frame that has it, before
        // the routes can add to it.
        var coinsBefore = -1;
        var frames = 0;
        for (; frames < AutopilotRun.FrameLimit && !game.Engine.System.QuitRequested; frames++)
        {
            game.Host.RunFrame();
            if (coinsBefore < 0 && game.Engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>() is { } p) coinsBefore = p.gameCurrencyBackend;
        }
        Assert.True(game.Engine.System.QuitRequested, "the autopilot did not finish its two routes");
        var profile = game.Engine.FindWithTag(Tags.GeneralController)!.GetComponent<_GeneralController>()!;
        var stats = PlayerStats.Of(game.Engine);

        Assert.Equal((2, 2, 0), (stats.RoutesStarted, stats.RoutesCompleted, stats.RoutesFailed));
        Assert.Equal(profile.totalPassengersTransported, stats.PassengersCarried);
        Assert.Equal(profile.totalStationsServiced, stats.StopsServed);
        // The change in the balance must be explained by these two sources alone; other income or
        // spending during the run would break the equality.
        Assert.Equal(profile.gameCurrencyBackend - coinsBefore, stats.CoinsFromRoutes + stats.CoinsFromDiscoveries);
        // Each passenger carried pays 50 coins, so 10 passengers would make 500.
        Assert.Equal(50L * stats.PassengersCarried, stats.CoinsFromRoutes);
        Assert.Equal(3000L * profile.stationsDiscovered, stats.CoinsFromDiscoveries);
        Assert.Equal(profile.gameTime, stats.SecondsDriven);
        Assert.True(stats.DistanceUnits > 100, $"driven {stats.DistanceUnits} units");
        foreach (var reverse in new[] { false, true })
        {
            var line = stats.Line(1, reverse);
            Assert.Equal((1, 1), (line.Runs, line.Completed));
        }
        // The chooser's record is the faster of the two directions' best times.
        Assert.Equal(profile.arrayTimeRecords[0], Math.Min(stats.Line(1, false).BestSeconds, stats.Line(1, true).BestSeconds));

        var book = AchievementBook.Of(game.Engine);
        Assert.True(book.IsEarned("first-route") && book.IsEarned("both-ways"));
        Assert.Contains("message Green ACHIEVEMENT EARNED | First shift", game.Log);

        // What the next launch reads back.
        game.Relaunch();
        // The old stats object stays in memory after the relaunch and serves as the expected value
        // for the one read from disk.
        var again = PlayerStats.Of(game.Engine);
        Assert.Equal((stats.RoutesCompleted, stats.PassengersCarried, stats.CoinsEarned, stats.Line(1, true).BestSeconds),
            (again.RoutesCompleted, again.PassengersCarried, again.CoinsEarned, again.Line(1, true).BestSeconds));
        using var earned = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.ProfileDir, AchievementBook.FileName)));
        Assert.True(earned.RootElement.TryGetProperty("first-route", out _));
        // Faults that mention audio are let through; a single other one fails the test.
        Assert.DoesNotContain(game.Faults, f => !f.Contains("audio"));
    }
}
