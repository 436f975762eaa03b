/*
 * Redraws one line's entry in the depot and reacts to a touch on its sign. UpdateLine works out
 * from the profile and the line table whether the line is unlocked, affordable or locked, and
 * keeps the answer in lobby.arrayLinesStatus. LineTouched acts on that stored status, so an entry
 * has to be updated before a touch on it can be judged. A choice or purchase is written to the
 * profile and saved before lobby.UpdateLobby is called. Line numbers start at 1, the arrays at 0.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Depot.DepotSettings;

namespace EcoMetro.Game.Depot.LineChooser;

/// <summary>The line chooser: each line's sign, price or progress from the profile, and choosing or unlocking a line.</summary>
internal sealed class LineChooserView(_LobbyController lobby, _GeneralController profile, _PanelsController panels,
    _ResourcesController resources, Class_Lines lines, Analytics analytics)
{
    public void UpdateLine(int n)
    {
        var i = n - 1;
        var row = lines.Find_ID(TableNumber.Key(n));
        var text = lobby.textsLinesCostsOrPercentage[i];
        if (profile.arrayUnlockedLines[i] == 1)
        {
            lobby.buttonsLinesSigns[i].Color = Color.White;
            lobby.spritesButtonsLinesUnlockCosts[i].Color = Color.White.WithAlpha(0);
            PriceBadge.Show(lobby.spritesLinesPriceBadges[i], null);
            // The drop is relative to the label's present position, so it may be applied only
            // once; the stored status keeps later updates from lowering the label again.
            if (lobby.arrayLinesStatus[i] != LineStatusUnlocked)
            {
                text.Transform.LocalY -= UnlockedTextDrop;
                text.FontSize = UnlockedTextFontSize;
                text.Color = Color.White;
                lobby.arrayLinesStatus[i] = LineStatusUnlocked;
            }
            var total = TableNumber.Parse(row?.TotalStations);
            var reached = profile.arrayDiscoveredStationsOnLines[i];
            text.Text = reached + " / " + total;
            var record = profile.arrayTimeRecords[i];
            // The best time replaces the count only when the full number of stations is reached
            // and a time above 0 is stored; 125 seconds then shows as 02:05.
            if (reached == total && record > 0)
            {
                text.Color = RecordGreen;
                text.Text = RecordTime.Format(record);
            }
            if (n == profile.chosenLine)
            {
                var sign = lobby.buttonsLinesSigns[i].Transform.Position;
                lobby.spriteBackgroundLine.Transform.Position = new System.Numerics.Vector3(sign.X, sign.Y - MarkerOffsetY, 0);
            }
            return;
        }

        var price = lines.UnlockPrice(n);
        lobby.buttonsLinesSigns[i].Color = Color.White.WithAlpha(0.5f);
        lobby.spritesButtonsLinesUnlockCosts[i].Color = Color.White;
        text.Text = price is { } known ? TableNumber.Key(known) : UnknownPriceText;
        // The null test is needed because comparing a number with a null price gives false, which
        // would send a line without a price to the affordable branch. Coins equal to the price are
        // enough.
        if (price == null || profile.gameCurrencyBackend < price)
        {
            lobby.arrayLinesStatus[i] = LineStatusLocked;
            text.Color = Color.Black;
            PriceBadge.Show(lobby.spritesLinesPriceBadges[i], DepotArt.BadgeLocked);
        }
        else
        {
            lobby.arrayLinesStatus[i] = LineStatusAffordable;
            text.Color = Yellow;
            PriceBadge.Show(lobby.spritesLinesPriceBadges[i], DepotArt.Coin);
        }
    }

    public void LineTouched(int n)
    {
        if (n is < 1 or > ProfileKeys.Lines) return;
        var i = n - 1;
        if (lobby.arrayLinesStatus[i] == LineStatusUnlocked)
        {
            profile.chosenLine = n;
            profile.SaveBasicData();
            lobby.UpdateLobby();
        }
        switch (lobby.arrayLinesStatus[i])
        {
            // UpdateLine gives the locked status both to a missing price and to one that is too
            // high, so the price is looked up again to pick the matching message.
            case LineStatusLocked when lines.UnlockPrice(n) == null:
                resources.PlaySound(ContentNames.Sounds.Error);
                lobby.Engine.Resources.Report(lines.UnknownPriceFault(n));
                panels.ShowQuickMessage(_PanelsController.Red, 3, "LINE NOT AVAILABLE", "Its price is missing from the game's data.");
                break;
            case LineStatusLocked:
                resources.PlaySound(ContentNames.Sounds.Error);
                panels.ShowQuickMessage(_PanelsController.Red, 3, "NOT ENOUGH COINS", "Get more coins to unlock the line!");
                break;
            // The unlock flag, the payment and the choice are all set before the two saves, so the
            // saves run on the finished purchase.
            case LineStatusAffordable when lines.UnlockPrice(n) is { } price:
                resources.PlaySound(ContentNames.Sounds.CashRegister);
                resources.PlaySound(ContentNames.Sounds.GongInfo2);
                profile.arrayUnlockedLines[i] = 1;
                profile.Spend(price);
                profile.chosenLine = n;
                profile.SaveUnlockedLines();
                profile.SaveBasicData();
                panels.ShowQuickMessage(_PanelsController.Green, 5, "NEW LINE UNLOCKED", "Discover new stations to receive great rewards!");
                lobby.UpdateLobby();
                analytics.Send(AnalyticsEvents.LineUnlocked(n));
                PlayerStats.Of(lobby.Engine).ProgressChanged();
                break;
        }
    }
}
