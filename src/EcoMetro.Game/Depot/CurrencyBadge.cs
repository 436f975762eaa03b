using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The coin balance in the top bar: a dark pill with a coin and the label tagged "CurrencyText".</summary>
public static class CurrencyBadge
{
    public static TextLabel Build(Engine engine, SceneObject parent, Vector3 centre)
    {
        var pill = UiFactory.Sprite(engine, parent, "CurrencyBadge", centre, new Vector2(3.6f, 0.8f), DepotLook.Card, DepotLook.ItemOrder);
        var coin = UiFactory.Sprite(engine, pill.Object, "Coin", new Vector3(-1.4f, 0, 0), new Vector2(0.5f, 0.5f), DepotLook.Amber,
            DepotLook.ItemOrder + 1);
        coin.Transform.LocalRotation = 45;
        UiFactory.Sprite(engine, coin.Object, "CoinInner", Vector3.Zero, new Vector2(0.3f, 0.3f), Color.FromBytes(255, 214, 90),
            DepotLook.ItemOrder + 2);
        var label = UiFactory.Text(engine, pill.Object, "CurrencyText", new Vector3(1.55f, 0, 0), "0", 36, Color.White,
            DepotLook.TextOrder, TextAlignment.Right);
        label.Object.Tag = Tags.CurrencyText;
        return label;
    }
}
