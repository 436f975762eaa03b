/*
 * Lays out the upgrade card with fixed text offsets and stores each row's changing objects in the
 * lobby's arrays. Build draws the card and title, then BuildRow uses one index for the row's
 * position, its DepotUpgrade entry, its hint and its array slots. The arrays need a slot per
 * upgrade beforehand. Levels and prices here are placeholders for later updates.
 */
using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>
/// The four upgrade rows on the right: caption with the level, a short hint, the buy button with
/// its price, and the text shown instead while upgrades are still locked.
/// </summary>
public static class UpgradesBuilder
{
    public const float ColumnX = 6.9f, FirstRowY = 2.5f, RowSpacing = 1.3f;

    /// <summary>
    /// Read by row index, so the order must match DepotUpgrade.All and there must be at least
    /// DepotSettings.Upgrades entries.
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
        // Each row is 1.12 high at a spacing of 1.3, which leaves 0.18 between rows.
        var y = FirstRowY - k * RowSpacing;
        DepotWidgets.Rounded(engine, scene, "UpgradeRow" + k, new Vector3(ColumnX, y, 0), new Vector2(6.1f, 1.12f), DepotLook.Row, DepotLook.CardOrder + 2);
        // Starts at x = 4.0, 0.15 inside the row's left edge of 3.85; the added text closes the
        // bracket that the caption opens.
        lobby.textsUpgradesCaptions[k] = UiFactory.Text(engine, scene, "UpgradeCaption" + k, new Vector3(ColumnX - 2.9f, y + 0.2f, 0),
            upgrade.Caption + "0/20)", 19, Color.White, DepotLook.TextOrder, TextAlignment.Left);
        // A child of the scene, so it stays visible when the button's object is hidden, and no
        // reference to it is kept.
        UiFactory.Text(engine, scene, "UpgradeHint" + k, new Vector3(ColumnX - 2.9f, y - 0.25f, 0), Hints[k], 16, DepotLook.Muted,
            DepotLook.TextOrder, TextAlignment.Left);

        // The button spans 8.05 to 9.85, just inside the row's right edge at 9.95.
        var buttonAt = new Vector3(ColumnX + 2.05f, y, 0);
        var button = ButtonFactory.Create(engine, scene, "ButtonUpgrade" + k, buttonAt, new Vector2(1.8f, 0.72f), upgrade.ButtonEvent,
            sprite: engine.Resources.Sprite(DepotArt.UpgradeButton), sortingOrder: DepotLook.ItemOrder);
        // The renderer is kept beside the object so that the picture can be tinted or faded
        // without switching the button off.
        var look = button.Object.GetComponent<SpriteRenderer>()!;
        lobby.objsButtonsUpgrades[k] = button.Object;
        lobby.spritesButtonsUpgrades[k] = look;

        // Starts empty and slightly nearer in z than the button; as a separate scene object it
        // must be shown and hidden on its own.
        var cost = UiFactory.Text(engine, scene, "UpgradeCost" + k, buttonAt + new Vector3(0, 0, -0.02f), "", 24, Color.Black, DepotLook.TextOrder);
        lobby.textsUpgradesCosts[k] = cost;
        lobby.objsTextsUpgradesCosts[k] = cost.Object;
        // Takes the button's place, broken over two lines to fit there, so it and the price should
        // not be visible together.
        lobby.objsTextsUpgradesLocked[k] = UiFactory.Text(engine, scene, "UpgradeLocked" + k, buttonAt + new Vector3(0.15f, 0, 0), "LOCKED UNTIL\n10 STATIONS", 14,
            DepotLook.Muted, DepotLook.TextOrder).Object;
    }
}
