namespace EcoMetro.Game.Core;

/// <summary>Values of the train's vehicle mode: the steps of one station stop.</summary>
public static class VehicleModes
{
    /// <summary>Approaching a station; also the value at scene start.</summary>
    public const int Approaching = 0;
    public const int StopZoneMoving = 1;
    /// <summary>Standing in the stop zone: the doors may be opened.</summary>
    public const int StopZoneStanding = 2;
    public const int DoorsOpening = 3;
    public const int PassengerExchange = 4;
    /// <summary>Nobody left to get off: the doors may be closed.</summary>
    public const int DisembarkingFinished = 5;
    public const int DoorAlarm = 6;
    public const int DoorsClosing = 7;
    /// <summary>Doors closed: the train may leave.</summary>
    public const int DoorsClosed = 8;
}
