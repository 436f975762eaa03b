namespace EcoMetro.Game.Data;

/// <summary>One row of a table file read cell by cell; a cell that does not read is named by file, row and column.</summary>
internal class CsvFileRow(string file, int number, string[] cells, IReadOnlyList<string> columns, List<string> faults)
{
    public int Number => number;

    protected string[] Cells => cells;

    protected List<string> Faults => faults;

    public string Fault(int column, string problem) => $"{file} row {number} column {columns[column]}: {problem}";

    /// <summary>False (and a fault) when the row stops before its last column; cells beyond it are named.</summary>
    public bool Complete()
    {
        if (cells.Length > columns.Count)
            faults.Add($"{file} row {number} column {columns.Count + 1}: extra cell '{cells[columns.Count]}' beyond the last column {columns[^1]}");
        if (cells.Length >= columns.Count) return true;
        faults.Add(Fault(cells.Length, "missing cell"));
        return false;
    }

    public string Text(int column) => cells[column];
}
