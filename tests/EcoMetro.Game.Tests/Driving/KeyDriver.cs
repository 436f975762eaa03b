using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

/// <summary>
/// Drives the real scene through the keys a player presses: D and A toward a target speed that
/// respects the section limits, braking into each stop window, E to open and to close the doors,
/// and waiting for the exit signal to clear.
/// </summary>
internal sealed class KeyDriver(DrivingScene scene)
{
    private const int ApproachSpeed = 24;
    private bool doorsKeyDown;

    /// <summary>Runs until the condition holds; false when it had not after the given seconds.</summary>
    public bool DriveUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)(maxSeconds / HeadlessBackend.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
            scene.Game.Frames(1);
        }
        return condition();
    }

    private void Step()
    {
        var backend = scene.Game.Backend;
        var vehicle = scene.Vehicle;
        if (doorsKeyDown)
        {
            backend.KeyUp(Key.E);
            doorsKeyDown = false;
            return;
        }
        var mode = vehicle.vehicleMode;
        if (scene.Controller.boolGameoverGameplayBlocked || mode is >= VehicleModes.DoorsOpening and <= VehicleModes.DoorsClosing and not VehicleModes.DisembarkingFinished)
        {
            Hold(null);
            return;
        }
        if (mode is VehicleModes.StopZoneStanding or VehicleModes.DisembarkingFinished)
        {
            Hold(null);
            backend.KeyDown(Key.E);
            doorsKeyDown = true;
            return;
        }
        var target = TargetSpeed(mode);
        Hold(vehicle.vehicleSpeed < target ? Key.D : vehicle.vehicleSpeed > target ? Key.A : null);
    }

    private int TargetSpeed(int mode)
    {
        var lights = scene.Lights;
        if (mode == VehicleModes.StopZoneMoving) return 0;
        // Standing at the platform with the doors shut: wait for the exit signal.
        if (mode == VehicleModes.DoorsClosed && lights.redSignalStatus > 0) return 0;
        var target = scene.Vehicle.maxSpeed;
        if (lights.currentMaxSpeed < SectionValues.NoLimit) target = Math.Min(target, lights.currentMaxSpeed);
        if (lights.nextMaxSpeed < SectionValues.NoLimit) target = Math.Min(target, lights.nextMaxSpeed);
        if (mode != VehicleModes.DoorsClosed && lights.currentMaxSpeed == SectionValues.Station) target = Math.Min(target, ApproachSpeed);
        return target;
    }

    private void Hold(Key? key)
    {
        var backend = scene.Game.Backend;
        if (key == Key.D) backend.KeyDown(Key.D); else backend.KeyUp(Key.D);
        if (key == Key.A) backend.KeyDown(Key.A); else backend.KeyUp(Key.A);
    }
}
