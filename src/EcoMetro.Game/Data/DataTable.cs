using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>
/// What the five tables share: the CSV text, the rows after the header, and lookups by a column.
/// A row with fewer cells than columns is a fault of the data: it is reported with its file, row
/// and column, its missing cells read as empty, and the table does not count as loaded.
/// </summary>
public abstract class DataTable<TRow> : Component, ITableFile where TRow : class
{
    /// <summary>The table's CSV text, as read from the packaged assets.</summary>
    public string? file;

    /// <summary>The rows in file order, header excluded.</summary>
    public List<TRow> rowList = new();

    public bool isLoaded;

    /// <summary>Faults of the last load, one line each.</summary>
    public List<string> loadFaults = new();

    /// <summary>Path of the table's file below the assets root.</summary>
    public abstract string FilePath { get; }

    /// <summary>Column names in file order.</summary>
    public abstract IReadOnlyList<string> Columns { get; }

    /// <summary>Makes a row from cells; there are always at least as many cells as columns.</summary>
    protected abstract TRow MakeRow(string[] cells);

    protected override void OnCreate()
    {
        if (!Engine.Resources.Exists(FilePath))
        {
            Engine.Resources.Report(ITableFile.MissingFileFault(FilePath));
            return;
        }
        file = Engine.Resources.Text(FilePath);
        if (file == null) return;
        Load(file);
        foreach (var fault in loadFaults) Engine.Resources.Report(fault);
    }

    public IReadOnlyList<string> Faults => loadFaults;

    // Row numbers by row, made at the first call after a load: checks name the row of every row they read.
    private Dictionary<TRow, int>? rowNumbers;

    /// <summary>The row's number in the file, counting the header as row 1.</summary>
    public int RowNumber(TRow row)
    {
        if (rowNumbers == null)
        {
            rowNumbers = new Dictionary<TRow, int>(rowList.Count, ReferenceEqualityComparer.Instance);
            for (var i = 0; i < rowList.Count; i++) rowNumbers.TryAdd(rowList[i], i + 2);
        }
        // The list is open to callers: an answer it no longer agrees with is looked up again.
        if (rowNumbers.TryGetValue(row, out var n) && n - 2 < rowList.Count && ReferenceEquals(rowList[n - 2], row)) return n;
        return rowList.IndexOf(row) + 2;
    }

    public string CellFault(TRow row, string column, string problem) => $"{FilePath} row {RowNumber(row)} column {column}: {problem}";

    public string MissingRowFault(string column, string key) => $"{FilePath}: no row with {column} '{key}'";

    public void Load(string csv)
    {
        rowList.Clear();
        rowNumbers = null;
        firstById = null;
        loadFaults.Clear();
        isLoaded = false;
        var rows = _CsvParser2.Parse(csv);
        var columns = Columns;
        for (var i = 1; i < rows.Length; i++)
        {
            var cells = rows[i];
            if (cells.Length < columns.Count)
            {
                // Rows count from 1 at the header, as a person reading the file counts them.
                loadFaults.Add($"{FilePath} row {i + 1} column {columns[cells.Length]}: missing cell");
                var padded = new string[columns.Count];
                Array.Fill(padded, "");
                cells.CopyTo(padded, 0);
                cells = padded;
            }
            rowList.Add(MakeRow(cells));
        }
        isLoaded = loadFaults.Count == 0;
    }

    public bool IsLoaded() => isLoaded;

    public List<TRow> GetRowList() => rowList;

    public int NumRows() => rowList.Count;

    public TRow? GetAt(int i) => i < rowList.Count ? rowList[i] : null;

    // Where each ID first stands, made at the first lookup after a load: routes look up every sector they drive.
    private Dictionary<string, int>? firstById;
    private int firstByIdRows;

    /// <summary>The first row whose ID equals the key exactly: what <see cref="FindBy"/> answers, from an index.</summary>
    protected TRow? FindById(string key, Func<TRow, string> id)
    {
        if (firstById == null || firstByIdRows != rowList.Count)
        {
            firstById = new Dictionary<string, int>(rowList.Count, StringComparer.Ordinal);
            for (var i = 0; i < rowList.Count; i++) firstById.TryAdd(id(rowList[i]), i);
            firstByIdRows = rowList.Count;
        }
        // The rows are open to callers: an answer the row no longer agrees with is searched for again.
        if (firstById.TryGetValue(key, out var at) && string.Equals(id(rowList[at]), key, StringComparison.Ordinal)) return rowList[at];
        return FindBy(key, id);
    }

    /// <summary>The first row whose cell equals the key exactly (ordinal, nothing trimmed).</summary>
    protected TRow? FindBy(string key, Func<TRow, string> cell)
    {
        foreach (var row in rowList)
            if (string.Equals(cell(row), key, StringComparison.Ordinal)) return row;
        return null;
    }

    protected List<TRow> FindAllBy(string key, Func<TRow, string> cell)
    {
        var found = new List<TRow>();
        foreach (var row in rowList)
            if (string.Equals(cell(row), key, StringComparison.Ordinal)) found.Add(row);
        return found;
    }
}
