/*
 * Drives the pause and exit menus of a headless game by passing button message names to the panels
 * controller's SomeButtonTouched, or by calling its show and hide methods. The effects are read
 * from the panel objects, the profile, the stored preferences, the log, the opened links and the
 * audio record. Many tests start from Paused, which opens the pause menu over a chosen scene and
 * so stops game time. Texts and flags change at once, but a change of scene needs frames to run
 * before it can be checked.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Ui;

public class PauseMenuTests
{
    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    /// <summary>
    /// The caller owns the returned game and has to dispose it, since the tuple itself cannot be
    /// put in a using.
    /// </summary>
    private static (TestGame, _PanelsController) Paused(string scene = SceneNames.Game)
    {
        var game = UiScene.Start(scene);
        var panels = game.Panels();
        panels.ShowPauseMenu();
        return (game, panels);
    }

    [Fact]
    public void The_menu_pauses_and_continuing_brings_back_the_signal_warning_panel()
    {
        var (game, panels) = Paused();
        using var _ = game;
        var warning = game.Tagged<RecordingReceiver>(Tags.TrafficLights).WarningPanel;
        // Hidden by hand first, so that finding it active further down shows that continuing
        // turned it on.
        warning.SetActive(false);
        Assert.Equal(0, game.Engine.Time.TimeScale);
        Assert.False(panels.objPauseMenuButtonReallyResetYes.ActiveSelf);

        panels.SomeButtonTouched("OnMouseDown_Paused_Continue", 0);
        Assert.Equal(1, game.Engine.Time.TimeScale);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        Assert.True(warning.ActiveSelf);
        // The click sounds even though the game was paused when it was pressed.
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Click2"));
    }

    [Fact]
    public void The_reset_question_shows_the_play_statistics_and_the_rate_button_then_opens_nothing()
    {
        var (game, panels) = Paused();
        using var _ = game;
        var p = Profile(game);
        (p.gameTime, p.gamesCompleted, p.totalStationsServiced, p.totalPassengersTransported) = (3900, 3, 12, 345);

        panels.SomeButtonTouched("OnMouseDown_ResetGame", 0);
        Assert.True(panels.objPauseMenuButtonReallyResetNo.ActiveSelf);
        Assert.True(panels.objPauseMenuTextReallyResetYes.ActiveSelf);
        Assert.Equal("REALLY RESET WHOLE PROGRESS?", panels.textPauseMenuButtonRateGameLine1.Text);
        // The game time is held in seconds: 3900 is 3600 + 300, shown as 1h, 5m.
        Assert.Equal("Time: 1h, 5m - Routes: 3 \n Stations: 12 - Passengers: 345", panels.textPauseMenuButtonRateGameLine2.Text);
        // The reset question borrows the two text lines of the rate button. The statistics need
        // the smaller size, 14 in place of 25, and answering No has to bring back both the texts
        // and the size.
        Assert.Equal(14, panels.textPauseMenuButtonRateGameLine2.FontSize);

        // While its lines show the question, a press on the rate button must neither open the link
        // nor log a rating. The same press after No does both, which shows that the block is
        // lifted again.
        panels.SomeButtonTouched("OnMouseDown_RateGame", 0);
        Assert.Empty(game.Backend.OpenedLinks);
        Assert.DoesNotContain("event 2020_GameRated", game.Log);

        panels.SomeButtonTouched("OnMouseDown_ReallyResetGame_No", 0);
        Assert.False(panels.objPauseMenuButtonReallyResetNo.ActiveSelf);
        Assert.Equal("RATE GAME", panels.textPauseMenuButtonRateGameLine1.Text);
        Assert.Equal("Your 5 star rating will ensure more new games and updates!", panels.textPauseMenuButtonRateGameLine2.Text);
        Assert.Equal(25, panels.textPauseMenuButtonRateGameLine2.FontSize);

        panels.SomeButtonTouched("OnMouseDown_RateGame", 0);
        Assert.Equal([new Uri(_AppData.stringURL_RateGame)], game.Backend.OpenedLinks);
        Assert.Contains("event 2020_GameRated", game.Log);
    }

    [Fact]
    public void Confirming_the_reset_keeps_the_sound_setting_and_restarts_from_the_intro()
    {
        var (game, panels) = Paused();
        using var _ = game;
        var p = Profile(game);
        // The sound is turned off because that is the setting the reset must keep. The other three
        // values differ from what the reset leaves (0, 0 and 1), so the checks below cannot pass
        // on values that were never touched.
        p.boolSound = false;
        (p.gameCurrencyBackend, p.gamesCompleted, p.chosenLine) = (9000, 4, 3);
        // Saved so that the stored preferences also hold old values, which the reset then has to
        // overwrite.
        p.SaveBasicData();

        panels.SomeButtonTouched("OnMouseDown_ResetGame", 0);
        panels.SomeButtonTouched("OnMouseDown_ReallyResetGame_Yes", 0);
        Assert.Contains("event 2020_GameRestarted", game.Log);
        Assert.Equal(1, game.Engine.Time.TimeScale);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        // The time scale and the menu are put right within the call, but the intro becomes the
        // active scene only when a frame runs.
        game.Frames(1);
        Assert.Equal(SceneNames.Intro, game.Engine.Scenes.ActiveName);
        Assert.False(p.boolSound);
        Assert.Equal((0, 0, 1), (p.gameCurrencyBackend, p.gamesCompleted, p.chosenLine));
        Assert.Equal("false", game.Prefs.GetString("Sound"));
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, game.Prefs.GetInt("Currency", -1));
    }

    [Fact]
    public void Toggling_the_sound_says_sounds_off_and_on_and_the_next_launch_says_sound_is_on()
    {
        var (game, panels) = Paused(SceneNames.Lobby);
        using var _ = game;
        panels.SomeButtonTouched("OnMouseDown_Sounds", 0);
        Assert.Equal("SOUNDS OFF", panels.textPauseMenuButtonSound.Text);
        Assert.Equal(0, game.Engine.Audio.MasterVolume);
        Assert.Equal("false", game.Prefs.GetString("Sound"));
        panels.SomeButtonTouched("OnMouseDown_Sounds", 0);
        // Toggling writes SOUNDS ON, while the launch below writes SOUND IS ON. The two wordings
        // come from different moments and are both expected, so they must not be merged into one
        // constant.
        Assert.Equal("SOUNDS ON", panels.textPauseMenuButtonSound.Text);
        Assert.Equal(1, game.Engine.Audio.MasterVolume);

        game.Relaunch();
        UiScene.Start(SceneNames.Lobby, game: game);
        Assert.Equal("SOUND IS ON", game.Panels().textPauseMenuButtonSound.Text);
    }

    [Fact]
    public void Back_to_the_depot_counts_as_leaving_a_route_only_from_the_driving_scene()
    {
        var (game, panels) = Paused();
        // A using block and not a declaration, so that the first game is disposed before the
        // variable is given a second one, started in the shop.
        using (game)
        {
            panels.SomeButtonTouched("OnMouseDown_Paused_BackToLobby", 0);
            Assert.Contains("event 2020_PauseToLobby", game.Log);
            Assert.Equal("Int-PauseToLobby", game.Tagged<Shop._AdsController>(Tags.AdsController).stringWantedAdPlacement);
            // The game is still paused at this point, so the transition has to get under way with
            // a time scale of 0.
            Assert.Equal(0, game.Engine.Time.TimeScale);
            Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
        }

        (game, panels) = Paused(SceneNames.Shop);
        using (game)
        {
            panels.SomeButtonTouched("OnMouseDown_Paused_BackToLobby", 0);
            Assert.DoesNotContain("event 2020_PauseToLobby", game.Log);
            Assert.Equal("", game.Tagged<Shop._AdsController>(Tags.AdsController).stringWantedAdPlacement);
            Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
        }
    }

    /// <summary>
    /// The id passed with the message tells which menu the button sits in: 1 logs the pause menu
    /// event, 2 the exit menu event and 0 logs none. The page opens in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1, "event 2020_MoreGamesVisited_PauseMenu")]
    [InlineData(2, "event 2020_MoreGamesVisited_ExitMenu")]
    [InlineData(0, null)]
    public void More_games_opens_its_page_and_names_the_menu_it_was_pressed_in(int id, string? logged)
    {
        using var game = UiScene.Start(SceneNames.Lobby);
        game.Panels().SomeButtonTouched("OnMouseDown_MoreGames", id);
        Assert.Equal([new Uri(_AppData.stringURL_MoreGames)], game.Backend.OpenedLinks);
        // Other log lines are filtered out, so the comparison with the exact list also catches an
        // event logged twice or an extra one.
        var events = game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)).ToList();
        Assert.Equal(logged == null ? [] : [logged], events);
    }

    [Fact]
    public void The_exit_menu_cancels_or_really_quits()
    {
        using var game = UiScene.Start(SceneNames.Lobby);
        var panels = game.Panels();
        panels.ShowExitMenu();
        panels.SomeButtonTouched("OnMouseDown_ExitMenu_Cancel", 0);
        Assert.False(panels.objExitMenu.ActiveSelf);
        // Cancelling must only close the menu. It is opened again below because quitting is the
        // second way out of it.
        Assert.False(game.Engine.System.QuitRequested);
        panels.ShowExitMenu();
        panels.SomeButtonTouched("OnMouseDown_ExitGame", 0);
        Assert.True(game.Engine.System.QuitRequested);
    }

    [Fact]
    public void Closing_the_waiting_screens_gives_up_the_wanted_video_and_pays_out_with_a_sound()
    {
        using var game = UiScene.Start(SceneNames.Shop);
        var panels = game.Panels();
        var ads = game.Tagged<Shop._AdsController>(Tags.AdsController);
        // Set by hand as if a video had been asked for, so that hiding the loading screen has a
        // wish to give up.
        ads.boolTryingToShowRewardedAd = true;
        panels.ShowLoadingVideoScreen();
        panels.HideLoadingVideoScreen();
        Assert.False(ads.boolTryingToShowRewardedAd);

        panels.ShowPlayerOutScreen();
        Assert.True(panels.objPlayerOutScreen.ActiveSelf);
        panels.HidePlayerOutScreen();
        Assert.False(panels.objPlayerOutScreen.ActiveSelf);
        // Only the newest audio entry is compared, so sounds played earlier in the shop do not
        // matter.
        Assert.Equal("oneshot Payout 0.25", game.Audio.Last());

        panels.SomeButtonTouched("OnMouseDown_Website", 0);
        Assert.Equal([new Uri(_AppData.stringURL_Website)], game.Backend.OpenedLinks);
    }
}
