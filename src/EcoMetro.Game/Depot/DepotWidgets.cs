using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>Layout pieces shared by the depot and shop builders: cards, rounded plates, framed tags and buttons.</summary>
public static class DepotWidgets
{
    /// <summary>The depot's panel picture tinted to a card colour.</summary>
    public static SpriteRenderer Card(Engine engine, SceneObject parent, string name, Vector3 centre, Vector2 size, Color color) =>
        UiFactory.Sprite(engine, parent, name, centre, size, color, DepotLook.CardOrder, engine.Resources.Sprite(DepotArt.Panel));

    /// <summary>Bottom edge of the top bar: the captions, coin badge and menu buttons sit inside it.</summary>
    public const float TopBarBottom = 4.15f;

    /// <summary>The dark strip along the top, reaching past the top of the tallest view so it never shows a gap above.</summary>
    public static SpriteRenderer TopBar(Engine engine, SceneObject parent, float width, float alpha)
    {
        const float top = 9f;
        return UiFactory.Sprite(engine, parent, "TopBar", new Vector3(0, (TopBarBottom + top) / 2, 0), new Vector2(width, top - TopBarBottom),
            DepotLook.TopBar with { A = alpha }, DepotLook.CardOrder);
    }

    /// <summary>A rounded plate of any colour (the white rounded panel tinted).</summary>
    public static SpriteRenderer Rounded(Engine engine, SceneObject parent, string name, Vector3 centre, Vector2 size, Color color, int order) =>
        UiFactory.Sprite(engine, parent, name, centre, size, color, order, engine.Resources.Sprite(DepotArt.RoundedWhite));

    /// <summary>
    /// A face inside a frame that follows the frame's colour (tinting the frame white with alpha 0
    /// hides both, as the depot does with its price tags) and turns light or dark so that the
    /// label on it reads, whatever colour the label is given.
    /// </summary>
    public static SpriteRenderer PriceFace(Engine engine, SpriteRenderer frame, TextLabel label)
    {
        var size = frame.Size ?? Vector2.One;
        var r = UiFactory.Decoration(engine, frame, frame.Object.Name + "Face", new Vector3(0, 0, -0.001f), size - new Vector2(0.08f, 0.08f),
            Color.White, frame.SortingOrder + 1);
        r.Sprite = engine.Resources.Sprite(DepotArt.RoundedWhite);
        r.Object.AddComponent<ContrastPlate>().Label = label;
        return r;
    }

    /// <summary>A button with a caption: a picture, or the rounded plate tinted to a colour.</summary>
    public static _ButtonController Button(Engine engine, SceneObject parent, string name, Vector3 centre, Vector2 size,
        string caption, int fontSize, Color color, string onMouseDown, int id = 0, string sprite = DepotArt.RoundedWhite,
        Color? captionColor = null)
    {
        return ButtonFactory.WithCaption(engine, parent, name, centre, size, caption, fontSize, captionColor ?? Color.White,
            onMouseDown, id: id, color: color, sortingOrder: DepotLook.ItemOrder, sprite: engine.Resources.Sprite(sprite));
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static TextLabel CaptionOf(_ButtonController button) => button.Object.Child(button.Object.Name + "Text").GetComponent<TextLabel>()!;

    /// <summary>A sprite of the packaged resources by path, stretched to a size; the white square when it is missing (the fault is logged).</summary>
    public static SpriteRenderer Picture(Engine engine, SceneObject parent, string name, string path, Vector3 centre, Vector2 size, int order) =>
        UiFactory.Sprite(engine, parent, name, centre, size, Color.White, order, engine.Resources.Sprite(path));
}
