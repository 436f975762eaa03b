/*
 * Shows each upgrade's level and price and carries out purchases. UpdateUpgrade compares the level
 * and the player's coins with the cost table and stores the result in the lobby's
 * arrayUpgradesStatus; BuyUpgrade later acts on that stored status, and the lobby's flashing reads
 * it too. A purchase ends by calling the lobby's UpdateLobby, which comes back to UpdateUpgrade
 * for every upgrade.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Depot.DepotSettings;

namespace EcoMetro.Game.Depot.TrainUpgrades;

/// <summary>The four train upgrades: each one's level and price from the profile, and buying the next level.</summary>
internal sealed class UpgradesView(_LobbyController lobby, _GeneralController profile, _PanelsController panels,
    _ResourcesController resources, Analytics analytics)
{
    /// <summary>
    /// The top level is the length of the cost array, while the "/20" in the caption is fixed text;
    /// a cost table of another length needs the caption changed as well.
    /// </summary>
    public void UpdateUpgrade(int k)
    {
        var upgrade = DepotUpgrade.All[k];
        var level = upgrade.GetLevel(profile);
        var costs = CostsOf(k);
        lobby.textsUpgradesCaptions[k].Text = upgrade.Caption + level + "/20)";
        if (level >= costs.Length)
        {
            lobby.arrayUpgradesStatus[k] = UpgradeStatusMax;
            lobby.textsUpgradesCosts[k].Text = "MAX";
            lobby.textsUpgradesCosts[k].Color = MaxGreen;
            // Only the sprite turns transparent and the button object stays active. A press then
            // reaches BuyUpgrade, where the maximum status matches no case and nothing is bought.
            lobby.spritesButtonsUpgrades[k].Color = Color.White.WithAlpha(0);
            PriceBadge.Show(lobby.spritesUpgradesPriceBadges[k], null);
            return;
        }
        // The cost at index n is the price of going from level n to n + 1. A negative level from
        // the profile is priced as level 0.
        var price = costs[Math.Max(0, level)];
        lobby.textsUpgradesCosts[k].Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Coins equal to the price are enough, since only a smaller amount counts as too dear.
        if (profile.gameCurrencyBackend < price)
        {
            lobby.arrayUpgradesStatus[k] = UpgradeStatusTooDear;
            lobby.textsUpgradesCosts[k].Color = Color.Black;
            PriceBadge.Show(lobby.spritesUpgradesPriceBadges[k], DepotArt.BadgeLocked);
        }
        else
        {
            lobby.arrayUpgradesStatus[k] = UpgradeStatusAffordable;
            lobby.textsUpgradesCosts[k].Color = Yellow;
            PriceBadge.Show(lobby.spritesUpgradesPriceBadges[k], DepotArt.Coin);
        }
    }

    /// <summary>
    /// The order must match DepotUpgrade.All; any index other than 0, 1 or 2 gets the brakes'
    /// costs.
    /// </summary>
    private int[] CostsOf(int k) => k switch
    {
        0 => lobby.arrayStaminaUpgradeCosts,
        1 => lobby.arrayMaxSpeedUpgradeCosts,
        2 => lobby.arrayAccelerationUpgradeCosts,
        _ => lobby.arrayBrakesUpgradeCosts,
    };

    /// <summary>
    /// Relies on the status from the last UpdateUpgrade and does not compare coins itself, so
    /// whatever changes the coins has to refresh the upgrades before the next press.
    /// </summary>
    public void BuyUpgrade(int k)
    {
        var upgrade = DepotUpgrade.All[k];
        switch (lobby.arrayUpgradesStatus[k])
        {
            case UpgradeStatusTooDear:
                resources.PlaySound(ContentNames.Sounds.Error);
                panels.ShowQuickMessage(_PanelsController.Red, 3, "NOT ENOUGH COINS", upgrade.RefusedSmallText);
                break;
            case UpgradeStatusAffordable:
                resources.PlaySound(ContentNames.Sounds.CashRegister);
                if (upgrade.PlaysRepairing) resources.PlaySound(ContentNames.Sounds.Repairing);
                // Clamped like the displayed price, so the player pays what the button showed. A
                // stored level of -2 counts as 0 and becomes 1 after the purchase.
                var level = Math.Clamp(upgrade.GetLevel(profile), 0, CostsOf(k).Length - 1);
                profile.Spend(CostsOf(k)[level]);
                upgrade.SetLevel(profile, level + 1);
                // Saved after both the payment and the new level are set, so that one save holds
                // the two together.
                profile.SaveBasicData();
                panels.ShowQuickMessage(_PanelsController.Green, 5, upgrade.BoughtBigText, DepotUpgrade.BoughtSmallText);
                // The whole lobby is refreshed because the coins spent can also put other upgrades
                // out of reach.
                lobby.UpdateLobby();
                analytics.Send(upgrade.PurchaseEvent);
                PlayerStats.Of(lobby.Engine).ProgressChanged();
                // The call yields null for a level that has no milestone event, and then nothing
                // more is sent.
                if (AnalyticsEvents.UpgradeLevelPurchased(upgrade.EventWord, level + 1) is { } milestone) analytics.Send(milestone);
                break;
        }
    }
}
