using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>One row of the map's places file, read cell by cell; a cell that does not read is named by row and column.</summary>
internal sealed class CityMapPlacesRow(string file, int number, string[] cells, IReadOnlyList<string> columns, List<string> faults)
{
    public int Number => number;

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

    public int? Id()
    {
        if (CellText.TryWhole(cells[1], out var id) && id >= 1) return id;
        faults.Add(Fault(1, CellText.Problem(cells[1], "a whole number of at least 1")));
        return null;
    }

    public Vector2? Point(int column) => Finite(column) is { } x && Finite(column + 1) is { } y ? new Vector2(x, y) : null;

    /// <summary>Four cells from the given column: left, bottom, right, top.</summary>
    public MapBox? Box(int column) =>
        Point(column) is { } min && Point(column + 2) is { } max ? new MapBox(min, max) : null;

    public TextAlignment? Alignment(int column)
    {
        var cell = cells[column];
        foreach (var alignment in Enum.GetValues<TextAlignment>())
            if (cell == alignment.ToString()) return alignment;
        faults.Add(Fault(column, $"'{cell}' is not one of {string.Join(", ", Enum.GetNames<TextAlignment>())}"));
        return null;
    }

    public int? ZeroOrOne(int column)
    {
        if (cells[column] is "0" or "1") return cells[column][0] - '0';
        faults.Add(Fault(column, CellText.Problem(cells[column], "0 or 1")));
        return null;
    }

    private float? Finite(int column)
    {
        if (CellText.TryNumber(cells[column], out var value) && float.IsFinite(value)) return value;
        faults.Add(Fault(column, CellText.Problem(cells[column], CellText.Number)));
        return null;
    }
}
