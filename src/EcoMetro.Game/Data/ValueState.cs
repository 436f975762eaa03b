/*
 * Collects an unquoted cell character by character and stores it at a comma or line end; the text
 * gathered so far is kept in the ParserContext, so one shared Instance is enough.
 */
namespace EcoMetro.Game.Data;

/// <summary>Inside an unquoted value: a quote here is an ordinary character.</summary>
public sealed class ValueState : ParserState
{
    public static readonly ValueState Instance = new();

    private ValueState() { }

    public override ParserState AnyChar(char ch, ParserContext context)
    {
        context.AddChar(ch);
        return this;
    }

    public override ParserState Comma(ParserContext context)
    {
        context.AddValue();
        // Not LineStartState: after "a," a line end must still add a second, empty cell.
        return ValueStartState.Instance;
    }

    public override ParserState Quote(ParserContext context)
    {
        context.AddChar(_CsvParser.QuoteCharacter);
        return this;
    }

    public override ParserState EndOfLine(ParserContext context)
    {
        context.AddValue();
        context.AddLine();
        return LineStartState.Instance;
    }
}
