using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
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
/// The driving scene's controller: takes the buttons' events and the keys to doors, pause and
/// signal help commands. The driving input, the driving buttons, the run's clock and the books of
/// each stop are its collaborators.
/// </summary>
public sealed class _GameController : Component, IButtonReceiver, IRouteIncome
{
    /// <summary>
    /// A scene may leave these links empty, so code that uses them checks for null first.
    /// </summary>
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

    /// <summary>
    /// Filled in OnStart from the line table; 0 when the table has no row for the chosen line.
    /// </summary>
    public int totalStations;

    /// <summary>Global number of the most recent station met.</summary>
    public int actualStation;

    public bool boolStaminaOut;

    /// <summary>The run has ended; driving input is ignored from then on.</summary>
    public bool boolGameoverGameplayBlocked;

    /// <summary>Leaving the window pauses the run; a self-driving run (nobody at the window) drives on.</summary>
    public bool boolPauseWhenAway = true;

    /// <summary>
    /// Pointer and keyboard holds are kept apart, so letting go of one does not end a hold by the
    /// other.
    /// </summary>
    public bool boolMouseForwardTouched, boolMouseBrakeTouched;
    public bool boolKeyboardForwardTouched, boolKeyboardBrakeTouched;

    /// <summary>This run drives the line from its last sector to its first.</summary>
    public bool boolForwardOppositeRoute;

    /// <summary>The answer to a doors press where the doors cannot open.</summary>
    public const string DoorsShutText = "DOORS STAY SHUT";

    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;
    private PeopleController ctrlPeople = null!;
    private VehicleController ctrlVehicle = null!;
    private TrafficLightsController ctrlTrafficLights = null!;

    private DrivingInput input = null!;
    private DrivingButtons buttons = null!;
    private RunClock clock = null!;
    private StationStopBooks books = null!;

    public int UnitsCollected => unitsCollected;

    /// <summary>Seconds of game time since the scene started.</summary>
    public int CurrentRouteTime => clock.RouteTime;

    /// <summary>
    /// False during a pause or the signal help, when the time scale is 0, and after the run has
    /// ended. Comparing with 0.99 avoids an exact float test against 1.
    /// </summary>
    internal bool Playing => !boolGameoverGameplayBlocked && Time.TimeScale > 0.99f;

    protected override void OnCreate()
    {
        SceneStart.EndLeftoverPause(Engine);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        // Unlike the others, this one is not found by tag: it has to sit on the same object as
        // this controller.
        ctrlPeople = Object.GetComponent<PeopleController>()!;
        // The helpers receive the controllers in their constructors, so they are built after the
        // lookups above; built earlier, they would be handed null.
        input = new DrivingInput(this);
        buttons = new DrivingButtons(this, ctrlResources, ctrlVehicle);
        clock = new RunClock(this, ctrlGeneral, ctrlPanels, ctrlResources, ctrlVehicle);
        books = new StationStopBooks(Engine, ctrlGeneral, ctrlPanels, ctrlResources, ctrlVehicle);

        boolForwardOppositeRoute = ctrlGeneral.arrayDrivingDirections[ctrlGeneral.chosenLine - 1] != 0;
        if (boolForwardOppositeRoute)
            ctrlPanels.ShowQuickMessage(_PanelsController.Blue, 5, "OPPOSITE ROUTE", "Going in the opposite direction!");
    }

    protected override void OnStart()
    {
        ctrlGeneral.UpdateCurrencyTextOnSceneStart();
        ctrlPanels.HideTransitionScreen();

        clock.PlaceStaminaBar(ctrlGeneral.staminaLevel);
        StartSequence("ienOneSecondTimer", clock.Tick());
        totalStations = LineStations();

        var music = Engine.FindWithTag(Tags.LobbyAndStoreAudio);
        if (music != null) Engine.Destroy(music);
        SceneStart.ApplySoundSetting(Engine, ctrlGeneral.boolSound);

        buttons.SetSpeedSteps(ctrlGeneral.accelerationLevel, ctrlGeneral.brakesLevel);
        PlayerStats.Of(Engine).RouteStarted(ctrlGeneral.chosenLine, boolForwardOppositeRoute);
        buttons.UpdateDoorsButton();
    }

    /// <summary>The intervals of one acceleration and one braking step, from the upgrade levels.</summary>
    public (float Increase, float Decrease) SpeedStepWaits => (buttons.IncreaseSpeedWait, buttons.DecreaseSpeedWait);

    /// <summary>The doors button offers opening: black caption on the open face.</summary>
    public void LoadOpenDoorsButton() => buttons.LoadOpenDoorsButton();

    /// <summary>The doors button offers closing: white caption on the close face.</summary>
    public void LoadCloseDoorsButton() => buttons.LoadCloseDoorsButton();

    protected override void OnUpdate()
    {
        if (!Engine.Input.Focused && boolPauseWhenAway) PauseWhileAway();
        HandleBackKey();
        var helpOpen = ctrlTrafficLights.objTrafficLightsHelp.ActiveSelf;
        // Enter (or A) closes an open help as its focused button would, even while the pointer hides the focus.
        if (Engine.Input.IsActionPressed(GameActions.Help) || (helpOpen && Engine.Input.IsActionPressed(GameActions.Confirm)))
        {
            if (helpOpen || Playing) SomeButtonTouched(DrivingEvents.Help, 0);
        }

        if (boolGameoverGameplayBlocked)
        {
            objButtonForward?.SetActive(false);
            objButtonBrake?.SetActive(false);
        }
        else input.Read();
        buttons.Update();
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
        if (stringEvent is DrivingEvents.GoForwardDown or DrivingEvents.BrakingDown) input.PointerDownOnDriveButtons();
        if (stringEvent is DrivingEvents.GoForwardUp or DrivingEvents.BrakingUp) input.PointerUpFromDriveButtons();
        if (stringEvent == DrivingEvents.Doors && Playing)
        {
            if (ctrlVehicle.vehicleMode == VehicleModes.StopZoneStanding) OpenDoors();
            else if (ctrlVehicle.vehicleMode == VehicleModes.DisembarkingFinished) CloseDoors();
            else if (DoorsShutWhy() is { } why) ctrlPanels.ShowQuickMessage(_PanelsController.Blue, 3, DoorsShutText, why);
        }
        if (stringEvent == DrivingEvents.Help && !boolGameoverGameplayBlocked
            && ctrlTrafficLights.objTrafficLightsWarning.Transform.LocalX < WarningPanelShownBelowX)
            ToggleSignalHelp();
    }

    /// <summary>Why a doors press does nothing now, or none while the doors are at work.</summary>
    private string? DoorsShutWhy() => ctrlVehicle.vehicleMode switch
    {
        VehicleModes.StopZoneMoving => "Stand still in the platform, then open the doors.",
        VehicleModes.Approaching or VehicleModes.DoorsClosed => "Stop inside the next platform to open the doors.",
        _ => null,
    };

    private void ShowPauseMenu()
    {
        ctrlPanels.ShowPauseMenu();
        input.ClearDrivingFlags();
        ctrlTrafficLights.objTrafficLightsWarning.SetActive(false);
    }

    /// <summary>The window lost the player (focus or minimised): a run waits in the pause menu.</summary>
    private void PauseWhileAway()
    {
        // Called in each frame without focus, so a drive that is already halted or over must be
        // left alone, as must one still behind a transition or loading screen.
        if (!Playing || ctrlPanels.objTransitionScreen.ActiveSelf || ctrlPanels.objLoadingVideoScreen.ActiveSelf) return;
        ShowPauseMenu();
    }

    /// <summary>Escape or the gamepad's back button: the topmost dialog closes first, else the drive pauses.</summary>
    private void HandleBackKey()
    {
        if (!Engine.Input.IsActionPressed(GameActions.Back)) return;
        // One press closes one thing: an open dialog uses it up, then the signal help, and the
        // pause menu opens when neither was there.
        if (ctrlPanels.BackOutOfTopmost()) return;
        if (ctrlTrafficLights.objTrafficLightsHelp.ActiveSelf) SomeButtonTouched(DrivingEvents.Help, 0);
        else if (objButtonPause != null && objButtonPause.Transform.LocalX > PauseButtonOnScreenAboveX)
            SomeButtonTouched(DrivingEvents.PauseMenu, 0);
    }

    private void OpenDoors()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.DoorsOpen);
        books.CountStop();
        ctrlVehicle.vehicleMode = VehicleModes.DoorsOpening;
        if (ctrlVehicle.stationsServiced + 1 < totalStations) ctrlPeople.PreparePeopleForTheNextStation();
        ShowWagonsInStation();
        books.KeepRecords(actualStation, totalStations, CurrentRouteTime);
        RouteEvents.Of(Engine).Serve(ctrlVehicle.stationsServiced, totalStations);
        delayTime = 0;
    }

    private void ShowWagonsInStation()
    {
        var roof = ctrlResources.GetOtherSprite(ContentNames.Separate.WagonRoofInStation);
        for (var i = 0; i < ctrlVehicle.objsCanvasesVehicle.Length; i++)
        {
            // Roofs and counters are separate arrays, so a counter without a matching roof is
            // still shown.
            if (i < ctrlVehicle.spritesRoofs.Length) ctrlVehicle.spritesRoofs[i].Sprite = roof;
            ctrlVehicle.objsCanvasesVehicle[i].SetActive(true);
        }
    }

    private void CloseDoors()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Alarm);
        // True when this run has got as far as the line's stored best. With a best of 8, closing
        // at stop 5 shows nothing.
        if (ctrlVehicle.stationsServiced == ctrlGeneral.arrayDiscoveredStationsOnLines[ctrlGeneral.chosenLine - 1])
            objCanvasNewRecord?.SetActive(true);
        StartSequence(nameof(VehicleController.ienTriggerAlarm), ctrlVehicle.ienTriggerAlarm());
        // Takes the train out of DisembarkingFinished, which also withdraws the doors button. The
        // alarm sequence sets the following mode itself after two seconds.
        ctrlVehicle.vehicleMode = VehicleModes.DoorAlarm;
    }

    private void ToggleSignalHelp()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Click);
        var help = ctrlTrafficLights.objTrafficLightsHelp;
        if (help.ActiveSelf)
        {
            Time.TimeScale = 1;
            help.SetActive(false);
            ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.ButtonHelp);
            ctrlTrafficLights.spriteButtonHelp.Color = Color.White;
            // Before the first stop ever, a help closed at speed continues at 20.
            if (!ctrlGeneral.boolFirstCheckpoint && ctrlVehicle.vehicleSpeed > 20)
            {
                // Going through DecreaseSpeed from 21 gives 20 and keeps the world speed, the
                // number and its colour in step; writing 20 to the field alone would leave them at
                // the old speed.
                ctrlVehicle.vehicleSpeed = 21;
                ctrlVehicle.DecreaseSpeed();
            }
            return;
        }
        // Stopping time makes Playing false, so a door press is ignored until help is closed and
        // the scale is back at 1.
        Time.TimeScale = 0;
        input.ForgetTouch();
        help.SetActive(true);
        ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.ButtonNo);
    }

    /// <summary>
    /// Looks the chosen line up in the line table, whose ids are text, so the number is formatted
    /// independently of the player's language settings. A missing row is reported and gives 0
    /// instead of stopping the scene.
    /// </summary>
    private int LineStations()
    {
        var lines = Require<Class_Lines>(Tags.Tables);
        var row = lines.Find_ID(ctrlGeneral.chosenLine.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (row != null) return TableCells.Int(Engine, lines, row, "TotalStations", row.TotalStations);
        Engine.Resources.Report($"{Class_Lines.File}: no line {ctrlGeneral.chosenLine}");
        return 0;
    }
}
