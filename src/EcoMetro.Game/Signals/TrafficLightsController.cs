using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Signals.SignalsSettings;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The signalling of the player's track: the tunnel signal met at the entry of every section, its
/// digital signs and the warning panel that slides in with the same aspect. A red signal must not
/// be passed; a limited section must take long enough (the speed check).
/// </summary>
public sealed class TrafficLightsController : Component, ISignalWarningPanel
{
    public SceneObject objTrafficLightsWarning = null!;
    public SceneObject objTrafficLightsHelp = null!;
    public SceneObject objSpriteHelpBackground2 = null!;
    public SceneObject objButtonHelp = null!;
    public SceneObject objTextHelpTrafficLights = null!;
    public SceneObject objTextHelpDigitalSign = null!;
    public SceneObject objTextDigitalSign = null!;
    public SpriteRenderer spriteTunnelTrafficLights = null!;
    public SpriteRenderer spriteTrafficSignWarning = null!;
    public SpriteRenderer spriteGreenSignalWarning = null!;
    public SpriteRenderer spriteYellowSignalWarning = null!;
    public SpriteRenderer spriteRedSignalWarning = null!;
    public SpriteRenderer spriteWhiteSignalWarning = null!;
    public SpriteRenderer spriteButtonHelp = null!;
    public TextLabel textDigitalSignTunnel = null!;
    public TextLabel textDigitalSignTunnelOpposite = null!;
    public TextLabel textDigitalSignUI = null!;

    /// <summary>Section value of the section the train is in (the section limit).</summary>
    public int currentMaxSpeed = SectionValues.NoLimit;

    /// <summary>The speed check of the current section has been satisfied.</summary>
    public bool boolSpeedControlSuccessful;

    /// <summary>The warning panel should be in.</summary>
    public bool boolShowTrafficLightsWarning;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;
    private VehicleController ctrlVehicle = null!;

    public int greenSignalStatus;
    public int yellowSignalStatus = 1;
    /// <summary>0 off, 1 steady red, 2 flashing red (speed check).</summary>
    public int redSignalStatus;
    public int whiteSignalStatus;

    /// <summary>Section value of the section ahead.</summary>
    public int nextMaxSpeed = SectionValues.NoLimit;

    /// <summary>Situation of the current aspect, 0 to 6.</summary>
    public int currentTutorial;

    /// <summary>Direction of the flashing-red pulse: true while brightening.</summary>
    public bool boolFlashingRedHideShow = true;

    public bool boolFlashingHelpButtonHideShow;

    private SignalSignsHelp signsHelp = null!;
    private WarningPanelAnimation animation = null!;

    public SceneObject WarningPanel => objTrafficLightsWarning;

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        signsHelp = new SignalSignsHelp(this);
        animation = new WarningPanelAnimation(this);
    }

    /// <summary>New section data has arrived with the section's value.</summary>
    public void SetFirstTrafficLightsState(int newMaxSpeed)
    {
        signsHelp.ShowBackSign(currentMaxSpeed, nextMaxSpeed);
        nextMaxSpeed = newMaxSpeed;
        SetTrafficLights(false);
    }

    /// <summary>Shows the first (false) or the cleared (true) aspect of the signal ahead.</summary>
    public void SetTrafficLights(bool firstOrSecondStatus)
    {
        spriteTunnelTrafficLights.Color = Color.White;
        currentTutorial = SignalSituation.Choose(currentMaxSpeed, nextMaxSpeed, firstOrSecondStatus);
        if (SignalSituation.IsSpeedCheck(currentTutorial)) spriteTunnelTrafficLights.Color = Color.White.WithAlpha(0);
        (greenSignalStatus, yellowSignalStatus, redSignalStatus, whiteSignalStatus) = SignalSituation.Statuses(currentTutorial);
        signsHelp.ShowSituationHelp(currentTutorial);

        if (greenSignalStatus == 1) spriteTunnelTrafficLights.Sprite = ctrlResources.GetObjectSprite(ContentNames.Objects.SignalGreen);
        if (yellowSignalStatus == 1) spriteTunnelTrafficLights.Sprite = ctrlResources.GetObjectSprite(ContentNames.Objects.SignalYellow);
        if (redSignalStatus > 0) spriteTunnelTrafficLights.Sprite = ctrlResources.GetObjectSprite(ContentNames.Objects.SignalRed);

        signsHelp.ShowSignsAhead(nextMaxSpeed);

        if (objTrafficLightsWarning.Transform.LocalX > WarningPanelFlashSignX)
        {
            StopSequence(nameof(ienMakeDigitalSignTextFlashing));
            StartSequence(nameof(ienMakeDigitalSignTextFlashing), ienMakeDigitalSignTextFlashing());
        }
        boolFlashingRedHideShow = true;
        boolShowTrafficLightsWarning = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.MyVehicle) return;
        StopSequence(nameof(ienTimerSpeedControl));
        // A run already ended (its own failure or the operation delay) is not failed a second time.
        if (ctrlGame.boolGameoverGameplayBlocked) return;
        if (redSignalStatus > 0) FailRun();
        else EnterNextSection();
    }

    private void FailRun()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Disappointment);
        ctrlResources.PlaySound(ContentNames.Sounds.Buzz);
        redSignalStatus = 1;
        var failure = RedSignalFailure.Choose(currentTutorial, ctrlVehicle.vehicleMode);
        ctrlPanels.ShowGameOverFailed(RedSignalFailure.Header, failure.Communication, RedSignalFailure.Button);
        Analytics.Of(Engine).Send(failure.EventName);
        ctrlGame.boolGameoverGameplayBlocked = true;
        ctrlVehicle.StartSequence(nameof(VehicleController.ienEmergencyGameOver), ctrlVehicle.ienEmergencyGameOver());
        StartSequence(nameof(ienRedLightOvershot), ienRedLightOvershot());
    }

    private void EnterNextSection()
    {
        boolSpeedControlSuccessful = false;
        currentMaxSpeed = nextMaxSpeed;
        if (currentMaxSpeed < SectionValues.NoLimit) StartSequence(nameof(ienTimerSpeedControl), ienTimerSpeedControl());
        greenSignalStatus = yellowSignalStatus = redSignalStatus = whiteSignalStatus = 0;
        spriteTunnelTrafficLights.Sprite = ctrlResources.GetObjectSprite(ContentNames.Objects.SignalRed);
        spriteTunnelTrafficLights.Color = Color.White;
        boolShowTrafficLightsWarning = false;
        ctrlVehicle.UpdateSpeedTextColor();
    }

    private IEnumerator ienTimerSpeedControl()
    {
        yield return Wait.Seconds(SpeedCheckSeconds(currentMaxSpeed, ctrlVehicle.fSpeedDivisor));
        boolSpeedControlSuccessful = true;
        if (redSignalStatus == 2) SetTrafficLights(true);
    }

    /// <summary>The exit signal of a station clears 3.5 s after the doors are fully open, except at the final station.</summary>
    public IEnumerator ienWaitForNextSignalAtStation()
    {
        for (var left = StationWaitSeconds; left > 0.001f; left -= StationWaitStep)
            yield return Wait.Seconds(StationWaitStep);
        if (ctrlVehicle.stationsServiced != ctrlGame.totalStations && !ctrlGame.boolGameoverGameplayBlocked)
            SetTrafficLights(true);
    }

    private IEnumerator ienRedLightOvershot()
    {
        while (true)
        {
            yield return Wait.Seconds(OvershootBlinkSeconds);
            WarningPanelAnimation.SetAlpha(spriteTunnelTrafficLights, 0);
            WarningPanelAnimation.SetAlpha(spriteRedSignalWarning, 0);
            yield return Wait.Seconds(OvershootBlinkSeconds);
            WarningPanelAnimation.SetAlpha(spriteTunnelTrafficLights, 1);
            WarningPanelAnimation.SetAlpha(spriteRedSignalWarning, 1);
        }
    }

    /// <summary>
    /// Flashes in real time: a first-time help pauses the game as the panel arrives, and the sign it
    /// explains must not stand hidden meanwhile.
    /// </summary>
    private IEnumerator ienMakeDigitalSignTextFlashing()
    {
        objTextDigitalSign.SetActive(false);
        for (var i = 0; i < SignFlashWaits; i++)
        {
            yield return Wait.Realtime(SignFlashSeconds);
            objTextDigitalSign.SetActive(i % 2 == 0);
        }
    }

    protected override void OnUpdate()
    {
        animation.SlideWarningPanel();
        ShowTutorialOnFirstAppearance();
        animation.FadeLamps();
        if (ctrlGame.boolGameoverGameplayBlocked) objButtonHelp.SetActive(false);
        else animation.DriveRedLamp();
        animation.PulseHelpButton();
    }

    /// <summary>Each situation opens the help by itself the first time it is ever shown in.</summary>
    private void ShowTutorialOnFirstAppearance()
    {
        // Only while the panel is on screen and the run goes on: the pause menu hides the panel,
        // and a blocked run would not open the help yet the mark would be spent.
        if (!boolShowTrafficLightsWarning || !objTrafficLightsWarning.ActiveSelf || ctrlGame.boolGameoverGameplayBlocked) return;
        if (objTrafficLightsWarning.Transform.LocalX > WarningPanelInX) return;
        if (ctrlGeneral.arrayTrafficLightsTutorials[currentTutorial] != 0) return;
        // The player may have opened the help just before the panel settled: sending the event would close it.
        if (!objTrafficLightsHelp.ActiveSelf)
        {
            ctrlResources.PlaySound(ContentNames.Sounds.Notification);
            ctrlGame.boolMouseForwardTouched = false;
            ctrlGame.boolMouseBrakeTouched = false;
            ctrlGame.SomeButtonTouched(ButtonEvents.Down("Help"), 0);
        }
        ctrlGeneral.arrayTrafficLightsTutorials[currentTutorial] = 1;
        ctrlGeneral.SaveTrafficLightsTutorials();
    }
}
