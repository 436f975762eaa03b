namespace EcoMetro.Game.Data;

/// <summary>Reads table cells as numbers for the content check, noting each cell that is not one.</summary>
public sealed class CellReader(List<string> faults)
{
    /// <summary>A whole number, or none (and a fault) when the cell holds none.</summary>
    public int? Whole<TRow>(DataTable<TRow> table, TRow row, string column, string cell) where TRow : class
    {
        if (CellText.TryWhole(cell, out var value)) return value;
        faults.Add(table.CellFault(row, column, CellText.Problem(cell, CellText.WholeNumber)));
        return null;
    }

    /// <summary>A whole number where an empty cell means 0.</summary>
    public int? WholeOrEmpty<TRow>(DataTable<TRow> table, TRow row, string column, string cell) where TRow : class =>
        cell.Length == 0 ? 0 : Whole(table, row, column, cell);

    public float? Number<TRow>(DataTable<TRow> table, TRow row, string column, string cell) where TRow : class
    {
        if (CellText.TryNumber(cell, out var value)) return value;
        faults.Add(table.CellFault(row, column, CellText.Problem(cell, CellText.Number)));
        return null;
    }

    public float? NumberOrEmpty<TRow>(DataTable<TRow> table, TRow row, string column, string cell) where TRow : class =>
        cell.Length == 0 ? 0 : Number(table, row, column, cell);

    /// <summary>A text the game joins into a sprite name; it must not be empty.</summary>
    public bool Filled<TRow>(DataTable<TRow> table, TRow row, string column, string cell) where TRow : class
    {
        if (cell.Length > 0) return true;
        faults.Add(table.CellFault(row, column, "empty cell"));
        return false;
    }
}
