using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Builds buttons for scene and overlay builders: a sprite (the white square tinted, unless a
/// sprite is given) stretched to the size, a box collider of the same size and a `_ButtonController` with its events and id.
/// </summary>
public static class ButtonFactory
{
    public static _ButtonController Create(Engine engine, SceneObject? parent, string name, Vector3 local, Vector2 size,
        string onMouseDown = _ButtonController.NoPressEvent, string onMouseUp = _ButtonController.NoReleaseEvent,
        int id = 0, bool panelButton = false, Sprite? sprite = null, Color? color = null, int sortingOrder = 0)
    {
        var o = engine.CreateObject(name, parent, local);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? Sprite.White;
        r.Size = size;
        r.Color = color ?? Color.White;
        r.SortingOrder = sortingOrder;
        o.AddComponent<BoxCollider>().Size = size;
        var button = o.AddComponent<_ButtonController>();
        button.stringOnMouseDown = onMouseDown;
        button.stringOnMouseUp = onMouseUp;
        button.myID = id;
        button.boolIsPanelButton = panelButton;
        return button;
    }

    /// <summary>A button with a centred caption drawn just above it (the caption is its child).</summary>
    public static _ButtonController WithCaption(Engine engine, SceneObject? parent, string name, Vector3 local, Vector2 size,
        string caption, int fontSize, Color captionColor, string onMouseDown = _ButtonController.NoPressEvent,
        string onMouseUp = _ButtonController.NoReleaseEvent, int id = 0, bool panelButton = false, Sprite? sprite = null,
        Color? color = null, int sortingOrder = 0)
    {
        var button = Create(engine, parent, name, local, size, onMouseDown, onMouseUp, id, panelButton, sprite, color, sortingOrder);
        UiFactory.Text(engine, button.Object, name + "Text", new Vector3(0, 0, -0.01f), caption, fontSize, captionColor, sortingOrder + 1);
        return button;
    }
}
