/*
 * Moves one group of right-hand door leaves between a closed and an open place and, for the front
 * group, runs the steps of a stop that depend on the doors. OnStart derives both places; OnUpdate
 * then follows the vehicle's shared mode, moving the leaves a little each frame in DoorsOpening
 * and DoorsClosing and leaving them still otherwise. When the front group arrives it sets the next
 * mode, which keeps the follow-up steps from running again a frame later. After a close,
 * EndRunIfDue decides whether the run is over and shows the result panel after a wait.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// A right door leaf group. The front one (beyond x 5) also moves the stop on: fully open it starts
/// the passenger exchange and the signal's station wait; fully closed it lets the train leave or
/// ends the run at the final station or when the stamina is out.
/// </summary>
public sealed class DoorsRightController : Component
{
    private const float FrontGroupBeyondX = 5f;

    public float fOpeningTargetX_RightDoors, fOpeningTargetY_BothDoors;
    public float fClosingTargetX_RightDoors, fClosingTargetY_BothDoors;
    public SceneObject tDoors = null!;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;
    private PeopleController ctrlPeople = null!;
    private TrafficLightsController ctrlTrafficLights = null!;
    private VehicleController ctrlVehicle = null!;

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        // A group assigned beforehand is kept; otherwise the component moves its own object.
        tDoors ??= Object;
    }

    protected override void OnStart()
    {
        // The scene places the leaves open, so this position has to be read before they are moved.
        // Leaves at x 7, y 0.82 get the closed place x 6.52, y 0.64 and start there.
        var open = tDoors.Transform.Position;
        var closed = DoorLeafMotion.ClosedPlace(open, DoorLeafMotion.OpensRight);
        (fOpeningTargetX_RightDoors, fOpeningTargetY_BothDoors) = (open.X, open.Y);
        (fClosingTargetX_RightDoors, fClosingTargetY_BothDoors) = (closed.X, closed.Y);
        tDoors.Transform.Position = new Vector3(closed, 0);
    }

    /// <summary>
    /// Tests the current x, which is 0.48 smaller closed than open. A front group must stand beyond
    /// 5.48 when open to pass at both ends; at 5.3 it would start the exchange but not finish the
    /// close.
    /// </summary>
    private bool IsFrontGroup => tDoors.Transform.X > FrontGroupBeyondX;

    protected override void OnUpdate()
    {
        if (ctrlVehicle.vehicleMode == VehicleModes.DoorsOpening) Open();
        else if (ctrlVehicle.vehicleMode == VehicleModes.DoorsClosing) Close();
    }

    private void Open()
    {
        var open = new Vector2(fOpeningTargetX_RightDoors, fOpeningTargetY_BothDoors);
        // The move stands first in the condition so that every group travels; with IsFrontGroup
        // tested first, the others would return before moving.
        if (!DoorLeafMotion.Open(tDoors.Transform, DoorLeafMotion.OpensRight, open, ctrlVehicle.fDoorsSpeed * Time.DeltaTime) || !IsFrontGroup) return;

        Engine.System.FreeUnusedAssets();
        ctrlGame.LoadCloseDoorsButton();
        ctrlPeople.HowManyPassengersToDisembark();
        // Leaving DoorsOpening makes these steps run once per stop; otherwise each later frame
        // would start the sequences again.
        ctrlVehicle.vehicleMode = VehicleModes.PassengerExchange;
        StartSequence(nameof(PeopleController.ienTimerDisembarkWagon1Passengers), ctrlPeople.ienTimerDisembarkWagon1Passengers());
        StartSequence(nameof(PeopleController.ienTimerDisembarkWagon2Passengers), ctrlPeople.ienTimerDisembarkWagon2Passengers());
        StartSequence(nameof(PeopleController.ienTimerDisembarkWagon3Passengers), ctrlPeople.ienTimerDisembarkWagon3Passengers());
        StartSequence(nameof(PeopleController.ienTimerDisembarkWagon4Passengers), ctrlPeople.ienTimerDisembarkWagon4Passengers());
        StartSequence(nameof(PeopleController.ienTimerDisembarkWagon5Passengers), ctrlPeople.ienTimerDisembarkWagon5Passengers());
        StartSequence(nameof(PeopleController.ienCheckerDisembarkingEnd), ctrlPeople.ienCheckerDisembarkingEnd());
        StartSequence(nameof(TrafficLightsController.ienWaitForNextSignalAtStation), ctrlTrafficLights.ienWaitForNextSignalAtStation());
    }

    private void Close()
    {
        var closed = new Vector2(fClosingTargetX_RightDoors, fClosingTargetY_BothDoors);
        if (!DoorLeafMotion.Close(tDoors.Transform, DoorLeafMotion.OpensRight, closed, ctrlVehicle.fDoorsSpeed * Time.DeltaTime) || !IsFrontGroup) return;

        var roof = ctrlResources.GetOtherSprite(ContentNames.Separate.WagonRoof);
        // The arrays may differ in length: with five canvases and three roofs, the last two
        // canvases are hidden and no roof is set for them.
        for (var i = 0; i < ctrlVehicle.objsCanvasesVehicle.Length; i++)
        {
            if (i < ctrlVehicle.spritesRoofs.Length) ctrlVehicle.spritesRoofs[i].Sprite = roof;
            ctrlVehicle.objsCanvasesVehicle[i].SetActive(false);
        }
        Engine.System.FreeUnusedAssets();
        ctrlGame.LoadOpenDoorsButton();
        ctrlPeople.boolDisembarkingRightSide = false;
        ctrlVehicle.vehicleMode = VehicleModes.DoorsClosed;
        ctrlGeneral.SaveBasicData();
        // A run that has already ended, for example through RunClock's delay failure, gets no
        // second ending here.
        if (!ctrlGame.boolGameoverGameplayBlocked) EndRunIfDue();
    }

    private void EndRunIfDue()
    {
        string colour, big, small, eventName;
        // The final station is tested before the stamina, so a train that arrives there with an
        // empty bar still completes the route.
        if (ctrlVehicle.stationsServiced == ctrlGame.totalStations)
            (colour, big, small, eventName) = (_PanelsController.Green, "ROUTE COMPLETED", "You have reached the final station!", AnalyticsEvents.RouteCompleted);
        else if (ctrlGame.boolStaminaOut)
            (colour, big, small, eventName) = (_PanelsController.Blue, "STAMINA OUT", "Purchase stamina upgrade in the depot!", AnalyticsEvents.StaminaOut);
        else return;

        if (eventName == AnalyticsEvents.StaminaOut) PlayerStats.Of(Engine).RouteFailed(big);
        ctrlResources.PlaySound(ContentNames.Sounds.GongInfo2);
        // While this is set, RunClock holds the delay count at zero, so no delay failure can
        // interrupt the wait for the panel.
        ctrlGame.boolGameoverGameplayBlocked = true;
        ctrlTrafficLights.boolShowTrafficLightsWarning = false;
        ctrlPanels.ShowQuickMessage(colour, 3, big, small);
        StartSequence(nameof(ienShowGameOverCompletedPanel), ienShowGameOverCompletedPanel());
        Analytics.Of(Engine).Send(eventName);
    }

    private System.Collections.IEnumerator ienShowGameOverCompletedPanel()
    {
        yield return Wait.Seconds(3);
        ctrlPanels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
    }
}
