using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Small layout helpers for overlay and scene builders: plain sprites, labels and input blockers.</summary>
public static class UiFactory
{
    /// <summary>
    /// The smallest font size UI text is fitted down to: 12 pixels to the em in an 800x600 window,
    /// the smallest the layout is made for (the view is 20.48 units wide there).
    /// </summary>
    public const int MinFontSize = 18;

    /// <summary>Keeps the label inside a box (local units, see <see cref="TextLabel.Box"/>), never below the UI's smallest size.</summary>
    public static TextLabel Boxed(this TextLabel label, Vector2 box, TextFit fit = TextFit.Shrink)
    {
        label.Box = box;
        label.Fit = fit;
        label.MinFontSize = Math.Min(MinFontSize, label.FontSize);
        return label;
    }

    /// <summary>An object of its own with a sprite stretched to a world size (the white square by default).</summary>
    public static SpriteRenderer Sprite(Engine engine, SceneObject parent, string name, Vector3 local, Vector2 size,
        Color color, int order, Sprite? sprite = null)
    {
        var o = engine.CreateObject(name, parent, local);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? Platform.Sprite.White;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A text label on an object of its own.</summary>
    public static TextLabel Text(Engine engine, SceneObject parent, string name, Vector3 local, string text, int fontSize,
        Color color, int order, TextAlignment alignment = TextAlignment.Center)
    {
        var o = engine.CreateObject(name, parent, local);
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.SortingOrder = order;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>
    /// A sprite that also catches the pointer, so presses on an overlay's backdrop never reach the
    /// scene's buttons below it.
    /// </summary>
    public static SpriteRenderer Blocker(Engine engine, SceneObject parent, string name, Vector2 size, Color color, int order)
    {
        var r = Sprite(engine, parent, name, Vector3.Zero, size, color, order);
        r.Object.AddComponent<BoxCollider>().Size = size;
        return r;
    }

    /// <summary>A decorative part that fades (and darkens when pressed) with the white sprite it sits on.</summary>
    public static SpriteRenderer Decoration(Engine engine, SpriteRenderer source, string name, Vector3 local, Vector2 size,
        Color color, int order)
    {
        var r = Sprite(engine, source.Object, name, local, size, color, order);
        r.Object.AddComponent<TintFollower>().Source = source;
        return r;
    }

    /// <summary>The label at the given font size, drawn smaller (down to the UI's smallest size) while its widest line is wider than the width.</summary>
    public static void FitFontSize(TextLabel label, int fontSize, float maxWidth)
    {
        label.FontSize = fontSize;
        label.Boxed(new Vector2(maxWidth, label.Box.Y));
    }
}
