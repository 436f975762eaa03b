/*
 * Turns the current sector number into the values the leading tile acts on, by looking rows up in
 * the tables and keeping both the raw cell text and the parsed numbers in the controller's fields.
 * The sector read runs at the start and after each jump back, once currentSector has moved. Only
 * when it yields a station ID above zero does the station read follow, and that one relies on the
 * sector key and station ID the first has just stored. EnterStationSector then hands the resulting
 * looks and colours to the station and the tiles.
 */
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>The leading tile's copy of the current sector's row and of its station's colours and name.</summary>
public sealed partial class SectorFirstPartController
{
    public int currentStation;
    /// <summary>
    /// Rebuilt from the parsed station number, while stringApproachingStationID holds the cell's
    /// own text; the station read uses both as lookup keys.
    /// </summary>
    public string stringStationApproachingID = "";
    public string stringStationBase = "";
    public string stringStationStrip = "";
    public string stringStationWall = "";
    public string stringStationBaseColorRed = "", stringStationBaseColorGreen = "", stringStationBaseColorBlue = "";
    public string stringStationStripColorRed = "", stringStationStripColorGreen = "", stringStationStripColorBlue = "";
    public string stringStationWallColorRed = "", stringStationWallColorGreen = "", stringStationWallColorBlue = "";
    public string stringStationSignColorRed = "", stringStationSignColorGreen = "", stringStationSignColorBlue = "";
    public string stringStationName = "";
    public int stationExitDirection;
    public int stationExitLine1;
    public int stationExitLine2;
    public string stringStationExitDirection = "";
    public string stringStationExitLine1 = "";
    public string stringStationExitLine2 = "";

    /// <summary>
    /// These stay white until a station's colour row is found, then hold that station's tints until
    /// another row replaces them.
    /// </summary>
    private Color wallColor = Color.White, stripColor = Color.White, baseColor = Color.White;

    /// <summary>Reads the current sector's row and the after-sector's opposite train; false (reported) when the row is missing.</summary>
    public bool CacheNewSectorDataFromCSV()
    {
        stringCurrentSector = currentSector.ToString(SectorTables.Numbers);
        // The sector the train reaches next: from 5 it is 6, or 4 when the route runs in
        // descending order. Descending from 1 stays at 1, so no sector 0 is looked up.
        var after = ctrlGame.boolForwardOppositeRoute ? (currentSector >= 2 ? currentSector - 1 : currentSector) : currentSector + 1;
        stringAfterSector = after.ToString(SectorTables.Numbers);
        var row = tables.SectorRow(stringCurrentSector);
        // Only the two sector keys have changed by now; the environment, speed and station fields
        // keep the last sector's values.
        if (row == null) return false;

        stringNewEnvironment = row.Environment;
        // Environment and speed must hold a number, whereas the opposite train and station cells
        // below may be empty and then count as 0.
        currentEnvironment = tables.SectorInt(row, "Environment", row.Environment);
        stringNewMaxSpeed = row.MaxSpeed;
        newMaxSpeed = tables.SectorInt(row, "MaxSpeed", row.MaxSpeed);

        var afterRow = tables.SectorRow(stringAfterSector);
        stringOppositeVehiclePrevious = afterRow?.OppositeTrain ?? "";
        // "Previous" is filled from the sector ahead in the direction of travel; without a row
        // there it is 0, so no opposite train is assumed.
        oppositeVehiclePrevious = afterRow == null ? 0 : tables.SectorIntOrZero(afterRow, "OppositeTrain", afterRow.OppositeTrain);
        stringOppositeVehicle = row.OppositeTrain;
        oppositeVehicle = tables.SectorIntOrZero(row, "OppositeTrain", row.OppositeTrain);

        stringApproachingStationID = row.StationName;
        approachingStationID = tables.SectorIntOrZero(row, "StationName", row.StationName);
        // Without a station the read still succeeds, and the game keeps its last station and
        // next-station name.
        if (approachingStationID < 1) return true;
        ctrlGame.actualStation = approachingStationID;
        stringStationNextID = ctrlGame.boolForwardOppositeRoute ? row.NextStationOpposite : row.NextStation;
        // An empty cell skips the lookup, which would otherwise report a missing row; the name
        // shown before then remains.
        if (stringStationNextID.Length > 0 && tables.StationNameRow(stringStationNextID) is { } next)
            ctrlGame.stringNextStationName = Class_StationNames.Shown(next.EN);
        return true;
    }

    /// <summary>Reads the looks, tints, signs and name of the station in the current sector.</summary>
    public void CacheApproachingStationDataFromCSV()
    {
        currentStation = approachingStationID;
        stringStationApproachingID = currentStation.ToString(SectorTables.Numbers);

        var colors = tables.StationColorsRow(stringApproachingStationID);
        // If the row is missing, the looks and tints of the station before stay in place.
        if (colors != null)
        {
            stringStationBase = colors.BaseT;
            stringStationStrip = colors.StripT;
            stringStationWall = colors.WallT;
            (stringStationWallColorRed, stringStationWallColorGreen, stringStationWallColorBlue) = (colors.WallR, colors.WallG, colors.WallB);
            (stringStationStripColorRed, stringStationStripColorGreen, stringStationStripColorBlue) = (colors.StripR, colors.StripG, colors.StripB);
            (stringStationBaseColorRed, stringStationBaseColorGreen, stringStationBaseColorBlue) = (colors.BaseR, colors.BaseG, colors.BaseB);
            wallColor = tables.Percent(colors, ("WallR", colors.WallR), ("WallG", colors.WallG), ("WallB", colors.WallB));
            stripColor = tables.Percent(colors, ("StripR", colors.StripR), ("StripG", colors.StripG), ("StripB", colors.StripB));
            baseColor = tables.Percent(colors, ("BaseR", colors.BaseR), ("BaseG", colors.BaseG), ("BaseB", colors.BaseB));
        }

        // Cannot be null after a successful sector read, because stringCurrentSector still names
        // the row found there.
        var row = tables.SectorRow(stringCurrentSector)!;
        (stringStationExitDirection, stringStationExitLine1, stringStationExitLine2) = (row.ExitDirection, row.ExitLine1, row.ExitLine2);
        stationExitDirection = tables.SectorIntOrZero(row, "ExitDirection", row.ExitDirection);
        stationExitLine1 = tables.SectorIntOrZero(row, "ExitLine1", row.ExitLine1);
        stationExitLine2 = tables.SectorIntOrZero(row, "ExitLine2", row.ExitLine2);

        var sign = tables.StationColorsRow(stringStationApproachingID);
        if (sign != null)
            (stringStationSignColorRed, stringStationSignColorGreen, stringStationSignColorBlue) = (sign.NameR, sign.NameG, sign.NameB);
        stringStationName = Class_StationNames.Shown(tables.StationNameRow(stringStationApproachingID)?.EN ?? "");
        stringNewEnvironment = row.Environment;
    }
}
