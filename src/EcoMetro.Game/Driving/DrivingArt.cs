using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The driving scene's own art, loaded by path while the scene is laid out (the registry fills its
/// lists only after the layout), and sprite and label objects.
/// </summary>
internal static class DrivingArt
{
    public static Sprite? Separate(Engine engine, string name) => engine.Resources.Sprite(_ResourcesController.FolderOther + "/" + name);

    public static SpriteRenderer Sprite(Engine engine, SceneObject? parent, string name, Vector3 local, string art, Vector2 size, int order,
        bool mirrored = false)
    {
        var o = engine.CreateObject(name, parent, local);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Separate(engine, art);
        r.Size = size;
        r.SortingOrder = order;
        r.FlipX = mirrored;
        return r;
    }

    public static SpriteRenderer Box(Engine engine, SceneObject? parent, string name, Vector3 local, Vector2 size, Color color, int order)
    {
        var o = engine.CreateObject(name, parent, local);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Platform.Sprite.White;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    public static TextLabel Label(Engine engine, SceneObject? parent, string name, Vector3 local, string text, int fontSize, Color color,
        int order, TextAlignment alignment = TextAlignment.Center)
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
}
