namespace EcoMetro.Game.Data;

/// <summary>The entry point the tables use: the whole text of a table in, its rows of cells out.</summary>
public static class _CsvParser2
{
    public static string[][] Parse(string input)
    {
        using var reader = new StringReader(input);
        return new _CsvParser().Parse(reader);
    }
}
