using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The player's train: five wagons from x -9 to +9, wagon 1 the front on the right, each with its
/// painted layers, one doorway at its middle with a left and a right leaf group, a door alarm lamp
/// and a passenger counter. The train's collider meets the signals at its nose.
/// </summary>
public static class TrainLayout
{
    public static VehicleController Build(Engine engine)
    {
        var train = engine.CreateObject("MyVehicle", null, new Vector3(0, fVehiclePositionY, 0));
        train.Tag = Tags.MyVehicle;
        var vehicle = train.AddComponent(new VehicleController());
        train.AddComponent(new BoxCollider { Size = new Vector2(Wagons * WagonLength, WagonWidth - 0.3f) });

        var size = new Vector2(WagonLength, WagonWidth);
        var sides = new SpriteRenderer[Wagons];
        var stripes = new SpriteRenderer[Wagons];
        var roofs = new SpriteRenderer[Wagons];
        var doors = new List<SpriteRenderer>();
        var canvases = new SceneObject[Wagons];
        for (var i = 0; i < Wagons; i++)
        {
            var wagon = engine.CreateObject("Wagon" + (i + 1), train, new Vector3(WagonX(i), 0, 0));
            var cab = i == 0 || i == Wagons - 1;
            // The cab pictures have their nose at the right; the rear wagon faces the other way.
            var mirrored = i == Wagons - 1;
            var kind = cab ? ContentNames.Separate.Cab : ContentNames.Separate.Middle;
            sides[i] = DrivingArt.Sprite(engine, wagon, "Body", Vector3.Zero, ContentNames.Separate.WagonBody(kind), size, DrivingSorting.WagonBody, mirrored);
            stripes[i] = DrivingArt.Sprite(engine, wagon, "Stripe", Vector3.Zero, ContentNames.Separate.WagonStripe(kind), size, DrivingSorting.WagonStripe, mirrored);
            roofs[i] = DrivingArt.Sprite(engine, wagon, "Roof", Vector3.Zero, ContentNames.Separate.WagonRoof, size, DrivingSorting.WagonRoof, mirrored);
            if (cab) DrivingArt.Sprite(engine, wagon, "Windscreen", Vector3.Zero, ContentNames.Separate.WagonWindscreen, size, DrivingSorting.WagonWindscreen, mirrored);
            if (i > 0) DrivingArt.Sprite(engine, wagon, "Gangway", new Vector3(WagonLength / 2, 0, 0), ContentNames.Separate.WagonGangway, new Vector2(0.24f, 0.9f), DrivingSorting.WagonBody - 1);

            doors.Add(DoorLeaf<DoorsLeftController>(engine, train, i, -1));
            doors.Add(DoorLeaf<DoorsRightController>(engine, train, i, +1));

            var alarm = engine.CreateObject("AlarmPosition" + (i + 1), train, new Vector3(WagonX(i), AlarmPositionY, 0));
            vehicle.tsAlarmPositions[i] = alarm;
            vehicle.spritesAlarms[i] = DrivingArt.Sprite(engine, wagon, "AlarmLamp", new Vector3(0.75f, 0.5f, 0), ContentNames.Separate.WagonAlarmOff,
                new Vector2(0.26f, 0.26f), DrivingSorting.WagonMarks);

            var counter = DrivingArt.Sprite(engine, wagon, "PassengerCounter", new Vector3(-0.9f, 0, 0), ContentNames.Separate.PassengerCounter,
                new Vector2(0.72f, 0.44f), DrivingSorting.PassengerCounter);
            counter.Object.SetActive(false);
            canvases[i] = counter.Object;
        }
        vehicle.spritesOutsides = sides;
        vehicle.spritesMiddleLines = stripes;
        vehicle.spritesRoofs = roofs;
        vehicle.spritesDoors = doors.ToArray();
        vehicle.objsCanvasesVehicle = canvases;

        var sign = engine.CreateObject("LineSign", train, new Vector3(WagonX(0) + 0.95f, 0, 0));
        vehicle.spriteLineSign = sign.AddComponent(new SpriteRenderer { Size = new Vector2(0.62f, 0.62f), SortingOrder = DrivingSorting.WagonMarks });
        return vehicle;
    }

    /// <summary>World x of a wagon's middle (and its doorway): wagon 1 at the right.</summary>
    public static float WagonX(int index) => ((Wagons - 1) / 2f - index) * WagonLength;

    /// <summary>A leaf group placed open; its controller closes it at scene start.</summary>
    private static SpriteRenderer DoorLeaf<T>(Engine engine, SceneObject train, int wagon, int side) where T : Component, new()
    {
        var x = WagonX(wagon) + side * (DoorLeafWidth + DoorLeafWidth / 2);
        var art = side < 0 ? ContentNames.Separate.DoorLeafLeft : ContentNames.Separate.DoorLeafRight;
        var leaf = DrivingArt.Sprite(engine, train, (side < 0 ? "DoorsLeft" : "DoorsRight") + (wagon + 1), new Vector3(x, DoorOpenY, 0), art,
            new Vector2(DoorLeafWidth, DoorLeafHeight), DrivingSorting.DoorLeaves);
        leaf.Object.AddComponent<T>();
        return leaf;
    }
}
