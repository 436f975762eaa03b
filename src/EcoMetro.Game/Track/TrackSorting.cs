namespace EcoMetro.Game.Track;

/// <summary>Sorting orders of the track's drawings, bottom to top.</summary>
public static class TrackSorting
{
    public const int Landscape = 0;
    public const int Rails = 1;
    public const int EnvironmentLayers = 2;
    public const int StationLayers = 3;
    public const int TransitionOverlay = 4;
    public const int StationFloorMarks = 5;
    public const int StationFurniture = 6;
    public const int OppositeSignal = 8;
    public const int OppositeTrain = 9;

    /// <summary>Name, exit and transfer signs hang over the platform: passengers walk under them, never over.</summary>
    public const int StationSigns = 20;
    public const int StationSignsText = 21;

    /// <summary>Platform roofs cover the passengers walking under them.</summary>
    public const int StationRoofs = 30;

    public const int CabDisplay = 40;
    public const int CabDisplayContent = 41;
}
