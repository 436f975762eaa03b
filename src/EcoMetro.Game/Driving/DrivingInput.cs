using EcoMetro.Game.Core;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The player's keys and pointer as driving requests: the forward and brake flags of the driving
/// controller. A control still held when a pause ends acts as held; a release during a pause counts.
/// </summary>
internal sealed class DrivingInput(_GameController game)
{
    // A press that began on the drive or brake button and has not been released, pause or not.
    private bool boolPointerHeldOnDriveButtons;
    private bool boolWasPlaying = true;
    private bool boolNothingOrSomethingTouched;

    private bool Running => game.Time.TimeScale > 0.99f;

    public void PointerDownOnDriveButtons()
    {
        if (game.boolGameoverGameplayBlocked) return;
        boolPointerHeldOnDriveButtons = true;
        if (game.Playing) boolNothingOrSomethingTouched = true;
    }

    public void PointerUpFromDriveButtons()
    {
        if (game.boolGameoverGameplayBlocked) return;
        boolPointerHeldOnDriveButtons = false;
        boolNothingOrSomethingTouched = false;
        game.boolMouseForwardTouched = game.boolMouseBrakeTouched = false;
    }

    /// <summary>One frame of play: what is held becomes the forward and brake flags.</summary>
    public void Read()
    {
        if (game.Playing && !boolWasPlaying) TakeHeldControlsBack();
        boolWasPlaying = game.Playing;
        ReadPointer();
        ReadKeyboard();
    }

    /// <summary>A pause began: nothing drives until it is pressed or found held again.</summary>
    public void ClearDrivingFlags()
    {
        game.boolMouseForwardTouched = game.boolMouseBrakeTouched = false;
        game.boolKeyboardForwardTouched = game.boolKeyboardBrakeTouched = false;
    }

    /// <summary>The signal help opened: the pointer's touch is forgotten too.</summary>
    public void ForgetTouch()
    {
        boolNothingOrSomethingTouched = false;
        ClearDrivingFlags();
    }

    /// <summary>A dialog has just closed: what the player still holds drives on (brake first when both are held).</summary>
    private void TakeHeldControlsBack()
    {
        boolNothingOrSomethingTouched = boolPointerHeldOnDriveButtons;
        var input = game.Engine.Input;
        game.boolKeyboardBrakeTouched = input.IsActionDown(GameActions.Brake);
        game.boolKeyboardForwardTouched = !game.boolKeyboardBrakeTouched && input.IsActionDown(GameActions.Forward);
    }

    private void ReadPointer()
    {
        if (!Running || !boolNothingOrSomethingTouched) return;
        var right = game.Engine.Input.PointerPosition.X > game.Engine.ScreenWidth / 2;
        game.boolMouseForwardTouched = right;
        game.boolMouseBrakeTouched = !right;
    }

    private void ReadKeyboard()
    {
        if (!Running) return;
        var input = game.Engine.Input;
        if (input.IsActionPressed(GameActions.Forward))
        {
            game.boolKeyboardForwardTouched = true;
            game.boolKeyboardBrakeTouched = false;
        }
        if (!input.IsActionDown(GameActions.Forward)) game.boolKeyboardForwardTouched = false;
        if (input.IsActionPressed(GameActions.Brake))
        {
            game.boolKeyboardBrakeTouched = true;
            game.boolKeyboardForwardTouched = false;
        }
        if (!input.IsActionDown(GameActions.Brake)) game.boolKeyboardBrakeTouched = false;
    }
}
