using EcoMetro.Contracts;

namespace EcoMetro.Game.Track;

/// <summary>Tuning values and layout numbers of the track, the station and the cab displays.</summary>
public static class TrackSettings
{
    public const int FollowingTiles = 7;
    public const float TileWidth = 5.12f;

    /// <summary>One turn of the ring: the leading tile and its followers side by side.</summary>
    public const float RingLength = TileWidth * (FollowingTiles + 1);

    /// <summary>A tile whose x falls below this jumps to the ring's right end; its right edge is then out of view.</summary>
    public const float JumpBelowX = -13f;

    /// <summary>Where the leading tile stands at scene start: where it lands after a jump.</summary>
    public const float LeadingTileStartX = JumpBelowX + RingLength;

    /// <summary>Each layer is drawn this much wider than its tile so no seam shows between neighbours.</summary>
    public const float TileOverlap = 0.02f;

    public const float StationOffsetFromLeadingTile = 17.92f;
    public const float StationY = 0.56f;
    public const float StopZoneBelowX = -6.9f;
    public const float StationLeavesBelowX = -35f;
    public const float StationExitLocalX = 19.84f;

    public const float StopWindowLength = 8f;

    public const float OppositeTrainY = 2.5f;
    public const float OppositeTrainParkX = 60f;
    public const float OppositeTrainLeavesBelowX = -60f;
    public const float OppositeTrainVolume = 0.7f;

    /// <summary>The monitor's place on the camera: the middle of the gap between the brake key hint and the speed display.</summary>
    public const float RouteMonitorX = -1.35f;
    public const float RouteMonitorY = -4.8f;

    /// <summary>Widest the monitor is drawn; a longer line's picture is scaled down to it.</summary>
    public const float RouteMonitorMaxWidth = 10.6f;
    public const float RouteMonitorEndMargin = (float)RouteMonitorGeometry.EndMargin;

    /// <summary>World units of track that move the monitor's marker one unit.</summary>
    public const float RouteMonitorTrackPerUnit = (float)RouteMonitorGeometry.TrackPerUnit;

    /// <summary>The next-station display's place on the camera, below the top bar and right of the stamina bar.</summary>
    public const float InfoPanelX = 3.7f;
    public const float InfoPanelY = 4.25f;
    public const float InfoLineNumberX = -2.46f;

    /// <summary>The station text's room on the panel, right of the line number's square.</summary>
    public const float InfoTextX = 0.42f;
    public const float InfoTextWidth = 4.7f;
    public const int InfoTextFontSize = 24;
}
