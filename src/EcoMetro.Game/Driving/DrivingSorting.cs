namespace EcoMetro.Game.Driving;

/// <summary>Sorting orders of the train and the driving controls, bottom to top.</summary>
public static class DrivingSorting
{
    public const int WagonBody = 10;
    public const int WagonStripe = 11;
    public const int WagonRoof = 12;
    public const int WagonWindscreen = 13;
    public const int DoorLeaves = 14;
    public const int WagonMarks = 15;
    public const int PassengerCounter = 16;

    public const int CabFrame = 38;
    public const int Controls = 50;
    public const int ControlsText = 52;
    public const int Labels = 55;
}
