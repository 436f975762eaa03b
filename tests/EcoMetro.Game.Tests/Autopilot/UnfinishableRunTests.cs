using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>Runs the autopilot cannot finish end with a named reason and an exit code, never by running for ever.</summary>
public class UnfinishableRunTests
{
    [Theory]
    // D, A, E and Escape no longer do anything: only the player's bindings move the train.
    [InlineData("""{ "forward": { "keys": ["W"] }, "brake": { "keys": ["S"] }, "doors": { "keys": ["X"] }, "back": { "pad": ["Start"] } }""")]
    // The first forward key also brakes: the autopilot drives with the one only forward reads.
    [InlineData("""{ "forward": { "keys": ["A", "W"] } }""")]
    public void Rebound_controls_still_drive_line_1_to_its_end(string controls)
    {
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile(), controlsJson: controls);
        Assert.True(run.RunToQuit());
        Assert.Equal("ROUTE COMPLETED", run.Outcome);
        Assert.Equal(run.Recorder.TotalStations, run.Recorder.StationsServiced);
    }

    /// <summary>Damaged route data: the run never starts driving and names the fault; index -1 empties the table to its header.</summary>
    [Theory]
    [InlineData("Lines", -1, "", "FAULT: tables/Lines.csv: no row with ID '1' (needed by line 1)")]
    [InlineData("Sectors", 3, "3,1,,,,,fast,,,,0", "FAULT: tables/Sectors.csv row 4 column MaxSpeed: 'fast' is not a whole number")]
    [InlineData("Sectors", 6, "6,1,3,3,2,", "FAULT: tables/Sectors.csv row 7 column MaxSpeed: empty cell where a whole number is needed")]
    [InlineData("Sectors", 3, "3,1,,,,,0,,,,0", "FAULT: tables/Sectors.csv row 4 column MaxSpeed: speed limit 0 holds the train at its signal for good; it must be 1 or more")]
    [InlineData("Lines", 1, "1,0,999999999,4,1", "FAULT: tables/Lines.csv row 2 column TotalSectors: 999999999 sectors, but tables/Sectors.csv has only 478 rows")]
    [InlineData("Lines", 1, "1,0,9,5,1", "FAULT: tables/Lines.csv row 2 column TotalStations: 5 stations, but sectors 1 to 9 hold 4")]
    public void A_route_the_tables_cannot_give_ends_with_its_fault_and_exit_code_1(string table, int index, string row, string outcome)
    {
        using var assets = new ShippedAssetsCopy().Edit(table, lines =>
        {
            if (index < 0) lines.RemoveRange(1, lines.Count - 1);
            else lines[index] = row;
        });
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile(), assetsRoot: assets.Root);
        Assert.True(run.RunToQuit());
        Assert.StartsWith(outcome, run.Outcome, StringComparison.Ordinal);
        Assert.Equal(1, AutopilotLaunch.ExitCode(run.Outcome));
        Assert.DoesNotContain("scene D_Game", run.Game.Log);
        Assert.Contains("fault " + outcome["FAULT: ".Length..], run.Game.Log);
    }

    [Fact]
    public void An_unknown_price_does_not_stop_a_line_the_profile_already_owns()
    {
        using var assets = new ShippedAssetsCopy().Edit("Lines", lines => lines[1] = "1,free,9,4,1");
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile(), assetsRoot: assets.Root);
        Assert.True(run.RunToQuit());
        Assert.Equal("ROUTE COMPLETED", run.Outcome);
    }

    [Fact]
    public void A_run_that_gets_nowhere_is_given_up_with_its_state_and_exit_code_4()
    {
        // A viewer pauses the run before the train sets off and walks away: nothing moves again.
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile());
        Assert.True(run.Game.RunUntilScene(SceneNames.Game));
        run.Game.Frames(5).Tap(Key.Escape);
        Assert.True(run.Game.Tagged<_PanelsController>(Tags.Panels).objPauseMenu.ActiveSelf);
        Assert.True(run.RunToQuit());
        Assert.Equal($"GAVE UP: no progress for {ProgressWatch.StillLimit:0} s (D_Game, vehicle mode 0, speed 0, 0 of 4 stations)", run.Outcome);
        Assert.Equal(4, AutopilotLaunch.ExitCode(run.Outcome));
        Assert.Contains(run.Game.Log, l => l.StartsWith("autopilot gave up: no progress", StringComparison.Ordinal));
    }
}
