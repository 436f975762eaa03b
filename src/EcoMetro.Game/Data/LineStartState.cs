namespace EcoMetro.Game.Data;

/// <summary>At the start of a row, before its first character.</summary>
public class LineStartState : ParserState
{
    public static readonly LineStartState Instance = new();

    protected LineStartState() { }

    public override ParserState AnyChar(char ch, ParserContext context)
    {
        context.AddChar(ch);
        return ValueState.Instance;
    }

    public override ParserState Comma(ParserContext context)
    {
        context.AddValue();
        return ValueStartState.Instance;
    }

    public override ParserState Quote(ParserContext context) => QuotedValueState.Instance;

    /// <summary>An empty line is a row with no cells.</summary>
    public override ParserState EndOfLine(ParserContext context)
    {
        context.AddLine();
        return Instance;
    }
}
