/*
 * Loads five CSV tables into typed lists for the drawing code. The constructor reads them all at
 * once, so a malformed table fails there and not in the middle of drawing. Read checks and splits
 * the rows, TableRow.Int converts cells, and the query methods join lines to their sectors by id
 * range.
 */
namespace EcoMetro.AssetForge;

/// <summary>The table values the drawings need, read from assets/tables.</summary>
public sealed class ForgeTables
{
    public sealed record Line(int Id, int FirstSector, int TotalSectors, int TotalStations);
    public sealed record Sector(int Id, int Environment, int Station, int ExitDirection, int MaxSpeed);

    /// <summary>Where the tables were read from.</summary>
    public string Folder { get; }

    public IReadOnlyList<Line> Lines { get; }
    public IReadOnlyList<Sector> Sectors { get; }
    public IReadOnlyDictionary<int, string> StationNames { get; }
    public IReadOnlyList<int[]> StationColors { get; }
    public IReadOnlyList<int[]> VehicleColors { get; }

    public ForgeTables(string tablesFolder)
    {
        Folder = tablesFolder;
        // The file's column order differs from the record's: the first sector is in column 4, the
        // totals in 2 and 3.
        Lines = Read(tablesFolder, "Lines", 5).Select(r => new Line(r.Int(0), r.Int(4), r.Int(2), r.Int(3))).ToList();
        Sectors = Read(tablesFolder, "Sectors", 11).Select(r => new Sector(r.Int(0), r.Int(1), r.Int(2), r.Int(3), r.Int(6))).ToList();
        // A repeated station id makes ToDictionary throw. Names are kept as written, without
        // trimming.
        StationNames = Read(tablesFolder, "StationNames", 3).ToDictionary(r => r.Int(0), r => r.Cells[1]);
        // Only the first 16 cells are kept, so the array index equals the file column, which
        // TileVariants relies on.
        StationColors = Read(tablesFolder, "StationColors", 16).Select(r => Enumerable.Range(0, 16).Select(r.Int).ToArray()).ToList();
        VehicleColors = Read(tablesFolder, "VehicleColors", 19).Select(r => Enumerable.Range(0, 19).Select(r.Int).ToArray()).ToList();
    }

    /// <summary>
    /// A line owns a run of consecutive ids: first sector 101 with 20 sectors covers 101 to 120.
    /// The result keeps the file's row order.
    /// </summary>
    public IReadOnlyList<Sector> SectorsOf(Line line) =>
        Sectors.Where(s => s.Id >= line.FirstSector && s.Id < line.FirstSector + line.TotalSectors).ToList();

    /// <summary>
    /// Station 0, which an empty cell also yields, means a sector without a station. The order
    /// follows the sector rows, and the city map draws its routes in that order.
    /// </summary>
    public IReadOnlyList<int> StationsOf(Line line) =>
        SectorsOf(line).Where(s => s.Station > 0).Select(s => s.Station).ToList();

    /// <summary>Every environment number any sector uses.</summary>
    public IReadOnlyList<int> Environments => Sectors.Select(s => s.Environment).Distinct().Order().ToList();

    /// <summary>Every exit-direction sign number any station uses.</summary>
    public IReadOnlyList<int> ExitDirections => Sectors.Where(s => s.ExitDirection > 0).Select(s => s.ExitDirection).Distinct().Order().ToList();

    /// <summary>Tile variants of one kind (column 1 base, 5 strip, 9 wall).</summary>
    public IReadOnlyList<int> TileVariants(int column) => StationColors.Select(r => r[column]).Distinct().Order().ToList();

    /// <summary>One data row with its place in the file, so a bad cell is reported by file, row and column.</summary>
    private sealed record TableRow(string Path, int Number, string[] Header, string[] Cells)
    {
        public int Int(int column)
        {
            var cell = Cells[column];
            // An empty cell counts as 0, but any other text that isn't an integer, even a lone
            // space, is reported as an error.
            if (cell.Length == 0) return 0;
            return int.TryParse(cell, out var value) ? value
                : throw new FormatException($"{Path} row {Number} column {Header[column]}: '{cell}' is not a whole number");
        }
    }

    /// <summary>
    /// This is an iterator, so the file is opened and checked only once a caller enumerates it; the
    /// ToList and ToDictionary calls in the constructor do that.
    /// </summary>
    private static IEnumerable<TableRow> Read(string folder, string table, int columns)
    {
        var path = Path.Combine(folder, table + ".csv");
        var lines = File.ReadAllLines(path);
        // An empty file gives an empty header and so fails the column check below with 0 columns.
        var header = lines.Length > 0 ? lines[0].Split(',') : [];
        if (header.Length < columns) throw new FormatException($"{path}: the header has {header.Length} columns, expected {columns}");
        for (var i = 1; i < lines.Length; i++)
        {
            // Rows are split at every comma, which would break a quoted cell containing one, so
            // quotes are refused.
            if (lines[i].Contains('"')) throw new FormatException($"{path} row {i + 1}: quoted cells are not expected");
            var cells = lines[i].Split(',');
            // Extra cells are accepted, but a blank line splits into a single cell and is
            // rejected.
            if (cells.Length < columns) throw new FormatException($"{path} row {i + 1}: {cells.Length} cells, expected {columns}");
            // Rows are numbered from 1 with the header included, so the first data row is reported
            // as 2.
            yield return new TableRow(path, i + 1, header, cells);
        }
    }
}
