/*
 * Checks how a stored profile with wrong, out-of-range or oddly typed values is loaded, reported
 * and written back. Most tests start a game on a hand-written prefs.json, let the profile
 * controller load it, save, and then compare the file, the fault list and the copies kept beside
 * it. Loading repairs values only in memory; prefs.json itself changes at the next save, and
 * several tests depend on that order. Relaunching on the same profile folder shows what survives
 * from one start to the next.
 */
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Tests.Depot;

namespace EcoMetro.Game.Tests.Profile;

public class ProfileRepairTests
{
    private const string Kept = "";

    /// <summary>Key, the value stored under it, what the next save writes there, and the fault (empty when the value is kept).</summary>
    public static TheoryData<string, string, string, string> Values => new()
    {
        { "Currency", "\"17700\"", "17700", Kept },
        { "Currency", "\" 250 \"", "250", Kept },
        { "Currency", "1.5", "0", "key 'Currency' holds 1.5, not a whole number; it takes its default 0" },
        { "Currency", "true", "0", "key 'Currency' holds true, not a whole number; it takes its default 0" },
        { "Currency", "3000000000", "2147483647", "key 'Currency' holds 3000000000, beyond the range of a whole number; it becomes 2147483647" },
        { "Currency", "1e309", "2147483647", "key 'Currency' holds 1e309, beyond the range of a whole number; it becomes 2147483647" },
        { "Currency", "\"99999999999999999999\"", "2147483647", "key 'Currency' holds \"99999999999999999999\", beyond the range of a whole number; it becomes 2147483647" },
        { "Currency", "-1e309", "0", "key 'Currency' holds -1e309, beyond the range of a whole number; it becomes 0" },
        { "Currency", "\"Infinity\"", "0", "key 'Currency' holds \"Infinity\", not a whole number; it takes its default 0" },
        { "StaminaLevel", "1e400", "20", "key 'StaminaLevel' holds 1e400, beyond the range of a whole number; it becomes 20" },
        { "Currency", "{\"coins\": 5}", "0", "key 'Currency' holds {\"coins\":5}, not a whole number; it takes its default 0" },
        { "Currency", "-40", "0", "key 'Currency' holds -40, outside 0..2147483647; it becomes 0" },
        { "GamesCompleted", "\"12abc\"", "0", "key 'GamesCompleted' holds \"12abc\", not a whole number; it takes its default 0" },
        { "StaminaLevel", "-3", "0", "key 'StaminaLevel' holds -3, outside 0..20; it becomes 0" },
        { "BrakesLevel", "25", "20", "key 'BrakesLevel' holds 25, outside 0..20; it becomes 20" },
        { "MaxSpeedLevel", "\"7\"", "7", Kept },
        { "AccelerationLevel", "20", "20", Kept },
        { "ChosenLine", "0", "1", "key 'ChosenLine' holds 0, outside 1..21; it becomes 1" },
        { "ChosenLine", "99", "21", "key 'ChosenLine' holds 99, outside 1..21; it becomes 21" },
        { "VehicleOnLine2Color1R", "11", "10", "key 'VehicleOnLine2Color1R' holds 11, outside 0..10; it becomes 10" },
        { "VehicleOnLine21Color4B", "-1", "0", "key 'VehicleOnLine21Color4B' holds -1, outside 0..10; it becomes 0" },
        { "VehicleOnLine5Color3G", "null", "10", "key 'VehicleOnLine5Color3G' holds null, not a whole number; it takes its default 10" },
        { "Line3Direction", "2", "1", Kept },
        { "Line3Direction", "-1", "1", Kept },
        { "Line3Direction", "1", "1", Kept },
        { "Line1Unlocked", "[1]", "1", "key 'Line1Unlocked' holds [1], not a whole number; it takes its default 1" },
        { "Sound", "false", "\"false\"", Kept },
        { "Sound", "1", "\"true\"", "key 'Sound' holds 1, not \"true\" or \"false\"; it takes its default \"true\"" },
        { "Sound", "\"TRUE\"", "\"false\"", "key 'Sound' holds \"TRUE\", not \"true\" or \"false\"; the flag stays clear" },
    };

    /// <summary>
    /// Each row gives one key a value and expects one outcome. An empty fault means that nothing is
    /// reported, not that the text stays the same: a Line3Direction of 2 is saved as 1 without a
    /// fault, while a Currency of 1.5 is saved as 0 with one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void Each_key_is_read_on_its_own_and_repaired_in_place(string key, string stored, string saved, string fault)
    {
        // The stored value goes in as raw JSON, so a row can supply a number, a quoted string,
        // null, an array or an object. GameTime and FirstRun are sound neighbours that must come
        // through untouched.
        using var game = Launched($$"""{"{{key}}": {{stored}}, "GameTime": 77, "FirstRun": "false"}""");
        var p = Profile(game);
        SaveAll(p);
        using var doc = JsonDocument.Parse(game.SavedPrefs);
        // Raw text keeps the quotes, so this also checks the JSON type: a Currency stored as
        // "17700" must come back as a bare number, while Sound must stay a quoted string.
        Assert.Equal(saved, doc.RootElement.GetProperty(key).GetRawText());
        // Only the faulty key changes.
        Assert.Equal(77, p.gameTime);
        Assert.False(p.boolFirstRun);
        // Keeps just the faults that name a key; the summary line about the repaired file is left
        // out, or the single-fault check below would fail.
        var faults = game.Faults.Where(f => f.Contains(" key '", StringComparison.Ordinal)).ToList();
        if (fault == Kept) Assert.Empty(faults);
        else Assert.Equal("fault prefs.json " + fault, Assert.Single(faults));
    }

    [Fact]
    public void A_repaired_file_is_kept_aside_as_it_was_and_a_clean_one_is_not()
    {
        // Two values are bad, 1.5 for not being whole and -2 for lying below 0, which gives the
        // count of 2 expected in the summary fault. GameTime is sound and must still read 9 after
        // the save.
        const string damaged = """{"Currency": 1.5, "StaminaLevel": -2, "GameTime": 9}""";
        using (var game = Launched(damaged))
        {
            var aside = Directory.GetFiles(game.ProfileDir, "prefs.json.damaged-*").Single();
            Assert.Equal(damaged, File.ReadAllText(aside));
            Assert.Contains(game.Faults, f => f.Contains("repaired (2 values)") && f.Contains(aside));
            Profile(game).SaveBasicData();
            // Read a second time because the save has now rewritten prefs.json; the copy must
            // still hold the text from before the repair.
            Assert.Equal(damaged, File.ReadAllText(aside));
            Assert.Equal(9, game.Prefs.GetInt("GameTime"));
        }
        using (var clean = Launched("""{"Currency": "17700", "StaminaLevel": 2}"""))
        {
            // The quoted "17700" is accepted as a number without a fault, so it must not cause a
            // copy either.
            Assert.Empty(Directory.GetFiles(clean.ProfileDir, "prefs.json.damaged-*"));
            Assert.Empty(clean.Faults);
            Assert.Equal(17700, Profile(clean).gameCurrencyBackend);
        }
    }

    [Fact]
    public void A_repaired_file_read_again_before_any_save_is_kept_aside_once_per_distinct_original()
    {
        const string damaged = """{"Currency": 1.5, "FirstRun": "false"}""";
        using var game = Launched(damaged);
        // With the first launch this makes three loads of the same damaged text and no save
        // between them, so each load meets the damage again.
        for (var start = 0; start < 2; start++)
        {
            game.Relaunch();
            CommonObjects.Ensure(game.Engine);
            game.Frames(1);
        }
        // Shows that loading alone does not write the repaired values; if it did, the later starts
        // would find a clean file and the single copy below would prove nothing.
        Assert.Equal(damaged, game.SavedPrefs);
        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(game.ProfileDir, "prefs.json.damaged-*").Single()));

        const string other = """{"Currency": true, "FirstRun": "false"}""";
        // A different damaged text must get a copy of its own beside the first.
        File.WriteAllText(Path.Combine(game.ProfileDir, "prefs.json"), other);
        game.Relaunch();
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        // Directory listings come in no promised order, so the contents are sorted; the two texts
        // first differ at 1.5 and true, which puts the older one first.
        var kept = Directory.GetFiles(game.ProfileDir, "prefs.json.damaged-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal([damaged, other], kept);
    }

    [Fact]
    public void A_whole_profile_survives_one_bad_value_across_a_restart()
    {
        using var game = Launched("""{"Currency": 17700, "RewardedVideosStarted": true, "Line4Unlocked": 1, "FirstRun": "false"}""");
        // The save writes the repaired 0 over the bad RewardedVideosStarted, which is why the
        // second start has nothing to report. Without it the relaunch would find the same fault
        // again.
        Profile(game).SaveBasicData();
        game.Relaunch();
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        var p = Profile(game);
        Assert.Equal(17700, p.gameCurrencyBackend);
        Assert.Equal(1, p.arrayUnlockedLines[3]);
        Assert.Equal(0, p.rewardedVideosStarted);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_negative_upgrade_level_buys_the_first_level(bool stored)
    {
        // With stored true, -3 comes from the file and passes through the repair on load. With
        // stored false, the file holds 0 and -3 is set in memory afterwards, so the purchase code
        // has to cope by itself.
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("StationsDiscovered", 10),
            ("Currency", 5000), ("StaminaLevel", stored ? -3 : 0)));
        // Set after loading too: the buy button itself must not index outside the prices.
        if (!stored) game.Profile().staminaLevel = -3;
        game.Lobby().SomeButtonTouched("OnMouseDown_BuyStamina", 0);
        Assert.Equal(1, game.Profile().staminaLevel);
        // Of the 5000 coins 1000 are spent, the price of the first level, in both cases.
        Assert.Equal(4000, game.Profile().gameCurrencyBackend);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The common objects are created and
    /// one frame is run first, so that the profile controller can be looked up by its tag straight
    /// away.
    /// </summary>
    private static TestGame Launched(string prefsJson)
    {
        var game = new TestGame(prefsJson: prefsJson);
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        return game;
    }

    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    /// <summary>
    /// Saving is split over four methods, and the key under test may belong to any of them:
    /// Currency, a vehicle colour, an unlocked line or a driving direction. Leaving one out would
    /// compare the stored text with itself.
    /// </summary>
    private static void SaveAll(_GeneralController p)
    {
        p.SaveBasicData();
        p.SaveVehiclesColors();
        p.SaveUnlockedLines();
        p.SaveDrivingDirections();
    }
}
