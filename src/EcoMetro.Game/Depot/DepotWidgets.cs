using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>Layout pieces shared by the depot and shop builders: cards, framed tags and buttons with a soft shadow.</summary>
public static class DepotWidgets
{
    private static readonly Vector3 ShadowOffset = new(0.05f, -0.07f, 0.01f);

    /// <summary>A flat card with a thin lighter edge.</summary>
    public static SpriteRenderer Card(Engine engine, SceneObject parent, string name, Vector3 centre, Vector2 size, Color color)
    {
        var edge = UiFactory.Sprite(engine, parent, name, centre, size + new Vector2(0.08f, 0.08f), DepotLook.CardEdge, DepotLook.CardOrder);
        UiFactory.Sprite(engine, edge.Object, name + "Face", Vector3.Zero, size, color, DepotLook.CardOrder + 1);
        return edge;
    }

    /// <summary>
    /// A white frame with a coloured face that follows the frame's colour: tinting the frame white
    /// with alpha 0 hides both, as the depot does with price tags and maxed upgrade buttons.
    /// </summary>
    public static SpriteRenderer FramedFace(Engine engine, SpriteRenderer frame, Color face)
    {
        var size = frame.Size ?? Vector2.One;
        UiFactory.Decoration(engine, frame, frame.Object.Name + "Face", new Vector3(0, 0, -0.001f),
            size - new Vector2(0.08f, 0.08f), face, frame.SortingOrder + 1);
        UiFactory.Decoration(engine, frame, frame.Object.Name + "Shadow", ShadowOffset, size, DepotLook.Shadow, frame.SortingOrder - 1);
        return frame;
    }

    /// <summary>A button of one colour with a caption and a shadow.</summary>
    public static _ButtonController Button(Engine engine, SceneObject parent, string name, Vector3 centre, Vector2 size,
        string caption, int fontSize, Color color, string onMouseDown, int id = 0)
    {
        var button = ButtonFactory.WithCaption(engine, parent, name, centre, size, caption, fontSize, Color.White,
            onMouseDown, id: id, color: color, sortingOrder: DepotLook.ItemOrder);
        var look = button.Object.GetComponent<SpriteRenderer>()!;
        UiFactory.Decoration(engine, look, name + "Shadow", ShadowOffset, size, DepotLook.Shadow, DepotLook.ItemOrder - 1);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static TextLabel CaptionOf(_ButtonController button) => button.Object.Child(button.Object.Name + "Text").GetComponent<TextLabel>()!;

    /// <summary>A sprite of the packaged resources by path, stretched to a size; the white square when it is missing (the fault is logged).</summary>
    public static SpriteRenderer Picture(Engine engine, SceneObject parent, string name, string path, Vector3 centre, Vector2 size, int order) =>
        UiFactory.Sprite(engine, parent, name, centre, size, Color.White, order, engine.Resources.Sprite(path));
}
