/*
 * Maps each row of the sector table onto a Row of raw text cells and offers lookups by each
 * column. The DataTable base class is served by three overrides: FilePath names the file, Columns
 * lists the column names and MakeRow turns one row's cells into a Row. Each lookup hands the base
 * class a key and a selector that picks the column. Cells stay text here, so a caller that needs a
 * number must parse it and handle a cell that holds none.
 */
namespace EcoMetro.Game.Data;

/// <summary>The track sectors of every line: scenery, station, signs, section value, opposite train, next stations.</summary>
public sealed class Class_Sectors : DataTable<Class_Sectors.Row>
{
    /// <summary>
    /// A constant, so the table can be named without an instance: ContentCheck.RouteFaults reports
    /// it when the table is missing, and filters faults by whether they start with this path.
    /// </summary>
    public const string File = "tables/Sectors.csv";

    private static readonly string[] ColumnNames = ["ID", "Environment", "StationName", "ExitDirection", "ExitLine1", "ExitLine2", "MaxSpeed", "OppositeTrain", "NextStation", "NextStationOpposite", "RailTurning"];

    public sealed class Row
    {
        /// <summary>
        /// A line's sectors are numbered consecutively: with FirstSector 10 and TotalSectors 5 the
        /// content check walks 10 to 14, then reads ahead to 15 and back to 9.
        /// </summary>
        public string ID = "";
        public string Environment = "";
        public string StationName = "";
        public string ExitDirection = "";
        public string ExitLine1 = "";
        public string ExitLine2 = "";
        /// <summary>
        /// Read against SectionValues: 100 marks a station, 90 no limit, and anything below 90 a
        /// speed limit.
        /// </summary>
        public string MaxSpeed = "";
        public string OppositeTrain = "";
        public string NextStation = "";
        public string NextStationOpposite = "";
        public string RailTurning = "";
    }

    public override string FilePath => File;

    public override IReadOnlyList<string> Columns => ColumnNames;

    /// <summary>
    /// Cells are taken by position, so these indexes must follow the order of ColumnNames; a column
    /// inserted in the middle shifts every index after it.
    /// </summary>
    protected override Row MakeRow(string[] cells) => new()
    {
        ID = cells[0],
        Environment = cells[1],
        StationName = cells[2],
        ExitDirection = cells[3],
        ExitLine1 = cells[4],
        ExitLine2 = cells[5],
        MaxSpeed = cells[6],
        OppositeTrain = cells[7],
        NextStation = cells[8],
        NextStationOpposite = cells[9],
        RailTurning = cells[10],
    };

    public Row? Find_ID(string key) => FindById(key, r => r.ID);

    public List<Row> FindAll_ID(string key) => FindAllBy(key, r => r.ID);

    public Row? Find_Environment(string key) => FindBy(key, r => r.Environment);

    public List<Row> FindAll_Environment(string key) => FindAllBy(key, r => r.Environment);

    public Row? Find_StationName(string key) => FindBy(key, r => r.StationName);

    public List<Row> FindAll_StationName(string key) => FindAllBy(key, r => r.StationName);

    public Row? Find_ExitDirection(string key) => FindBy(key, r => r.ExitDirection);

    public List<Row> FindAll_ExitDirection(string key) => FindAllBy(key, r => r.ExitDirection);

    public Row? Find_ExitLine1(string key) => FindBy(key, r => r.ExitLine1);

    public List<Row> FindAll_ExitLine1(string key) => FindAllBy(key, r => r.ExitLine1);

    public Row? Find_ExitLine2(string key) => FindBy(key, r => r.ExitLine2);

    public List<Row> FindAll_ExitLine2(string key) => FindAllBy(key, r => r.ExitLine2);

    public Row? Find_MaxSpeed(string key) => FindBy(key, r => r.MaxSpeed);

    public List<Row> FindAll_MaxSpeed(string key) => FindAllBy(key, r => r.MaxSpeed);

    public Row? Find_OppositeTrain(string key) => FindBy(key, r => r.OppositeTrain);

    public List<Row> FindAll_OppositeTrain(string key) => FindAllBy(key, r => r.OppositeTrain);

    public Row? Find_NextStation(string key) => FindBy(key, r => r.NextStation);

    public List<Row> FindAll_NextStation(string key) => FindAllBy(key, r => r.NextStation);

    public Row? Find_NextStationOpposite(string key) => FindBy(key, r => r.NextStationOpposite);

    public List<Row> FindAll_NextStationOpposite(string key) => FindAllBy(key, r => r.NextStationOpposite);

    public Row? Find_RailTurning(string key) => FindBy(key, r => r.RailTurning);

    public List<Row> FindAll_RailTurning(string key) => FindAllBy(key, r => r.RailTurning);
}
