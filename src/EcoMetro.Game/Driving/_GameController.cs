using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>The driving scene's controller: run state that the other parts of the scene read and write.</summary>
public sealed class _GameController : Component, IButtonReceiver
{
    public SceneObject? objCanvasTutorialTexts;

    public string stringNextStationName = "";

    /// <summary>Passengers who boarded during this run.</summary>
    public int unitsCollected;

    public int totalStations;

    /// <summary>Global number of the most recent station met.</summary>
    public int actualStation;

    /// <summary>The run has ended; driving input is ignored from then on.</summary>
    public bool boolGameoverGameplayBlocked;

    public bool boolMouseForwardTouched, boolMouseBrakeTouched;
    public bool boolKeyboardForwardTouched, boolKeyboardBrakeTouched;

    /// <summary>This run drives the line from its last sector to its first.</summary>
    public bool boolForwardOppositeRoute;

    public SceneObject? objCanvasNewRecord;

    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private VehicleController ctrlVehicle = null!;
    private TrafficLightsController ctrlTrafficLights = null!;

    protected override void OnCreate()
    {
        ctrlGeneral = FindWithTag<_GeneralController>(Tags.GeneralController)!;
        ctrlResources = FindWithTag<_ResourcesController>(Tags.ResourcesController)!;
        ctrlVehicle = FindWithTag<VehicleController>(Tags.MyVehicle)!;
        ctrlTrafficLights = FindWithTag<TrafficLightsController>(Tags.TrafficLights)!;
    }

    public void SomeButtonTouched(string stringEvent, int myID)
    {
        if (stringEvent == ButtonEvents.Down("Help") && !boolGameoverGameplayBlocked
            && ctrlTrafficLights.objTrafficLightsWarning.Transform.LocalX < 9.6f)
            ToggleSignalHelp();
    }

    private void ToggleSignalHelp()
    {
        ctrlResources.PlaySound("Click2");
        var help = ctrlTrafficLights.objTrafficLightsHelp;
        if (help.ActiveSelf)
        {
            Time.TimeScale = 1;
            help.SetActive(false);
            ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite("ButtonHelp2");
            ctrlTrafficLights.spriteButtonHelp.Color = Color.White;
            // Before the first stop ever, a help closed at speed continues at 20.
            if (!ctrlGeneral.boolFirstCheckpoint && ctrlVehicle.vehicleSpeed > 20)
            {
                ctrlVehicle.vehicleSpeed = 21;
                ctrlVehicle.DecreaseSpeed();
            }
            return;
        }
        Time.TimeScale = 0;
        boolMouseForwardTouched = boolMouseBrakeTouched = false;
        boolKeyboardForwardTouched = boolKeyboardBrakeTouched = false;
        help.SetActive(true);
        ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite("ButtonNo");
    }
}
