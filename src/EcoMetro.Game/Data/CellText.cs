using System.Globalization;

namespace EcoMetro.Game.Data;

/// <summary>How a table cell reads as a number, and how a cell that holds none is worded in a fault.</summary>
public static class CellText
{
    public const string WholeNumber = "a whole number", Number = "a number";

    public static bool TryWhole(string? cell, out int value) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryNumber(string? cell, out float value) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static string Problem(string cell, string wanted) =>
        cell.Length == 0 ? $"empty cell where {wanted} is needed" : $"'{cell}' is not {wanted}";
}
