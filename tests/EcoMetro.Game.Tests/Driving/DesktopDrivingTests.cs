/*
 * Tests what happens to a run when the window loses focus, and to a control that is held or
 * released while a dialog stops time. The dialog tests share one path: Hold presses a control,
 * Open brings up the dialog, Close dismisses it, and the speed over the next second tells whether
 * the control still counts. Input goes through the headless backend, as key, pad and pointer
 * events, so the game reads it as it would a player's. A time scale of 0 means the run is stopped.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

/// <summary>Driving as a desktop player does: leaving the window, and controls held or let go while a dialog is up.</summary>
public sealed class DesktopDrivingTests
{
    public enum Control { KeyD, RightTrigger, PointerOnForward }

    public enum Dialog { PauseMenu, SignalHelp, Tutorial }

    /// <summary>Past the first stop, so no speed cap; the signal tutorials still to come when asked.</summary>
    private static string Profile(bool tutorialsSeen) =>
        tutorialsSeen ? DrivingScene.Seasoned() : "{\"FirstRun\": \"false\", \"FirstCheckpoint\": \"true\"}";

    [Fact]
    public void Leaving_the_window_mid_run_pauses_at_once_and_fifteen_seconds_away_harm_nothing()
    {
        // The numbers are frames, at 60 a second: focus is away from frame 300 to 1200, which is
        // 900 frames or 15 seconds. No key-up follows, so D stays down throughout.
        var script = InputScript.Parse("# drive, leave for 15 s, come back\n20 key-down D\n300 focus-out\n1200 focus-in\n", "away.txt");
        using var scene = new DrivingScene(script: script);
        var game = scene.Game;
        // One frame after the focus is lost, so the pause has to come at once.
        game.UntilFrame(301);
        Assert.True(scene.Panels.objPauseMenu.ActiveSelf, "the pause menu is open while away");
        Assert.Equal(0, game.Engine.Time.TimeScale);
        Assert.True(game.Backend.HeadlessAudio.IsPaused, "sound pauses while away");
        // Taken while paused, to be compared with the same values at the last frame before the
        // focus returns.
        var (speed, clock) = (scene.Vehicle.vehicleSpeed, scene.Controller.CurrentRouteTime);
        Assert.True(speed > 15, $"speed {speed} before leaving");

        game.UntilFrame(1199);
        Assert.False(scene.Controller.boolGameoverGameplayBlocked);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("panel ", StringComparison.Ordinal));
        Assert.Equal(speed, scene.Vehicle.vehicleSpeed);
        Assert.Equal(clock, scene.Controller.CurrentRouteTime);

        game.UntilFrame(1201);
        Assert.False(game.Backend.HeadlessAudio.IsPaused);
        Assert.True(scene.Panels.objPauseMenu.ActiveSelf, "the player continues when ready");
        // Regaining focus restarts the sound but leaves the menu open; it takes Escape to let the
        // run go on.
        game.Tap(Key.Escape).Seconds(1);
        Assert.True(scene.Vehicle.vehicleSpeed > speed, "D, held all along, drives on after the pause");
        Assert.Contains("window focus lost", game.Log);
    }

    [Fact]
    public void A_run_that_starts_while_the_window_is_away_waits_in_the_pause_menu_once_the_screen_has_cleared()
    {
        using var scene = new DrivingScene();
        var game = scene.Game;
        Assert.True(scene.Panels.objTransitionScreen.ActiveSelf);
        // The focus goes while the black transition screen still covers the scene, so the pause
        // menu has to wait until that screen has gone.
        game.Backend.SetFocus(false);
        game.Frames(1);
        Assert.False(scene.Panels.objPauseMenu.ActiveSelf);
        game.Seconds(0.5f);
        Assert.False(scene.Panels.objTransitionScreen.ActiveSelf);
        Assert.True(scene.Panels.objPauseMenu.ActiveSelf);
        Assert.Equal(0, game.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(Control.KeyD, Dialog.PauseMenu)]
    [InlineData(Control.KeyD, Dialog.SignalHelp)]
    [InlineData(Control.KeyD, Dialog.Tutorial)]
    [InlineData(Control.RightTrigger, Dialog.PauseMenu)]
    [InlineData(Control.RightTrigger, Dialog.Tutorial)]
    [InlineData(Control.PointerOnForward, Dialog.PauseMenu)]
    [InlineData(Control.PointerOnForward, Dialog.SignalHelp)]
    [InlineData(Control.PointerOnForward, Dialog.Tutorial)]
    public void A_control_held_while_a_dialog_closes_drives_on(Control control, Dialog dialog)
    {
        // The tutorial case needs a profile that has not seen the signal tutorials, or none would
        // open; the other cases need one that has, or a tutorial could get in their way.
        using var scene = new DrivingScene(Profile(tutorialsSeen: dialog != Dialog.Tutorial));
        scene.Game.Seconds(0.5f);
        Hold(scene, control, true);
        Open(scene, dialog);
        Assert.Equal(0, scene.Game.Engine.Time.TimeScale);
        // The warning panel may come in at top speed: leave room to accelerate.
        scene.Vehicle.vehicleSpeed = Math.Min(scene.Vehicle.vehicleSpeed, 10);
        scene.Game.Frames(10);

        Close(scene, dialog);
        // Read after the dialog has closed, so speed gained earlier does not count. A gain of more
        // than 3 in one second takes repeated steps, not one left over.
        var before = scene.Vehicle.vehicleSpeed;
        scene.Game.Seconds(1);
        Assert.True(scene.Vehicle.vehicleSpeed > before + 3, $"speed {before} -> {scene.Vehicle.vehicleSpeed}: the held control was ignored");
    }

    [Theory]
    [InlineData(Control.KeyD, Dialog.PauseMenu)]
    [InlineData(Control.PointerOnForward, Dialog.PauseMenu)]
    [InlineData(Control.PointerOnForward, Dialog.SignalHelp)]
    public void A_control_let_go_during_a_dialog_stays_let_go(Control control, Dialog dialog)
    {
        using var scene = new DrivingScene();
        scene.Game.Seconds(0.5f);
        Hold(scene, control, true);
        Open(scene, dialog);
        // The release comes while time is stopped, so the game has to notice it without the run
        // advancing. If it were missed, the train would speed up after Close.
        Hold(scene, control, false);
        scene.Game.Frames(10);

        Close(scene, dialog);
        var before = scene.Vehicle.vehicleSpeed;
        scene.Game.Seconds(1);
        Assert.True(scene.Vehicle.vehicleSpeed <= before, $"speed {before} -> {scene.Vehicle.vehicleSpeed} with nothing held");
        Assert.False(scene.Controller.boolMouseForwardTouched || scene.Controller.boolKeyboardForwardTouched);
    }

    /// <summary>
    /// The case with "when down" is tried first, so the plain case after it handles the release.
    /// The single frame at the end lets the game read the event before the caller goes on.
    /// </summary>
    private static void Hold(DrivingScene scene, Control control, bool down)
    {
        var backend = scene.Game.Backend;
        switch (control)
        {
            case Control.KeyD when down: backend.KeyDown(Key.D); break;
            case Control.KeyD: backend.KeyUp(Key.D); break;
            case Control.RightTrigger when down: backend.PadDown(PadButton.RightTrigger); break;
            case Control.RightTrigger: backend.PadUp(PadButton.RightTrigger); break;
            case Control.PointerOnForward when down: backend.PointerDown(ForwardButtonPixel(scene)); break;
            case Control.PointerOnForward: backend.PointerUp(ForwardButtonPixel(scene)); break;
        }
        scene.Game.Frames(1);
    }

    /// <summary>
    /// Pointer events take screen pixels, while the button has a world position, so it is converted
    /// through the main camera at the current screen size.
    /// </summary>
    private static Vector2 ForwardButtonPixel(DrivingScene scene)
    {
        var engine = scene.Game.Engine;
        var p = scene.Controller.objButtonForward!.Transform.Position;
        return engine.MainCamera!.WorldToScreen(new Vector2(p.X, p.Y), engine.ScreenWidth, engine.ScreenHeight);
    }

    /// <summary>The pause menu by Escape, the help by H once the warning panel is in, a tutorial by itself.</summary>
    private static void Open(DrivingScene scene, Dialog dialog)
    {
        // The signal help and the tutorial appear as the train moves along the line, so a control
        // must already be held when this is called with either of them. The pause menu does not
        // depend on that.
        var lights = scene.Lights;
        // The warning panel slides in from the side; a local X below 9.6 counts as in view.
        var panelIn = () => lights.objTrafficLightsWarning.Transform.LocalX < 9.6f;
        switch (dialog)
        {
            case Dialog.PauseMenu:
                scene.Game.Seconds(1).Tap(Key.Escape);
                Assert.True(scene.Panels.objPauseMenu.ActiveSelf);
                break;
            case Dialog.SignalHelp:
                Assert.True(RunUntil(scene, panelIn), "the warning panel never came in");
                scene.Game.Tap(Key.H);
                Assert.True(lights.objTrafficLightsHelp.ActiveSelf);
                break;
            case Dialog.Tutorial:
                Assert.True(RunUntil(scene, () => lights.objTrafficLightsHelp.ActiveSelf), "no tutorial opened");
                break;
        }
    }

    private static void Close(DrivingScene scene, Dialog dialog)
    {
        // The help closes with the key that opened it, the other two with Escape. Time running at
        // 1 again proves that the dialog has really closed.
        scene.Game.Tap(dialog == Dialog.SignalHelp ? Key.H : Key.Escape);
        Assert.Equal(1, scene.Game.Engine.Time.TimeScale);
    }

    private static bool RunUntil(DrivingScene scene, Func<bool> condition)
    {
        // Gives up after 1800 frames, which is 30 seconds. The condition is tested before each
        // frame, so nothing advances if it already holds, and once more after the last one.
        for (var i = 0; i < 60 * 30 && !condition(); i++) scene.Game.Frames(1);
        return condition();
    }
}
