/*
 * Checks the path of an analytics event from Send through a bounded queue to a writer that stores
 * one JSON object per line, with a copy in the game log. Some tests use the real file in a test
 * profile; others inject a clock, a writer factory and a capacity to force a stalled or failing
 * disk. Writing happens apart from Send, so a test calls Flush before it reads the output.
 */
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

public class AnalyticsTests
{
    [Fact]
    public void Events_are_written_in_order_one_json_object_a_line_and_logged()
    {
        using var game = new TestGame();
        var analytics = Analytics.Of(game.Engine);
        // One engine shares one instance, so callers do not end up with separate queues for the
        // same file.
        Assert.Same(analytics, Analytics.Of(game.Engine));
        string[] sent = [AnalyticsEvents.GameRated, AnalyticsEvents.LineUnlocked(12), AnalyticsEvents.RewardedVideosStarted(5)!];
        foreach (var name in sent) analytics.Send(name);
        analytics.Flush(Timeout.InfiniteTimeSpan);

        var lines = File.ReadAllLines(Path.Combine(game.ProfileDir, Analytics.FileName));
        Assert.Equal(sent, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        foreach (var line in lines)
        {
            var time = JsonDocument.Parse(line).RootElement.GetProperty("time").GetString()!;
            Assert.True(DateTimeOffset.TryParse(time, out _), time);
            Assert.DoesNotContain("\\u", line);
        }
        Assert.Equal(sent.Select(n => "event " + n), game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_full_queue_drops_and_counts_instead_of_waiting_for_the_writer()
    {
        var log = new GameLog(null, null);
        using var stalled = new StalledWriter();
        // The factory hands out the same writer at each call, so lines from several batches would
        // gather in one list.
        var analytics = new Analytics(log, () => new DateTime(2026, 12, 23, 6, 0, 0), () => stalled, capacity: 3);

        for (var i = 0; i < 10; i++) analytics.Send("2020_Event" + i);
        // Ten events into room for three leaves 10 - 3 = 7 dropped, while the log still receives
        // all ten.
        Assert.Equal(7, analytics.Dropped);
        Assert.Equal(10, log.Lines.Count(l => l.StartsWith("event ", StringComparison.Ordinal)));
        Assert.Contains("fault analytics queue full: dropped 2020_Event9 (7 dropped so far)", log.Lines);

        // The gate must open before the flush, whose unlimited wait could otherwise never end.
        stalled.Release();
        analytics.Flush(Timeout.InfiniteTimeSpan);
        Assert.Equal(["2020_Event0", "2020_Event1", "2020_Event2"],
            stalled.Lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        Assert.Contains("analytics dropped 7 events (queue full)", log.Lines);
    }

    [Fact]
    public void The_catalogue_spells_every_event_as_the_analytics_service_receives_it()
    {
        var all = AnalyticsEvents.All().ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(all, n => Assert.StartsWith("2020_", n));
        Assert.Contains("2020_BrakesUpgrade_1_Purchased", all);
        Assert.Contains("2020_StationsDiscovered_89", all);
        Assert.Contains("2020_Line_21_Unlocked", all);
        // Only some levels and counts have an event; the others give null, so callers have to
        // handle it.
        Assert.Null(AnalyticsEvents.UpgradeLevelPurchased(AnalyticsEvents.Brakes, 2));
        Assert.Null(AnalyticsEvents.RewardedVideosFinished(6));
        // The sum is 82, so adding or removing a catalogue entry means changing this line too.
        Assert.Equal(23 + 6 + 21 + 20 + 12, all.Count);
    }

    [Fact]
    public void Past_a_megabyte_the_file_is_turned_over_keeping_one_older_file()
    {
        using var game = new TestGame();
        var path = Path.Combine(game.ProfileDir, Analytics.FileName);
        File.WriteAllText(path + ".1", "oldest\n");
        // The newline takes the last byte, which makes the file exactly RotateBytes long.
        var full = new string('x', (int)Analytics.RotateBytes - 1) + "\n";
        File.WriteAllText(path, full);
        var analytics = Analytics.Of(game.Engine);

        // Flushing after each event makes two batches: the first turns the full file over, the
        // second must append to the new one without turning it again.
        analytics.Send("2020_First");
        analytics.Flush();
        analytics.Send("2020_Second");
        analytics.Flush();

        Assert.Equal(full, File.ReadAllText(path + ".1"));
        Assert.Equal(["2020_First", "2020_Second"], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void A_full_disk_loses_the_events_once_told_and_holds_no_flush_up()
    {
        var log = new GameLog(null, null);
        // Linux's /dev/full accepts being opened but fails writes with "no space left", so this
        // test needs a system that provides it.
        var analytics = new Analytics(log, () => new DateTime(2026, 12, 23, 6, 0, 0),
            () => new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite)));
        for (var i = 0; i < 3; i++) analytics.Send("2020_Event" + i);
        analytics.Flush();
        // Three events are lost, yet the fault is logged a single time.
        Assert.Single(log.Lines, l => l.StartsWith("fault analytics could not be written: the disk is full", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("not written at flush"));
    }

    /// <summary>A writer that holds the first line until released, as a slow disk would.</summary>
    private sealed class StalledWriter : StringWriter
    {
        /// <summary>
        /// Once set, the gate stays open, so later lines pass without waiting.
        /// </summary>
        private readonly ManualResetEventSlim gate = new(false);
        private readonly List<string> lines = new();

        /// <summary>
        /// Returns a copy taken under the lock, because the analytics writer may be adding lines
        /// from another thread.
        /// </summary>
        public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToList(); } }

        public void Release() => gate.Set();

        public override void WriteLine(string? value)
        {
            // Waits before taking the lock, so Lines can still be read while the writer is held.
            gate.Wait();
            lock (lines) lines.Add(value ?? "");
        }

        // The analytics writer disposes it after each batch; the test reads it afterwards.
        protected override void Dispose(bool disposing) { }
    }
}
