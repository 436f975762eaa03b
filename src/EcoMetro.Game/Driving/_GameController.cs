using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>The driving scene's controller: run state that the other parts of the scene read and write.</summary>
public sealed class _GameController : Component
{
    public string stringNextStationName = "";

    /// <summary>Passengers who boarded during this run.</summary>
    public int unitsCollected;

    public int totalStations;

    /// <summary>Global number of the most recent station met.</summary>
    public int actualStation;

    /// <summary>This run drives the line from its last sector to its first.</summary>
    public bool boolForwardOppositeRoute;

    public SceneObject? objCanvasNewRecord;
}
