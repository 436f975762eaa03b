using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Drives the train through the controls a player holds, as the player bound them: forward, brake, doors.
/// It reads the train, the signal ahead and the station, plans the speed it may have at each
/// distance from the next place it must stand, and holds or lifts the keys to follow that plan.
/// </summary>
internal sealed class DrivePilot
{
    private enum Pedal { Coast, Forward, Brake }

    private readonly Engine engine;
    private readonly BoundControls controls;
    private readonly _GameController game;
    private readonly VehicleController vehicle;
    private readonly TrafficLightsController signals;
    private readonly PeopleController people;
    private readonly Collider train;
    private readonly Collider? signal;
    private readonly SceneObject? station;
    private bool doorsKeyHeld, backHeld;
    private float helpShownFor;
    private float exchangeDoneFor;

    public DrivePilot(Engine engine, _GameController game)
    {
        this.engine = engine;
        this.game = game;
        controls = new BoundControls(engine);
        vehicle = engine.FindWithTag(Tags.MyVehicle)!.GetComponent<VehicleController>()!;
        train = vehicle.Object.GetComponent<Collider>()!;
        var lights = engine.FindWithTag(Tags.TrafficLights)!;
        signals = engine.FindComponent<TrafficLightsController>()!;
        signal = lights.GetComponent<Collider>();
        people = game.Object.GetComponent<PeopleController>()!;
        station = engine.FindComponent<StationController>()?.Object;
        // Nobody sits at the window of a self-driving run: losing its focus does not stop the drive.
        game.boolPauseWhenAway = false;
    }

    /// <summary>One frame of driving; releases every key once the run has ended.</summary>
    public void Update()
    {
        if (backHeld)
        {
            controls.Hold(GameActions.Back, false);
            backHeld = false;
        }
        else if (signals.objTrafficLightsHelp.ActiveInHierarchy && !game.boolGameoverGameplayBlocked)
        {
            // A signal explained for the first time pauses the game: read, then close it as a player does.
            helpShownFor += engine.Time.UnscaledDeltaTime;
            if (helpShownFor >= AutopilotSettings.HelpReadingSeconds)
            {
                controls.Hold(GameActions.Back, true);
                backHeld = true;
                helpShownFor = 0;
            }
        }
        if (game.boolGameoverGameplayBlocked || engine.Time.TimeScale < 0.99f)
        {
            Set(Pedal.Coast);
            controls.Hold(GameActions.Doors, false);
            return;
        }
        // A key press counts on the frame it goes down: lift the doors key between presses.
        if (doorsKeyHeld)
        {
            controls.Hold(GameActions.Doors, false);
            doorsKeyHeld = false;
        }
        switch (vehicle.vehicleMode)
        {
            case VehicleModes.StopZoneStanding:
                Set(Pedal.Coast);
                PressDoors();
                return;
            case VehicleModes.DoorsOpening or VehicleModes.PassengerExchange or VehicleModes.DoorAlarm or VehicleModes.DoorsClosing:
                Set(Pedal.Coast);
                exchangeDoneFor = 0;
                return;
            case VehicleModes.DisembarkingFinished:
                Set(Pedal.Coast);
                exchangeDoneFor = people.counterPeopleInMotion == 0 ? exchangeDoneFor + engine.Time.DeltaTime : 0;
                if (exchangeDoneFor >= AutopilotSettings.DoorsCloseAfter) PressDoors();
                return;
            default:
                Set(ChoosePedal());
                return;
        }
    }

    private void PressDoors()
    {
        controls.Hold(GameActions.Doors, true);
        doorsKeyHeld = true;
    }

    private Pedal ChoosePedal()
    {
        var divisor = vehicle.fSpeedDivisor;
        var decreaseWait = game.SpeedStepWaits.Decrease;
        // World units per second squared the brake takes off, planned with a margin.
        var braking = 1f / decreaseWait / divisor * AutopilotSettings.BrakingShare;

        var wanted = (float)Math.Min(vehicle.maxSpeed, signals.currentMaxSpeed < SectionValues.NoLimit ? signals.currentMaxSpeed : SectionValues.NoLimit);
        var toSignal = DistanceToSignal();
        if (toSignal is { } d)
        {
            if (signals.redSignalStatus != 0) wanted = MathF.Min(wanted, SpeedToStopWithin(d - AutopilotSettings.SignalRoom, braking, divisor));
            if (signals.nextMaxSpeed < SectionValues.NoLimit)
                wanted = MathF.Min(wanted, SpeedToSlowWithin(signals.nextMaxSpeed, d, braking, divisor));
        }
        if (StationStopDistance(toSignal) is { } s) wanted = MathF.Min(wanted, SpeedToStopWithin(s, braking, divisor));

        var speed = vehicle.vehicleSpeed;
        if (speed > wanted + 0.5f) return Pedal.Brake;
        if (speed < wanted - AutopilotSettings.AccelerateBelow || (speed == 0 && wanted >= 1)) return Pedal.Forward;
        return Pedal.Coast;
    }

    /// <summary>World distance from the train's front to the signal ahead, or none when it lies behind.</summary>
    private float? DistanceToSignal()
    {
        if (signal == null || !signal.Object.ActiveInHierarchy) return null;
        var front = train.Center.X + train.HalfExtents.X;
        var d = signal.Center.X - signal.HalfExtents.X - front;
        return d >= -0.01f ? d : null;
    }

    /// <summary>How far the train may still run before it stands inside the stop zone, when a stop is due.</summary>
    private float? StationStopDistance(float? toSignal)
    {
        if (station == null || !station.ActiveInHierarchy || vehicle.vehicleMode > VehicleModes.StopZoneMoving) return null;
        var toZone = station.Transform.X - TrackSettings.StopZoneBelowX;
        var target = toZone + AutopilotSettings.StopZoneDepth;
        if (toSignal is { } d) target = MathF.Min(target, d - AutopilotSettings.SignalRoom);
        return MathF.Max(toZone + 0.05f, target);
    }

    /// <summary>Speed units from which the train can stop within the distance.</summary>
    private static float SpeedToStopWithin(float distance, float braking, float divisor) =>
        distance <= 0 ? 0 : MathF.Sqrt(2 * braking * distance) * divisor;

    private static float SpeedToSlowWithin(int limit, float distance, float braking, float divisor)
    {
        var limitWorld = limit / divisor;
        return MathF.Sqrt(limitWorld * limitWorld + 2 * braking * MathF.Max(0, distance)) * divisor;
    }

    private void Set(Pedal pedal)
    {
        // Lift before pressing, so a key bound to both pedals ends up as the pedal wanted.
        if (pedal != Pedal.Forward) controls.Hold(GameActions.Forward, false);
        if (pedal != Pedal.Brake) controls.Hold(GameActions.Brake, false);
        if (pedal == Pedal.Forward) controls.Hold(GameActions.Forward, true);
        if (pedal == Pedal.Brake) controls.Hold(GameActions.Brake, true);
    }
}
