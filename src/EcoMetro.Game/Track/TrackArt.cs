/*
 * Creates a child object, adds one renderer or label to it and returns that component, so layout
 * code can keep the reference.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>Small helpers the track's layouts share: sprite and label objects.</summary>
public static class TrackArt
{
    /// <summary>
    /// The x and y are relative to the parent. Sprite and size may stay null: station and ring
    /// layouts create blank renderers whose art is assigned later.
    /// </summary>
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
