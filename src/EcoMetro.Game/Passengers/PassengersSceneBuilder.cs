using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// The passengers' part of the driving scene: the boarding controller beside the scene controller,
/// the door triggers, the wagon-joint triggers, the wagon counters and the stairs trigger at the
/// station's exit. Runs after the train and the station are laid out.
/// </summary>
public static class PassengersSceneBuilder
{
    public static void Build(Engine engine)
    {
        var station = engine.FindWithTag(Tags.Station)?.GetComponent<StationController>() ?? throw new InvalidOperationException("lay out the station before the passengers");
        AddStairsTrigger(engine, station.objStationExit);
        BuildAtTrain(engine);
    }

    /// <summary>Where leaving passengers fade away: over the stairs that lie just inside the exit.</summary>
    public static void AddStairsTrigger(Engine engine, SceneObject exit)
    {
        var o = engine.CreateObject("StationStairsTrigger", exit, new Vector3(PassengersSettings.StairsLocalX, 0, 0));
        o.Tag = Tags.StationStairs;
        o.AddComponent(new BoxCollider { Size = PassengersSettings.StairsSize });
    }

    /// <summary>The boarding controller and everything passengers meet at the train.</summary>
    public static void BuildAtTrain(Engine engine)
    {
        var controllers = engine.FindWithTag(Tags.SceneControllers) ?? throw new InvalidOperationException("lay out the scene controllers before the passengers");
        var train = engine.FindWithTag(Tags.MyVehicle) ?? throw new InvalidOperationException("lay out the train before the passengers");
        var vehicle = train.GetComponent<VehicleController>()!;

        var people = controllers.AddComponent<PeopleController>();

        var doors = new Vector3[DrivingSettings.Wagons];
        for (var i = 0; i < doors.Length; i++)
        {
            var alarm = vehicle.tsAlarmPositions[i] ?? throw new InvalidOperationException($"the train has no door alarm position {i + 1}");
            doors[i] = alarm.Transform.Position;
            AddDoorTrigger(engine, alarm, i + 1);
            people.textsPassengersInWagons[i] = AddCounterLabel(engine, vehicle, i);
        }
        // A joint midway between two doors, so a waiting passenger's count ends at the wagon of the nearest
        // door; set back by the reach of the overlap, so it counts as the passenger's centre crosses the middle.
        const float reach = PassengersSettings.PassengerRadius + PassengersSettings.WagonColliderWidth / 2;
        for (var i = 0; i < doors.Length - 1; i++)
            AddWagonJoint(engine, train, (doors[i].X + doors[i + 1].X) / 2 - reach, i + 1);
    }

    private static void AddDoorTrigger(Engine engine, SceneObject alarm, int wagon)
    {
        var o = engine.CreateObject("AlarmTrigger" + wagon, alarm, Vector3.Zero);
        o.Tag = Tags.Alarm;
        o.AddComponent(new CircleCollider { Radius = PassengersSettings.AlarmRadius });
    }

    private static void AddWagonJoint(Engine engine, SceneObject train, float x, int joint)
    {
        const float bottom = PassengersSettings.WagonColliderBottomY, top = PassengersSettings.WagonColliderTopY;
        var o = engine.CreateObject("WagonCollider" + joint, train);
        o.Transform.Position = new Vector3(x, (bottom + top) / 2, 0);
        o.Tag = Tags.WagonCollider;
        o.AddComponent(new BoxCollider { Size = new Vector2(PassengersSettings.WagonColliderWidth, top - bottom) });
    }

    private static TextLabel AddCounterLabel(Engine engine, VehicleController vehicle, int i)
    {
        if (i >= vehicle.objsCanvasesVehicle.Length) throw new InvalidOperationException($"the train has no passenger counter for wagon {i + 1}");
        var canvas = vehicle.objsCanvasesVehicle[i];
        var o = engine.CreateObject("PassengersInWagon" + (i + 1), canvas, Vector3.Zero);
        var order = canvas.GetComponent<Renderer2D>()?.SortingOrder ?? 0;
        return o.AddComponent(new TextLabel
        {
            Text = "0",
            FontSize = PassengersSettings.CounterFontSize,
            SortingOrder = order + 1,
            Color = Color.White,
        });
    }
}
