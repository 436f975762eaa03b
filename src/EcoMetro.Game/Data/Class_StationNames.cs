namespace EcoMetro.Game.Data;

/// <summary>Station names; EN is shown, CZ is kept for a second language.</summary>
public sealed class Class_StationNames : DataTable<Class_StationNames.Row>
{
    public const string File = "tables/StationNames.csv";

    private static readonly string[] ColumnNames = ["ID", "EN", "CZ"];

    public sealed class Row
    {
        public string ID = "";
        public string EN = "";
        public string CZ = "";
    }

    public override string FilePath => File;

    /// <summary>
    /// A name as a sign shows it: a line break, tab or other control character becomes a space, so
    /// a name stays one line (the content check names each such character).
    /// </summary>
    public static string Shown(string name)
    {
        if (!name.Any(IsControl)) return name;
        return string.Concat(name.Select(c => IsControl(c) ? ' ' : c));
    }

    /// <summary>Control characters, and the two that break lines without being one.</summary>
    public static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    public override IReadOnlyList<string> Columns => ColumnNames;

    /// <summary>
    /// The indexes follow ColumnNames. Swapping 1 and 2 would still compile but would exchange the
    /// two languages.
    /// </summary>
    protected override Row MakeRow(string[] cells) => new()
    {
        ID = cells[0],
        EN = cells[1],
        CZ = cells[2],
    };

    public Row? Find_ID(string key) => FindById(key, r => r.ID);

    public List<Row> FindAll_ID(string key) => FindAllBy(key, r => r.ID);

    public Row? Find_EN(string key) => FindBy(key, r => r.EN);

    public List<Row> FindAll_EN(string key) => FindAllBy(key, r => r.EN);

    public Row? Find_CZ(string key) => FindBy(key, r => r.CZ);

    public List<Row> FindAll_CZ(string key) => FindAllBy(key, r => r.CZ);
}
