/*
 * Checks how CSV text is split into rows and cells: quotes, mixed line endings, blank lines and
 * unfinished quotes. Show turns the parsed rows back into one line of text, so a whole result can
 * be compared as a string.
 */
using EcoMetro.Game.Data;

namespace EcoMetro.Game.Tests.Data;

public class CsvParserTests
{
    // Q stands for a double quote, | separates cells, / separates rows, ~ is a row with no cells.
    [Theory]
    [InlineData("a,b,c", "a|b|c")]
    [InlineData("a,b,\n", "a|b|")]
    [InlineData(",a", "|a")]
    [InlineData("a\n\nb", "a/~/b")]
    [InlineData("a\r\nb\rc\nd\r\n", "a/b/c/d")]
    [InlineData("\n", "~")]
    [InlineData("QxyQ,z", "xy|z")]
    [InlineData("Qx,yQ,z", "x,y|z")]
    [InlineData("Qsay QQhiQQQ,2", "say QhiQ|2")]
    [InlineData("a,Qmulti\nlineQ,b", "a|multi\r\nline|b")]
    [InlineData("a,Qmulti\rlineQ,b", "a|multi\r\nline|b")]
    [InlineData("abQc,d", "abQc|d")]
    [InlineData(" a , b ", " a | b ")]
    [InlineData("Qabc", "abc\r\n")]
    [InlineData("x,QQ,y", "x||y")]
    [InlineData("QxQy,z\nwQ", "xy,z\r\nw")]
    [InlineData("a,b\nc", "a|b/c")]
    public void Parses_text_into_rows_of_cells(string text, string expected)
    {
        var rows = _CsvParser2.Parse(text.Replace('Q', '"'));
        Assert.Equal(expected.Replace('Q', '"'), Show(rows));
    }

    [Fact]
    public void Empty_text_has_no_rows() => Assert.Empty(_CsvParser2.Parse(""));

    [Fact]
    public void Each_parse_starts_fresh()
    {
        // The quote is left open on purpose: if the parser kept that state, the next text would be
        // read as part of a quoted cell.
        _CsvParser2.Parse("\"open");
        Assert.Equal("a|b", Show(_CsvParser2.Parse("a,b")));
    }

    [Fact]
    public void A_text_parsed_again_gives_rows_of_its_own()
    {
        var first = _CsvParser2.Parse("a,b\nc,d");
        // Changes both a cell and a whole row of the result. Were arrays shared between calls, the
        // same text parsed again would show the changes.
        first[0][0] = "changed";
        first[1] = [];
        Assert.Equal("a|b/c|d", Show(_CsvParser2.Parse("a,b\nc,d")));
        Assert.Equal("a|b/c|e", Show(_CsvParser2.Parse("a,b\nc,e")));
    }

    /// <summary>
    /// A row without cells needs its own sign, since a row with one empty cell is already shown as
    /// nothing.
    /// </summary>
    private static string Show(string[][] rows) =>
        string.Join("/", rows.Select(r => r.Length == 0 ? "~" : string.Join("|", r)));
}
