/*
 * Plays the depot, a drive and the shop through key taps, pad buttons and clicks, then reads which
 * panels are active, so backing out is tested along the player's own input path. The tests open
 * something, back out one step at a time, and check that nothing else opened, paused or left the
 * scene along the way. The last test compares the pause menus of depot and drive, using two
 * helpers that read the menu's child objects.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Tests.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>Escape (and the gamepad's back button) closes the topmost dialog first, and each scene's pause menu fits it.</summary>
public sealed class BackOutTests
{
    public enum DepotDialog { ExitQuestion, PauseMenu, Paintshop, CityMap }

    [Theory]
    [InlineData(DepotDialog.ExitQuestion)]
    [InlineData(DepotDialog.PauseMenu)]
    [InlineData(DepotDialog.Paintshop)]
    [InlineData(DepotDialog.CityMap)]
    public void In_the_depot_escape_closes_what_is_open_and_only_that(DepotDialog dialog)
    {
        using var game = StartLobby();
        var (lobby, panels) = (game.Lobby(), game.Tagged<_PanelsController>(Tags.Panels));
        // A delegate rather than a value, so the same question can be asked before and after
        // Escape. The city map is recognised by where the camera stands, the other three by an
        // active flag.
        Func<bool> open = dialog switch
        {
            DepotDialog.ExitQuestion => () => panels.objExitMenu.ActiveSelf,
            DepotDialog.PauseMenu => () => panels.objPauseMenu.ActiveSelf,
            DepotDialog.Paintshop => () => lobby.partPaintshop.ActiveSelf,
            _ => () => lobby.objCamera.Transform.Position == DepotSettings.CameraCityMap,
        };
        game.Click(game.Named(dialog switch
        {
            DepotDialog.ExitQuestion => "ButtonExit",
            DepotDialog.PauseMenu => "ButtonPause",
            DepotDialog.Paintshop => "TabPaintshop",
            _ => "TabCityMap",
        }));
        // Without this check, a click that opened nothing would let the closing checks below pass.
        Assert.True(open());

        game.Tap(Key.Escape);
        Assert.False(open(), $"{dialog} is still open");
        Assert.False(panels.objPauseMenu.ActiveSelf || panels.objExitMenu.ActiveSelf, "a menu opened on top instead");
        // The four cases must end in the same resting state: line chooser shown, camera at its
        // home position, and time running at 1, so a pause left behind by a dialog is caught as
        // well.
        Assert.True(lobby.partChooseLine.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, -10), lobby.objCamera.Transform.Position);
        Assert.Equal(1, game.Engine.Time.TimeScale);

        // With nothing left open, Escape pauses.
        game.Tap(Key.Escape);
        Assert.True(panels.objPauseMenu.ActiveSelf);
    }

    [Fact]
    public void The_gamepad_back_button_closes_the_exit_question_too()
    {
        using var game = StartLobby();
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        game.Click(game.Named("ButtonExit"));
        // Press and release get a frame each, so the game sees the button go down before it comes
        // up.
        game.Backend.PadDown(PadButton.B);
        game.Frames(1);
        game.Backend.PadUp(PadButton.B);
        game.Frames(1);
        Assert.False(panels.objExitMenu.ActiveSelf || panels.objPauseMenu.ActiveSelf);
        Assert.False(game.Engine.System.QuitRequested);
    }

    [Fact]
    public void The_reset_question_closes_before_the_pause_menu_and_keeps_the_progress()
    {
        // The odd amount of 4321 makes a reset visible at the end, where the profile must still
        // hold it.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 4321)));
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        // Nothing is open yet, so this Escape opens the pause menu, and the click then brings up
        // the reset question inside it.
        game.Tap(Key.Escape).Click(game.Named("ButtonResetGame"));
        Assert.True(panels.objPauseMenuButtonReallyResetYes.ActiveSelf);

        game.Tap(Key.Escape);
        // One Escape takes back only the question. The menu around it stays open until the second
        // Escape.
        Assert.True(panels.objPauseMenu.ActiveSelf);
        Assert.False(panels.objPauseMenuButtonReallyResetYes.ActiveSelf);
        Assert.Equal("RATE GAME", panels.textPauseMenuButtonRateGameLine1.Text);
        game.Tap(Key.Escape);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        Assert.Equal(4321, game.Profile().gameCurrencyBackend);
    }

    [Fact]
    public void In_a_run_escape_closes_the_signal_help_without_pausing_then_pauses()
    {
        using var scene = new DrivingScene();
        // DriveUntil reports whether the warning came close enough. Asserting it makes a drive
        // that never gets there fail here and not at the help panel.
        Assert.True(new KeyDriver(scene).DriveUntil(() => scene.Lights.objTrafficLightsWarning.Transform.LocalX < 9.6f, 30));
        // The driving keys are let go first, so neither D nor A is still held when H asks for the
        // help.
        scene.Game.Release(Key.D).Release(Key.A).Tap(Key.H);
        Assert.True(scene.Lights.objTrafficLightsHelp.ActiveSelf);

        scene.Game.Tap(Key.Escape);
        Assert.False(scene.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.False(scene.Panels.objPauseMenu.ActiveSelf);
        // Time must still run at 1: closing the help may not pause the run as a side effect.
        Assert.Equal(1, scene.Game.Engine.Time.TimeScale);
        scene.Game.Tap(Key.Escape);
        Assert.True(scene.Panels.objPauseMenu.ActiveSelf);
    }

    [Fact]
    public void In_the_shop_escape_closes_a_playing_video_and_only_then_leaves()
    {
        using var game = new TestGame(prefsJson: Prefs(("FirstRun", "false")));
        game.Start(SceneNames.Shop).Frames(15);
        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        game.Click(game.Named("ButtonRewardedVideo"));
        // Waits out the network's own caching time plus half a second, so the requested video has
        // begun to play.
        game.Seconds(ads.NetworkSettings.CacheSeconds + 0.5f);
        var network = (AdsSimulatedNetwork)ads.Network!;
        Assert.True(network.IsPlaying);

        // The 30 extra frames give a scene change wrongly started by the same Escape time to show,
        // which gives the check that the shop is still active its weight.
        game.Tap(Key.Escape).Frames(30);
        Assert.False(network.IsPlaying);
        Assert.Equal(SceneNames.Shop, game.Engine.Scenes.ActiveName);
        game.Tap(Key.Escape);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 3));
    }

    [Fact]
    public void The_depots_pause_menu_offers_no_way_back_to_the_depot_and_the_drives_does()
    {
        using var depot = StartLobby();
        depot.Tap(Key.Escape);
        // The list comes in reading order, so this checks the places of the buttons as well as
        // their presence.
        Assert.Equal(["ButtonContinue", "ButtonSound", "ButtonSettings", "ButtonMoreGames"], OfferedButtons(depot));
        // Two rows of two.
        var (cont, sound, settings, more) = (InPauseMenu(depot, "ButtonContinue").Transform.LocalPosition,
            InPauseMenu(depot, "ButtonSound").Transform.LocalPosition, InPauseMenu(depot, "ButtonSettings").Transform.LocalPosition,
            InPauseMenu(depot, "ButtonMoreGames").Transform.LocalPosition);
        Assert.Equal(cont.Y, sound.Y);
        Assert.Equal(settings.Y, more.Y);
        // Positions are relative to the menu's middle with y upwards: negative x is the left
        // column, positive x the right, and the second row has the smaller y.
        Assert.True(cont.X < 0 && sound.X > 0 && settings.X < 0 && more.X > 0 && more.Y < cont.Y);
        // The caption is an object of its own, and OfferedButtons skips objects without a button
        // controller, so a caption left showing without its button has to be looked for
        // separately.
        Assert.False(InPauseMenu(depot, "ButtonBackToLobbyText").ActiveSelf);

        using var drive = new DrivingScene();
        drive.Game.Seconds(0.5f).Tap(Key.Escape);
        // The drive offers the depot's four buttons with the way back in third place.
        Assert.Equal(["ButtonContinue", "ButtonSound", "ButtonBackToLobby", "ButtonSettings", "ButtonMoreGames"], OfferedButtons(drive.Game));
        drive.Game.Click(InPauseMenu(drive.Game, "ButtonBackToLobby"));
        Assert.True(drive.Game.RunUntilScene(SceneNames.Lobby, 3));
    }

    /// <summary>
    /// Looks only at direct children of the menu and also finds hidden ones, as the check on the
    /// inactive caption needs. Single throws if the name is missing or occurs twice.
    /// </summary>
    private static SceneObject InPauseMenu(TestGame game, string name) =>
        game.Tagged<_PanelsController>(Tags.Panels).objPauseMenu.Transform.Children.Select(t => t.Object).Single(o => o.Name == name);

    /// <summary>The buttons shown in the pause menu's grid (its upper half), in reading order.</summary>
    private static List<string> OfferedButtons(TestGame game)
    {
        var menu = game.Tagged<_PanelsController>(Tags.Panels).objPauseMenu;
        // Rows sort from top to bottom, and x decides only between equal y values. Buttons meant
        // to share a row must therefore have exactly the same y, or they are ordered by height
        // instead.
        return menu.Transform.Children.Select(t => t.Object)
            .Where(o => o.ActiveSelf && o.GetComponent<_ButtonController>() != null && o.Transform.LocalPosition.Y > 0)
            .OrderByDescending(o => o.Transform.LocalPosition.Y).ThenBy(o => o.Transform.LocalPosition.X).Select(o => o.Name).ToList();
    }
}
