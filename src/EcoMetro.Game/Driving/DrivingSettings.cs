namespace EcoMetro.Game.Driving;

/// <summary>Tuning values and layout numbers of the driving scene's own parts: train, doors, controls, camera.</summary>
public static class DrivingSettings
{
    /// <summary>Speed 50 moves the world 10 units per second.</summary>
    public const float fSpeedDivisor = 5f;
    public const float fDoorsSpeed = 0.6f;
    public const int wagonCapacity = 24;

    public const int Wagons = 5;
    public const float WagonLength = 3.6f;
    public const float WagonWidth = 1.4f;
    public const float fVehiclePositionY = -2.0f;

    /// <summary>World x of the front wagon's nose: the signal's trigger meets the train here, and the stop marker begins where it stands when the stop zone opens.</summary>
    public const float TrainFrontX = 9f;

    public const float DoorLeafWidth = 0.48f;
    public const float DoorLeafHeight = 0.12f;
    /// <summary>Open leaves stand this far above the train's centre line, just clear of the wagon's upper edge.</summary>
    public const float DoorOpenY = 0.82f;
    public const float AlarmPositionY = 0.7f;

    public const float IncreaseSpeedWaitAtLevel0 = 0.15f, IncreaseSpeedWaitPerLevel = 0.0035f;
    public const float DecreaseSpeedWaitAtLevel0 = 0.09f, DecreaseSpeedWaitPerLevel = 0.002f;
    public const float ButtonFadeLerp = 0.16f;

    public const float StaminaBarXAtLevel0 = -4.7687783f, StaminaBarXPerLevel = 0.10168884f;
    public const float StaminaScaleAtLevel0 = 0.3888892f, StaminaScalePerLevel = 0.03055558f;
    public const float StaminaEmptyBelowX = -6.0629f;
    public const float StaminaXPerSecond = 0.00924444f, StaminaScalePerSecond = 0.00277778f;
    public const float StaminaBarWidth = 6.66f;

    public const int SlowBelowSpeed = 30;
    public const int DelayFirstWarning = 60, DelayFailure = 90, DelayWarningEvery = 10;

    public const float DoorsButtonX = -9f, DoorsButtonHiddenX = -13f;
    public const float PauseButtonX = -9.57f, PauseButtonHiddenX = -11.57f;
    public const float PauseButtonOnScreenAboveX = -10f;
    public const float WarningPanelShownBelowX = 9.6f;

    public const float CameraLeadX = 10.24f, CameraLeadStopX = 10.1f, CameraCentreStopX = 0.1f;
    public const float CameraFollowRate = 3f;
    public const float CameraZ = -10f;
}
