/*
 * Checks buying upgrades in the depot, the station count that opens them, and the flashing start
 * text. A seeded profile sets levels, coins and discovered stations; a buy event then runs, and
 * the result is read from the profile, labels, messages, events and save. The same index picks an
 * upgrade in DepotUpgrade.All and in the lobby's arrays: 0 stamina, 1 maximum speed, 2
 * acceleration, 3 brakes. Upgrades stay locked below ten stations, so the purchase tests seed ten
 * or more.
 */
using EcoMetro.Game.Depot.TrainUpgrades;
using EcoMetro.Game.Depot;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public sealed class LobbyUpgradesTests
{
    [Fact]
    public void Buying_the_twentieth_brakes_level_sends_both_events_and_shows_max()
    {
        // The profile is one level below the top and holds exactly the 60000 coins of the last
        // level, so a price equal to the balance must be accepted and leave 0.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("StationsDiscovered", 10), ("BrakesLevel", 19), ("Currency", 60000)));
        var lobby = game.Lobby();
        Assert.Equal("BRAKES (19/20)", lobby.textsUpgradesCaptions[3].Text);
        Assert.Equal("60000", lobby.textsUpgradesCosts[3].Text);

        game.Audio.Clear();
        game.Click(game.Named("ButtonUpgrade3"));
        Assert.Equal(["oneshot Click2 0.25", "oneshot CashRegister 0.25", "oneshot Repairing 0.25"], game.Audio);

        Assert.Equal(20, game.Profile().brakesLevel);
        Assert.Equal(0, game.Profile().gameCurrencyBackend);
        Assert.Equal(["2020_BrakesUpgradePurchased", "2020_BrakesUpgrade_20_Purchased"], game.Events());
        Assert.Contains("Green BRAKES IMPROVED | Try to get new records on all lines!", game.Messages());
        Assert.Equal("BRAKES (20/20)", lobby.textsUpgradesCaptions[3].Text);
        Assert.Equal("MAX", lobby.textsUpgradesCosts[3].Text);
        Assert.Equal(new Color(0f, 1f, 0f), lobby.textsUpgradesCosts[3].Color);
        // At the top level the button is hidden by making its sprite fully transparent, and the
        // status becomes 2.
        Assert.Equal(0f, lobby.spritesButtonsUpgrades[3].Color.A);
        Assert.Equal(2, lobby.arrayUpgradesStatus[3]);
        Assert.Equal(20, game.Saved("BrakesLevel").GetInt32());

        // A maxed upgrade ignores further presses.
        lobby.SomeButtonTouched("OnMouseDown_BuyBrakes", 0);
        Assert.Equal(20, game.Profile().brakesLevel);
        // Still the two events of the purchase above, so the extra press logged nothing.
        Assert.Equal(2, game.Events().Count());
    }

    [Theory]
    [InlineData("OnMouseDown_BuyStamina", 0, "Get more coins to increase your stamina!")]
    [InlineData("OnMouseDown_BuyMaxSpeed", 1, "Get more coins to upgrade your trains!")]
    [InlineData("OnMouseDown_BuyAcceleration", 2, "Get more coins to upgrade your trains!")]
    public void An_unaffordable_upgrade_is_refused_with_its_message(string buttonEvent, int k, string small)
    {
        // 999 coins are one short of the 1000 for the first stamina level. Twelve stations open
        // the upgrades, so money is the one reason left to refuse.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("StationsDiscovered", 12), ("Currency", 999)));
        Assert.Equal(Color.Black, game.Lobby().textsUpgradesCosts[k].Color);
        // The event name selects the upgrade; the number passed with it is 0 in each case.
        game.Lobby().SomeButtonTouched(buttonEvent, 0);

        Assert.Equal(0, DepotUpgrade.All[k].GetLevel(game.Profile()));
        Assert.Equal(999, game.Profile().gameCurrencyBackend);
        Assert.Equal(["Red NOT ENOUGH COINS | " + small], game.Messages());
    }

    [Fact]
    public void The_first_level_sends_its_milestone_and_the_second_only_the_purchase()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("StationsDiscovered", 12), ("Currency", 5000)));
        game.Audio.Clear();
        game.Lobby().SomeButtonTouched("OnMouseDown_BuyStamina", 0);
        // Stamina plays no repair sound.
        Assert.Equal(["oneshot Click2 0.25", "oneshot CashRegister 0.25"], game.Audio);
        game.Lobby().SomeButtonTouched("OnMouseDown_BuyStamina", 0);

        Assert.Equal(2, game.Profile().staminaLevel);
        // The price rises with the level: 1000 for the first and 1250 for the second, leaving
        // 2750.
        Assert.Equal(5000 - 1000 - 1250, game.Profile().gameCurrencyBackend);
        Assert.Equal(["2020_StaminaUpgradePurchased", "2020_StaminaUpgrade_1_Purchased", "2020_StaminaUpgradePurchased"], game.Events());
        Assert.Equal("STAMINA (2/20)", game.Lobby().textsUpgradesCaptions[0].Text);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Upgrades_open_after_ten_discovered_stations(int discovered, bool open)
    {
        // 100000 coins keep money out of the question, so 9 against 10 stations alone decides what
        // is shown.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("StationsDiscovered", discovered), ("Currency", 100000)));
        var lobby = game.Lobby();
        for (var k = 0; k < DepotSettings.Upgrades; k++)
        {
            Assert.Equal(open, lobby.objsButtonsUpgrades[k].ActiveSelf);
            Assert.Equal(open, lobby.objsTextsUpgradesCosts[k].ActiveSelf);
            // The locked text takes the place of the button and the price, so exactly one of the
            // two forms is visible.
            Assert.Equal(!open, lobby.objsTextsUpgradesLocked[k].ActiveSelf);
        }
        Assert.Equal("ECO CITY MAP (" + discovered + " OF 89 STATIONS DISCOVERED)", lobby.textStationsDiscovered.Text);
    }

    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void The_start_text_flashes_until_the_doors_were_once_opened(string firstCheckpoint, bool flashes)
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("FirstCheckpoint", firstCheckpoint)));
        var text = game.Lobby().textButtonStart;
        Assert.Equal("START\nROUTE", text.Text);
        // Gathers the distinct alpha values of 60 frames. A pulsing text gives more than 10 of
        // them and a steady one does not. The frames must also be enough for the pulse to reach
        // its low point, since the smallest value has to lie within 0.05 above PulseFloor.
        var seen = new HashSet<float>();
        for (var f = 0; f < 60; f++)
        {
            game.Frames(1);
            seen.Add(text.Color.A);
        }
        Assert.Equal(flashes, seen.Count > 10);
        if (flashes) Assert.InRange(seen.Min(), DepotSettings.PulseFloor - 0.001f, DepotSettings.PulseFloor + 0.05f);
    }
}
