/*
 * Remembers the open and closed places of one leaf group and steps the leaves between them through
 * DoorLeafMotion. It only follows the train's mode and never changes it, so the result of each
 * step is not needed.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>A left door leaf group: it opens up and to the left in mode 3 and closes back in mode 7.</summary>
public sealed class DoorsLeftController : Component
{
    public float fOpeningTargetX_LeftDoors, fOpeningTargetY_BothDoors;
    public float fClosingTargetX_LeftDoors, fClosingTargetY_BothDoors;
    public SceneObject tDoors = null!;

    private VehicleController ctrlVehicle = null!;

    protected override void OnCreate()
    {
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        tDoors ??= Object;
    }

    /// <summary>
    /// The scene places the leaves open, so that position is read before they are moved. The closed
    /// place lies one leaf width to the right and 0.18 lower.
    /// </summary>
    protected override void OnStart()
    {
        var open = tDoors.Transform.Position;
        var closed = DoorLeafMotion.ClosedPlace(open, DoorLeafMotion.OpensLeft);
        (fOpeningTargetX_LeftDoors, fOpeningTargetY_BothDoors) = (open.X, open.Y);
        (fClosingTargetX_LeftDoors, fClosingTargetY_BothDoors) = (closed.X, closed.Y);
        tDoors.Transform.Position = new Vector3(closed, 0);
    }

    protected override void OnUpdate()
    {
        // Scaled by frame time, so the leaves take equally long at any frame rate; in other modes
        // they stay put.
        var step = ctrlVehicle.fDoorsSpeed * Time.DeltaTime;
        if (ctrlVehicle.vehicleMode == VehicleModes.DoorsOpening)
            DoorLeafMotion.Open(tDoors.Transform, DoorLeafMotion.OpensLeft, new Vector2(fOpeningTargetX_LeftDoors, fOpeningTargetY_BothDoors), step);
        else if (ctrlVehicle.vehicleMode == VehicleModes.DoorsClosing)
            DoorLeafMotion.Close(tDoors.Transform, DoorLeafMotion.OpensLeft, new Vector2(fClosingTargetX_LeftDoors, fClosingTargetY_BothDoors), step);
    }
}
