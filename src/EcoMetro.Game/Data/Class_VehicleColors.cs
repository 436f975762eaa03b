/*
 * Maps each row of the vehicle paint table onto a Row of raw text cells, one row per line number,
 * and offers lookups by each column. The base class works through FilePath, Columns and MakeRow;
 * the lookups pass it a key and a column selector. ContentCheck finds a line's row with Find_ID,
 * then pairs the fields with entries of Columns by index, so the column order matters outside this
 * class too. Numbers are parsed by the callers, not here.
 */
namespace EcoMetro.Game.Data;

/// <summary>Two paints per line (channels 0 to 10): C the default paint, U the special paint of passing trains.</summary>
public sealed class Class_VehicleColors : DataTable<Class_VehicleColors.Row>
{
    public const string File = "tables/VehicleColors.csv";

    /// <summary>
    /// The U paint fills indexes 1 to 9 and the C paint 10 to 18, each as three colours of red,
    /// green and blue. CColor2Green is thus at 10 + 3 + 1 = 14. ContentCheck relies on the starts 1
    /// and 10 when it names the column of a bad cell, so moving a block without changing it there
    /// would make faults name the wrong column.
    /// </summary>
    private static readonly string[] ColumnNames = ["ID", "UColor1Red", "UColor1Green", "UColor1Blue", "UColor2Red", "UColor2Green", "UColor2Blue", "UColor3Red", "UColor3Green", "UColor3Blue", "CColor1Red", "CColor1Green", "CColor1Blue", "CColor2Red", "CColor2Green", "CColor2Blue", "CColor3Red", "CColor3Green", "CColor3Blue"];

    public sealed class Row
    {
        public string ID = "";
        /// <summary>
        /// The content check accepts fractions in the nine U cells and takes an empty one as 0,
        /// because this paint is only drawn.
        /// </summary>
        public string UColor1Red = "";
        public string UColor1Green = "";
        public string UColor1Blue = "";
        public string UColor2Red = "";
        public string UColor2Green = "";
        public string UColor2Blue = "";
        public string UColor3Red = "";
        public string UColor3Green = "";
        public string UColor3Blue = "";
        /// <summary>
        /// The nine C cells are held to a stricter rule than the U cells: each must be a whole
        /// number and an empty one is a fault, because this paint is imported into the profile as
        /// whole numbers.
        /// </summary>
        public string CColor1Red = "";
        public string CColor1Green = "";
        public string CColor1Blue = "";
        public string CColor2Red = "";
        public string CColor2Green = "";
        public string CColor2Blue = "";
        public string CColor3Red = "";
        public string CColor3Green = "";
        public string CColor3Blue = "";
    }

    /// <summary>
    /// Returns the same constant that static callers use, so the path is written once.
    /// </summary>
    public override string FilePath => File;

    public override IReadOnlyList<string> Columns => ColumnNames;

    /// <summary>
    /// Reads 19 cells by position with no length check, so a shorter array would throw. The order
    /// has to match ColumnNames: an index that is off by one still compiles, but puts one channel's
    /// value into another.
    /// </summary>
    protected override Row MakeRow(string[] cells) => new()
    {
        ID = cells[0],
        UColor1Red = cells[1],
        UColor1Green = cells[2],
        UColor1Blue = cells[3],
        UColor2Red = cells[4],
        UColor2Green = cells[5],
        UColor2Blue = cells[6],
        UColor3Red = cells[7],
        UColor3Green = cells[8],
        UColor3Blue = cells[9],
        CColor1Red = cells[10],
        CColor1Green = cells[11],
        CColor1Blue = cells[12],
        CColor2Red = cells[13],
        CColor2Green = cells[14],
        CColor2Blue = cells[15],
        CColor3Red = cells[16],
        CColor3Green = cells[17],
        CColor3Blue = cells[18],
    };

    public Row? Find_ID(string key) => FindById(key, r => r.ID);

    public List<Row> FindAll_ID(string key) => FindAllBy(key, r => r.ID);

    /// <summary>
    /// From here on the key is a channel value, not a line number. Several lines may share such a
    /// value, which is why each single lookup has a list counterpart.
    /// </summary>
    public Row? Find_UColor1Red(string key) => FindBy(key, r => r.UColor1Red);

    public List<Row> FindAll_UColor1Red(string key) => FindAllBy(key, r => r.UColor1Red);

    public Row? Find_UColor1Green(string key) => FindBy(key, r => r.UColor1Green);

    public List<Row> FindAll_UColor1Green(string key) => FindAllBy(key, r => r.UColor1Green);

    public Row? Find_UColor1Blue(string key) => FindBy(key, r => r.UColor1Blue);

    public List<Row> FindAll_UColor1Blue(string key) => FindAllBy(key, r => r.UColor1Blue);

    public Row? Find_UColor2Red(string key) => FindBy(key, r => r.UColor2Red);

    public List<Row> FindAll_UColor2Red(string key) => FindAllBy(key, r => r.UColor2Red);

    public Row? Find_UColor2Green(string key) => FindBy(key, r => r.UColor2Green);

    public List<Row> FindAll_UColor2Green(string key) => FindAllBy(key, r => r.UColor2Green);

    public Row? Find_UColor2Blue(string key) => FindBy(key, r => r.UColor2Blue);

    public List<Row> FindAll_UColor2Blue(string key) => FindAllBy(key, r => r.UColor2Blue);

    public Row? Find_UColor3Red(string key) => FindBy(key, r => r.UColor3Red);

    public List<Row> FindAll_UColor3Red(string key) => FindAllBy(key, r => r.UColor3Red);

    public Row? Find_UColor3Green(string key) => FindBy(key, r => r.UColor3Green);

    public List<Row> FindAll_UColor3Green(string key) => FindAllBy(key, r => r.UColor3Green);

    public Row? Find_UColor3Blue(string key) => FindBy(key, r => r.UColor3Blue);

    public List<Row> FindAll_UColor3Blue(string key) => FindAllBy(key, r => r.UColor3Blue);

    /// <summary>
    /// The lookups for the C paint start here and follow the same pattern; a new column needs its
    /// own pair as well as a field, a name and an index.
    /// </summary>
    public Row? Find_CColor1Red(string key) => FindBy(key, r => r.CColor1Red);

    public List<Row> FindAll_CColor1Red(string key) => FindAllBy(key, r => r.CColor1Red);

    public Row? Find_CColor1Green(string key) => FindBy(key, r => r.CColor1Green);

    public List<Row> FindAll_CColor1Green(string key) => FindAllBy(key, r => r.CColor1Green);

    public Row? Find_CColor1Blue(string key) => FindBy(key, r => r.CColor1Blue);

    public List<Row> FindAll_CColor1Blue(string key) => FindAllBy(key, r => r.CColor1Blue);

    public Row? Find_CColor2Red(string key) => FindBy(key, r => r.CColor2Red);

    public List<Row> FindAll_CColor2Red(string key) => FindAllBy(key, r => r.CColor2Red);

    public Row? Find_CColor2Green(string key) => FindBy(key, r => r.CColor2Green);

    public List<Row> FindAll_CColor2Green(string key) => FindAllBy(key, r => r.CColor2Green);

    public Row? Find_CColor2Blue(string key) => FindBy(key, r => r.CColor2Blue);

    public List<Row> FindAll_CColor2Blue(string key) => FindAllBy(key, r => r.CColor2Blue);

    public Row? Find_CColor3Red(string key) => FindBy(key, r => r.CColor3Red);

    public List<Row> FindAll_CColor3Red(string key) => FindAllBy(key, r => r.CColor3Red);

    public Row? Find_CColor3Green(string key) => FindBy(key, r => r.CColor3Green);

    public List<Row> FindAll_CColor3Green(string key) => FindAllBy(key, r => r.CColor3Green);

    public Row? Find_CColor3Blue(string key) => FindBy(key, r => r.CColor3Blue);

    public List<Row> FindAll_CColor3Blue(string key) => FindAllBy(key, r => r.CColor3Blue);
}
