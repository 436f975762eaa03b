/*
 * Loads the achievements from a CSV resource, collecting problems as text instead of throwing
 * them. The static Read gets the file's text and hands it to the private Parse, which checks the
 * header and passes each complete row to the instance Read. That returns an achievement or adds a
 * fault and returns null, so one bad row does not cost the others. Both lists are filled during
 * loading and exposed read-only.
 */
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Achievements;

/// <summary>
/// The achievements, read from their table: ID, Title, Description, Condition. A row that does
/// not read is named (file, row and column) and left out; an ID used twice keeps its first row.
/// </summary>
public sealed class AchievementTable
{
    public const string File = "tables/Achievements.csv";
    public static readonly IReadOnlyList<string> Columns = ["ID", "Title", "Description", "Condition"];

    private readonly List<Achievement> all = new();
    private readonly List<string> faults = new();

    public IReadOnlyList<Achievement> All => all;

    /// <summary>What was wrong with the file, one line each.</summary>
    public IReadOnlyList<string> Faults => faults;

    public static AchievementTable Read(ResourceStore resources)
    {
        var table = new AchievementTable();
        if (!resources.Exists(File)) table.faults.Add(ITableFile.MissingFileFault(File));
        else if (resources.Text(File) is not { } text) table.faults.Add($"{File}: cannot be read or holds more than {ResourceStore.MaxTextChars} characters");
        else table.Parse(text);
        return table;
    }

    /// <summary>The table of a text, for checks of the reader itself.</summary>
    internal static AchievementTable Parse(string csv, out IReadOnlyList<string> faults)
    {
        var table = new AchievementTable();
        table.Parse(csv);
        faults = table.faults;
        return table;
    }

    private void Parse(string csv)
    {
        var rows = _CsvParser2.Parse(csv);
        // Columns are later read by position, so the header must match in names, order and count;
        // otherwise no row is read and the table stays empty.
        if (rows.Length == 0 || !rows[0].SequenceEqual(Columns))
        {
            faults.Add($"{File} row 1: the header is not '{string.Join(',', Columns)}'");
            return;
        }
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 1; i < rows.Length; i++)
        {
            // Row numbers count from 1 with the header as row 1, so rows[1] is reported as row 2.
            var row = new CsvFileRow(File, i + 1, rows[i], Columns, faults);
            if (!row.Complete()) continue;
            if (Read(row, seen) is { } achievement) all.Add(achievement);
        }
    }

    private Achievement? Read(CsvFileRow row, Dictionary<string, int> seen)
    {
        var id = row.Text(0);
        // The length is tested separately because All is true for an empty string.
        if (id.Length == 0 || !id.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-'))
        {
            faults.Add(row.Fault(0, $"'{id}' is not an ID of lower-case letters, digits and '-'"));
            return null;
        }
        if (seen.TryGetValue(id, out var first))
        {
            faults.Add(row.Fault(0, $"'{id}' repeats row {first}, whose achievement is the one used"));
            return null;
        }
        seen[id] = row.Number;
        // Columns 1 and 2 are Title and Description. Trimming serves only this test: a cell of
        // spaces is refused, but an accepted text keeps its outer spaces.
        for (var column = 1; column <= 2; column++)
        {
            if (row.Text(column).Trim().Length > 0) continue;
            faults.Add(row.Fault(column, "empty cell where a text is needed"));
            return null;
        }
        // The parser's reason is attached to the Condition column, so the fault names the cell to
        // correct.
        if (AchievementCondition.Parse(row.Text(3), out var problem) is not { } condition)
        {
            faults.Add(row.Fault(3, problem));
            return null;
        }
        return new Achievement(id, row.Text(1), row.Text(2), condition);
    }
}
