using System.Globalization;
using System.Text;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>
/// Station names against the signs that show them: a name wider than its sign at the sign's smallest
/// size, a character the font cannot draw and a control character are each a fault naming file, row
/// and column.
/// </summary>
public static class StationNameCheck
{
    private const int QuotedLength = 40;

    public static void Run(Class_StationNames table, FontMetrics font, List<string> faults)
    {
        var lineHeight = StationLayout.SignMinFontSize * TextLabel.DefaultCharacterSize;
        foreach (var row in table.GetRowList())
        {
            foreach (var (column, name) in new[] { ("EN", row.EN), ("CZ", row.CZ) })
            {
                var quoted = Quote(name);
                var controls = name.Where(Class_StationNames.IsControl).Distinct().Select(Code).ToList();
                if (controls.Count > 0)
                    faults.Add(table.CellFault(row, column, $"'{quoted}' holds the control character(s) {string.Join(", ", controls)}; the sign shows a space for each"));
                var missing = name.EnumerateRunes().Where(r => !(r.IsBmp && Class_StationNames.IsControl((char)r.Value)) && !font.Has(r.Value))
                    .Distinct().Select(r => $"{Code(r)} '{r}'").ToList();
                if (missing.Count > 0)
                    faults.Add(table.CellFault(row, column, $"'{quoted}' holds character(s) the font cannot draw: {string.Join(", ", missing)}"));
                var width = font.Measure(Class_StationNames.Shown(name), lineHeight);
                if (width > StationLayout.SignTextWidth)
                    faults.Add(table.CellFault(row, column, string.Create(CultureInfo.InvariantCulture,
                        $"'{quoted}' is {width:0.00} wide at the smallest size of a station sign (font {StationLayout.SignMinFontSize}), wider than the sign's {StationLayout.SignTextWidth:0.00}; it is cut short")));
            }
        }
    }

    private static string Code(char c) => $"U+{(int)c:X4}";

    private static string Code(Rune r) => $"U+{r.Value:X4}";

    // One line however long or broken the name: escaped, and cut after a few words.
    private static string Quote(string name)
    {
        var escaped = GameLog.Escape(name);
        if (escaped.Length <= QuotedLength) return escaped;
        var cut = StringInfo.ParseCombiningCharacters(escaped).LastOrDefault(start => start <= QuotedLength);
        return escaped[..cut] + "...";
    }
}
