using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>A self-driving run in a window that loses the focus: an attract mode waits while away, then goes on by itself.</summary>
public class WindowFocusTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_the_window_made_ends_when_it_comes_back_and_a_viewer_s_own_pause_stays(bool viewerPausedFirst)
    {
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile());
        var game = run.Game;
        Assert.True(game.RunUntilScene(SceneNames.Game));
        var vehicle = game.Tagged<VehicleController>(Tags.MyVehicle);
        for (var i = 0; i < 60 * 30 && vehicle.vehicleSpeed < 10; i++) game.Frames(1);
        Assert.True(vehicle.vehicleSpeed >= 10, "the autopilot drives off");
        if (viewerPausedFirst) game.Tap(Key.Escape);

        // Longer away than a run may go without serving a station before it is given up.
        game.Backend.SetFocus(false);
        game.Seconds(ProgressWatch.StationLimit + 10);
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        Assert.False(game.Engine.System.QuitRequested, "time away is no stall");

        game.Backend.SetFocus(true);
        game.Seconds(1);
        Assert.Equal(viewerPausedFirst, panels.objPauseMenu.ActiveSelf);
        if (viewerPausedFirst) return;
        Assert.True(run.RunToQuit());
        Assert.Equal("ROUTE COMPLETED", run.Outcome);
    }
}
