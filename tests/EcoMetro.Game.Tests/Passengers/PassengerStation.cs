using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Passengers;

/// <summary>
/// A headless station for the passengers alone: a standing train with five doors, the scene
/// controllers and the stairs, and the steps that the track and the doors take at a stop.
/// </summary>
public sealed class PassengerStation : IDisposable
{
    public const string Scene = "T_PassengerStation";
    public const float DoorY = -1.3f;
    public static readonly float[] DoorX = [7.2f, 3.6f, 0f, -3.6f, -7.2f];

    /// <param name="reverse">The line is driven in its opposite direction: the platform's exit lies to the left.</param>
    /// <param name="exitX">How far the platform's exit stands from the train's middle.</param>
    public PassengerStation(string? prefsJson = null, int totalStations = 4, int seed = 1, bool reverse = false, float exitX = 13f)
    {
        this.reverse = reverse;
        this.exitX = exitX;
        Game = new TestGame(new GameOptions { Seed = seed }, prefsJson: prefsJson ?? (reverse ? "{\"Line1Direction\": 1}" : null));
        Game.Engine.Scenes.Register(Scene, Build);
        Game.Start(Scene);
        Controller.totalStations = totalStations;
        Game.Frames(1);
    }

    private readonly bool reverse;
    private readonly float exitX;

    public TestGame Game { get; }
    public Engine Engine => Game.Engine;
    public PeopleController People => Game.Tagged<PeopleController>(Tags.SceneControllers);
    public _GameController Controller => Game.Tagged<_GameController>(Tags.SceneControllers);
    public VehicleController Vehicle => Game.Tagged<VehicleController>(Tags.MyVehicle);
    public _GeneralController Profile => Game.Tagged<_GeneralController>(Tags.GeneralController);
    public int[] Counts => People.arrayPassengersInWagons;
    public IEnumerable<PassengerController> InMode(int mode) => People.ctrlsPassengers.Where(p => p.passengerMode == mode);
    public int Boarded => Counts.Sum();

    /// <summary>How many were drawn to leave each wagon when the doors last opened.</summary>
    public int[] Leaving { get; private set; } = new int[5];

    private void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);
        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        controllers.AddComponent<_GameController>();

        var train = engine.CreateObject("Train", null, new Vector3(0, -2f, 0));
        train.Tag = Tags.MyVehicle;
        var vehicle = train.AddComponent<VehicleController>();
        vehicle.objsCanvasesVehicle = new SceneObject[5];
        for (var i = 0; i < 5; i++)
        {
            vehicle.tsAlarmPositions[i] = engine.CreateObject("Alarm" + (i + 1), train);
            vehicle.tsAlarmPositions[i]!.Transform.Position = new Vector3(DoorX[i], DoorY, 0);
            vehicle.objsCanvasesVehicle[i] = engine.CreateObject("Canvas" + (i + 1), train, new Vector3(DoorX[i], 0, 0));
        }

        // The driving controller reads the signal's panels; without a track the signal stands switched off.
        var signal = engine.CreateObject("Signal");
        signal.Tag = Tags.TrafficLights;
        signal.SetActive(false);
        var lights = signal.AddComponent<TrafficLightsController>();
        lights.objTrafficLightsWarning = engine.CreateObject("Warning", signal);
        lights.objTrafficLightsHelp = engine.CreateObject("Help", signal);

        // As on the station: the exit stands at the platform's end of the driving direction, turned round on the opposite route.
        var exit = engine.CreateObject("StationExit", null, new Vector3(reverse ? -exitX : exitX, 0.55f, 0));
        if (reverse) exit.Transform.LocalRotation = 180f;
        PassengersSceneBuilder.AddStairsTrigger(engine, exit);
        PassengersSceneBuilder.BuildAtTrain(engine);
    }

    /// <summary>The station's sector is placed and the train runs in, stopping with the prepared passengers along it.</summary>
    public PassengerStation Arrive()
    {
        Vehicle.vehicleMode = VehicleModes.Approaching;
        People.SendPreparedPeopleToTheStation();
        SetSpeed(50);
        Game.Seconds(5.5f);
        SetSpeed(0);
        Vehicle.vehicleMode = VehicleModes.StopZoneStanding;
        Game.Frames(1);
        return this;
    }

    public void SetSpeed(int speed)
    {
        Vehicle.vehicleSpeed = speed;
        Vehicle.fRealMovementSpeed = speed / Vehicle.fSpeedDivisor;
    }

    /// <summary>The doors open and, fully open, start the exchange as the front doors do.</summary>
    public PassengerStation OpenDoors()
    {
        Vehicle.stationsServiced++;
        Vehicle.vehicleMode = VehicleModes.DoorsOpening;
        if (Vehicle.stationsServiced + 1 < Controller.totalStations) People.PreparePeopleForTheNextStation();
        Game.Frames(1);
        var people = People;
        people.HowManyPassengersToDisembark();
        Leaving = people.arrayRemainingPassengersToDisembark.ToArray();
        Vehicle.vehicleMode = VehicleModes.PassengerExchange;
        people.StartSequence("ienTimerDisembarkWagon1Passengers", people.ienTimerDisembarkWagon1Passengers());
        people.StartSequence("ienTimerDisembarkWagon2Passengers", people.ienTimerDisembarkWagon2Passengers());
        people.StartSequence("ienTimerDisembarkWagon3Passengers", people.ienTimerDisembarkWagon3Passengers());
        people.StartSequence("ienTimerDisembarkWagon4Passengers", people.ienTimerDisembarkWagon4Passengers());
        people.StartSequence("ienTimerDisembarkWagon5Passengers", people.ienTimerDisembarkWagon5Passengers());
        people.StartSequence("ienCheckerDisembarkingEnd", people.ienCheckerDisembarkingEnd());
        return this;
    }

    /// <summary>Runs frames while the condition holds, at most the given seconds; the frames it took.</summary>
    public int RunWhile(Func<bool> condition, float maxSeconds = 30)
    {
        var frames = 0;
        while (condition() && frames < maxSeconds * 60)
        {
            Game.Frames(1);
            frames++;
        }
        return frames;
    }

    /// <summary>Door alarm, then the doors close and the train may leave.</summary>
    public PassengerStation CloseDoors()
    {
        Vehicle.vehicleMode = VehicleModes.DoorAlarm;
        Game.Seconds(2f);
        Vehicle.vehicleMode = VehicleModes.DoorsClosing;
        Game.Seconds(1f);
        Vehicle.vehicleMode = VehicleModes.DoorsClosed;
        Game.Frames(1);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
