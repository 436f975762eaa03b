using System.Globalization;

using EcoMetro.Game.Data;

namespace EcoMetro.Game.Depot;

/// <summary>Whole numbers read from table cells. A cell that holds none was reported by the content check at launch; it reads as 0.</summary>
public static class TableNumber
{
    public static int Parse(string? cell) => CellText.TryWhole(cell, out var value) ? value : 0;

    public static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);
}
