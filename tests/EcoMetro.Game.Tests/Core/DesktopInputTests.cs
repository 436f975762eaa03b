/*
 * Drives the game through its headless backend, with window focus, keys and gamepad triggers, and
 * checks how a run in progress responds. DrivingScene takes the game from the lobby into the
 * driving scene, and AltTab then takes the focus away and gives it back. The scene starts under a
 * fading transition screen, so tests that need a normal run let two seconds pass first.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Tests.Autopilot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Core;

public class DesktopInputTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The two controllers are looked up
    /// once the driving scene is active.
    /// </summary>
    private static TestGame DrivingScene(out _GameController run, out _PanelsController panels)
    {
        var game = new TestGame(prefsJson: AutopilotRun.SeasonedProfile());
        game.Start(SceneNames.Lobby).Seconds(1);
        game.Backend.KeyDown(Key.Enter);
        // A frame passes between press and release so that the game sees the key down.
        game.Frames(1);
        game.Backend.KeyUp(Key.Enter);
        Assert.True(game.RunUntilScene(SceneNames.Game, 5));
        run = game.Engine.FindComponent<_GameController>()!;
        panels = game.Engine.FindComponent<_PanelsController>()!;
        return game;
    }

    private static void AltTab(TestGame game)
    {
        game.Backend.SetFocus(false);
        game.Frames(2);
        game.Backend.SetFocus(true);
        game.Frames(2);
    }

    [Fact]
    public void Leaving_the_window_during_a_run_pauses_it_but_not_while_the_transition_fades()
    {
        using var game = DrivingScene(out _, out var panels);
        // The transition screen is still fading out at the scene's start.
        Assert.True(panels.objTransitionScreen.ActiveSelf);
        AltTab(game);
        Assert.False(panels.objPauseMenu.ActiveSelf);

        game.Seconds(2);
        Assert.False(panels.objTransitionScreen.ActiveSelf);
        AltTab(game);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        // A time scale of 0 shows that game time has stopped, not just that the menu is open.
        Assert.Equal(0, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_window_after_the_run_has_ended_opens_nothing()
    {
        using var game = DrivingScene(out var run, out var panels);
        game.Seconds(2);
        run.boolGameoverGameplayBlocked = true;
        AltTab(game);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        // The log line proves that the focus loss was noticed, so the closed menu is not due to a
        // lost event.
        Assert.Contains("window focus lost", game.Log);
    }

    [Fact]
    public void The_gamepad_triggers_drive_and_brake_the_train_as_the_keys_do()
    {
        using var game = DrivingScene(out _, out _);
        game.Seconds(2);
        var vehicle = game.Engine.FindComponent<VehicleController>()!;
        game.Backend.PadDown(PadButton.RightTrigger);
        game.Seconds(2);
        game.Backend.PadUp(PadButton.RightTrigger);
        // The speed at release is the mark that braking is measured against.
        var top = vehicle.vehicleSpeed;
        Assert.True(top > 5, $"speed {top} after two seconds on the right trigger");
        game.Backend.PadDown(PadButton.LeftTrigger);
        game.Seconds(0.5f);
        Assert.True(vehicle.vehicleSpeed < top, "the left trigger brakes");
    }
}
