/*
 * Covers the ways a run is stopped and resumed: Escape, the pause button, the signal help and the
 * panels at the end of a run. The tests press real keys or buttons and then look at which panel is
 * active, whether the time scale is 0 or 1, and whether the sounds play. Those about the end of a
 * run set boolGameoverGameplayBlocked themselves instead of driving to a failure. Those about the
 * help let KeyDriver drive until the warning panel has slid in.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public sealed class PauseTests
{
    [Fact]
    public void Escape_pauses_and_continues()
    {
        using var scene = new DrivingScene();
        var panels = scene.Panels;
        scene.Game.Tap(Key.Escape);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        Assert.Equal(0, scene.Game.Engine.Time.TimeScale);
        // The signal warning has to give way while the pause menu is up.
        Assert.False(scene.Lights.objTrafficLightsWarning.ActiveSelf);

        scene.Game.Tap(Key.Escape);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        Assert.Equal(1, scene.Game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_pause_button_takes_its_press_above_the_brake_half()
    {
        using var scene = new DrivingScene();
        // The second of waiting lets the black transition screen fade, since it holds the pointer
        // until then.
        scene.Game.Seconds(1).Click(scene.Controller.objButtonPause!);
        Assert.True(scene.Panels.objPauseMenu.ActiveSelf);
        // The button lies over the half of the view that brakes, so its press must not reach the
        // brake as well.
        Assert.False(scene.Controller.boolMouseBrakeTouched);
    }

    [Fact]
    public void Escape_in_an_ended_run_does_nothing()
    {
        using var scene = new DrivingScene();
        scene.Controller.boolGameoverGameplayBlocked = true;
        scene.Game.Frames(1).Tap(Key.Escape);
        Assert.False(scene.Panels.objPauseMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, SceneNames.Game)]
    [InlineData(false, true, SceneNames.Game)]
    [InlineData(true, false, SceneNames.Lobby)]
    [InlineData(true, true, SceneNames.Lobby)]
    public void Escape_or_b_on_an_end_panel_takes_its_one_way_on_once(bool completed, bool pad, string scene)
    {
        using var driving = new DrivingScene();
        var (game, panels) = (driving.Game, driving.Panels);
        game.Seconds(1);
        driving.Controller.boolGameoverGameplayBlocked = true;
        // A completed run leads to the lobby, a failed one back into the driving scene; the inline
        // data holds the expected target.
        if (completed) panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        else panels.ShowGameOverFailed("RED SIGNAL PASSED", "You passed a red signal.", "TRY AGAIN");
        game.Frames(30);
        if (pad) game.Backend.PadDown(PadButton.B);
        else game.Press(Key.Escape);
        game.Frames(1);
        Assert.True(panels.objTransitionScreen.ActiveSelf);
        // The target scene is read while the transition is still running, so the test does not
        // have to load it. Escape must not open the pause menu on top of the end panel.
        Assert.Equal(scene, panels.stringGoToSceneAfterTransition);
        Assert.False(panels.objPauseMenu.ActiveSelf);
    }

    [Fact]
    public void Pausing_pauses_every_driving_sound()
    {
        using var scene = new DrivingScene();
        var sounds = scene.Game.Find<AudioController>()!;
        // Two seconds of driving get the rail noise playing; without that, its silence during the
        // pause would prove nothing.
        scene.Game.Press(Key.D).Seconds(2).Release(Key.D).Frames(1);
        Assert.True(sounds.asrcRails.IsPlaying);
        scene.Game.Tap(Key.Escape);
        Assert.False(sounds.asrcRails.IsPlaying || sounds.asrcInteriorTunnel.IsPlaying || sounds.asrcAcceleration.IsPlaying);
        scene.Game.Tap(Key.Escape);
        Assert.True(sounds.asrcRails.IsPlaying && sounds.asrcInteriorTunnel.IsPlaying);
    }

    [Fact]
    public void H_opens_and_closes_the_signal_help_once_the_warning_panel_is_in()
    {
        using var scene = new DrivingScene();
        // H is pressed once the panel is in view, so the train is first driven there, for at most
        // 30 seconds.
        var panelIn = new KeyDriver(scene).DriveUntil(() => scene.Lights.objTrafficLightsWarning.Transform.LocalX < 9.6f, 30);
        Assert.True(panelIn, "the warning panel never came in");

        scene.Game.Tap(Key.H);
        Assert.True(scene.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(0, scene.Game.Engine.Time.TimeScale);
        scene.Game.Tap(Key.H);
        Assert.False(scene.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, scene.Game.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(false, 35, 20)]
    [InlineData(false, 20, 20)]
    [InlineData(true, 35, 35)]
    public void Closing_the_help_before_the_first_stop_ever_goes_on_at_20(bool checkpoint, int speed, int after)
    {
        // Swaps the checkpoint flag inside the ready-made JSON; for true the text stays as it was.
        var prefs = DrivingScene.Seasoned().Replace("\"FirstCheckpoint\": \"true\"", $"\"FirstCheckpoint\": \"{(checkpoint ? "true" : "false")}\"");
        using var scene = new DrivingScene(prefs);
        Assert.True(new KeyDriver(scene).DriveUntil(() => scene.Lights.objTrafficLightsWarning.Transform.LocalX < 9.6f, 30));
        // KeyDriver may leave D or A down, and a held key would change the speed once time runs
        // again, so both are released before the help opens.
        scene.Game.Release(Key.D).Release(Key.A).Tap(Key.H);
        // Set while the help is open and time stands still, so closing it is what changes the
        // speed: 35 drops to 20 before the first checkpoint and stays 35 after it, and 20 stays
        // 20.
        scene.Vehicle.vehicleSpeed = speed;
        scene.Game.Tap(Key.H);
        Assert.Equal(after, scene.Vehicle.vehicleSpeed);
    }
}
