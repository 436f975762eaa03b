namespace EcoMetro.Game.Data;

/// <summary>Right after a comma: like a row start, except that a line end closes an empty cell.</summary>
public sealed class ValueStartState : LineStartState
{
    public static new readonly ValueStartState Instance = new();

    private ValueStartState() { }

    public override ParserState EndOfLine(ParserContext context)
    {
        context.AddValue();
        context.AddLine();
        return LineStartState.Instance;
    }
}
