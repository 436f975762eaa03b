/*
 * Runs one table of awkward clock readings through two consumers of the local time. The first test
 * starts the depot on a clock it can move and counts how often the rush hour is drawn again, with
 * the balance and the fault log as witnesses. The second hands the same readings to the analytics
 * service and reads the times back from what it wrote. Both theories receive just a row's name and
 * look the row up, so names in the table have to be unique.
 */
using System.Globalization;
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot.RushHour;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

/// <summary>The local clock at the ends of the calendar, before 1970 and turned back while the game runs.</summary>
public sealed class ClockEdgeTests
{
    /// <summary>
    /// Ten minutes past the hour, so the row that goes back ten minutes and forward forty reads
    /// 12:10, 12:00 and 12:50, all within hour 12.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 10, 0);

    /// <summary>The clock's readings one after another, a few seconds of the depot each, and how many draws they make.</summary>
    private static readonly (string Name, DateTime[] Readings, int Draws)[] Edges =
    [
        ("the last tick of the calendar", [DateTime.MaxValue], 1),
        ("past the last hour, read again", [DateTime.MaxValue.AddMinutes(-30), DateTime.MaxValue], 1),
        ("the first day of the calendar", [DateTime.MinValue], 1),
        ("a second before 1970", [new DateTime(1969, 12, 31, 23, 59, 59)], 1),
        ("back an hour", [Noon, Noon.AddHours(-1)], 2),
        ("back a day to the same hour", [Noon, Noon.AddDays(-1)], 2),
        ("back a year to the same day and hour", [Noon, Noon.AddYears(-1)], 1),
        ("back and forth within the hour", [Noon, Noon.AddMinutes(-10), Noon.AddMinutes(40)], 1),
        ("from the end of the calendar to its start", [DateTime.MaxValue, DateTime.MinValue], 2),
    ];

    public static TheoryData<string> Clocks() => new(Edges.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_depot_draws_once_per_hour_read_and_pays_nothing_for_a_clock_that_moves(string name)
    {
        var (_, readings, draws) = Edges.Single(e => e.Name == name);
        var now = readings[0];
        // All 21 lines start unlocked, and the 5000 coins are the balance that must come out
        // unchanged at the end.
        var prefs = Prefs([("FirstRun", "false"), ("Currency", 5000), .. Enumerable.Range(1, 21).Select(n => ("Line" + n + "Unlocked", (object)1))]);
        using var game = StartLobby(prefs, clock: now);
        // StartLobby's clock holds the first reading for good; this one captures the variable, so
        // each later assignment to now is what the game reads next.
        game.Engine.System.Clock = () => now;
        var profile = game.Profile();
        // A draw is recognised by the day of the year and hour it leaves in the profile. The lobby
        // has drawn once by now, so the list starts with one entry. The year is not part of the
        // pair: 14 March is day 73 in both 2026 and 2025, which is why going back a year expects a
        // single draw.
        var drawnAt = new List<(int, int)> { (profile.rushHourLastSetupDayOfYear, profile.rushHourLastSetupHour) };
        foreach (var reading in readings.Skip(1))
        {
            now = reading;
            game.Seconds(2);
            if ((profile.rushHourLastSetupDayOfYear, profile.rushHourLastSetupHour) != drawnAt[^1])
                drawnAt.Add((profile.rushHourLastSetupDayOfYear, profile.rushHourLastSetupHour));
        }
        Assert.True(draws == drawnAt.Count, $"{drawnAt.Count} draws");
        Assert.Equal((now.DayOfYear, now.Hour), drawnAt[^1]);
        Assert.Equal(5000, profile.gameCurrencyBackend);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("fault ", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Analytics_stamps_each_event_with_the_clock_as_it_reads(string name)
    {
        var readings = Edges.Single(e => e.Name == name).Readings;
        var log = new GameLog(null, null);
        using var written = new StringWriter();
        var at = 0;
        // Each look at the clock moves on to the next reading and stays on the last one. An event
        // that read the clock twice would shift the times after it and fail the comparison.
        var analytics = new Analytics(log, () => readings[Math.Min(at++, readings.Length - 1)], () => new KeptOpen(written));
        foreach (var _ in readings) analytics.Send("2020_Event");
        analytics.Flush(Timeout.InfiniteTimeSpan);

        var times = written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => DateTime.Parse(JsonDocument.Parse(l).RootElement.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
            .ToList();
        // DateTime equality compares ticks, so even the last tick of the calendar has to survive
        // being written as text and parsed again.
        Assert.Equal(readings, times);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("fault ", StringComparison.Ordinal));
    }

    /// <summary>Collects every batch in one writer: the service disposes its writer after each.</summary>
    private sealed class KeptOpen(StringWriter into) : StringWriter
    {
        /// <summary>
        /// Passes the line on and keeps nothing itself, so disposing this writer leaves the shared
        /// one open for the next batch.
        /// </summary>
        public override void WriteLine(string? value)
        {
            lock (into) into.WriteLine(value);
        }
    }
}
