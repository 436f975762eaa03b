/*
 * Turns the renderers of one frame into a flat list for drawing. Build first gathers the drawn
 * ones with their sort keys, sorts them, and only then resolves sprite sizes and fitted text into
 * items. Both lists are reused, so each Build replaces what Items showed before.
 */
using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Collects a frame's sprites and labels in draw order: sorting order, then farther z, then creation.</summary>
public sealed class DrawList
{
    private readonly record struct Entry(int Order, float Z, long Serial, Renderer2D Renderer, Vector3 Position);

    private static readonly Comparison<Entry> Compare = (a, b) =>
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        // The operands are swapped so that larger z comes first: z 5 is drawn before z 1 and ends
        // up beneath it.
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };

    private readonly List<Entry> entries = new();
    private readonly List<DrawItem> items = new();

    public IReadOnlyList<DrawItem> Items => items;

    internal void Build(IEnumerable<Renderer2D> drawables, ITextMeasurer measurer)
    {
        entries.Clear();
        items.Clear();
        foreach (var d in drawables)
        {
            if (!d.IsDrawn) continue;
            var p = d.Transform.Position;
            entries.Add(new Entry(d.SortingOrder, p.Z, d.Serial, d, p));
        }
        // List.Sort may reorder entries that compare equal, which is why Compare ends with Serial.
        entries.Sort(Compare);
        foreach (var e in entries)
        {
            var center = new Vector2(e.Position.X, e.Position.Y);
            if (e.Renderer is SpriteRenderer s)
            {
                if (s.Sprite == null) continue;
                // DrawnSize drops the sign of the scale, so mirroring survives only here; FlipX on
                // a negatively scaled object cancels out.
                var flip = s.FlipX ^ (s.Transform.LossyScale.X < 0);
                items.Add(new DrawItem(s.Sprite, null, center, s.DrawnSize, s.Transform.Rotation, s.Color, flip, source: s));
            }
            else if (e.Renderer is TextLabel t && t.Text.Length > 0)
            {
                var fitted = t.Fitted(measurer);
                items.Add(new DrawItem(null, t, center, new Vector2(fitted.Width, fitted.LineHeight), t.Transform.Rotation, t.Color, false,
                    fitted.Text, t));
            }
        }
    }
}
