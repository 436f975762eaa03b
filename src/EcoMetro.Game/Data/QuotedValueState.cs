namespace EcoMetro.Game.Data;

/// <summary>Inside a quoted value: commas and line ends belong to the value.</summary>
public sealed class QuotedValueState : ParserState
{
    public static readonly QuotedValueState Instance = new();

    private QuotedValueState() { }

    public override ParserState AnyChar(char ch, ParserContext context)
    {
        context.AddChar(ch);
        return this;
    }

    public override ParserState Comma(ParserContext context)
    {
        context.AddChar(_CsvParser.CommaCharacter);
        return this;
    }

    public override ParserState Quote(ParserContext context) => QuoteState.Instance;

    /// <summary>A line end inside quotes is kept as CR LF, whatever the file used.</summary>
    public override ParserState EndOfLine(ParserContext context)
    {
        context.AddChar('\r');
        context.AddChar('\n');
        return this;
    }
}
