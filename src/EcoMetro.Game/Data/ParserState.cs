namespace EcoMetro.Game.Data;

/// <summary>A state of the CSV reader: each input acts on the context and returns the next state.</summary>
public abstract class ParserState
{
    public abstract ParserState AnyChar(char ch, ParserContext context);

    public abstract ParserState Comma(ParserContext context);

    public abstract ParserState Quote(ParserContext context);

    public abstract ParserState EndOfLine(ParserContext context);
}
