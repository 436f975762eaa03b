/*
 * Checks the counters of PlayerStats and their saving through StatsFile. The first tests call the
 * counting methods in the order a run would, starting a route before its stops and its end, and
 * compare the totals. The others write a file into a temporary folder and read it into an empty
 * PlayerStats, to see which values survive and what is logged when the file is damaged, locked or
 * sound.
 */
using EcoMetro.Game.Statistics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Statistics;

public class PlayerStatsTests
{
    [Fact]
    public void A_delay_warning_spoils_the_next_stop_and_the_route_and_breaks_the_on_time_run()
    {
        var s = new PlayerStats(null);
        s.RouteStarted(3, reverse: true);
        s.StopServed();
        s.StopServed();
        // The warning spoils only the stop that follows it. Stops one and two make a streak of 2,
        // the third is late and ends it, and the fourth starts a new one: 4 served, 3 on time,
        // streak 1, best 2.
        s.DelayWarned();
        s.StopServed();
        s.StopServed();
        s.RouteCompleted(3, reverse: true, seconds: 200);
        Assert.Equal((4, 3, 1, 2), (s.StopsServed, s.OnTimeStops, s.OnTimeStreak, s.BestOnTimeStreak));
        Assert.Equal(0, s.RoutesWithoutDelayWarning);

        // A new run must not inherit the earlier warning, so this one counts as free of delays.
        // Its 250 seconds are slower than 200, so the best time stays, and the forward direction
        // of the line stays untouched.
        s.RouteStarted(3, reverse: true);
        s.RouteCompleted(3, reverse: true, seconds: 250);
        Assert.Equal(1, s.RoutesWithoutDelayWarning);
        Assert.Equal((2, 2, 200), (s.Line(3, true).Runs, s.Line(3, true).Completed, s.Line(3, true).BestSeconds));
        Assert.Equal(0, s.Line(3, false).Runs);
    }

    [Fact]
    public void A_watched_run_counts_nothing()
    {
        // Pausing comes before the first call, and each counter below must then ignore its call
        // without failing.
        var s = new PlayerStats(null) { Paused = true };
        s.RouteStarted(1, false);
        s.PassengerBoarded();
        s.CoinsPaid(CoinSource.Routes, 50);
        s.Driven(10);
        s.RouteFailed("RED SIGNAL PASSED");
        Assert.Equal((0, 0, 0L, 0.0, 0), (s.RoutesStarted, s.PassengersCarried, s.CoinsEarned, s.DistanceUnits, s.RoutesFailed));
    }

    /// <summary>
    /// In the rows that are repaired key by key, the good key follows the bad one, so reading 7
    /// passengers shows that reading goes on after the fault. In the last two rows the text as a
    /// whole is no usable object and nothing can be kept.
    /// </summary>
    [Theory]
    [InlineData("""{"routesStarted": -1, "passengersCarried": 7}""", "'routesStarted' is not a whole number", false)]
    [InlineData("""{"distanceUnits": "far", "passengersCarried": 7}""", "'distanceUnits' is not a distance", false)]
    [InlineData("""{"lines": {"22": {}}, "passengersCarried": 7}""", "'lines.22' is not line 1 to 21", false)]
    [InlineData("""{"lines": {"4": {"reverse": {"runs": 1.5}}}, "passengersCarried": 7}""", "'lines.4.reverse.runs' is not a whole number", false)]
    [InlineData("""{"routesFailed": {"RED SIGNAL PASSED": "two"}, "passengersCarried": 7}""", "'routesFailed.RED SIGNAL PASSED'", false)]
    [InlineData("""[1, 2]""", "does not hold one JSON object", true)]
    [InlineData("""{"passengersCarried": 7""", "broken statistics", true)]
    public void A_damaged_file_is_repaired_key_by_key_and_what_it_held_is_kept(string content, string fault, bool whole)
    {
        using var t = new App.TempFolder();
        var path = t["stats.json"];
        File.WriteAllText(path, content);
        var log = new GameLog(null, null);
        var s = new PlayerStats(null);
        StatsFile.Read(s, path, log);

        Assert.Contains(log.Lines, l => l.StartsWith("fault broken statistics") && l.Contains(fault));
        // The values that read are kept; the damaged file is kept beside as it was.
        Assert.Equal(whole ? 0 : 7, s.PassengersCarried);
        // Exactly one copy is expected, with the text unchanged.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(t.Path, "stats.json.damaged-*"))));
        // A file that is unusable as a whole is gone from its path afterwards, while one with
        // single bad keys still has a file there.
        Assert.Equal(!whole, File.Exists(path));
    }

    [Fact]
    public void A_file_another_program_holds_is_left_whole_and_never_saved_over()
    {
        using var t = new App.TempFolder();
        var path = t["stats.json"];
        const string held = """{"passengersCarried": 7}""";
        File.WriteAllText(path, held);
        var log = new GameLog(null, null);
        var s = new PlayerStats(null);
        // FileShare.None makes other attempts to open the file fail while the stream is open. It
        // is closed right after the read, so that the content can be checked below.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            StatsFile.Read(s, path, log);

        Assert.Contains(log.Lines, l => l.StartsWith("fault statistics") && l.Contains("in use by another program"));
        // Nothing could be read, so saving these empty counters would wipe out the 7 passengers on
        // disk. The flag has to be set to refuse that.
        Assert.True(s.SavesRefused);
        Assert.Empty(Directory.GetFiles(t.Path, "stats.json.damaged-*"));
        Assert.Equal(held, File.ReadAllText(path));
    }

    [Fact]
    public void What_is_saved_reads_back_the_same()
    {
        using var t = new App.TempFolder();
        var s = new PlayerStats(null);
        s.RouteStarted(21, reverse: false);
        s.PassengerBoarded();
        s.CoinsPaid(CoinSource.Discoveries, 3000);
        s.CoinsPaid(CoinSource.Rewards, 500);
        s.Driven(123.25f);
        s.SecondDriven();
        s.RouteFailed("OPERATION DELAY");
        s.RouteFailed("OPERATION DELAY");
        Assert.True(StatsFile.Write(s, t["stats.json"], new GameLog(null, null)));

        // A separate log, so that the empty check covers the reading alone.
        var log = new GameLog(null, null);
        var back = new PlayerStats(null);
        StatsFile.Read(back, t["stats.json"], log);
        Assert.Empty(log.Lines);
        Assert.Equal((1, 1, 3000L, 500L, 1L, 2), (back.RoutesStarted, back.PassengersCarried, back.CoinsFromDiscoveries, back.CoinsFromRewards,
            back.SecondsDriven, back.Failures["OPERATION DELAY"]));
        Assert.Equal(123.25, back.DistanceUnits, 3);
        Assert.Equal(1, back.Line(21, false).Runs);
    }
}
