using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Track;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The driving scene's controller: turns touches and keys into speed steps and door commands,
/// animates the driving buttons, runs the clock, the stamina and the operation-delay watchdog,
/// and keeps the books of every station stop.
/// </summary>
public sealed partial class _GameController : Component, IButtonReceiver, IRouteIncome
{
    public SceneObject? objButtonForward, objButtonBrake, objButtonDoors, objButtonPause;
    public SceneObject? objSpriteKeyA, objSpriteKeyD, objSpriteKeyE;
    public SceneObject? objCanvasOutOfStamina, objCanvasNewRecord, objCanvasTutorialTexts;
    public SpriteRenderer? spriteButtonForward, spriteButtonBrake, spriteButtonDoors;
    public SpriteRenderer? spriteKeyA, spriteKeyD, spriteKeyE;
    public TextLabel? textButtonDoors;
    public SceneObject? tStaminaBar;

    public string stringNextStationName = "";

    /// <summary>Passengers who boarded during this run.</summary>
    public int unitsCollected;

    /// <summary>Seconds of slow driving counted by the operation-delay watchdog.</summary>
    public int delayTime;

    public int totalStations;

    /// <summary>Global number of the most recent station met.</summary>
    public int actualStation;

    public bool boolStaminaOut;

    /// <summary>The run has ended; driving input is ignored from then on.</summary>
    public bool boolGameoverGameplayBlocked;

    public bool boolMouseForwardTouched, boolMouseBrakeTouched;
    public bool boolKeyboardForwardTouched, boolKeyboardBrakeTouched;

    /// <summary>This run drives the line from its last sector to its first.</summary>
    public bool boolForwardOppositeRoute;

    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;
    private PeopleController ctrlPeople = null!;
    private VehicleController ctrlVehicle = null!;
    private TrafficLightsController ctrlTrafficLights = null!;

    private System.Numerics.Vector3 v3MousePosition;
    private float floatButtonAlphaForward = 1, floatButtonAlphaBrake = 1, floatButtonAlphaDoors;
    private float floatIncreaseSpeedWait, floatDecreaseSpeedWait;
    private float floatButtonWhiteColorChannelForward = 1, floatButtonWhiteColorChannelBrake = 1;
    private float floatButtonTextColorDoors;
    private int currentRouteTime;
    private bool boolNothingOrSomethingTouched;

    public int UnitsCollected => unitsCollected;

    /// <summary>Seconds of game time since the scene started.</summary>
    public int CurrentRouteTime => currentRouteTime;

    private bool Playing => !boolGameoverGameplayBlocked && Time.TimeScale > 0.99f;

    protected override void OnCreate()
    {
        SceneStart.EndLeftoverPause(Engine);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        ctrlPeople = Object.GetComponent<PeopleController>()!;

        boolForwardOppositeRoute = ctrlGeneral.arrayDrivingDirections[ctrlGeneral.chosenLine - 1] != 0;
        if (boolForwardOppositeRoute)
            ctrlPanels.ShowQuickMessage(_PanelsController.Blue, 5, "OPPOSITE ROUTE", "Going in the opposite direction!");
    }

    protected override void OnStart()
    {
        ctrlGeneral.UpdateCurrencyTextOnSceneStart();
        ctrlPanels.HideTransitionScreen();

        var level = ctrlGeneral.staminaLevel;
        if (tStaminaBar != null)
        {
            var t = tStaminaBar.Transform;
            t.LocalPosition = t.LocalPosition with { X = StaminaBarXAtLevel0 + StaminaBarXPerLevel * level, Z = 10 };
            t.LocalScale = t.LocalScale with { X = StaminaScaleAtLevel0 + StaminaScalePerLevel * level };
        }
        StartSequence(nameof(ienOneSecondTimer), ienOneSecondTimer());
        totalStations = LineStations();

        var music = Engine.FindWithTag(Tags.LobbyAndStoreAudio);
        if (music != null) Engine.Destroy(music);
        SceneStart.ApplySoundSetting(Engine, ctrlGeneral.boolSound);

        floatIncreaseSpeedWait = IncreaseSpeedWaitAtLevel0 - IncreaseSpeedWaitPerLevel * ctrlGeneral.accelerationLevel;
        floatDecreaseSpeedWait = DecreaseSpeedWaitAtLevel0 - DecreaseSpeedWaitPerLevel * ctrlGeneral.brakesLevel;
        UpdateDoorsButton();
    }

    /// <summary>The intervals of one acceleration and one braking step, from the upgrade levels.</summary>
    public (float Increase, float Decrease) SpeedStepWaits => (floatIncreaseSpeedWait, floatDecreaseSpeedWait);

    protected override void OnUpdate()
    {
        if (!Engine.Input.Focused) PauseWhileAway();
        HandleBackKey();
        if (Engine.Input.IsActionPressed(GameActions.Help) && (ctrlTrafficLights.objTrafficLightsHelp.ActiveSelf || Playing))
            SomeButtonTouched(DrivingEvents.Help, 0);

        if (boolGameoverGameplayBlocked)
        {
            objButtonForward?.SetActive(false);
            objButtonBrake?.SetActive(false);
        }
        else ReadDrivingInput();
        DriveForward();
        DriveBrake();
        FadeDrivingButtons();
        OfferDoorsButton();
        if (objButtonPause != null)
            objButtonPause.Transform.LocalX = Playing ? PauseButtonX : PauseButtonHiddenX;
    }

    public void SomeButtonTouched(string stringEvent, int myID)
    {
        if (stringEvent == DrivingEvents.PauseMenu)
        {
            ctrlResources.PlaySound(ContentNames.Sounds.Click);
            ShowPauseMenu();
        }
        if (stringEvent is DrivingEvents.GoForwardDown or DrivingEvents.BrakingDown) PointerDownOnDriveButtons();
        if (stringEvent is DrivingEvents.GoForwardUp or DrivingEvents.BrakingUp) PointerUpFromDriveButtons();
        if (stringEvent == DrivingEvents.Doors && Playing)
        {
            if (ctrlVehicle.vehicleMode == VehicleModes.StopZoneStanding) OpenDoors();
            else if (ctrlVehicle.vehicleMode == VehicleModes.DisembarkingFinished) CloseDoors();
        }
        if (stringEvent == DrivingEvents.Help && !boolGameoverGameplayBlocked
            && ctrlTrafficLights.objTrafficLightsWarning.Transform.LocalX < WarningPanelShownBelowX)
            ToggleSignalHelp();
    }

    private void ShowPauseMenu()
    {
        ctrlPanels.ShowPauseMenu();
        ClearDrivingFlags();
        ctrlTrafficLights.objTrafficLightsWarning.SetActive(false);
    }

    private void ClearDrivingFlags()
    {
        boolMouseForwardTouched = boolMouseBrakeTouched = false;
        boolKeyboardForwardTouched = boolKeyboardBrakeTouched = false;
    }

    private int LineStations()
    {
        var lines = Require<Class_Lines>(Tags.Tables);
        var row = lines.Find_ID(ctrlGeneral.chosenLine.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (row != null) return TableCells.Int(Engine, lines, row, "TotalStations", row.TotalStations);
        Engine.Resources.Report($"{Class_Lines.File}: no line {ctrlGeneral.chosenLine}");
        return 0;
    }
}
