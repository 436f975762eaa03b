/*
 * Maps each row of the station colour table onto a Row of raw text cells, with a single-row and a
 * list lookup for each column. The base class gets the path from FilePath, the column names from
 * Columns and its rows through MakeRow, while the lookups only supply a key and a column selector.
 * The array of names, the fields of Row and the indexes in MakeRow describe the same layout and
 * have to change together.
 */
namespace EcoMetro.Game.Data;

/// <summary>Tile variants and tints of each station, and the colour of its name signs (channels 0 to 100).</summary>
public sealed class Class_StationColors : DataTable<Class_StationColors.Row>
{
    public const string File = "tables/StationColors.csv";

    /// <summary>
    /// After ID come three groups of four columns (T, R, G, B) starting at 1, 5 and 9, then the
    /// name colour at 13 with only R, G and B. WallG, for example, is at 9 + 2 = 11.
    /// </summary>
    private static readonly string[] ColumnNames = ["ID", "BaseT", "BaseR", "BaseG", "BaseB", "StripT", "StripR", "StripG", "StripB", "WallT", "WallR", "WallG", "WallB", "NameR", "NameG", "NameB"];

    /// <summary>
    /// Fields hold the cell text unconverted and start as empty strings rather than null, so a
    /// cell's Length can be tested without a null check.
    /// </summary>
    public sealed class Row
    {
        public string ID = "";
        public string BaseT = "";
        public string BaseR = "";
        public string BaseG = "";
        public string BaseB = "";
        public string StripT = "";
        public string StripR = "";
        public string StripG = "";
        public string StripB = "";
        public string WallT = "";
        public string WallR = "";
        public string WallG = "";
        public string WallB = "";
        public string NameR = "";
        public string NameG = "";
        public string NameB = "";
    }

    public override string FilePath => File;

    public override IReadOnlyList<string> Columns => ColumnNames;

    /// <summary>
    /// Needs at least 16 cells, since index 15 is read without a length check. All fields are
    /// strings, so two swapped indexes would still compile and merely show wrong colours.
    /// </summary>
    protected override Row MakeRow(string[] cells) => new()
    {
        ID = cells[0],
        BaseT = cells[1],
        BaseR = cells[2],
        BaseG = cells[3],
        BaseB = cells[4],
        StripT = cells[5],
        StripR = cells[6],
        StripG = cells[7],
        StripB = cells[8],
        WallT = cells[9],
        WallR = cells[10],
        WallG = cells[11],
        WallB = cells[12],
        NameR = cells[13],
        NameG = cells[14],
        NameB = cells[15],
    };

    /// <summary>
    /// The result can be null when no row carries the ID, so callers have to test it before reading
    /// a colour.
    /// </summary>
    public Row? Find_ID(string key) => FindById(key, r => r.ID);

    public List<Row> FindAll_ID(string key) => FindAllBy(key, r => r.ID);

    /// <summary>
    /// Columns other than ID go through FindBy instead of FindById. Different stations may share a
    /// value here, so use the FindAll form when every matching row matters.
    /// </summary>
    public Row? Find_BaseT(string key) => FindBy(key, r => r.BaseT);

    public List<Row> FindAll_BaseT(string key) => FindAllBy(key, r => r.BaseT);

    public Row? Find_BaseR(string key) => FindBy(key, r => r.BaseR);

    public List<Row> FindAll_BaseR(string key) => FindAllBy(key, r => r.BaseR);

    public Row? Find_BaseG(string key) => FindBy(key, r => r.BaseG);

    public List<Row> FindAll_BaseG(string key) => FindAllBy(key, r => r.BaseG);

    public Row? Find_BaseB(string key) => FindBy(key, r => r.BaseB);

    public List<Row> FindAll_BaseB(string key) => FindAllBy(key, r => r.BaseB);

    public Row? Find_StripT(string key) => FindBy(key, r => r.StripT);

    public List<Row> FindAll_StripT(string key) => FindAllBy(key, r => r.StripT);

    public Row? Find_StripR(string key) => FindBy(key, r => r.StripR);

    public List<Row> FindAll_StripR(string key) => FindAllBy(key, r => r.StripR);

    public Row? Find_StripG(string key) => FindBy(key, r => r.StripG);

    public List<Row> FindAll_StripG(string key) => FindAllBy(key, r => r.StripG);

    public Row? Find_StripB(string key) => FindBy(key, r => r.StripB);

    public List<Row> FindAll_StripB(string key) => FindAllBy(key, r => r.StripB);

    public Row? Find_WallT(string key) => FindBy(key, r => r.WallT);

    public List<Row> FindAll_WallT(string key) => FindAllBy(key, r => r.WallT);

    public Row? Find_WallR(string key) => FindBy(key, r => r.WallR);

    public List<Row> FindAll_WallR(string key) => FindAllBy(key, r => r.WallR);

    public Row? Find_WallG(string key) => FindBy(key, r => r.WallG);

    public List<Row> FindAll_WallG(string key) => FindAllBy(key, r => r.WallG);

    public Row? Find_WallB(string key) => FindBy(key, r => r.WallB);

    public List<Row> FindAll_WallB(string key) => FindAllBy(key, r => r.WallB);

    /// <summary>
    /// The name colour has no T column, so its lookups cover three columns where the groups above
    /// have four.
    /// </summary>
    public Row? Find_NameR(string key) => FindBy(key, r => r.NameR);

    public List<Row> FindAll_NameR(string key) => FindAllBy(key, r => r.NameR);

    public Row? Find_NameG(string key) => FindBy(key, r => r.NameG);

    public List<Row> FindAll_NameG(string key) => FindAllBy(key, r => r.NameG);

    public Row? Find_NameB(string key) => FindBy(key, r => r.NameB);

    public List<Row> FindAll_NameB(string key) => FindAllBy(key, r => r.NameB);
}
