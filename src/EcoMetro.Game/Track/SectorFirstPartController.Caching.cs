using System.Globalization;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>The leading tile's reading of the Sectors, StationColors and StationNames rows.</summary>
public sealed partial class SectorFirstPartController
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    public int currentStation;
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

    private Color wallColor = Color.White, stripColor = Color.White, baseColor = Color.White;

    /// <summary>The sectors the route reads: its own and the one beyond each end.</summary>
    private (int First, int Last) routeSectors = (int.MinValue, int.MaxValue);

    /// <summary>Reads the current sector's row and the after-sector's opposite train; false (reported) when the row is missing.</summary>
    public bool CacheNewSectorDataFromCSV()
    {
        stringCurrentSector = currentSector.ToString(Numbers);
        var after = ctrlGame.boolForwardOppositeRoute ? (currentSector >= 2 ? currentSector - 1 : currentSector) : currentSector + 1;
        stringAfterSector = after.ToString(Numbers);
        var row = SectorRow(stringCurrentSector);
        if (row == null) return false;

        stringNewEnvironment = row.Environment;
        currentEnvironment = TableCells.Int(Engine, ctrlSectors, row, "Environment", row.Environment);
        stringNewMaxSpeed = row.MaxSpeed;
        newMaxSpeed = TableCells.Int(Engine, ctrlSectors, row, "MaxSpeed", row.MaxSpeed);

        var afterRow = SectorRow(stringAfterSector);
        stringOppositeVehiclePrevious = afterRow?.OppositeTrain ?? "";
        oppositeVehiclePrevious = afterRow == null ? 0 : TableCells.IntOrZero(Engine, ctrlSectors, afterRow, "OppositeTrain", afterRow.OppositeTrain);
        stringOppositeVehicle = row.OppositeTrain;
        oppositeVehicle = TableCells.IntOrZero(Engine, ctrlSectors, row, "OppositeTrain", row.OppositeTrain);

        stringApproachingStationID = row.StationName;
        approachingStationID = TableCells.IntOrZero(Engine, ctrlSectors, row, "StationName", row.StationName);
        if (approachingStationID < 1) return true;
        ctrlGame.actualStation = approachingStationID;
        stringStationNextID = ctrlGame.boolForwardOppositeRoute ? row.NextStationOpposite : row.NextStation;
        if (stringStationNextID.Length > 0 && StationNameRow(stringStationNextID) is { } next)
            ctrlGame.stringNextStationName = next.EN;
        return true;
    }

    /// <summary>Reads the looks, tints, signs and name of the station in the current sector.</summary>
    public void CacheApproachingStationDataFromCSV()
    {
        currentStation = approachingStationID;
        stringStationApproachingID = currentStation.ToString(Numbers);

        var colors = StationColorsRow(stringApproachingStationID);
        if (colors != null)
        {
            stringStationBase = colors.BaseT;
            stringStationStrip = colors.StripT;
            stringStationWall = colors.WallT;
            (stringStationWallColorRed, stringStationWallColorGreen, stringStationWallColorBlue) = (colors.WallR, colors.WallG, colors.WallB);
            (stringStationStripColorRed, stringStationStripColorGreen, stringStationStripColorBlue) = (colors.StripR, colors.StripG, colors.StripB);
            (stringStationBaseColorRed, stringStationBaseColorGreen, stringStationBaseColorBlue) = (colors.BaseR, colors.BaseG, colors.BaseB);
            wallColor = TableCells.Percent(Engine, ctrlStationColors, colors, ("WallR", colors.WallR), ("WallG", colors.WallG), ("WallB", colors.WallB));
            stripColor = TableCells.Percent(Engine, ctrlStationColors, colors, ("StripR", colors.StripR), ("StripG", colors.StripG), ("StripB", colors.StripB));
            baseColor = TableCells.Percent(Engine, ctrlStationColors, colors, ("BaseR", colors.BaseR), ("BaseG", colors.BaseG), ("BaseB", colors.BaseB));
        }

        var row = SectorRow(stringCurrentSector)!;
        (stringStationExitDirection, stringStationExitLine1, stringStationExitLine2) = (row.ExitDirection, row.ExitLine1, row.ExitLine2);
        stationExitDirection = TableCells.IntOrZero(Engine, ctrlSectors, row, "ExitDirection", row.ExitDirection);
        stationExitLine1 = TableCells.IntOrZero(Engine, ctrlSectors, row, "ExitLine1", row.ExitLine1);
        stationExitLine2 = TableCells.IntOrZero(Engine, ctrlSectors, row, "ExitLine2", row.ExitLine2);

        var sign = StationColorsRow(stringStationApproachingID);
        if (sign != null)
            (stringStationSignColorRed, stringStationSignColorGreen, stringStationSignColorBlue) = (sign.NameR, sign.NameG, sign.NameB);
        stringStationName = StationNameRow(stringStationApproachingID)?.EN ?? "";
        stringNewEnvironment = row.Environment;
    }

    /// <summary>
    /// A sector row; a missing one is a fault of the data only on the route. A train that overran
    /// the line's end after an emergency stop rolls on over the last look without asking the table.
    /// </summary>
    private Class_Sectors.Row? SectorRow(string id)
    {
        var row = ctrlSectors.Find_ID(id);
        var sector = int.Parse(id, Numbers);
        if (row == null && sector >= routeSectors.First && sector <= routeSectors.Last)
            Engine.Resources.Report(ctrlSectors.MissingRowFault("ID", id));
        return row;
    }

    private Class_StationColors.Row? StationColorsRow(string id) => Reported(ctrlStationColors, ctrlStationColors.Find_ID(id), id);

    private Class_StationNames.Row? StationNameRow(string id) => Reported(ctrlStationNames, ctrlStationNames.Find_ID(id), id);

    private TRow? Reported<TRow>(DataTable<TRow> table, TRow? row, string id) where TRow : class
    {
        if (row == null) Engine.Resources.Report(table.MissingRowFault("ID", id));
        return row;
    }
}
