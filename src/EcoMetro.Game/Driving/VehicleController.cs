using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Signals;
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

    public TextLabel? textVehicleSpeed;

    /// <summary>World speed in world units per second.</summary>
    public float fRealMovementSpeed;

    public int vehicleMode;
    public int stationsServiced;

    /// <summary>Speed in speed units, 0 to maxSpeed.</summary>
    public int vehicleSpeed;

    public int maxSpeed = 50;
    public int brakeIntensity;

    private _GameController ctrlGame = null!;
    private TrafficLightsController ctrlTrafficLights = null!;

    protected override void OnCreate()
    {
        ctrlGame = FindWithTag<_GameController>(Tags.SceneControllers)!;
        ctrlTrafficLights = FindWithTag<TrafficLightsController>(Tags.TrafficLights)!;
    }

    /// <summary>One braking step.</summary>
    public void DecreaseSpeed()
    {
        if (!ctrlGame.boolGameoverGameplayBlocked && vehicleSpeed > 0)
        {
            vehicleSpeed -= 1;
            fRealMovementSpeed = vehicleSpeed / fSpeedDivisor;
            UpdateSpeedText();
            brakeIntensity += 1;
        }
        UpdateSpeedTextColor();
    }

    /// <summary>Light red above the section limit, amber at the train's top speed, else white.</summary>
    public void UpdateSpeedTextColor()
    {
        if (textVehicleSpeed == null) return;
        if (vehicleSpeed > ctrlTrafficLights.currentMaxSpeed) textVehicleSpeed.Color = new Color(1, 0.4f, 0.4f);
        else if (vehicleSpeed == maxSpeed) textVehicleSpeed.Color = Color.FromBytes(255, 222, 0);
        else textVehicleSpeed.Color = Color.White;
    }

    /// <summary>After a failure the train stops at 20 speed units per second whatever the brakes.</summary>
    public IEnumerator ienEmergencyGameOver()
    {
        if (textVehicleSpeed != null) textVehicleSpeed.Color = Color.White;
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            if (vehicleSpeed <= 0) yield break;
            vehicleSpeed -= 1;
            fRealMovementSpeed = vehicleSpeed / fSpeedDivisor;
            UpdateSpeedText();
        }
    }

    private void UpdateSpeedText()
    {
        if (textVehicleSpeed != null) textVehicleSpeed.Text = vehicleSpeed.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
