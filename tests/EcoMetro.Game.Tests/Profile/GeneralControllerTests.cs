/*
 * Tests the player's profile as _GeneralController holds it: loading from the store, saving by
 * groups of keys, resetting, and the coin counter on screen. Launched starts a game with given
 * stored values and runs one frame, after which the loaded profile can be read. The balance lives
 * in gameCurrencyBackend, while gameCurrencyFrontend is the number shown and moves towards it by
 * one step per frame. Saved results are checked in the stored JSON or after a relaunch, not in the
 * controller's memory.
 */
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Profile;

public class GeneralControllerTests
{
    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    /// <summary>
    /// Ensure creates the objects that Profile later finds by tag, and the single frame lets the
    /// controller load the store. Without a JSON text the store starts empty.
    /// </summary>
    private static TestGame Launched(string? prefsJson = null)
    {
        var game = new TestGame(prefsJson: prefsJson);
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        return game;
    }

    [Fact]
    public void An_empty_store_loads_the_first_run_defaults()
    {
        using var game = Launched();
        var p = Profile(game);
        Assert.True(p.boolFirstRun);
        Assert.False(p.boolFirstCheckpoint);
        Assert.True(p.boolSound);
        Assert.Equal(0, p.gameCurrencyBackend);
        Assert.Equal(1, p.chosenLine);
        Assert.Equal(50, p.currencyPerUnitSum);
        Assert.All(p.arrayVehiclesColors.Cast<int>(), v => Assert.Equal(10, v));
        // There are 21 lines, and only the first is open at the start: a 1 followed by twenty
        // zeros.
        Assert.Equal([1, .. new int[20]], p.arrayUnlockedLines);
        Assert.All(p.arrayDiscoveredStations, v => Assert.Equal(0, v));
        Assert.Equal(89, p.arrayDiscoveredStations.Length);
        Assert.Equal(7, p.arrayTrafficLightsTutorials.Length);
    }

    [Fact]
    public void Stored_values_load_under_their_keys()
    {
        // Lines, stations and colours are numbered from 1 in the keys but from 0 in the arrays, so
        // Line7Unlocked lands at index 6. The TLT keys already start at 0.
        using var game = Launched("""
            {"Currency": 1234, "ChosenLine": 5, "Sound": "false", "FirstRun": "false", "BrakesLevel": 3,
             "Line1Unlocked": 0, "Line7Unlocked": 1, "Station89Explored": 1, "TLT0Seen": 1, "TLT6Seen": 1,
             "VehicleOnLine21Color4B": 3, "VehicleOnLine1Color1R": 4, "Line21TimeRecord": 99, "Line2Direction": 1,
             "StationsOnLine3Explored": 4, "StationsServiced": 8, "PassengersTransported": 70}
            """);
        var p = Profile(game);
        Assert.Equal(1234, p.gameCurrencyBackend);
        // The shown number starts equal to the balance, so nothing counts up after a launch.
        Assert.Equal(1234, p.gameCurrencyFrontend);
        Assert.Equal(5, p.chosenLine);
        Assert.False(p.boolSound);
        Assert.False(p.boolFirstRun);
        Assert.Equal(3, p.brakesLevel);
        Assert.Equal(0, p.arrayUnlockedLines[0]);
        Assert.Equal(1, p.arrayUnlockedLines[6]);
        Assert.Equal(1, p.arrayDiscoveredStations[88]);
        Assert.Equal([1, 0, 0, 0, 0, 0, 1], p.arrayTrafficLightsTutorials);
        Assert.Equal(3, p.arrayVehiclesColors[20, 11]);
        Assert.Equal(4, p.arrayVehiclesColors[0, 0]);
        Assert.Equal(99, p.arrayTimeRecords[20]);
        Assert.Equal(1, p.arrayDrivingDirections[1]);
        Assert.Equal(4, p.arrayDiscoveredStationsOnLines[2]);
        Assert.Equal(8, p.totalStationsServiced);
        Assert.Equal(70, p.totalPassengersTransported);
    }

    /// <summary>
    /// Only the exact lower-case "true" loads as true. Sound is on by default, so the other texts
    /// do not leave the default in place but switch it off.
    /// </summary>
    [Theory]
    [InlineData("TRUE", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void Only_true_or_false_change_a_stored_flag(string stored, bool expected)
    {
        using var game = Launched($$"""{"Sound": "{{stored}}"}""");
        Assert.Equal(expected, Profile(game).boolSound);
    }

    [Fact]
    public void Every_save_writes_exactly_the_profile_keys()
    {
        using var game = Launched();
        var p = Profile(game);
        p.SaveBasicData();
        p.SaveVehiclesColors();
        p.SaveUnlockedLines();
        p.SaveDiscoveredStationsOnLines();
        p.SaveDiscoveredStations();
        p.SaveTimeRecords();
        p.SaveDrivingDirections();
        p.SaveTrafficLightsTutorials();
        var keys = SavedKeys(game);
        // 24 basic keys, 21 lines with 12 colour channels each (252), four values per line (84),
        // 89 stations and 7 tutorials make 456. A new profile key has to be added to this sum.
        Assert.Equal(24 + 252 + 21 * 4 + 89 + 7, keys.Count);
        Assert.Contains("VehicleOnLine1Color1R", keys);
        Assert.Contains("VehicleOnLine21Color4B", keys);
        Assert.Contains("TLT0Seen", keys);
        Assert.Contains("TLT6Seen", keys);
        Assert.DoesNotContain("TLT7Seen", keys);
        Assert.Contains("Station89Explored", keys);
        Assert.Contains("StationsOnLine21Explored", keys);
        Assert.Contains("Line21TimeRecord", keys);
        Assert.Contains("Line1Direction", keys);
        Assert.Contains("Line1Unlocked", keys);
        Assert.Contains("RushHourLastSetupDayOfYear", keys);
        Assert.Contains("InterstitialVideosStarted", keys);
    }

    [Fact]
    public void Flags_are_saved_as_true_and_false_texts_and_numbers_as_integers()
    {
        using var game = Launched();
        var p = Profile(game);
        p.boolFacebookVisited = true;
        p.gameCurrencyBackend = 777;
        p.SaveBasicData();
        using var doc = JsonDocument.Parse(game.SavedPrefs);
        var root = doc.RootElement;
        Assert.Equal("true", root.GetProperty("FacebookVisited").GetString());
        Assert.Equal("false", root.GetProperty("InstagramVisited").GetString());
        Assert.Equal("true", root.GetProperty("Sound").GetString());
        Assert.Equal(777, root.GetProperty("Currency").GetInt32());
        // The reward per unit is set to 50 in the controller at launch but is not part of the
        // saved profile.
        Assert.False(root.TryGetProperty("currencyPerUnitSum", out _));
    }

    [Fact]
    public void A_change_reaches_the_store_only_through_its_save()
    {
        using var game = Launched();
        var p = Profile(game);
        p.gameCurrencyBackend = 500;
        p.arrayUnlockedLines[3] = 1;
        p.SaveUnlockedLines();
        game.Relaunch();
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        var again = Profile(game);
        Assert.Equal(0, again.gameCurrencyBackend);
        Assert.Equal(1, again.arrayUnlockedLines[3]);
    }

    /// <summary>
    /// From 0 to 25 the gap of 25 allows one step of 11, and the remaining 14 go by ones. From 100
    /// to 80 the gap is exactly 20, so the first step is still 11.
    /// </summary>
    [Theory]
    [InlineData(0, 25, new[] { 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25 })]
    [InlineData(100, 80, new[] { 89, 88, 87, 86, 85, 84, 83, 82, 81, 80 })]
    [InlineData(0, 19, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 })]
    public void The_counter_steps_towards_the_balance_without_passing_it(int shown, int balance, int[] steps)
    {
        using var game = Launched();
        var label = CurrencyLabel(game);
        var p = Profile(game);
        p.gameCurrencyFrontend = shown;
        p.gameCurrencyBackend = balance;
        var seen = new List<int>();
        // Three frames beyond the expected steps would reveal a counter that passes the balance or
        // swings around it. Repeated values are not recorded, so a counter at rest adds nothing to
        // the list.
        for (var i = 0; i < steps.Length + 3; i++)
        {
            game.Frames(1);
            if (seen.Count == 0 || seen[^1] != p.gameCurrencyFrontend) seen.Add(p.gameCurrencyFrontend);
        }
        Assert.Equal(steps, seen);
        Assert.Equal(balance.ToString(), label.Text);
    }

    /// <summary>
    /// A gap of 5000 takes 3 steps of 1111 (leaving 1667), 14 of 111 (leaving 113), 9 of 11
    /// (leaving 14) and 14 of 1, 40 in all. The sign makes no difference.
    /// </summary>
    [Theory]
    [InlineData(5000, 40)]
    [InlineData(25, 15)]
    [InlineData(-5000, 40)]
    public void A_gain_takes_one_frame_per_step(int gain, int frames)
    {
        using var game = Launched();
        var p = Profile(game);
        p.gameCurrencyBackend += gain;
        // One frame short of the expected number the counter must not have arrived yet, which
        // makes the number exact and not just an upper limit.
        game.Frames(frames - 1);
        Assert.NotEqual(p.gameCurrencyBackend, p.gameCurrencyFrontend);
        game.Frames(1);
        Assert.Equal(p.gameCurrencyBackend, p.gameCurrencyFrontend);
    }

    /// <summary>
    /// The step grows at gaps of 20, 200 and 2000, measured without the sign. int.MinValue is
    /// included because it has no positive counterpart in an int, so Math.Abs would throw on it.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 11)]
    [InlineData(199, 11)]
    [InlineData(200, 111)]
    [InlineData(1999, 111)]
    [InlineData(2000, 1111)]
    [InlineData(-20, 11)]
    [InlineData(int.MinValue, 1111)]
    public void Counter_steps_follow_the_size_of_the_gap(int gap, int step) => Assert.Equal(step, _GeneralController.CounterStep(gap));

    [Fact]
    public void The_counter_holds_while_the_player_is_out_and_resumes_from_where_it_stood()
    {
        using var game = Launched();
        var label = CurrencyLabel(game);
        var p = Profile(game);
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        p.gameCurrencyBackend = 100;
        // Gaps of 100 and 89 both give steps of 11, so two frames show 22. The frame after the
        // screen is hidden adds the next 11, with nothing made up for the five frames held.
        game.Frames(2);
        Assert.Equal("22", label.Text);
        panels.ShowPlayerOutScreen();
        game.Frames(5);
        Assert.Equal(22, p.gameCurrencyFrontend);
        Assert.Equal("22", label.Text);
        panels.HidePlayerOutScreen();
        game.Frames(1);
        Assert.Equal(33, p.gameCurrencyFrontend);
    }

    [Fact]
    public void Scene_start_shows_the_balance_at_once()
    {
        using var game = Launched();
        var label = CurrencyLabel(game);
        var p = Profile(game);
        p.gameCurrencyBackend = 4321;
        // No frame runs between the change and the check, so the call itself must set both the
        // number and the text, skipping the steps.
        p.UpdateCurrencyTextOnSceneStart();
        Assert.Equal("4321", label.Text);
        Assert.Equal(4321, p.gameCurrencyFrontend);
    }

    [Fact]
    public void A_reset_keeps_only_the_sound_setting()
    {
        using var game = Launched("""{"Sound": "false", "Currency": 9000, "FirstRun": "false", "Line4Unlocked": 1, "VehicleOnLine2Color1R": 3, "ChosenLine": 4}""");
        var p = Profile(game);
        p.ResetProgress();
        Assert.False(p.boolSound);
        Assert.True(p.boolFirstRun);
        Assert.Equal(0, p.gameCurrencyBackend);
        Assert.Equal(1, p.chosenLine);
        Assert.Equal(0, p.arrayUnlockedLines[3]);
        Assert.Equal(10, p.arrayVehiclesColors[1, 0]);
        var keys = SavedKeys(game);
        // Only the 24 basic keys remain in the store. The keys for single lines are removed, not
        // rewritten, so a later load finds none and takes the defaults.
        Assert.Equal(24, keys.Count);
        Assert.DoesNotContain("Line4Unlocked", keys);
        using var doc = JsonDocument.Parse(game.SavedPrefs);
        Assert.Equal("false", doc.RootElement.GetProperty("Sound").GetString());
        Assert.Equal("true", doc.RootElement.GetProperty("FirstRun").GetString());
    }

    /// <summary>
    /// The label is not handed to the controller, which finds it by its tag. Tests that check only
    /// the numbers do without it.
    /// </summary>
    private static TextLabel CurrencyLabel(TestGame game)
    {
        var o = game.Engine.CreateObject("CurrencyText");
        o.Tag = Tags.CurrencyText;
        return o.AddComponent<TextLabel>();
    }

    /// <summary>
    /// Reads the names from the saved JSON, so a value changed only in memory does not appear.
    /// </summary>
    private static HashSet<string> SavedKeys(TestGame game)
    {
        using var doc = JsonDocument.Parse(game.SavedPrefs);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
    }
}
