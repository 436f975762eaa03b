namespace EcoMetro.Game.Data;

/// <summary>
/// Feeds a table text line by line, character by character, through the parser states.
/// Never rejects a text; the state carries over line ends so a quoted value can span lines.
/// </summary>
public sealed class _CsvParser
{
    public const char CommaCharacter = ',';
    public const char QuoteCharacter = '"';

    public string[][] Parse(TextReader reader)
    {
        var context = new ParserContext();
        ParserState state = LineStartState.Instance;
        // ReadLine splits at CR, LF and CR LF alike and adds no empty line after a final line end.
        while (reader.ReadLine() is { } line)
        {
            foreach (var ch in line)
            {
                state = ch switch
                {
                    QuoteCharacter => state.Quote(context),
                    CommaCharacter => state.Comma(context),
                    _ => state.AnyChar(ch, context),
                };
            }
            state = state.EndOfLine(context);
        }
        return context.GetAllLines();
    }
}
