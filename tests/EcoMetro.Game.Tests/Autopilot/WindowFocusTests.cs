using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>A self-driving run in a window that loses the focus: nobody is at the window, so it drives on; a viewer's own pause stays.</summary>
public class WindowFocusTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_does_not_stop_the_drive_and_a_viewer_s_own_pause_stays(bool viewerPausedFirst)
    {
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile());
        var game = run.Game;
        Assert.True(game.RunUntilScene(SceneNames.Game));
        var vehicle = game.Tagged<VehicleController>(Tags.MyVehicle);
        for (var i = 0; i < 60 * 30 && vehicle.vehicleSpeed < 10; i++) game.Frames(1);
        Assert.True(vehicle.vehicleSpeed >= 10, "the autopilot drives off");
        if (viewerPausedFirst) game.Tap(Key.Escape);

        // The focus never comes back (a display with no window manager).
        game.Backend.SetFocus(false);
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        if (!viewerPausedFirst)
        {
            Assert.True(run.RunToQuit());
            Assert.Equal("ROUTE COMPLETED", run.Outcome);
            Assert.False(panels.objPauseMenu.ActiveSelf);
            return;
        }
        // Longer away than a run may go without serving a station before it is given up.
        game.Seconds(ProgressWatch.StationLimit + 10);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        Assert.False(game.Engine.System.QuitRequested, "a viewer's pause while away is no stall");
        game.Backend.SetFocus(true);
        game.Seconds(1);
        Assert.True(panels.objPauseMenu.ActiveSelf);
    }
}
