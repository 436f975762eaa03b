using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>The player's train: its speed, the world speed and the vehicle mode of a station stop.</summary>
public sealed class VehicleController : Component
{
    /// <summary>Divisor from speed units to world units per second.</summary>
    public float fSpeedDivisor = 5f;

    /// <summary>Door leaf speed in world units per second.</summary>
    public float fDoorsSpeed = 0.6f;

    /// <summary>Passengers one wagon can hold.</summary>
    public int wagonCapacity = 24;

    /// <summary>Per-wagon passenger counters, shown while the doors are open.</summary>
    public SceneObject[] objsCanvasesVehicle = [];

    /// <summary>Door alarm positions of wagons 1 to 5: the passengers' boarding targets.</summary>
    public SceneObject?[] tsAlarmPositions = new SceneObject?[5];

    /// <summary>World speed in world units per second.</summary>
    public float fRealMovementSpeed;

    public int vehicleMode;
    public int stationsServiced;

    /// <summary>Speed in speed units, 0 to maxSpeed.</summary>
    public int vehicleSpeed;

    public int maxSpeed = 50;
}
