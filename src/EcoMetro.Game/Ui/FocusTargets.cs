using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>A button the menu keys can reach, with its collider's world centre and size.</summary>
internal readonly record struct FocusTarget(_ButtonController Button, Vector2 Centre, Vector2 Size);

/// <summary>
/// Which buttons of the screen the menu keys reach, and how focus moves between them. A button
/// counts when a click on its centre would reach it: overlays, dimmed backdrops and the view's
/// edges are respected the way the pointer respects them.
/// </summary>
internal static class FocusTargets
{
    private const float RowTolerance = 0.3f, MinimumStep = 0.05f, CentreTieBreak = 0.01f;
    // A short button's row reaches this far either side of its centre, so it finds the taller row beside it.
    private const float RowHalfHeight = 0.5f;

    /// <param name="scratch">Reused by the caller from frame to frame: the focus is collected each frame.</param>
    public static void Collect(Engine engine, IReadOnlyList<_ButtonController> buttons, List<FocusTarget> into, List<FocusTarget> scratch)
    {
        into.Clear();
        var camera = engine.MainCamera;
        if (camera == null) return;
        // The drive's own controls are held, not chosen; only its overlays' buttons take focus.
        var overlaysOnly = engine.Scenes.ActiveName == SceneNames.Game;
        foreach (var b in buttons)
        {
            var o = b.Object;
            if (o.IsDestroyed || !o.ActiveInHierarchy || (overlaysOnly && !b.boolIsPanelButton && !b.FocusInDrive)) continue;
            if (!b.boolIsPanelButton && b.stringOnMouseDown == _ButtonController.NoPressEvent && b.stringOnMouseUp == _ButtonController.NoReleaseEvent)
                continue;
            if (o.GetComponent<Collider>() is not { Enabled: true } collider) continue;
            var centre = collider.Center;
            var pixel = camera.WorldToScreen(centre, engine.ScreenWidth, engine.ScreenHeight);
            if (engine.TopmostAt(pixel) != o) continue;
            into.Add(new FocusTarget(b, centre, collider.HalfExtents * 2));
        }
        SortInReadingOrder(into, scratch);
    }

    /// <summary>Rows from the top, each from the left, a card of buttons read whole where its first button comes: the order Tab walks.</summary>
    public static void SortInReadingOrder(List<FocusTarget> targets, List<FocusTarget> scratch)
    {
        SortInRows(targets);
        var grouped = scratch;
        grouped.Clear();
        foreach (var t in targets)
        {
            var group = t.Button.FocusGroup;
            if (group == null) grouped.Add(t);
            else if (!Placed(grouped, group))
                foreach (var member in targets)
                    if (member.Button.FocusGroup == group) grouped.Add(member);
        }
        targets.Clear();
        targets.AddRange(grouped);
    }

    private static bool Placed(List<FocusTarget> grouped, string group)
    {
        foreach (var t in grouped)
            if (t.Button.FocusGroup == group) return true;
        return false;
    }

    private static void SortInRows(List<FocusTarget> targets)
    {
        targets.Sort((a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        var start = 0;
        for (var i = 1; i <= targets.Count; i++)
        {
            if (i < targets.Count && targets[start].Centre.Y - targets[i].Centre.Y <= RowTolerance) continue;
            targets.Sort(start, i - start, Comparer<FocusTarget>.Create((a, b) => a.Centre.X.CompareTo(b.Centre.X)));
            start = i;
        }
    }

    /// <summary>
    /// The nearest target in a direction (unit vector along a world axis), or -1 when none lies that way.
    /// A target lies that way when its centre is past the focused one's leading edge. Left and right keep
    /// to the focused one's row; up and down take the nearest box, measured gap to gap, so a lone button
    /// under a column of rows climbs into the nearest row instead of past it to what stands straight above.
    /// </summary>
    public static int Step(IReadOnlyList<FocusTarget> targets, int from, Vector2 direction)
    {
        var source = targets[from];
        var axis = Vector2.Abs(direction);
        var across = new Vector2(axis.Y, axis.X);
        // Half sizes and gaps as (along the move, across it).
        var sourceHalf = new Vector2(Vector2.Dot(source.Size, axis), Vector2.Dot(source.Size, across)) / 2;
        var rowHalf = MathF.Max(sourceHalf.Y, RowHalfHeight);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Centre - source.Centre;
            var targetHalf = new Vector2(Vector2.Dot(targets[i].Size, axis), Vector2.Dot(targets[i].Size, across)) / 2;
            var pastEdge = Vector2.Dot(d, direction) - sourceHalf.X;
            var sideways = MathF.Abs(Vector2.Dot(d, across));
            if (pastEdge <= MinimumStep || (axis.X > 0 && sideways - targetHalf.Y >= rowHalf)) continue;
            var gap = Vector2.Max(Vector2.Zero, new Vector2(pastEdge - targetHalf.X, sideways - sourceHalf.Y - targetHalf.Y));
            // Up and down into another card go only to what stands above or below: a button off to the side is not there.
            if (axis.Y > 0 && targets[i].Button.FocusGroup != source.Button.FocusGroup && gap.Y > MinimumStep) continue;
            // Between boxes equally near, the one more nearly straight ahead.
            var score = gap.Length() + CentreTieBreak * sideways;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    /// <summary>The screen's main action, or the first in reading order.</summary>
    public static int Main(IReadOnlyList<FocusTarget> targets)
    {
        for (var i = 0; i < targets.Count; i++)
            if (targets[i].Button.FocusFirst) return i;
        return 0;
    }

    public static int IndexOf(IReadOnlyList<FocusTarget> targets, _ButtonController? button)
    {
        if (button == null) return -1;
        for (var i = 0; i < targets.Count; i++)
            if (targets[i].Button == button) return i;
        return -1;
    }
}
