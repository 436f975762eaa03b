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
        ctrlVehicle = FindWithTag<VehicleController>(Tags.MyVehicle)!;
        tDoors ??= Object;
    }

    protected override void OnStart()
    {
        // The scene places the leaves open; closed they sit lower and toward the middle of the doorway.
        var open = tDoors.Transform.Position;
        fOpeningTargetX_LeftDoors = open.X;
        fOpeningTargetY_BothDoors = open.Y;
        fClosingTargetX_LeftDoors = open.X + DrivingSettings.DoorLeafWidth;
        fClosingTargetY_BothDoors = open.Y - 0.18f;
        tDoors.Transform.Position = new Vector3(fClosingTargetX_LeftDoors, fClosingTargetY_BothDoors, 0);
    }

    protected override void OnUpdate()
    {
        var d = ctrlVehicle.fDoorsSpeed * Time.DeltaTime;
        var p = tDoors.Transform.Position;
        if (ctrlVehicle.vehicleMode == VehicleModes.DoorsOpening)
        {
            if (p.Y < fOpeningTargetY_BothDoors) p.Y = MathF.Min(p.Y + d, fOpeningTargetY_BothDoors);
            else if (p.X > fOpeningTargetX_LeftDoors) p.X = MathF.Max(p.X - d, fOpeningTargetX_LeftDoors);
        }
        else if (ctrlVehicle.vehicleMode == VehicleModes.DoorsClosing)
        {
            if (p.X < fClosingTargetX_LeftDoors) p.X = MathF.Min(p.X + d, fClosingTargetX_LeftDoors);
            else if (p.Y > fClosingTargetY_BothDoors) p.Y = MathF.Max(p.Y - d, fClosingTargetY_BothDoors);
        }
        else return;
        tDoors.Transform.Position = p with { Z = 0 };
    }
}
