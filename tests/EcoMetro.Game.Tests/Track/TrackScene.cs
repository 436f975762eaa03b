using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Track;

/// <summary>
/// A driving scene reduced to the track and the objects it talks to, on a chosen line and
/// direction; the test sets the train's speed itself and the signals never stop it.
/// </summary>
public sealed class TrackScene : IDisposable
{
    private const string SceneName = "TrackTest";

    public TrackScene(int line, bool opposite = false, string? assetsRoot = null)
    {
        // A seasoned player: no first-run tutorial pauses the drive.
        var tutorials = string.Concat(Enumerable.Range(0, 7).Select(i => $", \"TLT{i}Seen\": 1"));
        var prefs = $"{{\"ChosenLine\": {line}, \"Line{line}Direction\": {(opposite ? 1 : 0)}, \"FirstRun\": \"false\", \"FirstCheckpoint\": \"true\"{tutorials}}}";
        Game = new TestGame(assetsRoot: assetsRoot, prefsJson: prefs);
        Game.Engine.Scenes.Register(SceneName, e => Build(e, opposite));
        // The intro creates the long-lived objects, as it does when the game starts.
        Game.Start(SceneNames.Intro).Frames(1);
        Game.Start(SceneName).Frames(1);
    }

    public TestGame Game { get; }
    public SectorFirstPartController Leading => Game.Find<SectorFirstPartController>()!;
    public StationController Station => Game.Tagged<StationController>(Tags.Station);
    public VehicleController Vehicle => Game.Tagged<VehicleController>(Tags.MyVehicle);
    public SceneObject OppositeTrain => Game.Engine.FindWithTag(Tags.OppositeVehicle)!;
    public Class_Sectors Sectors => Game.Tagged<Class_Sectors>(Tags.Tables);

    public (int First, int Total) LineSectors(int line)
    {
        var row = Game.Tagged<Class_Lines>(Tags.Tables).Find_ID(line.ToString())!;
        return (int.Parse(row.FirstSector), int.Parse(row.TotalSectors));
    }

    /// <summary>Runs one frame at the given speed, as the train would hold it.</summary>
    public void Step(int speed)
    {
        Vehicle.vehicleSpeed = speed;
        Vehicle.fRealMovementSpeed = speed / Vehicle.fSpeedDivisor;
        Game.Frames(1);
    }

    /// <summary>Runs one frame at speed 90 while the world moves ten times as fast: a whole line in seconds.</summary>
    public void Rush()
    {
        Vehicle.vehicleSpeed = 90;
        Vehicle.fRealMovementSpeed = 180;
        Game.Frames(1);
    }

    /// <summary>Drives until the condition holds; false when it has not after the given frames.</summary>
    public bool DriveUntil(Func<bool> condition, int speed, int maxFrames = 20_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(speed);
        }
        return condition();
    }

    /// <summary>Drives until the leading tile has entered the next sector.</summary>
    public void DriveToNextSector(int speed)
    {
        var sector = Leading.currentSector;
        Assert.True(DriveUntil(() => Leading.currentSector != sector, speed), "the ring never turned");
    }

    private static void Build(Engine engine, bool opposite)
    {
        CommonObjects.Ensure(engine);
        var camera = engine.CreateObject("Main Camera", null, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>();
        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        controllers.AddComponent<_GameController>().boolForwardOppositeRoute = opposite;
        controllers.AddComponent<PeopleController>();
        var vehicle = engine.CreateObject("MyVehicle", null, new Vector3(0, -2, 0));
        vehicle.Tag = Tags.MyVehicle;
        vehicle.AddComponent<VehicleController>();
        // Without a collider the train never meets a signal: these runs pass stations at full speed.
        TrackSceneBuilder.Build(engine);
        SignalsSceneBuilder.Build(engine);
    }

    public void Dispose() => Game.Dispose();
}
