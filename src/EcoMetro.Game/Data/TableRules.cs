using System.Globalization;
using System.Text.RegularExpressions;

namespace EcoMetro.Game.Data;

/// <summary>
/// Rules of a table file that loading forgives but the data must keep: the first row names the
/// columns (it is never read as data), no row has cells beyond the last column, and every ID is
/// written in plain decimal form and used once, since lookups find only the first.
/// </summary>
public static partial class TableRules
{
    public static void Check(ITableFile table, string csv, List<string> faults)
    {
        var rows = _CsvParser2.Parse(csv);
        var path = table.FilePath;
        var columns = table.Columns;
        if (rows.Length == 0)
        {
            faults.Add($"{path}: empty file, not even the header row");
            return;
        }
        Header(path, columns, rows[0], faults);
        var firstRowOfId = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 1; i < rows.Length; i++)
        {
            var cells = rows[i];
            var rowNumber = i + 1;
            if (cells.Length > columns.Count)
                faults.Add($"{path} row {rowNumber} column {columns.Count + 1}: extra cell '{cells[columns.Count]}' beyond the last column {columns[^1]}");
            if (cells.Length == 0) continue;
            ColourRange(path, columns, cells, rowNumber, faults);
            var id = cells[0];
            if (!PlainWholeNumber().IsMatch(id))
                faults.Add($"{path} row {rowNumber} column {columns[0]}: '{id}' is not an ID in plain decimal form");
            else if (!firstRowOfId.TryAdd(id, rowNumber))
                faults.Add($"{path} row {rowNumber} column {columns[0]}: ID '{id}' repeats row {firstRowOfId[id]}, whose cells are the ones used");
        }
    }

    private static void Header(string path, IReadOnlyList<string> columns, string[] header, List<string> faults)
    {
        for (var c = 0; c < columns.Count; c++)
        {
            var cell = c < header.Length ? header[c] : "";
            if (cell == columns[c]) continue;
            // One fault names the first column that differs; a header row that is data shifts them all.
            faults.Add($"{path} row 1 column {columns[c]}: the header holds '{cell}' where '{columns[c]}' is expected; the first row is never read as data");
            return;
        }
    }

    /// <summary>Colour channels: station tints and sign colours are percentages, train paints tenths.</summary>
    private static (int Min, int Max, Func<string, bool> IsChannel)? ChannelRange(string path) => path switch
    {
        Class_StationColors.File => (0, 100, c => c is not ("ID" or "BaseT" or "StripT" or "WallT")),
        Class_VehicleColors.File => (0, 10, c => c != "ID"),
        _ => null,
    };

    private static void ColourRange(string path, IReadOnlyList<string> columns, string[] cells, int rowNumber, List<string> faults)
    {
        if (ChannelRange(path) is not { } range) return;
        for (var c = 0; c < Math.Min(cells.Length, columns.Count); c++)
        {
            // A cell that is no number at all is named where the game reads it.
            if (!range.IsChannel(columns[c]) || !float.TryParse(cells[c], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) continue;
            if (value < range.Min || value > range.Max)
                faults.Add($"{path} row {rowNumber} column {columns[c]}: colour value '{cells[c]}' is outside {range.Min} to {range.Max}");
        }
    }

    [GeneratedRegex("^(0|[1-9][0-9]*)$")]
    private static partial Regex PlainWholeNumber();
}
