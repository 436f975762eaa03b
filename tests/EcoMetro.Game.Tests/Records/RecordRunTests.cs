/*
 * Runs whole routes in a temporary profile folder to check how record runs are made, raced,
 * replayed and rejected. A test usually drives a line with the autopilot to create the record,
 * sometimes edits one field of the saved JSON, then drives or watches again and compares outcomes,
 * logs and files. Every drive or watch is a fresh engine on the same folder, so the files in it
 * are the only link between them. Per-frame callbacks observe or disturb a run while it is under
 * way.
 */
using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Records;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Records;

public class RecordRunTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(21, 0)]
    [InlineData(21, 1)]
    public void A_route_driven_with_uneven_frames_replays_to_the_same_frame_and_time_and_watching_changes_no_file(int line, int direction)
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        var drive = rig.Drive(line, direction, uneven: true);
        Assert.True(drive.Completed, string.Join(" / ", drive.Log.TakeLast(5)));
        Assert.Equal("new record", drive.Outcome);
        var record = rig.Record(line, direction);
        Assert.Equal((drive.Route!.Value.Frames, drive.Route.Value.Seconds), (record.Frames, record.RouteSeconds));
        // More than one entry in the steps is the evidence that frame lengths varied; with equal
        // steps the replay would be a much weaker test.
        Assert.True(record.Steps.Count > 1, "the steps were uneven");

        var before = rig.Files();
        // Watching uses another seed and even frames, so matching frames and seconds can only come
        // from what the record holds.
        var watch = rig.Watch(line, direction);
        Assert.Equal(("replay", true), (watch.Outcome, watch.Route!.Value.Replay));
        Assert.Equal((record.Frames, record.RouteSeconds), (watch.Route.Value.Frames, watch.Route.Value.Seconds));
        // Compares names and bytes of the files in the folder, the game log excepted.
        Assert.Equal(before, rig.Files());
    }

    [Fact]
    public void A_faster_run_replaces_the_record_a_slower_one_does_not_and_a_race_shows_the_ghost_and_the_splits()
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        Assert.Equal("new record", rig.Drive(1, 0).Outcome);
        var first = rig.Record(1, 0);

        // The record said to be 100 s slower than it was: the same drive beats it.
        Rewrite(rig.RecordPath(1, 0), "routeSeconds", first.RouteSeconds + 100);
        var splits = new List<string>();
        var ghostMoved = false;
        var splitShown = false;
        var raced = rig.Drive(1, 0, eachFrame: engine =>
        {
            if (engine.FindComponent<RecordRunController>() is not { } c) return;
            // The ghost has to be visible and more than one unit past its first recorded position;
            // one such frame is enough.
            ghostMoved |= c.spriteGhost.Object.ActiveInHierarchy && c.spriteGhost.Transform.LocalX > first.Ghost[0] + 1;
            var shown = c.objSplit.ActiveInHierarchy;
            // A split stays up for many frames but is listed once, when it appears or when its
            // text changes. Reading the last entry is safe, since splitShown is true only after
            // one was added.
            if (shown && (!splitShown || splits[^1] != c.textSplit.Text)) splits.Add(c.textSplit.Text);
            splitShown = shown;
        });
        Assert.Equal("new record", raced.Outcome);
        Assert.Equal(raced.Route!.Value.Seconds, rig.Record(1, 0).RouteSeconds);
        Assert.True(ghostMoved, "the ghost ran along the route monitor");
        // Each stop shows its split; at the final one the new record takes its place.
        Assert.Equal(first.Stops.Count, splits.Count);
        Assert.All(splits.SkipLast(1), s => Assert.Matches("^[\u2212+±][0-9]+\\.[0-9] s$", s));
        // Accepts a lead from 90.0 to 199.9 seconds, as the record was made 100 seconds slower
        // than the drive that set it.
        Assert.Matches("^NEW RECORD RUN  \u2212(9[0-9]|1[0-9][0-9])\\.[0-9] s$", splits[^1]);

        // Said to be 1 s long: nobody beats it, and its file stays as it was.
        Rewrite(rig.RecordPath(1, 0), "routeSeconds", 1.0);
        var kept = File.ReadAllBytes(rig.RecordPath(1, 0));
        Assert.Equal("slower than the record", rig.Drive(1, 0).Outcome);
        Assert.Equal(kept, File.ReadAllBytes(rig.RecordPath(1, 0)));
    }

    [Fact]
    public void A_run_during_which_the_settings_were_opened_is_not_kept_for_its_replay_would_change_them_again()
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        var opened = 0;
        var drive = rig.Drive(1, 0, eachFrame: engine =>
        {
            // Opened for one frame now and then, as a player glancing at the volume would.
            if (engine.FindComponent<RecordRunController>() == null || engine.Time.FrameCount % 600 > 1) return;
            var settings = engine.FindWithTag(Tags.Panels)!.GetComponent<_PanelsController>()!.Settings!;
            if (settings.IsOpen) settings.Hide();
            else
            {
                settings.Show();
                opened++;
            }
        });
        // Without the check on opened, a run that never touched the settings could pass for the
        // wrong reason.
        Assert.True(drive.Completed && opened > 0);
        Assert.False(File.Exists(rig.RecordPath(1, 0)));
        Assert.Contains("record run: not kept, the settings were opened during the drive", drive.Log);
    }

    [Theory]
    [InlineData("contentDigest", "0000", "the content tables changed", false)]
    [InlineData("gameVersion", "0.0.1", "it was driven in version 0.0.1", false)]
    [InlineData("routeSeconds", "", "its replay reached the final station at frame", true)]
    public void A_record_that_no_longer_replays_is_set_aside_with_its_reason_and_the_next_run_takes_its_place(string field, string value, string reason, bool replays)
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        rig.Drive(1, 0);
        var path = rig.RecordPath(1, 0);
        // The value in this row is unused; one millisecond is added to the record's own time,
        // enough for the replay to disagree with it.
        if (field == "routeSeconds") Rewrite(path, field, rig.Record(1, 0).RouteSeconds + 0.001);
        else Rewrite(path, field, value);

        var watch = rig.Watch(1, 0);
        // A changed digest or version is refused before any route starts, so there is no route.
        // The altered time shows only once the replay has reached the final station.
        Assert.Equal(replays, watch.Route != null);
        if (!replays) Assert.StartsWith("option --watch-record: line 1 forward has no record run", watch.WatchProblem);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.set-aside-*.txt"));
        Assert.Contains(reason, File.ReadAllText(aside));
        Assert.Contains(watch.Log, l => l.StartsWith("fault record run", StringComparison.Ordinal) && l.Contains(reason));

        // With the old file moved away there is nothing to beat, so the drive counts as a record
        // again.
        Assert.Equal("new record", rig.Drive(1, 0).Outcome);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_damaged_record_file_is_kept_aside_and_named()
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        var path = rig.RecordPath(1, 0);
        // No run has saved a record here yet, so the folder is created by hand before the cut-off
        // JSON is written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"format\": 1, \"line\": ");
        var watch = rig.Watch(1, 0);
        Assert.NotNull(watch.WatchProblem);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "line-01-forward.json.damaged-*"));
        Assert.Contains(watch.Log, l => l.StartsWith("fault damaged record run " + path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The sign follows the rounded value: 0.04 rounds to 0.0 and gets ±, while -2.44 becomes 2.4
    /// behind a true minus sign (U+2212), not a hyphen.
    /// </summary>
    [Theory]
    [InlineData(-2.44, "\u22122.4 s")]
    [InlineData(1.05, "+1.1 s")]
    [InlineData(0.04, "±0.0 s")]
    public void A_split_reads_as_tenths_with_its_sign(double seconds, string text) => Assert.Equal(text, RecordRunController.SplitText(seconds));

    /// <summary>Replaces one top-level value of a record file, as a later game or a hand would.</summary>
    private static void Rewrite(string path, string field, object value)
    {
        // The other fields keep their values. Only a double or a string is accepted, so callers
        // must write 1.0; a plain 1 arrives as an int and throws.
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        json[field] = value switch
        {
            double d => System.Text.Json.Nodes.JsonValue.Create(d),
            string s => System.Text.Json.Nodes.JsonValue.Create(s),
            _ => throw new ArgumentException("a number or text", nameof(value)),
        };
        File.WriteAllText(path, json.ToJsonString());
    }
}
