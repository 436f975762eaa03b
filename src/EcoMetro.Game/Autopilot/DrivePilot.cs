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
    private readonly Engine engine;
    private readonly BoundControls controls;
    private readonly _GameController game;
    private readonly VehicleController vehicle;
    private readonly TrafficLightsController signals;
    private readonly PeopleController people;
    private readonly StopWindow window;
    private readonly HumanDriver? human;
    private bool doorsKeyHeld, backHeld;
    private float helpShownFor;
    private float exchangeDoneFor;

    /// <param name="human">The human-like driver who works the pedals, or none for the autopilot's own exact plan.</param>
    public DrivePilot(Engine engine, _GameController game, HumanDriver.Settings? human = null)
    {
        this.engine = engine;
        this.game = game;
        controls = new BoundControls(engine);
        vehicle = engine.FindWithTag(Tags.MyVehicle)!.GetComponent<VehicleController>()!;
        signals = engine.FindComponent<TrafficLightsController>()!;
        window = new StopWindow(engine);
        people = game.Object.GetComponent<PeopleController>()!;
        if (human != null) this.human = new HumanDriver(engine, game, vehicle, window, human);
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
                Set(human != null ? human.Choose(PlannedPedal(withStation: false, human.WorstDelaySeconds), engine.Time.DeltaTime) : PlannedPedal(withStation: true, 0));
                return;
        }
    }

    private void PressDoors()
    {
        controls.Hold(GameActions.Doors, true);
        doorsKeyHeld = true;
    }

    /// <summary>
    /// The pedal the plan asks for now. A driver who reacts late plans each signal that much
    /// closer; without the station, a stop due at a station is left to that driver, and so is its exit signal.
    /// </summary>
    private Pedal PlannedPedal(bool withStation, float reactionSeconds)
    {
        var divisor = vehicle.fSpeedDivisor;
        var decreaseWait = game.SpeedStepWaits.Decrease;
        // World units per second squared the brake takes off, planned with a margin.
        var braking = 1f / decreaseWait / divisor * AutopilotSettings.BrakingShare;

        var wanted = (float)Math.Min(vehicle.maxSpeed, signals.currentMaxSpeed < SectionValues.NoLimit ? signals.currentMaxSpeed : SectionValues.NoLimit);
        var toSignal = window.ToSignal;
        var late = vehicle.fRealMovementSpeed * reactionSeconds;
        var stopDue = window.Pending && vehicle.vehicleMode <= VehicleModes.StopZoneMoving;
        if (toSignal - late is { } d)
        {
            var exitSignal = stopDue && toSignal >= window.ToStart;
            if (signals.redSignalStatus != 0 && (withStation || !exitSignal)) wanted = MathF.Min(wanted, SpeedToStopWithin(d - AutopilotSettings.SignalRoom, braking, divisor));
            if (signals.nextMaxSpeed < SectionValues.NoLimit)
                wanted = MathF.Min(wanted, SpeedToSlowWithin(signals.nextMaxSpeed, d, braking, divisor));
        }
        if (withStation && StationStopDistance(toSignal) is { } s) wanted = MathF.Min(wanted, SpeedToStopWithin(s, braking, divisor));

        var speed = vehicle.vehicleSpeed;
        if (speed > wanted + 0.5f) return Pedal.Brake;
        if (speed < wanted - AutopilotSettings.AccelerateBelow || (speed == 0 && wanted >= 1)) return Pedal.Forward;
        return Pedal.Coast;
    }

    /// <summary>How far the train may still run before it stands inside the stop zone, when a stop is due.</summary>
    private float? StationStopDistance(float? toSignal)
    {
        if (!window.Pending || vehicle.vehicleMode > VehicleModes.StopZoneMoving) return null;
        var toZone = window.ToStart;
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
