/*
 * Drives a passenger as a state machine on passengerMode, stepped once per frame with walking
 * distances scaled by delta time. Modes advance here when a height is passed or the doors start
 * closing, while the trigger handlers and the boarding and exit calls move it between waiting,
 * walking to a door, stepping in and stepping out. Modes 0 and 5 have no branch in the switch, so
 * a passenger in either stays put until such a call moves it. Two sequences run beside the update,
 * one for walking sprites and one for standing still, each guarded by a flag so that per-frame
 * calls start it only once.
 */
using System.Collections;
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>The passenger's frame update: waiting, walking to a door, stepping in, and leaving for the stairs.</summary>
public sealed partial class PassengerController
{
    protected override void OnUpdate()
    {
        if (passengerMode == 0) return;
        var vehicleMode = ctrlVehicle.vehicleMode;
        var step = fWalkingSpeed * Time.DeltaTime;
        switch (passengerMode)
        {
            case 1:
                Waiting();
                break;
            case 2:
            case 3:
                StartWalkingAnimation();
                var target = new Vector2(fNearestAlarmPositionX, fAlarmsPositionY);
                // The turn limit is degrees per frame, not per second. Arriving at the target does
                // not end modes 2 or 3; the door and wagon joint triggers do.
                PassengerMotion.TurnTowards(Transform, target.X, target.Y, passengerMode == 2 ? 2f : 4f);
                PassengerMotion.WalkTo(Transform, target.X, target.Y, vehicleMode == VehicleModes.DoorAlarm ? step * PassengersSettings.HurryFactor : step);
                // On the way to a neighbouring wagon it may not drop below the platform edge.
                if (passengerMode == 3 && Transform.LocalPosition.Y < PlatformEdgeY) Transform.Y = PlatformEdgeY;
                // Mode 4 has no such check: that passenger was already counted aboard in
                // ReachedDoor, so it must finish stepping in.
                if (vehicleMode == VehicleModes.DoorsClosing) DidNotMakeIt();
                break;
            case 4:
                SteppingIn(vehicleMode is VehicleModes.DoorAlarm or VehicleModes.DoorsClosing ? step * PassengersSettings.HurryFactor : step);
                break;
            case 6:
            case 7:
            case 8:
                Leaving(step);
                break;
        }
        if (passengerMode != 0 && Transform.LocalPosition.X < LeaveScreenX) ResetMeBackToOutMode();
    }

    private void Waiting()
    {
        if (ctrlVehicle.vehicleSpeed > 0)
        {
            PassengerMotion.Scroll(Transform, ctrlVehicle.fRealMovementSpeed, Time.DeltaTime);
            if (framesToChangeBehavior == 0)
            {
                whatNow = Random.Range(1, 5);
                SetPose(whatNow);
                // The hold is counted in frames, and the counter starts at 0, so the first moving
                // frame picks a pose.
                framesToChangeBehavior = whatNow switch
                {
                    1 => Random.Range(60, 300),
                    2 => Random.Range(60, 120),
                    3 => Random.Range(200, 500),
                    _ => Random.Range(500, 1000),
                };
            }
            // In slowed or paused time the countdown stands still.
            if (Time.TimeScale > 0.99f) framesToChangeBehavior--;
        }
        else if (!boolTimerHideToys)
        {
            boolTimerHideToys = true;
            StartSequence(nameof(ienHideToys), ienHideToys());
        }
    }

    /// <summary>
    /// Standing still, a passenger puts its things away and makes room for the others, again and
    /// again while the train stands: one sequence that repeats, rather than a new one every time.
    /// </summary>
    private IEnumerator ienHideToys()
    {
        do
        {
            yield return Wait.Seconds(Random.Range(0f, 1.5f));
            // Someone called to a door meanwhile keeps walking as it is.
            if (passengerMode != 1) break;
            SetPose(1);
            rbMyOwn.Simulated = true;
            yield return null;
        }
        while (passengerMode == 1 && ctrlVehicle.vehicleSpeed == 0);
        // Reached on both ways out of the loop; without it the next stop could not start the
        // sequence again.
        boolTimerHideToys = false;
    }

    private void SteppingIn(float step)
    {
        PassengerMotion.TurnTowards(Transform, fNearestAlarmPositionX, fVehiclePositionY, 2f);
        PassengerMotion.WalkTo(Transform, fNearestAlarmPositionX, fVehiclePositionY, step);
        // Within 0.4 above the train's height it counts as inside and jumps to the slot
        // ReachedDoor computed: a count of 3 in wagon 2 gives x = 3 * 0.4 - 10 = -8.8, y = -8.5.
        if (Transform.LocalPosition.Y >= fVehiclePositionY + 0.4f) return;
        StopWalkingAnimation();
        passengerWalkingMode = 0;
        SetPose(1);
        Transform.LocalPosition = new Vector3(v2MyOncomingPositionInWagon, 0);
        rbMyOwn.Simulated = false;
        colliderMyOwn.Enabled = false;
        // It now rests in the holding row until MovePeopleInsideWagonLeft brings it to the head
        // and sets mode 6.
        passengerMode = 5;
    }

    /// <summary>Out of the door, up onto the platform, into an exit lane and along it to the stairs.</summary>
    private void Leaving(float step)
    {
        var reverse = ctrlGame.boolForwardOppositeRoute;
        var d = reverse ? -1f : 1f;
        var moving = ctrlVehicle.vehicleSpeed > 0;
        if (passengerMode == 6)
        {
            StartWalkingAnimation();
            PassengerMotion.WalkTo(Transform, Transform.LocalPosition.X, -0.9f, step);
            if (moving) PassengerMotion.Scroll(Transform, ctrlVehicle.fRealMovementSpeed, Time.DeltaTime);
            // The threshold lies just short of the -0.9 target, so it is passed before arrival;
            // control then runs on into mode 7 in the same frame.
            if (Transform.LocalPosition.Y <= -1f) return;
            fMyStationLeavingY = Random.Range(0.3f, 0.8f);
            Transform.LocalRotation = reverse ? 114f : 66f;
            passengerMode = 7;
        }
        if (passengerMode == 7)
        {
            PassengerMotion.WalkTo(Transform, fNearestAlarmPositionX + d, fMyStationLeavingY, step);
            if (moving) PassengerMotion.Scroll(Transform, ctrlVehicle.fRealMovementSpeed, Time.DeltaTime);
            if (Transform.LocalPosition.Y <= fMyStationLeavingY - 0.1f) return;
            Transform.LocalRotation = reverse ? 180f : 0f;
            passengerMode = 8;
        }
        // The target stays one unit ahead, so this walk has no end of its own: fading at the
        // stairs or leaving the screen resets the passenger.
        PassengerMotion.WalkTo(Transform, Transform.LocalPosition.X + d, fMyStationLeavingY, step);
        if (moving) PassengerMotion.Scroll(Transform, ctrlVehicle.fRealMovementSpeed, Time.DeltaTime);
    }

    private void StartWalkingAnimation()
    {
        if (boolTimerAnimation) return;
        boolTimerAnimation = true;
        StartSequence(nameof(ienSwitchPassengerWalkingSprite), ienSwitchPassengerWalkingSprite());
    }

    /// <summary>
    /// The flag and the sequence must change together, or a later start would be ignored or
    /// doubled.
    /// </summary>
    private void StopWalkingAnimation()
    {
        if (!boolTimerAnimation) return;
        boolTimerAnimation = false;
        StopSequence(nameof(ienSwitchPassengerWalkingSprite));
    }

    private IEnumerator ienSwitchPassengerWalkingSprite()
    {
        while (true)
        {
            // Steps 0 to 5 wrap round; from 0, row 0 shows 7, 8, 1, 5, 6, 1, and row 1 leads with
            // the other leg.
            passengerWalkingMode = passengerWalkingMode == 5 ? 0 : passengerWalkingMode + 1;
            SetPose(arrayWalkingSprites[switchRightLegInitialStep, passengerWalkingMode]);
            // Passengers getting off, modes 6 to 8, keep the slower pace even during the door
            // alarm.
            var hurrying = ctrlVehicle.vehicleMode >= VehicleModes.DoorAlarm && passengerMode <= 4;
            yield return hurrying ? hurryingStep : walkingStep;
        }
    }
}
