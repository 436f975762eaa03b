using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>A world rectangle, y up.</summary>
public readonly record struct WorldRect(float Left, float Bottom, float Right, float Top)
{
    public float Area => MathF.Max(0, Right - Left) * MathF.Max(0, Top - Bottom);

    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public bool Inside(WorldRect outer, float slack) =>
        Left >= outer.Left - slack && Right <= outer.Right + slack && Bottom >= outer.Bottom - slack && Top <= outer.Top + slack;

    public bool Overlaps(WorldRect o, float slack) =>
        Left < o.Right - slack && o.Left < Right - slack && Bottom < o.Top - slack && o.Bottom < Top - slack;

    public static WorldRect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    /// <summary>Where a sprite is drawn this frame.</summary>
    public static WorldRect Of(SpriteRenderer r) => Around(new Vector2(r.Transform.Position.X, r.Transform.Position.Y), r.DrawnSize);

    public override string ToString() => $"[{Left:0.00}..{Right:0.00} x {Bottom:0.00}..{Top:0.00}]";
}

/// <summary>
/// Looks at a frame as the window would draw it: every visible label's drawn box (advance widths
/// across, glyph ink up and down, from the committed font atlas), the sprite it sits on (the
/// smallest one drawn before it that holds its anchor), and its size on screen.
/// </summary>
public static class LabelAudit
{
    public sealed record DrawnLabel(TextLabel Label, string Text, WorldRect Box, WorldRect Container, string ContainerName, float EmPixels);

    private const float Slack = 0.005f;
    private const float MinVisibleAlpha = 0.05f;

    /// <summary>Labels wholly inside the play field's view in this frame, in draw order.</summary>
    public static List<DrawnLabel> Labels(Engine engine)
    {
        var font = TestGame.Font;
        var list = engine.BuildDrawList().Items;
        var camera = engine.MainCamera!;
        var view = View(engine, camera);
        var pixelsPerUnit = 1 / camera.UnitsPerPixel(engine.ScreenWidth, engine.ScreenHeight);
        var found = new List<DrawnLabel>();
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Label is not { } label || item.Color.A < MinVisibleAlpha) continue;
            var text = item.Text ?? label.Text;
            if (text.Trim().Length == 0) continue;
            var box = Drawn(font, text, label.Alignment, item.Center, item.Size.Y);
            if (!box.Inside(view, 0)) continue;
            var (container, name) = ContainerOf(list, i, item.Center, view);
            found.Add(new DrawnLabel(label, text, box, container, name, font.EmHeight(item.Size.Y) * pixelsPerUnit));
        }
        return found;
    }

    /// <summary>One line per label that runs past its container or into another label on the same container.</summary>
    public static List<string> Overflows(IReadOnlyList<DrawnLabel> labels)
    {
        var faults = new List<string>();
        foreach (var l in labels)
            if (!l.Box.Inside(l.Container, -Padding(l.Container)))
                faults.Add($"\"{Flat(l.Text)}\" ({l.Label.Object.Name}) {l.Box} runs past {l.ContainerName} {l.Container}");
        for (var a = 0; a < labels.Count; a++)
            for (var b = a + 1; b < labels.Count; b++)
            {
                var (x, y) = (labels[a], labels[b]);
                if (x.Container == y.Container && x.Box.Overlaps(y.Box, Slack))
                    faults.Add($"\"{Flat(x.Text)}\" ({x.Label.Object.Name}) overlaps \"{Flat(y.Text)}\" ({y.Label.Object.Name})");
            }
        return faults;
    }

    /// <summary>Room a label keeps from its container's edges, so text never touches a button's rim.</summary>
    private static float Padding(WorldRect r) => MathF.Min(0.1f, 0.1f * MathF.Min(r.Right - r.Left, r.Top - r.Bottom));

    /// <summary>A label's drawn box as the window's text drawing places it.</summary>
    public static WorldRect Drawn(FontMetrics font, string text, TextAlignment alignment, Vector2 anchor, float lineHeight)
    {
        var s = lineHeight / font.LineHeight;
        var lines = text.Split('\n');
        var top = anchor.Y + lines.Length * lineHeight / 2;
        float left = float.MaxValue, right = float.MinValue, high = float.MinValue, low = float.MaxValue;
        for (var i = 0; i < lines.Length; i++)
        {
            var width = font.MeasurePixels(lines[i]) * s;
            if (width <= 0) continue;
            var start = alignment switch { TextAlignment.Left => 0, TextAlignment.Right => -width, _ => -width / 2 };
            left = MathF.Min(left, anchor.X + start);
            right = MathF.Max(right, anchor.X + start + width);
            var lineTop = top - i * lineHeight;
            foreach (var rune in lines[i].EnumerateRunes())
            {
                var g = font.Get(rune.Value);
                if (g.Height <= 0) continue;
                high = MathF.Max(high, lineTop - g.OffsetY * s);
                low = MathF.Min(low, lineTop - (g.OffsetY + g.Height) * s);
            }
        }
        return left > right ? new WorldRect(anchor.X, anchor.Y, anchor.X, anchor.Y) : new WorldRect(left, low, right, high);
    }

    /// <summary>What the player sees: the camera's view, no wider than the play field (bars cover the rest).</summary>
    public static WorldRect View(Engine engine, Camera camera)
    {
        var half = new Vector2(
            MathF.Min(camera.ViewHalfWidth(engine.ScreenWidth, engine.ScreenHeight), _CameraController.PlayFieldWidth / 2),
            camera.ViewHalfHeight);
        var p = camera.Transform.Position;
        return WorldRect.Around(new Vector2(p.X, p.Y), half * 2);
    }

    /// <summary>The sprite a label sits on: the last one drawn before it, in its own object tree, that holds its anchor.</summary>
    private static (WorldRect, string) ContainerOf(IReadOnlyList<DrawItem> list, int labelIndex, Vector2 anchor, WorldRect view)
    {
        var root = RootOf(list[labelIndex].Source!.Object);
        for (var j = labelIndex - 1; j >= 0; j--)
        {
            var s = list[j];
            if (s.Sprite == null || s.Color.A < MinVisibleAlpha || MathF.Abs(s.Rotation) > 0.5f) continue;
            // Lines and rules are drawn through text, never under it as its plate.
            if (MathF.Min(s.Size.X, s.Size.Y) < 0.1f || s.Source == null || RootOf(s.Source.Object) != root) continue;
            var r = WorldRect.Around(s.Center, s.Size);
            if (r.Contains(anchor)) return (r, s.Source.Object.Name);
        }
        return (view, "the view");
    }

    private static SceneObject RootOf(SceneObject o)
    {
        while (o.Transform.Parent is { } p) o = p.Object;
        return o;
    }

    private static string Flat(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);
}
