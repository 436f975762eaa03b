using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>
/// A small round badge beside a price that tells by its shape what the price's colour tells:
/// a padlock while the coins do not reach, a coin once they do, nothing once bought.
/// </summary>
public static class PriceBadge
{
    public static readonly Vector2 Size = new(0.5f, 0.5f);

    public static SpriteRenderer Build(Engine engine, SceneObject parent, string name, Vector3 local)
    {
        var badge = UiFactory.Sprite(engine, parent, name, local, Size, Color.White, DepotLook.TextOrder + 2);
        badge.Object.SetActive(false);
        return badge;
    }

    /// <summary>Shows the picture of the path on the badge, or hides the badge for none.</summary>
    public static void Show(SpriteRenderer badge, string? picture)
    {
        badge.Object.SetActive(picture != null);
        if (picture != null) badge.Sprite = badge.Engine.Resources.Sprite(picture);
    }
}
