using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>Sprite objects of the driving scene's own art, loaded by path while the scene is laid out.</summary>
internal static class DrivingArt
{
    public static SpriteRenderer Sprite(Engine engine, SceneObject? parent, string name, Vector3 local, string art, Vector2 size, int order,
        bool mirrored = false)
    {
        var o = engine.CreateObject(name, parent, local);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = _ResourcesController.LoadSeparate(engine, art);
        r.Size = size;
        r.SortingOrder = order;
        r.FlipX = mirrored;
        return r;
    }
}
