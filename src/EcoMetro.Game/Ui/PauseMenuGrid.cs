using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The pause menu's grid of buttons. Each button names the scenes it makes sense in; showing the
/// menu lays out only those, row by row, two a row (three when there are more than four), a short
/// last row centred.
/// </summary>
internal sealed class PauseMenuGrid
{
    private const float TopY = 2.55f, RowStep = 1.6f, Height = 1.35f, InnerWidth = 15.2f, Gap = 0.6f, CaptionMargin = 0.5f;

    private readonly List<Entry> entries = new();

    private sealed record Entry(_ButtonController Button, TextLabel Caption, int FontSize, Func<string, bool> OfferedIn);

    /// <summary>Every scene that shows the pause menu offers this button.</summary>
    public static bool Everywhere(string scene) => true;

    /// <summary>Going back to the depot makes no sense in the depot itself (it would only reload it).</summary>
    public static bool OutsideTheDepot(string scene) => scene != SceneNames.Lobby;

    public void Add((_ButtonController Button, TextLabel Caption) button, Func<string, bool> offeredIn) =>
        entries.Add(new Entry(button.Button, button.Caption, button.Caption.FontSize, offeredIn));

    public void Arrange(string scene)
    {
        var offered = entries.Where(e => e.OfferedIn(scene)).ToList();
        foreach (var e in entries)
        {
            var shown = offered.Contains(e);
            e.Button.Object.SetActive(shown);
            e.Caption.Object.SetActive(shown);
        }
        var columns = offered.Count <= 4 ? 2 : 3;
        var width = (InnerWidth - Gap * (columns - 1)) / columns;
        for (var i = 0; i < offered.Count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, offered.Count - row * columns);
            var x = (i % columns - (inRow - 1) / 2f) * (width + Gap);
            Place(offered[i], new Vector3(x, TopY - row * RowStep, 0), new Vector2(width, Height));
        }
    }

    private void Place(Entry e, Vector3 at, Vector2 size)
    {
        e.Button.Transform.LocalPosition = at;
        if (e.Button.Object.GetComponent<SpriteRenderer>() is { } plate) plate.Size = size;
        if (e.Button.Object.GetComponent<BoxCollider>() is { } collider) collider.Size = size;
        e.Caption.Transform.LocalPosition = at;
        UiFactory.FitFontSize(e.Caption, e.FontSize, size.X - CaptionMargin);
    }
}
