namespace EcoMetro.Game.Data;

/// <summary>After a quote inside a quoted value: a second quote is a literal quote, a comma or line end closes the value.</summary>
public sealed class QuoteState : ParserState
{
    public static readonly QuoteState Instance = new();

    private QuoteState() { }

    public override ParserState AnyChar(char ch, ParserContext context)
    {
        context.AddChar(ch);
        return QuotedValueState.Instance;
    }

    public override ParserState Comma(ParserContext context)
    {
        context.AddValue();
        return ValueStartState.Instance;
    }

    public override ParserState Quote(ParserContext context)
    {
        context.AddChar(_CsvParser.QuoteCharacter);
        return QuotedValueState.Instance;
    }

    public override ParserState EndOfLine(ParserContext context)
    {
        context.AddValue();
        context.AddLine();
        return LineStartState.Instance;
    }
}
