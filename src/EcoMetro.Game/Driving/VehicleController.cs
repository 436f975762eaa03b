using System.Collections;
using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The player's train. It never moves on screen: it holds the speed that the world scrolls by,
/// the vehicle mode of a station stop, its paint, the door alarm and the emergency stop.
/// </summary>
public sealed class VehicleController : Component
{
    public float fSpeedDivisor = DrivingSettings.fSpeedDivisor;

    /// <summary>Door leaf speed in world units per second.</summary>
    public float fDoorsSpeed = DrivingSettings.fDoorsSpeed;

    /// <summary>Passengers one wagon can hold.</summary>
    public int wagonCapacity = DrivingSettings.wagonCapacity;

    /// <summary>Per-wagon passenger counters, shown while the doors are open.</summary>
    public SceneObject[] objsCanvasesVehicle = [];

    /// <summary>Door alarm positions of wagons 1 to 5: the passengers' boarding targets.</summary>
    public SceneObject?[] tsAlarmPositions = new SceneObject?[DrivingSettings.Wagons];

    public SpriteRenderer?[] spritesAlarms = new SpriteRenderer?[DrivingSettings.Wagons];
    public SpriteRenderer[] spritesOutsides = [], spritesMiddleLines = [], spritesRoofs = [], spritesDoors = [];
    public SpriteRenderer? spriteLineSign;
    public TextLabel? textVehicleSpeed;

    /// <summary>World speed in world units per second.</summary>
    public float fRealMovementSpeed;

    public int vehicleMode;

    /// <summary>Stations whose doors were opened in this run.</summary>
    public int stationsServiced;

    /// <summary>Speed in speed units, 0 to maxSpeed.</summary>
    public int vehicleSpeed;

    public int maxSpeed = 50;

    /// <summary>Braking steps since the brake was last released.</summary>
    public int brakeIntensity;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private TrafficLightsController ctrlTrafficLights = null!;
    private PlayerStats stats = null!;

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        stats = PlayerStats.Of(Engine);
    }

    protected override void OnStart()
    {
        maxSpeed = 50 + 2 * ctrlGeneral.maxSpeedLevel;
        Paint();
        if (spriteLineSign != null) spriteLineSign.Sprite = ctrlResources.GetLineSignSprite(ContentNames.LineSign(ctrlGeneral.chosenLine));
    }

    protected override void OnUpdate()
    {
        // The same distance the track moves by this frame.
        if (vehicleSpeed > 0) stats.Driven(fRealMovementSpeed * Time.DeltaTime);
    }

    /// <summary>One acceleration step.</summary>
    public void IncreaseSpeed()
    {
        if (!ctrlGame.boolGameoverGameplayBlocked)
        {
            if (vehicleSpeed < maxSpeed) SetSpeed(vehicleSpeed + 1);
            if (vehicleSpeed >= DrivingSettings.SlowBelowSpeed) ctrlGame.delayTime = 0;
        }
        UpdateSpeedTextColor();
    }

    /// <summary>One braking step; a long braking squeals as the train comes down to 6.</summary>
    public void DecreaseSpeed()
    {
        if (!ctrlGame.boolGameoverGameplayBlocked && vehicleSpeed > 0)
        {
            SetSpeed(vehicleSpeed - 1);
            brakeIntensity += 1;
        }
        if (vehicleSpeed == 6 && brakeIntensity > 13)
        {
            ctrlResources.PlaySound(ContentNames.Sounds.Brakes, 0.1f);
            brakeIntensity = 0;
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

    /// <summary>The alarm rings for two seconds before the doors start closing.</summary>
    public IEnumerator ienTriggerAlarm()
    {
        SetAlarms(ContentNames.Separate.WagonAlarmOn);
        yield return Wait.Seconds(2);
        ctrlResources.PlaySound(ContentNames.Sounds.DoorsClose);
        SetAlarms(ContentNames.Separate.WagonAlarmOff);
        vehicleMode = VehicleModes.DoorsClosing;
    }

    /// <summary>After a failure the train stops at 20 speed units per second whatever the brakes.</summary>
    public IEnumerator ienEmergencyGameOver()
    {
        if (textVehicleSpeed != null) textVehicleSpeed.Color = Color.White;
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            if (vehicleSpeed <= 0) yield break;
            SetSpeed(vehicleSpeed - 1);
        }
    }

    private void SetSpeed(int speed)
    {
        vehicleSpeed = speed;
        fRealMovementSpeed = vehicleSpeed / fSpeedDivisor;
        if (textVehicleSpeed != null) textVehicleSpeed.Text = vehicleSpeed.ToString("00", CultureInfo.InvariantCulture);
    }

    private void SetAlarms(string sprite)
    {
        var look = ctrlResources.GetOtherSprite(sprite);
        foreach (var alarm in spritesAlarms)
            if (alarm != null) alarm.Sprite = look;
    }

    private void Paint()
    {
        var row = ctrlGeneral.chosenLine - 1;
        Tint(spritesRoofs, row, 0);
        Tint(spritesMiddleLines, row, 3);
        Tint(spritesOutsides, row, 6);
        Tint(spritesDoors, row, 9);
    }

    private void Tint(SpriteRenderer[] sprites, int row, int column)
    {
        var c = ctrlGeneral.arrayVehiclesColors;
        var colour = new Color(c[row, column] / 10f, c[row, column + 1] / 10f, c[row, column + 2] / 10f);
        foreach (var sprite in sprites) sprite.Color = colour;
    }
}
