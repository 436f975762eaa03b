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
    private const float RowTolerance = 0.3f, MinimumStep = 0.05f, SidewaysWeight = 2f, InLineSidewaysWeight = 0.5f;

    public static void Collect(Engine engine, IReadOnlyList<_ButtonController> buttons, List<FocusTarget> into)
    {
        into.Clear();
        var camera = engine.MainCamera;
        if (camera == null) return;
        // The drive's own controls are held, not chosen; only its overlays' buttons take focus.
        var overlaysOnly = engine.Scenes.ActiveName == SceneNames.Game;
        foreach (var b in buttons)
        {
            var o = b.Object;
            if (o.IsDestroyed || !o.ActiveInHierarchy || (overlaysOnly && !b.boolIsPanelButton)) continue;
            if (!b.boolIsPanelButton && b.stringOnMouseDown == _ButtonController.NoPressEvent && b.stringOnMouseUp == _ButtonController.NoReleaseEvent)
                continue;
            if (o.GetComponent<Collider>() is not { Enabled: true } collider) continue;
            var centre = collider.Center;
            var pixel = camera.WorldToScreen(centre, engine.ScreenWidth, engine.ScreenHeight);
            if (engine.TopmostAt(pixel) != o) continue;
            into.Add(new FocusTarget(b, centre, collider.HalfExtents * 2));
        }
        SortInReadingOrder(into);
    }

    /// <summary>Rows from the top, each from the left: the order Tab walks.</summary>
    public static void SortInReadingOrder(List<FocusTarget> targets)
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
    /// The nearest target in a direction (unit vector, world axes), or -1 when none lies that way.
    /// Targets in line with the focused one (their extents overlap across the direction) come first,
    /// so a row of tabs walks along the row before it drops to what lies beside it.
    /// </summary>
    public static int Step(IReadOnlyList<FocusTarget> targets, int from, Vector2 direction)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var bestInLine = false;
        var origin = targets[from].Centre;
        var horizontal = MathF.Abs(direction.X) > 0;
        for (var i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Centre - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= MinimumStep) continue;
            var sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var halves = horizontal ? (targets[from].Size.Y + targets[i].Size.Y) / 2 : (targets[from].Size.X + targets[i].Size.X) / 2;
            var inLine = sideways < halves;
            if (bestInLine && !inLine) continue;
            var score = along + (inLine ? InLineSidewaysWeight : SidewaysWeight) * sideways;
            if ((inLine && !bestInLine) || score < bestScore)
            {
                bestScore = score;
                best = i;
                bestInLine = inLine;
            }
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
