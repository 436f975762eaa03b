using EcoMetro.Game.Core;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The player's keys, pointer and window focus as driving requests, and Escape. A control still
/// held when a pause ends acts as held; a release during a pause counts; leaving the window pauses.
/// </summary>
public sealed partial class _GameController
{
    // A press that began on the drive or brake button and has not been released, pause or not.
    private bool boolPointerHeldOnDriveButtons;
    private bool boolWasPlaying = true;

    /// <summary>The window lost the player (focus or minimised): a run waits in the pause menu.</summary>
    private void PauseWhileAway()
    {
        if (!Playing || ctrlPanels.objTransitionScreen.ActiveSelf || ctrlPanels.objLoadingVideoScreen.ActiveSelf) return;
        ShowPauseMenu();
    }

    /// <summary>Escape or the gamepad's back button: the topmost dialog closes first, else the drive pauses.</summary>
    private void HandleBackKey()
    {
        if (!Engine.Input.IsActionPressed(GameActions.Back)) return;
        if (ctrlPanels.BackOutOfTopmost()) return;
        if (ctrlTrafficLights.objTrafficLightsHelp.ActiveSelf) SomeButtonTouched(DrivingEvents.Help, 0);
        else if (objButtonPause != null && objButtonPause.Transform.LocalX > PauseButtonOnScreenAboveX)
            SomeButtonTouched(DrivingEvents.PauseMenu, 0);
    }

    private void PointerDownOnDriveButtons()
    {
        if (boolGameoverGameplayBlocked) return;
        boolPointerHeldOnDriveButtons = true;
        if (Playing) boolNothingOrSomethingTouched = true;
    }

    private void PointerUpFromDriveButtons()
    {
        if (boolGameoverGameplayBlocked) return;
        boolPointerHeldOnDriveButtons = false;
        boolNothingOrSomethingTouched = false;
        boolMouseForwardTouched = boolMouseBrakeTouched = false;
    }

    private void ReadDrivingInput()
    {
        if (Playing && !boolWasPlaying) TakeHeldControlsBack();
        boolWasPlaying = Playing;
        ReadPointer();
        ReadKeyboard();
    }

    /// <summary>A dialog has just closed: what the player still holds drives on (brake first when both are held).</summary>
    private void TakeHeldControlsBack()
    {
        boolNothingOrSomethingTouched = boolPointerHeldOnDriveButtons;
        var input = Engine.Input;
        boolKeyboardBrakeTouched = input.IsActionDown(GameActions.Brake);
        boolKeyboardForwardTouched = !boolKeyboardBrakeTouched && input.IsActionDown(GameActions.Forward);
    }

    private void ReadPointer()
    {
        if (Time.TimeScale > 0.99f && boolNothingOrSomethingTouched)
        {
            var p = Engine.Input.PointerPosition;
            v3MousePosition = new System.Numerics.Vector3(p.X, p.Y, 0);
            var right = v3MousePosition.X > Engine.ScreenWidth / 2;
            boolMouseForwardTouched = right;
            boolMouseBrakeTouched = !right;
        }
    }

    private void ReadKeyboard()
    {
        if (Time.TimeScale <= 0.99f) return;
        var input = Engine.Input;
        if (input.IsActionPressed(GameActions.Forward))
        {
            boolKeyboardForwardTouched = true;
            boolKeyboardBrakeTouched = false;
        }
        if (!input.IsActionDown(GameActions.Forward)) boolKeyboardForwardTouched = false;
        if (input.IsActionPressed(GameActions.Brake))
        {
            boolKeyboardBrakeTouched = true;
            boolKeyboardForwardTouched = false;
        }
        if (!input.IsActionDown(GameActions.Brake)) boolKeyboardBrakeTouched = false;
    }
}
