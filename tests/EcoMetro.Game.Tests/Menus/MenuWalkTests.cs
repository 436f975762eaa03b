/*
 * Plays one long menu visit twice, first with keys and then with the gamepad. The steps build on
 * each other: the line unlocked first is the one painted and driven later, and each walk starts
 * from the focus the last step left. TabTo and PadTo fail on their own when a button cannot be
 * reached, and Arrive waits for a scene's controllers before the next input.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

/// <summary>Whole visits of the depot and the shop without a pointer: every step through focus and activation.</summary>
public class MenuWalkTests
{
    private static TestGame RichDepot() => DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("Currency", 900000),
        ("StationsDiscovered", 12)));

    [Fact]
    public void Keyboard_only_unlocks_a_line_buys_an_upgrade_paints_changes_a_setting_visits_the_shop_and_starts_a_route()
    {
        using var game = RichDepot();
        game.TabTo("LineSign3").Tap(Key.Enter);
        Assert.Equal(1, game.Profile().arrayUnlockedLines[2]);

        game.TabTo("ButtonUpgrade1").Tap(Key.Space);
        Assert.Equal(1, game.Profile().maxSpeedLevel);

        game.TabTo("TabPaintshop").Tap(Key.Enter);
        Assert.True(game.Lobby().partPaintshop.ActiveSelf);
        var before = game.Profile().arrayVehiclesColors[2, 0];
        // Choosing the direction by the current value leaves room for a change: 10 or more is
        // lowered, anything less is raised.
        game.TabTo(before < 10 ? "Raise0" : "Lower0").Tap(Key.Enter);
        Assert.NotEqual(before, game.Profile().arrayVehiclesColors[2, 0]);

        // One press takes the effects volume from 100 to 90, and Escape then closes the settings
        // so that the depot's buttons can be reached again.
        game.TabTo("ButtonOpenSettings").Tap(Key.Enter).TabTo("Row1Down").Tap(Key.Enter).Tap(Key.Escape);
        Assert.Equal(90, Settings.PlayerSettings.Of(game.Engine).EffectsVolume);

        game.TabTo("ButtonGameShop").Tap(Key.Enter).Arrive(SceneNames.Shop);
        Assert.Equal("ButtonRewardedVideo", game.FocusedName());
        game.TabTo("ButtonBack").Tap(Key.Enter).Arrive(SceneNames.Lobby);

        // The lobby is entered afresh, so the focus is on ButtonStart without any walk.
        Assert.Equal("ButtonStart", game.FocusedName());
        game.Tap(Key.Enter).Arrive(SceneNames.Game);
        Assert.Equal(3, game.Profile().chosenLine);
    }

    [Fact]
    public void Gamepad_only_does_the_same_with_the_d_pad_and_a()
    {
        using var game = RichDepot();
        game.PadTo("LineSign3").TapPad(PadButton.A);
        Assert.Equal(1, game.Profile().arrayUnlockedLines[2]);

        game.PadTo("ButtonUpgrade1").TapPad(PadButton.A);
        Assert.Equal(1, game.Profile().maxSpeedLevel);

        game.PadTo("TabCityMap").TapPad(PadButton.A);
        Assert.Equal("ButtonBack", game.FocusedName());
        game.TapPad(PadButton.A);
        Assert.Equal("TabCityMap", game.FocusedName());

        game.PadTo("TabPaintshop").TapPad(PadButton.A);
        Assert.True(game.Lobby().partPaintshop.ActiveSelf);
        game.PadTo("ButtonRandomPaint").TapPad(PadButton.A);

        game.PadTo("ButtonOpenSettings").TapPad(PadButton.A).PadTo("Row1Down").TapPad(PadButton.A).TapPad(PadButton.B);
        Assert.Equal(90, Settings.PlayerSettings.Of(game.Engine).EffectsVolume);
        Assert.False(game.Find<Settings.SettingsScreen>()!.IsOpen);

        game.PadTo("ButtonGameShop").TapPad(PadButton.A).Arrive(SceneNames.Shop);
        game.PadTo("ButtonBack").TapPad(PadButton.A).Arrive(SceneNames.Lobby);
        game.TapPad(PadButton.A).Arrive(SceneNames.Game);
        Assert.Equal(3, game.Profile().chosenLine);
        // A key press on the way would have made the keyboard the last device.
        Assert.True(game.Engine.Input.GamepadLastUsed);
    }
}
