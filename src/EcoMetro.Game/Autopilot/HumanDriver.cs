using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Settings;
using EcoMetro.Game.StopGuide;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// A driver who stops at stations by what the cab shows and reacts late. With the stop guide on
/// it brakes while BRAKE is lit and coasts while it is not; with the guide off it brakes once,
/// all the way down, from where its own braking ends at the middle of the stop marker. Standing
/// short, it creeps on and tries again. Signals and limits it takes from the plan it is given,
/// and every change of its feet comes a reaction time and a seeded jitter late.
/// </summary>
internal sealed class HumanDriver
{
    /// <summary>How the driver reacts: a reaction time and a jitter either side of it, and the seed of the jitter.</summary>
    public sealed record Settings(float ReactionSeconds, float JitterSeconds, int Seed);

    /// <summary>The speed a driver standing short creeps on at.</summary>
    public const int CreepSpeed = 4;

    private readonly Engine engine;
    private readonly _GameController game;
    private readonly VehicleController vehicle;
    private readonly StopWindow window;
    private readonly StopGuideController? guide;
    private readonly SpriteRenderer? marker;
    private readonly ReactionDelay feet;
    private bool stopBegun, creeping;

    public HumanDriver(Engine engine, _GameController game, VehicleController vehicle, StopWindow window, Settings settings)
    {
        this.engine = engine;
        this.game = game;
        this.vehicle = vehicle;
        this.window = window;
        guide = engine.FindComponent<StopGuideController>();
        marker = engine.FindComponent<StationController>()?.spriteWhereToStop;
        feet = new ReactionDelay(settings.ReactionSeconds, settings.JitterSeconds, new Random(settings.Seed));
    }

    /// <summary>The latest a change of the feet can come.</summary>
    public float WorstDelaySeconds => feet.WorstSeconds;

    /// <summary>The pedal held this frame; <paramref name="planned"/> is what the signals and limits ask for.</summary>
    public Pedal Choose(Pedal planned, float deltaSeconds) => feet.Follow(Want(planned), deltaSeconds);

    private Pedal Want(Pedal planned)
    {
        if (!window.Pending || vehicle.vehicleMode > VehicleModes.StopZoneMoving)
        {
            stopBegun = creeping = false;
            return planned;
        }
        var stop = PlayerSettings.Of(engine).StopGuide ? ByTheGuide() : ByTheMarker();
        // A brake the signals ask for wins; so does a plan to hold back.
        return planned == Pedal.Brake ? Pedal.Brake : stop ?? (planned == Pedal.Forward && !stopBegun ? Pedal.Forward : Pedal.Coast);
    }

    /// <summary>Brake while the cue is lit; standing short, creep on.</summary>
    private Pedal? ByTheGuide()
    {
        if (guide == null) return null;
        if (guide.Reading == StopGuideReading.Short) creeping = true;
        if (guide.BrakeCue)
        {
            (stopBegun, creeping) = (true, false);
            return Pedal.Brake;
        }
        return Creep();
    }

    /// <summary>One continuous brake aimed at the middle of the marker; standing short, creep on and aim again.</summary>
    private Pedal? ByTheMarker()
    {
        var speed = vehicle.vehicleSpeed;
        if (stopBegun && speed == 0) (stopBegun, creeping) = (false, true);
        if (stopBegun) return Pedal.Brake;
        if (marker == null) return null;
        var toMiddle = marker.Transform.Position.X - DrivingSettings.TrainFrontX;
        var wait = game.SpeedStepWaits.Decrease;
        if (speed > 0 && StopGuideCue.BrakingDistance(speed, wait, vehicle.fSpeedDivisor) >= toMiddle)
        {
            (stopBegun, creeping) = (true, false);
            return Pedal.Brake;
        }
        return Creep();
    }

    private Pedal? Creep()
    {
        if (!creeping) return null;
        if (vehicle.vehicleSpeed < CreepSpeed) return Pedal.Forward;
        creeping = false;
        return Pedal.Coast;
    }
}
