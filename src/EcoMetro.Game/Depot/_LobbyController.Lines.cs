using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Depot.DepotSettings;

namespace EcoMetro.Game.Depot;

/// <summary>The line chooser and the upgrades: their view from the profile, unlocking, choosing and buying.</summary>
public sealed partial class _LobbyController
{
    /// <summary>Rebuilds lines, upgrades and the train paint from the profile.</summary>
    public void UpdateLobby()
    {
        for (var n = 1; n <= ProfileKeys.Lines; n++) UpdateLine(n);
        for (var k = 0; k < Upgrades; k++) UpdateUpgrade(k);
        UpdateVehiclePaint();
    }

    private void UpdateLine(int n)
    {
        var i = n - 1;
        var row = classLines.Find_ID(TableNumber.Key(n));
        var text = textsLinesCostsOrPercentage[i];
        if (ctrlGeneral.arrayUnlockedLines[i] == 1)
        {
            buttonsLinesSigns[i].Color = Color.White;
            spritesButtonsLinesUnlockCosts[i].Color = Color.White.WithAlpha(0);
            if (arrayLinesStatus[i] != LineStatusUnlocked)
            {
                text.Transform.LocalY -= UnlockedTextDrop;
                text.FontSize = UnlockedTextFontSize;
                text.Color = Color.White;
                arrayLinesStatus[i] = LineStatusUnlocked;
            }
            var total = TableNumber.Parse(row?.TotalStations);
            var reached = ctrlGeneral.arrayDiscoveredStationsOnLines[i];
            text.Text = reached + " / " + total;
            var record = ctrlGeneral.arrayTimeRecords[i];
            if (reached == total && record > 0)
            {
                text.Color = RecordGreen;
                text.Text = RecordTime.Format(record);
            }
            if (n == ctrlGeneral.chosenLine)
            {
                var sign = buttonsLinesSigns[i].Transform.Position;
                spriteBackgroundLine.Transform.Position = new System.Numerics.Vector3(sign.X, sign.Y - MarkerOffsetY, 0);
            }
            return;
        }

        var price = classLines.UnlockPrice(n);
        buttonsLinesSigns[i].Color = Color.White.WithAlpha(0.5f);
        spritesButtonsLinesUnlockCosts[i].Color = Color.White;
        text.Text = price is { } known ? TableNumber.Key(known) : UnknownPriceText;
        if (price == null || ctrlGeneral.gameCurrencyBackend < price)
        {
            arrayLinesStatus[i] = LineStatusLocked;
            text.Color = Color.Black;
        }
        else
        {
            arrayLinesStatus[i] = LineStatusAffordable;
            text.Color = Yellow;
        }
    }

    private void UpdateUpgrade(int k)
    {
        var upgrade = DepotUpgrade.All[k];
        var level = upgrade.GetLevel(ctrlGeneral);
        var costs = CostsOf(k);
        textsUpgradesCaptions[k].Text = upgrade.Caption + level + "/20)";
        if (level >= costs.Length)
        {
            arrayUpgradesStatus[k] = UpgradeStatusMax;
            textsUpgradesCosts[k].Text = "MAX";
            textsUpgradesCosts[k].Color = MaxGreen;
            spritesButtonsUpgrades[k].Color = Color.White.WithAlpha(0);
            return;
        }
        var price = costs[Math.Max(0, level)];
        textsUpgradesCosts[k].Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ctrlGeneral.gameCurrencyBackend < price)
        {
            arrayUpgradesStatus[k] = UpgradeStatusTooDear;
            textsUpgradesCosts[k].Color = Color.Black;
        }
        else
        {
            arrayUpgradesStatus[k] = UpgradeStatusAffordable;
            textsUpgradesCosts[k].Color = Yellow;
        }
    }

    private int[] CostsOf(int k) => k switch
    {
        0 => arrayStaminaUpgradeCosts,
        1 => arrayMaxSpeedUpgradeCosts,
        2 => arrayAccelerationUpgradeCosts,
        _ => arrayBrakesUpgradeCosts,
    };

    private void LineTouched(int n)
    {
        if (n is < 1 or > ProfileKeys.Lines) return;
        var i = n - 1;
        if (arrayLinesStatus[i] == LineStatusUnlocked)
        {
            ctrlGeneral.chosenLine = n;
            ctrlGeneral.SaveBasicData();
            UpdateLobby();
        }
        switch (arrayLinesStatus[i])
        {
            case LineStatusLocked when classLines.UnlockPrice(n) == null:
                PlaySound(ContentNames.Sounds.Error);
                Engine.Resources.Report(classLines.UnknownPriceFault(n));
                ctrlPanels.ShowQuickMessage(_PanelsController.Red, 3, "LINE NOT AVAILABLE", "Its price is missing from the game's data.");
                break;
            case LineStatusLocked:
                PlaySound(ContentNames.Sounds.Error);
                ctrlPanels.ShowQuickMessage(_PanelsController.Red, 3, "NOT ENOUGH COINS", "Get more coins to unlock the line!");
                break;
            case LineStatusAffordable when classLines.UnlockPrice(n) is { } price:
                PlaySound(ContentNames.Sounds.CashRegister);
                PlaySound(ContentNames.Sounds.GongInfo2);
                ctrlGeneral.arrayUnlockedLines[i] = 1;
                ctrlGeneral.gameCurrencyBackend = Coins.Add(ctrlGeneral.gameCurrencyBackend, -price);
                ctrlGeneral.chosenLine = n;
                ctrlGeneral.SaveUnlockedLines();
                ctrlGeneral.SaveBasicData();
                ctrlPanels.ShowQuickMessage(_PanelsController.Green, 5, "NEW LINE UNLOCKED", "Discover new stations to receive great rewards!");
                UpdateLobby();
                analytics.Send(Shop.AnalyticsEvents.LineUnlocked(n));
                break;
        }
    }

    private void BuyUpgrade(int k)
    {
        var upgrade = DepotUpgrade.All[k];
        switch (arrayUpgradesStatus[k])
        {
            case UpgradeStatusTooDear:
                PlaySound(ContentNames.Sounds.Error);
                ctrlPanels.ShowQuickMessage(_PanelsController.Red, 3, "NOT ENOUGH COINS", upgrade.RefusedSmallText);
                break;
            case UpgradeStatusAffordable:
                PlaySound(ContentNames.Sounds.CashRegister);
                if (upgrade.PlaysRepairing) PlaySound(ContentNames.Sounds.Repairing);
                var level = Math.Clamp(upgrade.GetLevel(ctrlGeneral), 0, CostsOf(k).Length - 1);
                ctrlGeneral.gameCurrencyBackend = Coins.Add(ctrlGeneral.gameCurrencyBackend, -CostsOf(k)[level]);
                upgrade.SetLevel(ctrlGeneral, level + 1);
                ctrlGeneral.SaveBasicData();
                ctrlPanels.ShowQuickMessage(_PanelsController.Green, 5, upgrade.BoughtBigText, DepotUpgrade.BoughtSmallText);
                UpdateLobby();
                analytics.Send(upgrade.PurchaseEvent);
                if (Shop.AnalyticsEvents.UpgradeLevelPurchased(upgrade.EventWord, level + 1) is { } milestone) analytics.Send(milestone);
                break;
        }
    }
}
