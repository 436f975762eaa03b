using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The menus' buttons: a panel button on a plate image, with its caption as a separate label above it.</summary>
internal static class MenuButtons
{
    /// <param name="order">The menu's base sorting order; the plate goes two above it, the caption three.</param>
    public static (_ButtonController Button, TextLabel Caption) Labelled(Engine engine, SceneObject parent, int order, string name,
        Vector3 at, Vector2 size, string onMouseDown, string caption, int fontSize, Sprite plate, Color? captionColor = null,
        Color? tint = null, int id = 0)
    {
        var button = ButtonFactory.Create(engine, parent, name, at, size, onMouseDown, id: id, panelButton: true, sprite: plate,
            color: tint ?? Color.White, sortingOrder: order + 2);
        var text = UiFactory.Text(engine, parent, name + "Text", at, caption, fontSize, captionColor ?? Color.White, order + 3);
        return (button, text);
    }
}
