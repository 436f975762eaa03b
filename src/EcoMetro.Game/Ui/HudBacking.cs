using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The dark rounded plate under the driving view's controls and hints: opaque enough that light
/// text and icons keep 4.5:1 over the brightest scenery passing beneath.
/// </summary>
public static class HudBacking
{
    public static readonly Color Color = Color.FromBytes(16, 22, 32, 196);

    public static SpriteRenderer Behind(Engine engine, SceneObject parent, string name, Vector3 local, Vector2 size, int order) =>
        UiFactory.Sprite(engine, parent, name, local, size, Color, order, UiArt.Get(engine, "Button-Panel-White"));
}
