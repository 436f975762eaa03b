namespace EcoMetro.AssetForge;

/// <summary>The table values the drawings need, read from assets/tables.</summary>
public sealed class ForgeTables
{
    public sealed record Line(int Id, int FirstSector, int TotalSectors, int TotalStations);
    public sealed record Sector(int Id, int Environment, int Station, int ExitDirection, int MaxSpeed);

    public IReadOnlyList<Line> Lines { get; }
    public IReadOnlyList<Sector> Sectors { get; }
    public IReadOnlyDictionary<int, string> StationNames { get; }
    public IReadOnlyList<int[]> StationColors { get; }
    public IReadOnlyList<int[]> VehicleColors { get; }

    public ForgeTables(string tablesFolder)
    {
        Lines = Read(tablesFolder, "Lines").Select(r => new Line(Int(r[0]), Int(r[4]), Int(r[2]), Int(r[3]))).ToList();
        Sectors = Read(tablesFolder, "Sectors").Select(r => new Sector(Int(r[0]), Int(r[1]), Int(r[2]), Int(r[3]), Int(r[6]))).ToList();
        StationNames = Read(tablesFolder, "StationNames").ToDictionary(r => Int(r[0]), r => r[1]);
        StationColors = Read(tablesFolder, "StationColors").Select(r => r.Select(Int).ToArray()).ToList();
        VehicleColors = Read(tablesFolder, "VehicleColors").Select(r => r.Select(Int).ToArray()).ToList();
    }

    public IReadOnlyList<Sector> SectorsOf(Line line) =>
        Sectors.Where(s => s.Id >= line.FirstSector && s.Id < line.FirstSector + line.TotalSectors).ToList();

    public IReadOnlyList<int> StationsOf(Line line) =>
        SectorsOf(line).Where(s => s.Station > 0).Select(s => s.Station).ToList();

    /// <summary>Every environment number any sector uses.</summary>
    public IReadOnlyList<int> Environments => Sectors.Select(s => s.Environment).Distinct().Order().ToList();

    /// <summary>Every exit-direction sign number any station uses.</summary>
    public IReadOnlyList<int> ExitDirections => Sectors.Where(s => s.ExitDirection > 0).Select(s => s.ExitDirection).Distinct().Order().ToList();

    /// <summary>Tile variants of one kind (column 1 base, 5 strip, 9 wall).</summary>
    public IReadOnlyList<int> TileVariants(int column) => StationColors.Select(r => r[column]).Distinct().Order().ToList();

    private static int Int(string cell) => cell.Length == 0 ? 0 : int.Parse(cell);

    private static IEnumerable<string[]> Read(string folder, string table)
    {
        var path = Path.Combine(folder, table + ".csv");
        var lines = File.ReadAllLines(path);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Contains('"')) throw new FormatException($"{path} row {i + 1}: quoted cells are not expected");
            yield return lines[i].Split(',');
        }
    }
}
