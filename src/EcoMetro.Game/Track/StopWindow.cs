using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// Where the train stands against the station's stop window, read from the objects that decide
/// the stop: the window opens when the station scrolls past <see cref="TrackSettings.StopZoneBelowX"/>
/// (the station sets the stop-zone modes by <see cref="HasOpened"/>) and closes where the train's
/// front meets the exit signal's trigger. Distances are world units the train still runs.
/// </summary>
public sealed class StopWindow
{
    private readonly VehicleController vehicle;
    private readonly Collider? train;
    private readonly Collider? signal;
    private readonly SceneObject? station;

    public StopWindow(Engine engine)
    {
        vehicle = engine.FindWithTag(Tags.MyVehicle)!.GetComponent<VehicleController>()!;
        train = vehicle.Object.GetComponent<Collider>();
        signal = engine.FindWithTag(Tags.TrafficLights)?.GetComponent<Collider>();
        station = engine.FindWithTag(Tags.Station);
    }

    /// <summary>The stop rule: a station past this x has opened its window to the train.</summary>
    public static bool HasOpened(float stationX) => stationX < TrackSettings.StopZoneBelowX;

    /// <summary>A station is in play and its doors have not begun to open: its window still decides the stop.</summary>
    public bool Pending => station is { ActiveInHierarchy: true } && vehicle.vehicleMode <= VehicleModes.StopZoneStanding;

    /// <summary>The train stands inside the window: the doors may open.</summary>
    public bool StandingInside => vehicle.vehicleMode == VehicleModes.StopZoneStanding;

    /// <summary>World units before the window opens; zero or less once the front is inside.</summary>
    public float ToStart => station == null ? float.PositiveInfinity : station.Transform.X - TrackSettings.StopZoneBelowX;

    /// <summary>World units from the train's front to the signal's trigger ahead, or none when it lies behind.</summary>
    public float? ToSignal => RawToSignal is { } d && d >= -0.01f ? d : null;

    /// <summary>
    /// World units to where the window closes: the first meeting with the signal beyond the window's
    /// start. The signal rides the track ring, so it comes round one ring turn after each meeting.
    /// </summary>
    public float? ToEnd
    {
        get
        {
            if (station == null || RawToSignal is not { } d) return null;
            var from = MathF.Max(ToStart, -0.01f);
            while (d < from) d += TrackSettings.RingLength;
            return d;
        }
    }

    private float? RawToSignal =>
        signal == null || train == null || !signal.Object.ActiveInHierarchy
            ? null
            : signal.Center.X - signal.HalfExtents.X - (train.Center.X + train.HalfExtents.X);
}
