using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Statistics;

/// <summary>Rows of a column drawn as one text; a text is centred on its anchor, so the anchor moves to keep the first row at the top.</summary>
public sealed class TextColumn(TextLabel label, float top)
{
    public TextLabel Label => label;

    public void Show(IReadOnlyList<string> rows)
    {
        label.Text = string.Join('\n', rows);
        label.Transform.LocalPosition = label.Transform.LocalPosition with { Y = top - (rows.Count - 1) * label.LineHeight / 2 };
    }
}
