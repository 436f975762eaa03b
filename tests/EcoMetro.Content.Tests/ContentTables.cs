/*
 * Loads the table files into one shared instance and joins them: a line's row gives a first sector
 * id and a count, the ids in that run are looked up as sector rows, and station numbers are read
 * from those rows.
 */
namespace EcoMetro.Content.Tests;

/// <summary>The five table files, loaded once for all tests.</summary>
public sealed class ContentTables
{
    public static ContentTables Instance { get; } = new();

    public TableFile Lines { get; } = TableFile.Load("Lines");
    public TableFile Sectors { get; } = TableFile.Load("Sectors");
    public TableFile StationColors { get; } = TableFile.Load("StationColors");
    public TableFile StationNames { get; } = TableFile.Load("StationNames");
    public TableFile VehicleColors { get; } = TableFile.Load("VehicleColors");

    public IEnumerable<TableFile> All => [Lines, Sectors, StationColors, StationNames, VehicleColors];

    /// <summary>The sector rows of a line in forward order.</summary>
    public IReadOnlyList<string[]> SectorsOfLine(int line)
    {
        var row = Lines.RowById(line);
        var first = Lines.Int(row, "FirstSector");
        var total = Lines.Int(row, "TotalSectors");
        return Enumerable.Range(first, total).Select(Sectors.RowById).ToList();
    }

    public int StationOf(string[] sector) => Sectors.IntOrZero(sector, "StationName");

    /// <summary>
    /// Positions in this list are not sector positions, because sectors without a station number
    /// above zero are dropped.
    /// </summary>
    public IReadOnlyList<int> StationsOfLine(int line) =>
        SectorsOfLine(line).Select(StationOf).Where(s => s > 0).ToList();
}
