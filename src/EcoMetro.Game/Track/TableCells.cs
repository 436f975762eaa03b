using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// Reads numbers from table cells. A cell that should hold a number and does not is reported with
/// its file, row and column, and reads as 0 so the run goes on.
/// </summary>
public static class TableCells
{
    /// <summary>An integer cell that may be empty (empty reads as 0).</summary>
    public static int IntOrZero<TRow>(Engine engine, DataTable<TRow> table, TRow row, string column, string text) where TRow : class =>
        text.Length == 0 ? 0 : Int(engine, table, row, column, text);

    public static int Int<TRow>(Engine engine, DataTable<TRow> table, TRow row, string column, string text) where TRow : class
    {
        if (CellText.TryWhole(text, out var value)) return value;
        engine.Resources.Report(table.CellFault(row, column, CellText.Problem(text, CellText.WholeNumber)));
        return 0;
    }

    /// <summary>A floating-point cell that may be empty (empty reads as 0).</summary>
    public static float FloatOrZero<TRow>(Engine engine, DataTable<TRow> table, TRow row, string column, string text) where TRow : class =>
        text.Length == 0 ? 0 : Float(engine, table, row, column, text);

    public static float Float<TRow>(Engine engine, DataTable<TRow> table, TRow row, string column, string text) where TRow : class
    {
        if (CellText.TryNumber(text, out var value)) return value;
        engine.Resources.Report(table.CellFault(row, column, CellText.Problem(text, CellText.Number)));
        return 0;
    }

    /// <summary>The colour of three channel cells of 0 to 100, opaque.</summary>
    public static Color Percent<TRow>(Engine engine, DataTable<TRow> table, TRow row, (string Column, string Text) r, (string Column, string Text) g, (string Column, string Text) b) where TRow : class =>
        new(Float(engine, table, row, r.Column, r.Text) / 100f, Float(engine, table, row, g.Column, g.Text) / 100f, Float(engine, table, row, b.Column, b.Text) / 100f, 1f);
}
