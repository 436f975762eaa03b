using EcoMetro.Game.Core;
using EcoMetro.Game.Depot.LineChooser;
using EcoMetro.Game.Depot;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public sealed class LobbyLinesTests
{
    [Fact]
    public void A_fresh_profile_shows_line_1_open_and_every_other_line_with_its_price_in_black()
    {
        using var game = StartLobby();
        var lobby = game.Lobby();

        Assert.Equal("0 / 4", lobby.textsLinesCostsOrPercentage[0].Text);
        Assert.Equal(2, lobby.arrayLinesStatus[0]);
        Assert.Equal(Color.White, lobby.buttonsLinesSigns[0].Color);
        for (var i = 1; i < 21; i++)
        {
            Assert.Equal(0, lobby.arrayLinesStatus[i]);
            Assert.Equal(Color.Black, lobby.textsLinesCostsOrPercentage[i].Color);
            Assert.Equal(0.5f, lobby.buttonsLinesSigns[i].Color.A);
        }
        Assert.Equal("2500", lobby.textsLinesCostsOrPercentage[1].Text);
        Assert.Equal("400000", lobby.textsLinesCostsOrPercentage[20].Text);
        var sign = lobby.buttonsLinesSigns[0].Transform.Position;
        Assert.Equal(sign.X, lobby.spriteBackgroundLine.Transform.X, 3);
        // The marker sits 0.239 units below the sign of the chosen line; comparing to three
        // decimals absorbs float rounding.
        Assert.Equal(sign.Y - 0.239f, lobby.spriteBackgroundLine.Transform.Y, 3);
        // Line 1 is saved unlocked with the next save of unlocked lines, whatever the store held.
        Assert.Equal(1, game.Profile().arrayUnlockedLines[0]);
    }

    [Fact]
    public void Affordable_lines_show_their_price_in_yellow_and_flash()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 3000)));
        var lobby = game.Lobby();

        Assert.Equal(1, lobby.arrayLinesStatus[1]);
        Assert.Equal(0, lobby.arrayLinesStatus[2]);
        var before = lobby.textsLinesCostsOrPercentage[1].Color;
        game.Frames(10);
        var after = lobby.textsLinesCostsOrPercentage[1].Color;
        // Flashing changes the alpha, so the hue is compared with alpha forced to 1, and the alpha
        // itself is compared across ten frames.
        Assert.Equal(Color.FromBytes(255, 222, 0), after.WithAlpha(1));
        Assert.NotEqual(before.A, after.A);
        Assert.Equal(1f, lobby.textsLinesCostsOrPercentage[2].Color.A);
    }

    [Fact]
    public void Touching_an_affordable_line_unlocks_it_chooses_it_and_moves_the_marker()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 3000)));
        // Drops the sounds logged while the lobby loaded, so that the exact list at the end covers
        // the touch alone.
        game.Audio.Clear();
        game.Click(game.Named("LineSign2"));
        var lobby = game.Lobby();
        var profile = game.Profile();

        Assert.Equal(1, profile.arrayUnlockedLines[1]);
        Assert.Equal(2, profile.chosenLine);
        // 3000 coins less the price of 2500 leave 500, and the same sum must reach the save below.
        Assert.Equal(500, profile.gameCurrencyBackend);
        Assert.Equal(2, lobby.arrayLinesStatus[1]);
        Assert.Equal("0 / 4", lobby.textsLinesCostsOrPercentage[1].Text);
        Assert.Equal(20, lobby.textsLinesCostsOrPercentage[1].FontSize);
        Assert.Equal(lobby.buttonsLinesSigns[1].Transform.X, lobby.spriteBackgroundLine.Transform.X, 3);
        Assert.Contains("Green NEW LINE UNLOCKED | Discover new stations to receive great rewards!", game.Messages());
        Assert.Equal(["2020_Line_2_Unlocked"], game.Events());
        Assert.Equal(1, game.Saved("Line2Unlocked").GetInt32());
        Assert.Equal(1, game.Saved("Line1Unlocked").GetInt32());
        Assert.Equal(2, game.Saved("ChosenLine").GetInt32());
        Assert.Equal(500, game.Saved("Currency").GetInt32());
        Assert.Equal(["oneshot Click2 0.25", "oneshot CashRegister 0.25", "oneshot GongInfo2 0.25"], game.Audio);
    }

    [Fact]
    public void Touching_an_unaffordable_line_refuses_and_changes_nothing()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 3000)));
        game.Audio.Clear();
        game.Lobby().SomeButtonTouched("OnMouseDown_LineTouched", 3);
        // The click sounds before the outcome, and Error then takes the place of the cash register
        // and the gong.
        Assert.Equal(["oneshot Click2 0.25", "oneshot Error 0.25"], game.Audio);

        Assert.Equal(0, game.Profile().arrayUnlockedLines[2]);
        Assert.Equal(1, game.Profile().chosenLine);
        Assert.Equal(3000, game.Profile().gameCurrencyBackend);
        Assert.Equal(["Red NOT ENOUGH COINS | Get more coins to unlock the line!"], game.Messages());
        Assert.Empty(game.Events());
    }

    /// <summary>A line whose price the tables do not give stays locked instead of unlocking for nothing.</summary>
    [Theory]
    [InlineData(null, "fault tables/Lines.csv: no row with ID '5' (needed by line 5)")]
    [InlineData("5,,10,4,40", "fault tables/Lines.csv row 6 column UnlockCost: empty cell where a price in whole coins is needed")]
    [InlineData("5,-900,10,4,40", "fault tables/Lines.csv row 6 column UnlockCost: '-900' is not a price in whole coins")]
    public void A_line_whose_price_is_unknown_stays_locked_and_is_named(string? row, string fault)
    {
        // The table is edited in a copy that is disposed with the test, so the shipped Lines.csv
        // stays as it is for other tests.
        using var assets = new ShippedAssetsCopy().Edit("Lines", lines =>
        {
            var i = lines.FindIndex(l => l.StartsWith("5,", StringComparison.Ordinal));
            if (row == null) lines.RemoveAt(i);
            else lines[i] = row;
        });
        using var game = new TestGame(assetsRoot: assets.Root, prefsJson: Prefs(("FirstRun", "false"), ("Currency", 500000)));
        game.Start(SceneNames.Lobby).Frames(15);
        var lobby = game.Lobby();
        Assert.Equal(0, lobby.arrayLinesStatus[4]);
        Assert.Equal("?", lobby.textsLinesCostsOrPercentage[4].Text);

        game.Audio.Clear();
        lobby.SomeButtonTouched("OnMouseDown_LineTouched", 5);
        Assert.Equal(0, game.Profile().arrayUnlockedLines[4]);
        Assert.Equal(500000, game.Profile().gameCurrencyBackend);
        Assert.Equal(1, game.Profile().chosenLine);
        Assert.Equal(["Red LINE NOT AVAILABLE | Its price is missing from the game's data."], game.Messages());
        Assert.Equal(["oneshot Click2 0.25", "oneshot Error 0.25"], game.Audio);
        Assert.Contains(fault, game.Faults);
    }

    [Fact]
    public void Touching_an_unlocked_line_only_chooses_it()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 9000), ("Line3Unlocked", 1)));
        game.Lobby().SomeButtonTouched("OnMouseDown_LineTouched", 3);

        Assert.Equal(3, game.Profile().chosenLine);
        Assert.Equal(9000, game.Profile().gameCurrencyBackend);
        Assert.Equal(3, game.Saved("ChosenLine").GetInt32());
        Assert.Empty(game.Messages());
        Assert.Empty(game.Events());
        Assert.Equal(game.Lobby().buttonsLinesSigns[2].Transform.X, game.Lobby().spriteBackgroundLine.Transform.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(22)]
    [InlineData(5)]
    public void A_saved_chosen_line_that_is_out_of_range_or_locked_falls_back_to_line_1(int saved)
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("ChosenLine", saved)));
        Assert.Equal(1, game.Profile().chosenLine);
        Assert.Contains(game.Faults, f => f.Contains("ChosenLine"));
        Assert.Equal(game.Lobby().buttonsLinesSigns[0].Transform.X, game.Lobby().spriteBackgroundLine.Transform.X, 3);
    }

    /// <summary>
    /// 65 seconds are 1 minute and 5 seconds, both padded to two digits. 599 and 600 lie on either
    /// side of the step from 09:59 to 10:00.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(723, "12:03")]
    public void Best_times_read_as_minutes_and_seconds(int seconds, string shown) => Assert.Equal(shown, RecordTime.Format(seconds));

    [Fact]
    public void A_line_fully_reached_with_a_record_shows_the_time_in_light_green_otherwise_the_station_count()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Line2Unlocked", 1),
            ("StationsOnLine1Explored", 4), ("Line1TimeRecord", 65),
            ("StationsOnLine2Explored", 3), ("Line2TimeRecord", 80)));
        var texts = game.Lobby().textsLinesCostsOrPercentage;

        Assert.Equal("01:05", texts[0].Text);
        Assert.Equal(new Color(0.4f, 1f, 0.4f), texts[0].Color);
        Assert.Equal("3 / 4", texts[1].Text);
        Assert.Equal(Color.White, texts[1].Color);
    }

    [Fact]
    public void The_unlocked_form_of_a_label_drops_once_per_scene()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 3000)));
        var label = game.Lobby().textsLinesCostsOrPercentage[0];
        var y = label.Transform.LocalY;
        game.Lobby().SomeButtonTouched("OnMouseDown_LineTouched", 1);
        game.Lobby().UpdateLobby();

        Assert.Equal(y, label.Transform.LocalY);
        var locked = game.Lobby().textsLinesCostsOrPercentage[1].Transform.LocalY;
        Assert.Equal(y + 6f, locked, 3);
    }
}
