namespace EcoMetro.Game.Data;

/// <summary>The entry point the tables use: the whole text of a table in, its rows of cells out.</summary>
public static class _CsvParser2
{
    // A launch parses each table text several times (the content check, its table rules, the
    // scene's tables, the autopilot's route check): the rows of the last few texts are kept and
    // handed out as copies, so no caller sees another's changes.
    private const int KeptTexts = 8;
    private static readonly List<(string Text, string[][] Rows)> Recent = new();
    private static readonly Lock Gate = new();

    public static string[][] Parse(string input)
    {
        string[][]? rows = null;
        lock (Gate)
        {
            foreach (var (text, parsed) in Recent)
                if (string.Equals(text, input, StringComparison.Ordinal)) rows = parsed;
        }
        if (rows == null)
        {
            using var reader = new StringReader(input);
            rows = new _CsvParser().Parse(reader);
            lock (Gate)
            {
                Recent.Insert(0, (input, rows));
                if (Recent.Count > KeptTexts) Recent.RemoveAt(KeptTexts);
            }
        }
        var copy = new string[rows.Length][];
        for (var i = 0; i < rows.Length; i++) copy[i] = (string[])rows[i].Clone();
        return copy;
    }
}
