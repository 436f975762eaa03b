using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The coin balance in the top bar: a dark rounded plate with a coin and the label tagged "CurrencyText".</summary>
public static class CurrencyBadge
{
    public static TextLabel Build(Engine engine, SceneObject parent, Vector3 centre)
    {
        var plate = DepotWidgets.Rounded(engine, parent, "CurrencyBadge", centre, new Vector2(3.6f, 0.82f), DepotLook.Card, DepotLook.ItemOrder);
        DepotWidgets.Picture(engine, plate.Object, "Coin", DepotArt.Coin, new Vector3(-1.35f, 0, -0.01f), new Vector2(0.6f, 0.6f),
            DepotLook.ItemOrder + 1);
        // From the coin's edge to the plate's: a large balance shrinks instead of running over the coin.
        var label = UiFactory.Text(engine, plate.Object, "CurrencyText", new Vector3(1.5f, 0, -0.01f), "0", 34, Color.White,
            DepotLook.TextOrder, TextAlignment.Right).Boxed(new Vector2(2.45f, 0.7f));
        label.Object.Tag = Tags.CurrencyText;
        return label;
    }
}
