using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>Small helpers the track's layouts share: scene art by name and sprite objects.</summary>
public static class TrackArt
{
    /// <summary>A single image of the driving scene that no controller swaps.</summary>
    public static Sprite? Separate(Engine engine, string name) => engine.Resources.Sprite(_ResourcesController.FolderOther + "/" + name);

    public static SpriteRenderer SpriteObject(Engine engine, string name, SceneObject parent, float x, float y, int order, Sprite? sprite = null, System.Numerics.Vector2? size = null)
    {
        var o = engine.CreateObject(name, parent, new System.Numerics.Vector3(x, y, 0));
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        r.Sprite = sprite;
        r.Size = size;
        return r;
    }

    public static TextLabel Label(Engine engine, string name, SceneObject parent, float x, float y, int fontSize, int order, Color color)
    {
        var o = engine.CreateObject(name, parent, new System.Numerics.Vector3(x, y, 0));
        var t = o.AddComponent<TextLabel>();
        t.FontSize = fontSize;
        t.SortingOrder = order;
        t.Color = color;
        return t;
    }
}
