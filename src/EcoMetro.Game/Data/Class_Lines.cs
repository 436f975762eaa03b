using System.Globalization;

namespace EcoMetro.Game.Data;

/// <summary>The metro lines: price, length in sectors and stations, first sector.</summary>
public sealed class Class_Lines : DataTable<Class_Lines.Row>
{
    public const string File = "tables/Lines.csv";

    private static readonly string[] ColumnNames = ["ID", "UnlockCost", "TotalSectors", "TotalStations", "FirstSector"];

    public sealed class Row
    {
        public string ID = "";
        public string UnlockCost = "";
        public string TotalSectors = "";
        public string TotalStations = "";
        public string FirstSector = "";
    }

    public override string FilePath => File;

    public override IReadOnlyList<string> Columns => ColumnNames;

    protected override Row MakeRow(string[] cells) => new()
    {
        ID = cells[0],
        UnlockCost = cells[1],
        TotalSectors = cells[2],
        TotalStations = cells[3],
        FirstSector = cells[4],
    };

    /// <summary>
    /// What unlocking the line costs, or none when its row is missing or its price is not a whole
    /// number of at least 0: a line whose price is unknown stays locked rather than coming free.
    /// </summary>
    public int? UnlockPrice(int line)
    {
        var cell = Find_ID(line.ToString(CultureInfo.InvariantCulture))?.UnlockCost;
        return int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : null;
    }

    /// <summary>The fault that names why a line's price is unknown.</summary>
    public string UnknownPriceFault(int line)
    {
        var key = line.ToString(CultureInfo.InvariantCulture);
        var row = Find_ID(key);
        return row == null
            ? $"{MissingRowFault("ID", key)} (needed by line {line})"
            : CellFault(row, "UnlockCost", row.UnlockCost.Length == 0
                ? "empty cell where a price in whole coins is needed"
                : $"'{row.UnlockCost}' is not a price in whole coins");
    }

    public Row? Find_ID(string key) => FindById(key, r => r.ID);

    public List<Row> FindAll_ID(string key) => FindAllBy(key, r => r.ID);

    public Row? Find_UnlockCost(string key) => FindBy(key, r => r.UnlockCost);

    public List<Row> FindAll_UnlockCost(string key) => FindAllBy(key, r => r.UnlockCost);

    public Row? Find_TotalSectors(string key) => FindBy(key, r => r.TotalSectors);

    public List<Row> FindAll_TotalSectors(string key) => FindAllBy(key, r => r.TotalSectors);

    public Row? Find_TotalStations(string key) => FindBy(key, r => r.TotalStations);

    public List<Row> FindAll_TotalStations(string key) => FindAllBy(key, r => r.TotalStations);

    public Row? Find_FirstSector(string key) => FindBy(key, r => r.FirstSector);

    public List<Row> FindAll_FirstSector(string key) => FindAllBy(key, r => r.FirstSector);
}
