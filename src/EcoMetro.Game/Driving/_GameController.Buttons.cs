/*
 * Turns the held-control flags and the vehicle mode into repeating speed steps on the train and
 * into the fade, tint and place of the on-screen buttons. DriveForward and DriveBrake start or
 * cancel the repeats, but act on a hold when the button has faded in fully, so the alphas that
 * FadeDrivingButtons moves also decide whether the train responds. OfferDoorsButton does the same
 * job for the doors button and passes its key on to SomeButtonTouched. The fades advance one step
 * per call, so these methods have to be run continually.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>The forward, brake and doors buttons: the speed steps they start and how they fade and tint.</summary>
public sealed partial class _GameController
{
    /// <summary>
    /// The repeat is started, looked up and cancelled under this name, so the three calls must
    /// agree on it or a running step could not be found and stopped.
    /// </summary>
    private const string IncreaseSpeedCall = nameof(VehicleController.IncreaseSpeed);
    private const string DecreaseSpeedCall = nameof(VehicleController.DecreaseSpeed);

    /// <summary>The doors button offers opening: black caption on the open face.</summary>
    public void LoadOpenDoorsButton()
    {
        if (textButtonDoors != null) textButtonDoors.Text = "OPEN\nDOORS";
        // Stored here, and put on the caption when UpdateDoorsButton next runs.
        floatButtonTextColorDoors = 0;
        if (spriteButtonDoors != null) spriteButtonDoors.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.DoorsOpen);
    }

    /// <summary>The doors button offers closing: white caption on the close face.</summary>
    public void LoadCloseDoorsButton()
    {
        if (textButtonDoors != null) textButtonDoors.Text = "CLOSE\nDOORS";
        floatButtonTextColorDoors = 1;
        if (spriteButtonDoors != null) spriteButtonDoors.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.DoorsClose);
    }

    private void DriveForward()
    {
        // A button that is still fading does not drive: with alpha at 0.99 or less the code falls
        // through to the cancel below, even if the control is held.
        if ((boolKeyboardForwardTouched || boolMouseForwardTouched) && floatButtonAlphaForward > 0.99f)
        {
            // A pointer braking on the left half wins over a held forward key.
            if (boolMouseBrakeTouched) return;
            floatButtonWhiteColorChannelForward = 0.5f;
            UpdateManipulationButtonsColor();
            // This runs again while the control stays held; the check leaves a running repeat
            // alone instead of starting another on top of it.
            if (!ctrlVehicle.IsInvoking(IncreaseSpeedCall))
                ctrlVehicle.InvokeRepeating(IncreaseSpeedCall, ctrlVehicle.IncreaseSpeed, floatIncreaseSpeedWait, floatIncreaseSpeedWait);
            return;
        }
        floatButtonWhiteColorChannelForward = 1;
        UpdateManipulationButtonsColor();
        ctrlVehicle.CancelInvoke(IncreaseSpeedCall);
    }

    private void DriveBrake()
    {
        if ((boolKeyboardBrakeTouched || boolMouseBrakeTouched) && floatButtonAlphaBrake > 0.99f)
        {
            floatButtonWhiteColorChannelBrake = 0.5f;
            UpdateManipulationButtonsColor();
            if (!ctrlVehicle.IsInvoking(DecreaseSpeedCall))
                ctrlVehicle.InvokeRepeating(DecreaseSpeedCall, ctrlVehicle.DecreaseSpeed, floatDecreaseSpeedWait, floatDecreaseSpeedWait);
            return;
        }
        floatButtonWhiteColorChannelBrake = 1;
        UpdateManipulationButtonsColor();
        ctrlVehicle.CancelInvoke(DecreaseSpeedCall);
        // Releasing the brake restarts the count that DecreaseSpeed uses for the squeal. Braking
        // from 20 to 6 in one hold makes 14 steps, more than 13, and squeals; from 19 it makes 13
        // and stays quiet.
        ctrlVehicle.brakeIntensity = 0;
    }

    private void FadeDrivingButtons()
    {
        // The range tests below rest on the numeric order of VehicleModes, so a new mode must take
        // a value that fits them.
        var mode = ctrlVehicle.vehicleMode;
        // Forward is gone from the moment the doors start opening until they have closed again.
        if (mode is >= VehicleModes.DoorsOpening and <= VehicleModes.DoorsClosing) FadeOut(ref floatButtonAlphaForward);
        else if (!boolGameoverGameplayBlocked) FadeIn(ref floatButtonAlphaForward);
        // Brake goes earlier than forward, as soon as the train stands in the stop zone. After the
        // run has ended neither button fades in again.
        if (mode is >= VehicleModes.StopZoneStanding and <= VehicleModes.DoorsClosing) FadeOut(ref floatButtonAlphaBrake);
        else if (!boolGameoverGameplayBlocked) FadeIn(ref floatButtonAlphaBrake);
        if (boolGameoverGameplayBlocked)
        {
            objCanvasTutorialTexts?.SetActive(false);
            objButtonDoors?.SetActive(false);
        }
    }

    private void FadeOut(ref float alpha)
    {
        // A step covers a fixed share of the remaining way and would never arrive, so the rest is
        // cut to 0. With a share of 0.5, alpha runs 1, 0.5, 0.25 down to 0.008 and is then set to
        // 0. At rest the method returns without repainting.
        if (alpha > 0.01f) alpha += (0 - alpha) * ButtonFadeLerp;
        else if (alpha != 0) alpha = 0;
        else return;
        UpdateManipulationButtonsColor();
    }

    private void FadeIn(ref float alpha)
    {
        if (alpha < 0.99f) alpha += (1 - alpha) * ButtonFadeLerp;
        else if (alpha != 1) alpha = 1;
        else return;
        UpdateManipulationButtonsColor();
    }

    private void OfferDoorsButton()
    {
        var mode = ctrlVehicle.vehicleMode;
        if (mode is VehicleModes.StopZoneStanding or VehicleModes.DisembarkingFinished)
        {
            objCanvasTutorialTexts?.SetActive(false);
            if (objButtonDoors != null)
                objButtonDoors.Transform.LocalPosition = objButtonDoors.Transform.LocalPosition with { X = DoorsButtonX, Z = -1 };
            if (floatButtonAlphaDoors < 0.99f)
            {
                floatButtonAlphaDoors += (1 - floatButtonAlphaDoors) * ButtonFadeLerp;
                UpdateDoorsButton();
            }
            else if (floatButtonAlphaDoors != 1)
            {
                floatButtonAlphaDoors = 1;
                UpdateDoorsButton();
            }
            // The key is read while the button is on offer, and the time scale test ignores it
            // during a pause.
            if (Engine.Input.IsActionPressed(GameActions.Doors) && Time.TimeScale > 0.99f) SomeButtonTouched(DrivingEvents.Doors, 0);
            return;
        }
        if (floatButtonAlphaDoors > 0.01f)
        {
            floatButtonAlphaDoors += (0 - floatButtonAlphaDoors) * ButtonFadeLerp;
            UpdateDoorsButton();
        }
        else if (floatButtonAlphaDoors != 0)
        {
            // The button moves off screen after its fade has finished; moving it sooner would cut
            // the fade short.
            floatButtonAlphaDoors = 0;
            UpdateDoorsButton();
            if (objButtonDoors != null)
                objButtonDoors.Transform.LocalPosition = objButtonDoors.Transform.LocalPosition with { X = DoorsButtonHiddenX, Z = -1 };
        }
    }

    /// <summary>Forward tints green and brake red while held; both carry their fade.</summary>
    private void UpdateManipulationButtonsColor()
    {
        if (spriteButtonForward == null || spriteButtonBrake == null) return;
        var c = floatButtonWhiteColorChannelForward;
        spriteButtonForward.Color = new Color(c, 1, c, floatButtonAlphaForward);
        if (spriteKeyD != null) spriteKeyD.Color = spriteButtonForward.Color;
        c = floatButtonWhiteColorChannelBrake;
        spriteButtonBrake.Color = new Color(1, c, c, floatButtonAlphaBrake);
        if (spriteKeyA != null) spriteKeyA.Color = spriteButtonBrake.Color;
    }

    private void UpdateDoorsButton()
    {
        if (spriteButtonDoors != null) spriteButtonDoors.Color = new Color(1, 1, 1, floatButtonAlphaDoors);
        if (spriteKeyE != null) spriteKeyE.Color = new Color(1, 1, 1, floatButtonAlphaDoors);
        var g = floatButtonTextColorDoors;
        if (textButtonDoors != null) textButtonDoors.Color = new Color(g, g, g, floatButtonAlphaDoors);
    }
}
