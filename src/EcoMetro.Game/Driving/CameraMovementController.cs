using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>
/// Leads the view ahead of a moving train so the track ahead is in sight, and centres it again on
/// a standing train; the approach covers about three times the remaining distance per second.
/// </summary>
public sealed class CameraMovementController : Component
{
    private VehicleController ctrlVehicle = null!;

    protected override void OnCreate() => ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);

    protected override void OnLateUpdate()
    {
        var k = Math.Clamp(CameraFollowRate * Time.DeltaTime, 0, 1);
        var at = Transform.Position;
        if (ctrlVehicle.vehicleSpeed > 0 && at.X < CameraLeadStopX)
            Transform.Position = Vector3.Lerp(at, new Vector3(CameraLeadX, 0, CameraZ), k);
        else if (ctrlVehicle.vehicleSpeed == 0 && at.X > CameraCentreStopX)
            Transform.Position = Vector3.Lerp(at, new Vector3(0, 0, CameraZ), k);
    }
}
