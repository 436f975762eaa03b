/*
 * Checks that a record can be watched from the depot and left early without changing a file. The
 * rig first drives a run to get a record, then a second game on the same profile folder starts the
 * replay by pointer, keyboard or gamepad and goes back by Escape or B. A snapshot of the files
 * taken before the replay is compared with one taken after it.
 */
using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Records;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Menus;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Records;

public class WatchFromDepotTests
{
    [Theory]
    [InlineData("pointer", "escape")]
    [InlineData("keyboard", "escape")]
    [InlineData("gamepad", "B")]
    public void Watch_record_replays_with_its_mark_and_back_leaves_to_the_depot_with_every_file_as_it_was(string way, string back)
    {
        using var rig = new RecordRig(SoakRun.SeasonedProfile());
        rig.Drive(1, 0);
        using var game = new TestGame(profileDir: rig.ProfileDir).Start(SceneNames.Intro).Arrive(SceneNames.Lobby);
        // Pending preference writes must land before the snapshot, or they would later look like a
        // change made by the replay.
        game.Prefs.Flush();
        var before = rig.Files();

        const string button = "ButtonWatchRecord";
        Assert.True(game.Named(button).ActiveInHierarchy, "the depot offers the record of line 1");
        switch (way)
        {
            case "pointer": game.Click(game.Named(button)); break;
            case "keyboard": game.TabTo(button).Tap(Key.Enter); break;
            default: game.PadTo(button).TapPad(PadButton.A); break;
        }
        game.Arrive(SceneNames.Game).Seconds(5);
        var replay = game.Find<RecordRunController>()!;
        Assert.True(replay.objReplayMark.ActiveInHierarchy, "the REPLAY mark is up");
        Assert.False(replay.spriteGhost.Object.ActiveInHierarchy, "a replay races nothing");
        Assert.NotNull(RecordRuns.Of(game.Engine).Watching);

        if (back == "B") game.TapPad(PadButton.B);
        else game.Tap(Key.Escape);
        game.Arrive(SceneNames.Lobby);
        Assert.Null(RecordRuns.Of(game.Engine).Watching);
        Assert.Null(game.Engine.Feed);
        // Preference and analytics writes still queued are forced out first, so that a late write
        // by the replay can't escape the comparison.
        game.Prefs.Flush();
        Analytics.Of(game.Engine).Flush();
        Assert.Equal(before, rig.Files());
        Assert.True(File.Exists(rig.RecordPath(1, 0)), "leaving a replay early keeps the record");
    }
}
