using System.Runtime.CompilerServices;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>Where a route stands: its line and direction, the stops served and its clock (game seconds and frames since it began).</summary>
public readonly record struct RouteMoment(int Line, bool Reverse, int StationsServed, int TotalStations, double Seconds, long Frames, bool Replay);

/// <summary>
/// The route's own clock and the moments of a route that others count: it began, a station was
/// served, it was completed (the final station served), it ended otherwise. A replay tells the same
/// moments marked as a replay, so a counter of the player's driving can pass them by.
/// </summary>
public sealed class RouteEvents
{
    private static readonly ConditionalWeakTable<Engine, RouteEvents> PerEngine = new();

    private readonly Engine engine;
    private double startSeconds;
    private long startFrame;
    private RouteMoment frozen;
    private bool running, begun;

    private RouteEvents(Engine engine) => this.engine = engine;

    public static RouteEvents Of(Engine engine) => PerEngine.GetValue(engine, e => new RouteEvents(e));

    public event Action<RouteMoment>? Started, StationServed, Completed, Ended;

    /// <summary>The route now, or as it stood when it ended; none before the first route.</summary>
    public RouteMoment? Current => running ? Now : begun ? frozen : null;

    /// <summary>The last route was completed: its clock stopped at the final station.</summary>
    public bool LastCompleted { get; private set; }

    private RouteMoment Now => frozen with { Seconds = engine.Time.GameSeconds - startSeconds, Frames = engine.Time.FrameCount - startFrame };

    /// <summary>A route begins; its clock counts from the next frame on.</summary>
    public void Begin(int line, bool reverse, bool replay)
    {
        startSeconds = engine.Time.GameSeconds;
        startFrame = engine.Time.FrameCount;
        frozen = new RouteMoment(line, reverse, 0, 0, 0, 0, replay);
        running = begun = true;
        LastCompleted = false;
        Started?.Invoke(frozen);
    }

    /// <summary>The doors opened at a stop; the final one completes the route.</summary>
    public void Serve(int served, int total)
    {
        if (!running) return;
        frozen = frozen with { StationsServed = served, TotalStations = total };
        var now = Now;
        StationServed?.Invoke(now);
        if (served < total) return;
        Stop(now);
        LastCompleted = true;
        Completed?.Invoke(now);
    }

    /// <summary>The route ended without reaching its final station (failed, given up or left).</summary>
    public void End()
    {
        if (!running) return;
        var now = Now;
        Stop(now);
        Ended?.Invoke(now);
    }

    private void Stop(RouteMoment now)
    {
        frozen = now;
        running = false;
    }
}
