/*
 * Turns held driving buttons into repeated speed steps on the vehicle and keeps the button
 * graphics in line with the train's mode. Update runs once per frame: the two Drive methods start
 * or cancel the steps, then the fades follow vehicleMode and the game-over flag. The alphas are
 * more than looks, because forward and brake work only while their button is fully visible, so
 * fading one out also disables it. SetSpeedSteps has to run before driving starts, since the
 * intervals are 0 until then.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>The forward, brake and doors buttons: the speed steps they start and how they fade and tint.</summary>
internal sealed class DrivingButtons(_GameController game, _ResourcesController resources, VehicleController vehicle)
{
    /// <summary>
    /// These names are the keys under which the vehicle's repeating calls are started, looked up
    /// and cancelled, so all three have to use the same one.
    /// </summary>
    private const string IncreaseSpeedCall = nameof(VehicleController.IncreaseSpeed);
    private const string DecreaseSpeedCall = nameof(VehicleController.DecreaseSpeed);

    // Made once: the buttons are looked at every frame.
    private readonly Action increaseSpeed = vehicle.IncreaseSpeed, decreaseSpeed = vehicle.DecreaseSpeed;

    /// <summary>
    /// Forward and brake start visible, the doors button starts hidden.
    /// </summary>
    private float floatButtonAlphaForward = 1, floatButtonAlphaBrake = 1, floatButtonAlphaDoors;
    /// <summary>
    /// The colour channels that drop to 0.5 while a button is held, which leaves its own colour
    /// dominant.
    /// </summary>
    private float floatButtonWhiteColorChannelForward = 1, floatButtonWhiteColorChannelBrake = 1;
    private float floatButtonTextColorDoors;

    /// <summary>The intervals of one acceleration and one braking step.</summary>
    public float IncreaseSpeedWait { get; private set; }
    public float DecreaseSpeedWait { get; private set; }

    /// <summary>Each upgrade level of acceleration or brakes shortens its step.</summary>
    public void SetSpeedSteps(int accelerationLevel, int brakesLevel)
    {
        // Falls in a straight line with the level, so the highest level has to leave an interval
        // above zero.
        IncreaseSpeedWait = IncreaseSpeedWaitAtLevel0 - IncreaseSpeedWaitPerLevel * accelerationLevel;
        DecreaseSpeedWait = DecreaseSpeedWaitAtLevel0 - DecreaseSpeedWaitPerLevel * brakesLevel;
    }

    /// <summary>One frame: speed steps for what is held, then the buttons' fades.</summary>
    public void Update()
    {
        // Driving comes before fading, so it goes by the alphas of the previous frame.
        DriveForward();
        DriveBrake();
        FadeDrivingButtons();
        OfferDoorsButton();
    }

    /// <summary>The doors button offers opening: black caption on the open face.</summary>
    public void LoadOpenDoorsButton()
    {
        if (game.textButtonDoors != null) game.textButtonDoors.Text = "OPEN\nDOORS";
        // Only stored here; the caption takes the colour at the next UpdateDoorsButton, which the
        // fades call.
        floatButtonTextColorDoors = 0;
        if (game.spriteButtonDoors != null) game.spriteButtonDoors.Sprite = resources.GetOtherSprite(ContentNames.Separate.DoorsOpen);
    }

    /// <summary>The doors button offers closing: white caption on the close face.</summary>
    public void LoadCloseDoorsButton()
    {
        if (game.textButtonDoors != null) game.textButtonDoors.Text = "CLOSE\nDOORS";
        floatButtonTextColorDoors = 1;
        if (game.spriteButtonDoors != null) game.spriteButtonDoors.Sprite = resources.GetOtherSprite(ContentNames.Separate.DoorsClose);
    }

    private void DriveForward()
    {
        // Forward counts as held only with the button fully faded in, so a key kept down while the
        // doors open stops giving speed steps.
        var held = (game.boolKeyboardForwardTouched || game.boolMouseForwardTouched) && floatButtonAlphaForward > 0.99f;
        // A pointer braking on the left half wins over a held forward key.
        if (held && game.boolMouseBrakeTouched) return;
        floatButtonWhiteColorChannelForward = Repeat(held, IncreaseSpeedCall, increaseSpeed, IncreaseSpeedWait);
        UpdateManipulationButtonsColor();
    }

    private void DriveBrake()
    {
        var held = (game.boolKeyboardBrakeTouched || game.boolMouseBrakeTouched) && floatButtonAlphaBrake > 0.99f;
        floatButtonWhiteColorChannelBrake = Repeat(held, DecreaseSpeedCall, decreaseSpeed, DecreaseSpeedWait);
        UpdateManipulationButtonsColor();
        // Letting go of the brake, or losing it to the fade, resets the intensity, so the next
        // braking starts from 0.
        if (!held) vehicle.brakeIntensity = 0;
    }

    /// <summary>A held button repeats its speed step every interval; the tint it takes while held (0.5) or not (1).</summary>
    private float Repeat(bool held, string call, Action step, float interval)
    {
        if (!held)
        {
            vehicle.CancelInvoke(call);
            return 1;
        }
        // Started only if not already running, because this is reached every frame while held. The
        // first step comes after one full interval, and a changed interval counts from the next
        // press.
        if (!vehicle.IsInvoking(call)) vehicle.InvokeRepeating(call, step, interval, interval);
        return 0.5f;
    }

    private void FadeDrivingButtons()
    {
        // The mode ranges rely on the numeric order of VehicleModes. Brake goes one stage earlier
        // than forward, as soon as the train stands in the stop zone, so the driver can still pull
        // forward there. After game over neither button fades in again.
        var mode = vehicle.vehicleMode;
        // Forward is gone from the moment the doors start opening until they have closed again.
        if (mode is >= VehicleModes.DoorsOpening and <= VehicleModes.DoorsClosing) FadeOut(ref floatButtonAlphaForward);
        else if (!game.boolGameoverGameplayBlocked) FadeIn(ref floatButtonAlphaForward);
        if (mode is >= VehicleModes.StopZoneStanding and <= VehicleModes.DoorsClosing) FadeOut(ref floatButtonAlphaBrake);
        else if (!game.boolGameoverGameplayBlocked) FadeIn(ref floatButtonAlphaBrake);
        if (game.boolGameoverGameplayBlocked)
        {
            game.objCanvasTutorialTexts?.SetActive(false);
            game.objButtonDoors?.SetActive(false);
        }
    }

    private void FadeOut(ref float alpha)
    {
        // Each frame covers a fixed share of the remaining way, which alone would never arrive, so
        // the last hundredth is jumped. Once at 0 the method returns without recolouring.
        if (alpha > 0.01f) alpha += (0 - alpha) * ButtonFadeLerp;
        else if (alpha != 0) alpha = 0;
        else return;
        UpdateManipulationButtonsColor();
    }

    private void FadeIn(ref float alpha)
    {
        // The mirror of FadeOut. The jump to 1 at 0.99 also lifts the alpha over the limit that
        // DriveForward and DriveBrake ask for.
        if (alpha < 0.99f) alpha += (1 - alpha) * ButtonFadeLerp;
        else if (alpha != 1) alpha = 1;
        else return;
        UpdateManipulationButtonsColor();
    }

    private void OfferDoorsButton()
    {
        var mode = vehicle.vehicleMode;
        // The two moments when the doors may be worked: standing in the stop zone to open them,
        // and after disembarking to close them.
        if (mode is VehicleModes.StopZoneStanding or VehicleModes.DisembarkingFinished)
        {
            game.objCanvasTutorialTexts?.SetActive(false);
            // Brought into place before it fades in, so the button appears where it belongs.
            if (game.objButtonDoors != null)
                game.objButtonDoors.Transform.LocalPosition = game.objButtonDoors.Transform.LocalPosition with { X = DoorsButtonX, Z = -1 };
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
            // The key goes through the game's button handler and is ignored while the game is
            // paused.
            if (game.Engine.Input.IsActionPressed(GameActions.Doors) && game.Time.TimeScale > 0.99f) game.SomeButtonTouched(DrivingEvents.Doors, 0);
            return;
        }
        if (floatButtonAlphaDoors > 0.01f)
        {
            floatButtonAlphaDoors += (0 - floatButtonAlphaDoors) * ButtonFadeLerp;
            UpdateDoorsButton();
        }
        else if (floatButtonAlphaDoors != 0)
        {
            floatButtonAlphaDoors = 0;
            UpdateDoorsButton();
            // Moved away only when fully transparent, so the button fades where it stands instead
            // of jumping out of sight.
            if (game.objButtonDoors != null)
                game.objButtonDoors.Transform.LocalPosition = game.objButtonDoors.Transform.LocalPosition with { X = DoorsButtonHiddenX, Z = -1 };
        }
    }

    /// <summary>Forward tints green and brake red while held; both carry their fade.</summary>
    private void UpdateManipulationButtonsColor()
    {
        // The two buttons are tinted together, so nothing is coloured until both exist; the key
        // hints are optional and copy their button's colour.
        if (game.spriteButtonForward == null || game.spriteButtonBrake == null) return;
        var c = floatButtonWhiteColorChannelForward;
        game.spriteButtonForward.Color = new Color(c, 1, c, floatButtonAlphaForward);
        if (game.spriteKeyD != null) game.spriteKeyD.Color = game.spriteButtonForward.Color;
        c = floatButtonWhiteColorChannelBrake;
        game.spriteButtonBrake.Color = new Color(1, c, c, floatButtonAlphaBrake);
        if (game.spriteKeyA != null) game.spriteKeyA.Color = game.spriteButtonBrake.Color;
    }

    /// <summary>
    /// Applies the doors alpha to face, key hint and caption alike; the caption's grey value is 0
    /// for black or 1 for white.
    /// </summary>
    public void UpdateDoorsButton()
    {
        if (game.spriteButtonDoors != null) game.spriteButtonDoors.Color = new Color(1, 1, 1, floatButtonAlphaDoors);
        if (game.spriteKeyE != null) game.spriteKeyE.Color = new Color(1, 1, 1, floatButtonAlphaDoors);
        var g = floatButtonTextColorDoors;
        if (game.textButtonDoors != null) game.textButtonDoors.Color = new Color(g, g, g, floatButtonAlphaDoors);
    }
}
