using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.TrainUpgrades;

/// <summary>
/// The four upgrade rows on the right: caption with the level, a short hint, the buy button with
/// its price, and the text shown instead while upgrades are still locked.
/// </summary>
public static class UpgradesBuilder
{
    public const float ColumnX = 6.9f, FirstRowY = 2.5f, RowSpacing = 1.3f;

    /// <summary>
    /// Matched by position to DepotUpgrade.All (stamina, speed, acceleration, brakes), so both
    /// lists must be reordered together.
    /// </summary>
    private static readonly string[] Hints = ["Longer shifts", "Higher top speed", "Quicker starts", "Shorter stops"];

    public static void Build(Engine engine, SceneObject scene, _LobbyController lobby)
    {
        DepotWidgets.Card(engine, scene, "UpgradesCard", new Vector3(ColumnX, 0.55f, 0), new Vector2(6.5f, 6.7f), DepotLook.Card);
        UiFactory.Text(engine, scene, "UpgradesTitle", new Vector3(ColumnX, 3.45f, 0), "TRAIN UPGRADES", 28, Color.White, DepotLook.TextOrder);
        for (var k = 0; k < DepotSettings.Upgrades; k++) BuildRow(engine, scene, lobby, k);
    }

    private static void BuildRow(Engine engine, SceneObject scene, _LobbyController lobby, int k)
    {
        var upgrade = DepotUpgrade.All[k];
        var y = FirstRowY - k * RowSpacing;
        const float rowWidth = 6.1f, inset = 0.15f;
        var left = ColumnX - rowWidth / 2 + inset;
        DepotWidgets.Rounded(engine, scene, "UpgradeRow" + k, new Vector3(ColumnX, y, 0), new Vector2(rowWidth, 1.12f), DepotLook.Row, DepotLook.CardOrder + 2);

        var buttonAt = new Vector3(ColumnX + 2.15f, y, 0);
        var buttonSize = new Vector2(1.6f, 0.72f);
        var textWidth = buttonAt.X - buttonSize.X / 2 - 0.1f - left;
        lobby.textsUpgradesCaptions[k] = UiFactory.Text(engine, scene, "UpgradeCaption" + k, new Vector3(left, y + 0.22f, 0),
            upgrade.Caption + "0/20)", 20, Color.White, DepotLook.TextOrder, TextAlignment.Left).Boxed(new Vector2(textWidth, 0.5f));

        var button = ButtonFactory.Create(engine, scene, "ButtonUpgrade" + k, buttonAt, buttonSize, upgrade.ButtonEvent,
            sprite: engine.Resources.Sprite(DepotArt.UpgradeButton), sortingOrder: DepotLook.ItemOrder);
        button.FocusGroup = "upgrades";
        var look = button.Object.GetComponent<SpriteRenderer>()!;
        lobby.objsButtonsUpgrades[k] = button.Object;
        lobby.spritesButtonsUpgrades[k] = look;
        // The hint rides on the button: while upgrades are locked the lock text takes its line.
        UiFactory.Text(engine, button.Object, "UpgradeHint" + k, new Vector3(left - buttonAt.X, -0.24f, 0), Hints[k], 18, DepotLook.Muted,
            DepotLook.TextOrder, TextAlignment.Left).Boxed(new Vector2(textWidth, 0.45f));

        var cost = UiFactory.Text(engine, scene, "UpgradeCost" + k, buttonAt + new Vector3(0, 0, -0.02f), "", 24, Color.Black, DepotLook.TextOrder)
            .Boxed(buttonSize - new Vector2(0.2f, 0.1f));
        lobby.textsUpgradesCosts[k] = cost;
        // On the button's left end, clear of the price in its middle; it goes with the button while upgrades are locked.
        lobby.spritesUpgradesPriceBadges[k] = PriceBadge.Build(engine, button.Object, "UpgradeBadge" + k, new Vector3(-buttonSize.X / 2 - 0.1f, 0, -0.03f));
        DepotWidgets.PriceFace(engine, look, cost);
        lobby.objsTextsUpgradesCosts[k] = cost.Object;
        lobby.objsTextsUpgradesLocked[k] = UiFactory.Text(engine, scene, "UpgradeLocked" + k, new Vector3(left, y - 0.24f, 0),
            "LOCKED UNTIL 10 STATIONS", 18, DepotLook.Muted, DepotLook.TextOrder, TextAlignment.Left)
            .Boxed(new Vector2(rowWidth - 2 * inset, 0.45f)).Object;
    }
}
