using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The rows the leading tile reads: the chosen line, its sectors, and the colours and names of
/// their stations. A missing row is reported as a fault of the data.
/// </summary>
internal sealed class SectorTables
{
    public static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly Engine engine;

    public SectorTables(Engine engine, Class_Lines lines, Class_Sectors sectors, Class_StationColors stationColors, Class_StationNames stationNames)
    {
        this.engine = engine;
        Lines = lines;
        Sectors = sectors;
        StationColors = stationColors;
        StationNames = stationNames;
    }

    public Class_Lines Lines { get; }
    public Class_Sectors Sectors { get; }
    public Class_StationColors StationColors { get; }
    public Class_StationNames StationNames { get; }

    /// <summary>The sectors the route reads: its own and the one beyond each end.</summary>
    public (int First, int Last) RouteSectors { get; private set; } = (int.MinValue, int.MaxValue);

    /// <summary>The line's first sector and its number of sectors; none (reported) when the line has no row.</summary>
    public (int First, int Total)? Route(int line)
    {
        var id = line.ToString(Numbers);
        var row = Lines.Find_ID(id);
        if (row == null)
        {
            engine.Resources.Report(Lines.MissingRowFault("ID", id));
            return null;
        }
        var first = TableCells.Int(engine, Lines, row, "FirstSector", row.FirstSector);
        var total = TableCells.Int(engine, Lines, row, "TotalSectors", row.TotalSectors);
        RouteSectors = (Math.Max(1, first - 1), first + total);
        return (first, total);
    }

    /// <summary>
    /// A sector row; a missing one is a fault of the data only on the route. A train that overran
    /// the line's end after an emergency stop rolls on over the last look without asking the table.
    /// </summary>
    public Class_Sectors.Row? SectorRow(string id)
    {
        var row = Sectors.Find_ID(id);
        var sector = int.Parse(id, Numbers);
        if (row == null && sector >= RouteSectors.First && sector <= RouteSectors.Last)
            engine.Resources.Report(Sectors.MissingRowFault("ID", id));
        return row;
    }

    public Class_StationColors.Row? StationColorsRow(string id) => Reported(StationColors, StationColors.Find_ID(id), id);

    public Class_StationNames.Row? StationNameRow(string id) => Reported(StationNames, StationNames.Find_ID(id), id);

    /// <summary>A whole number of a sector's cell (reported when it is not one).</summary>
    public int SectorInt(Class_Sectors.Row row, string column, string value) => TableCells.Int(engine, Sectors, row, column, value);

    /// <summary>A sector's cell that may be empty for 0.</summary>
    public int SectorIntOrZero(Class_Sectors.Row row, string column, string value) => TableCells.IntOrZero(engine, Sectors, row, column, value);

    /// <summary>A station colour from three percent cells.</summary>
    public Color Percent(Class_StationColors.Row row, (string, string) red, (string, string) green, (string, string) blue) =>
        TableCells.Percent(engine, StationColors, row, red, green, blue);

    private TRow? Reported<TRow>(DataTable<TRow> table, TRow? row, string id) where TRow : class
    {
        if (row == null) engine.Resources.Report(table.MissingRowFault("ID", id));
        return row;
    }
}
