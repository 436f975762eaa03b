using System.Globalization;
using EcoMetro.Contracts;
using EcoMetro.Game.Data;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>Every line, both ways, driven to its end through the real controls.</summary>
public abstract class RouteTestsBase
{
    /// <summary>
    /// Direction 1 is reverse and 0 is forward. The run has to reach its quit before anything else
    /// is read, because the recorder, the marker positions and the display times are filled in
    /// frame by frame.
    /// </summary>
    protected static void DriveToTheEnd(int line, int direction)
    {
        using var run = new AutopilotRun(line, direction, AutopilotRun.SeasonedProfile());
        Assert.True(run.RunToQuit(), $"line {line}: the autopilot had not quit after {AutopilotRun.FrameLimit} frames; log tail: {string.Join(" / ", run.Game.Log.TakeLast(5))}");
        var r = run.Recorder;
        Assert.Equal("ROUTE COMPLETED", r.Outcome);
        Assert.Equal(direction == 1 ? "reverse" : "forward", r.Direction);
        Assert.Equal(r.TotalStations, r.StationsServiced);
        Assert.True(r.UnitsCollected > 0, "somebody boarded");
        // The count before is taken on the first frame that has a general controller, so the
        // difference covers the whole run.
        var discoveries = run.DiscoveredAfter - run.DiscoveredBefore;
        Assert.Equal(r.TotalStations, discoveries);
        // Coins come from two sources, 50 for a collected unit and 3000 for a discovered station:
        // 20 units and 4 discoveries must add exactly 50 * 20 + 3000 * 4 = 13000.
        Assert.Equal(50 * r.UnitsCollected + 3000 * discoveries, r.CoinsAfter - r.CoinsBefore);
        // Faults that mention audio are let through; any other fault fails the route.
        Assert.DoesNotContain(run.Game.Faults, f => !f.Contains("audio"));
        MarkerStoodAtEachStation(run, line);
        NextStationReadBetweenEachPair(run, line);
    }

    /// <summary>Between each two stations the display stands fully shown for 3 s or more and names the next one.</summary>
    private static void NextStationReadBetweenEachPair(AutopilotRun run, int line)
    {
        var names = StationNamesInDrivingOrder(line, run.Reverse);
        var runs = run.NextStation.Runs;
        // The doors close at the final station too, with nothing to announce.
        Assert.Equal(names.Count, runs.Count);
        // Run i begins when the doors close at station i, so it must announce station i + 1. With
        // 4 stations there are 4 runs, of which the first 3 are checked.
        for (var i = 0; i + 1 < names.Count; i++)
        {
            var between = $"line {line} from {names[i]} to {names[i + 1]}";
            Assert.True(runs[i].FullySeconds >= 3, $"{between}: fully shown {runs[i].FullySeconds:0.00} s");
            // A name that was not shown counts as 0 s and fails below with the names that were.
            // The bound is lower than the 3 s above because name time is counted only while the
            // panel is also unrotated.
            var named = runs[i].NameSeconds.GetValueOrDefault(names[i + 1]);
            Assert.True(named >= 1, $"{between}: the name read {named:0.00} s; shown: {string.Join(", ", runs[i].NameSeconds.Keys)}");
        }
    }

    /// <summary>The route monitor's marker stands on each station's mark when the train stops there.</summary>
    private static void MarkerStoodAtEachStation(AutopilotRun run, int line)
    {
        var marks = StationMarks(line, run.MonitorHalfWidth, run.Reverse);
        // Comparing the counts first makes a missed or doubled stop fail here and keeps the
        // indexing below in range.
        Assert.Equal(marks.Count, run.MarkerAtStops.Count);
        for (var i = 0; i < marks.Count; i++)
            Assert.True(MathF.Abs(marks[i] - run.MarkerAtStops[i]) <= 0.15f,
                $"line {line} stop {i + 1}: marker at {run.MarkerAtStops[i]:0.000}, station mark at {marks[i]:0.000}");
    }

    private static List<string> StationNamesInDrivingOrder(int line, bool reverse)
    {
        var tables = Path.Combine(TestGame.RepoAssets, "tables");
        var names = new Class_StationNames();
        names.Load(File.ReadAllText(Path.Combine(tables, "StationNames.csv")));
        // The sector's StationName cell holds an ID, not a name; the text the display should show
        // is the EN column of the row with that ID.
        return StationSectors(line, reverse).Select(s => names.Find_ID(s.StationName)!.EN).ToList();
    }

    /// <summary>Monitor x of each station's mark in driving order, from the tables and the monitor's geometry.</summary>
    private static List<float> StationMarks(int line, float halfWidth, bool reverse) =>
        StationSectors(line, reverse).Select(s =>
        {
            var fromStart = (float)RouteMonitorGeometry.StationOffset(s.Index);
            // Positions are measured from the middle of the picture. Forward runs from the left
            // edge and reverse from the right, so with a half width of 5 an offset of 2 gives -3
            // forward and 3 in reverse.
            return reverse ? halfWidth - fromStart : fromStart - halfWidth;
        }).ToList();

    /// <summary>The line's station sectors in driving order, each with its place among the route's sectors.</summary>
    private static List<(int Index, string StationName)> StationSectors(int line, bool reverse)
    {
        var tables = Path.Combine(TestGame.RepoAssets, "tables");
        var lines = new Class_Lines();
        lines.Load(File.ReadAllText(Path.Combine(tables, "Lines.csv")));
        var sectors = new Class_Sectors();
        sectors.Load(File.ReadAllText(Path.Combine(tables, "Sectors.csv")));
        var row = lines.Find_ID(line.ToString(CultureInfo.InvariantCulture))!;
        var first = int.Parse(row.FirstSector, CultureInfo.InvariantCulture);
        var count = int.Parse(row.TotalSectors, CultureInfo.InvariantCulture);
        var stations = new List<(int, string)>();
        for (var k = 0; k < count; k++)
        {
            // Reverse walks the same IDs from the far end: with first sector 1 and 9 sectors, k =
            // 0 reads sector 9 and k = 8 reads sector 1.
            var s = sectors.Find_ID((reverse ? first + count - 1 - k : first + k).ToString(CultureInfo.InvariantCulture))!;
            // A sector is a station when its StationName is a whole number above 0; an empty cell
            // is passed over. The index kept is k, the place along the drive, not the sector's ID,
            // because the mark's offset is counted from where the train starts.
            if (int.TryParse(s.StationName, out var station) && station > 0) stations.Add((k, s.StationName));
        }
        return stations;
    }
}

/// <summary>
/// xUnit by default treats a test class as its own collection and runs collections in parallel,
/// while the rows within a class run one after another, so splitting the lines over classes lets
/// the long drives overlap.
/// </summary>
public class RouteTestsLines1To7 : RouteTestsBase
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    [InlineData(7, 1)]
    public void The_route_is_completed(int line, int direction) => DriveToTheEnd(line, direction);
}

public class RouteTestsLines8To14 : RouteTestsBase
{
    [Theory]
    [InlineData(8, 0)]
    [InlineData(8, 1)]
    [InlineData(9, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    [InlineData(11, 1)]
    [InlineData(12, 0)]
    [InlineData(12, 1)]
    [InlineData(13, 0)]
    [InlineData(13, 1)]
    [InlineData(14, 0)]
    [InlineData(14, 1)]
    public void The_route_is_completed(int line, int direction) => DriveToTheEnd(line, direction);
}

public class RouteTestsLines15To21 : RouteTestsBase
{
    [Theory]
    [InlineData(15, 0)]
    [InlineData(15, 1)]
    [InlineData(16, 0)]
    [InlineData(16, 1)]
    [InlineData(17, 0)]
    [InlineData(17, 1)]
    [InlineData(18, 0)]
    [InlineData(18, 1)]
    [InlineData(19, 0)]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    [InlineData(20, 1)]
    [InlineData(21, 0)]
    [InlineData(21, 1)]
    public void The_route_is_completed(int line, int direction) => DriveToTheEnd(line, direction);
}

public class FreshProfileRouteTests
{
    [Fact]
    public void A_new_player_finishes_line_1_within_the_first_stamina()
    {
        // Empty preferences mean no coins, no bought lines and no upgrades, so the run has to
        // succeed on the defaults alone.
        using var run = new AutopilotRun(1, 0, prefsJson: "{}");
        Assert.True(run.RunToQuit());
        var r = run.Recorder;
        Assert.Equal("ROUTE COMPLETED", r.Outcome);
        Assert.Equal(r.TotalStations, r.StationsServiced);
        // The level-0 stamina lasts 141 s of route time.
        Assert.InRange(r.RouteSeconds, 1, 141);
        // All the stations are new to this profile, so the station total stands in for the number
        // of discoveries.
        Assert.Equal(50 * r.UnitsCollected + 3000 * r.TotalStations, r.CoinsAfter - r.CoinsBefore);
    }

    [Fact]
    public void A_locked_line_the_profile_cannot_pay_for_is_refused_and_nothing_is_driven()
    {
        using var run = new AutopilotRun(21, 0, prefsJson: "{\"FirstRun\": \"false\", \"Currency\": 100}");
        // A refusal must still end in a quit, or the run would go on to the frame limit.
        Assert.True(run.RunToQuit());
        Assert.Contains(run.Game.Log, l => l.StartsWith("autopilot refused: line 21 is locked", StringComparison.Ordinal));
        Assert.DoesNotContain("scene D_Game", run.Game.Log);
        // The balance is unchanged, so the refused line has cost nothing.
        Assert.Equal(100, run.Game.Prefs.GetInt("Currency"));
    }
}
