/*
 * Turns the cells of one places row into typed values for CityMapPlaces, which picks the columns
 * and drops the row when a value it needs is null. A reader that rejects a cell adds a fault to
 * the shared list before it returns null, so callers need not report it again.
 */
using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>One row of the map's places file, read cell by cell; a cell that does not read is named by row and column.</summary>
internal sealed class CityMapPlacesRow(string file, int number, string[] cells, IReadOnlyList<string> columns, List<string> faults)
    : CsvFileRow(file, number, cells, columns, faults)
{
    public int? Id()
    {
        if (CellText.TryWhole(Cells[1], out var id) && id >= 1) return id;
        Faults.Add(Fault(1, CellText.Problem(Cells[1], "a whole number of at least 1")));
        return null;
    }

    /// <summary>
    /// The second cell is read only if the first one reads, so a pair with two bad cells reports
    /// just the first.
    /// </summary>
    public Vector2? Point(int column) => Finite(column) is { } x && Finite(column + 1) is { } y ? new Vector2(x, y) : null;

    /// <summary>Four cells from the given column: left, bottom, right, top.</summary>
    public MapBox? Box(int column) =>
        Point(column) is { } min && Point(column + 2) is { } max ? new MapBox(min, max) : null;

    public TextAlignment? Alignment(int column)
    {
        var cell = Cells[column];
        // Names must match exactly, including case; a numeric enum value in the cell is rejected.
        foreach (var alignment in Enum.GetValues<TextAlignment>())
            if (cell == alignment.ToString()) return alignment;
        Faults.Add(Fault(column, $"'{cell}' is not one of {string.Join(", ", Enum.GetNames<TextAlignment>())}"));
        return null;
    }

    public int? ZeroOrOne(int column)
    {
        if (Cells[column] is "0" or "1") return Cells[column][0] - '0';
        Faults.Add(Fault(column, CellText.Problem(Cells[column], "0 or 1")));
        return null;
    }

    /// <summary>
    /// Parsing alone is not enough: NaN or infinity would spread into positions and box sizes.
    /// </summary>
    private float? Finite(int column)
    {
        if (CellText.TryNumber(Cells[column], out var value) && float.IsFinite(value)) return value;
        Faults.Add(Fault(column, CellText.Problem(Cells[column], CellText.Number)));
        return null;
    }
}
