/*
 * Tests the two end-of-shift panels, completed and failed: their count-up, fade, text fitting and
 * the ways out of them. Each test starts a scene, opens a panel through _PanelsController,
 * advances frames or seconds, and reads the panel's labels and sprites along with the audio and
 * game logs. Opening a panel only sets its starting state; the fade and the counting need frames
 * to run. Button presses are simulated by key taps or by passing a handler name to
 * SomeButtonTouched.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

public class GameOverPanelTests
{
    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    private static void ShowShiftOver(_PanelsController panels) =>
        panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");

    [Fact]
    public void The_count_up_ends_on_the_passengers_and_their_income_and_counts_the_route()
    {
        using var game = UiScene.Start(SceneNames.Game);
        // Set before the panel opens, as the count-up works towards this number: 120 passengers at
        // 50 each give 6000.
        game.Receiver().UnitsCollected = 120;
        var panels = game.Panels();
        ShowShiftOver(panels);

        Assert.Equal("0", panels.textGameOverCompletedUnitsCount.Text);
        Assert.Equal("50", panels.textGameOverCompletedCurrencyPerUnitCount.Text);
        Assert.Equal("0", panels.textGameOverCompletedCurrencyEarnedCount.Text);
        // The finished route is counted and saved as the panel opens, before a single frame of the
        // count-up, so leaving early does not lose it.
        Assert.Equal(1, Profile(game).gamesCompleted);
        using (var saved = System.Text.Json.JsonDocument.Parse(game.SavedPrefs))
            Assert.Equal(1, saved.RootElement.GetProperty("GamesCompleted").GetInt32());
        Assert.Contains("panel THE SHIFT IS OVER", game.Log);

        // After one second the count has only reached 1, for an income of 1 x 50; the remaining
        // 119 follow within the next three seconds.
        game.Seconds(1);
        Assert.Contains("play Cash", game.Audio);
        Assert.Equal("1", panels.textGameOverCompletedUnitsCount.Text);
        Assert.Equal("50", panels.textGameOverCompletedCurrencyEarnedCount.Text);

        game.Seconds(3);
        Assert.Equal("120", panels.textGameOverCompletedUnitsCount.Text);
        Assert.Equal("6000", panels.textGameOverCompletedCurrencyEarnedCount.Text);
        Assert.Contains("stop Cash", game.Audio);
    }

    [Fact]
    public void With_nobody_boarded_the_counts_stay_zero_and_no_tick_plays()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var panels = game.Panels();
        ShowShiftOver(panels);
        // Long enough for the tick to have begun if there were anything to count; the run above
        // hears it within one second.
        game.Seconds(2);
        Assert.Equal("0", panels.textGameOverCompletedUnitsCount.Text);
        Assert.Equal("0", panels.textGameOverCompletedCurrencyEarnedCount.Text);
        Assert.DoesNotContain("play Cash", game.Audio);
        // A route without passengers still counts as completed.
        Assert.Equal(1, Profile(game).gamesCompleted);
    }

    [Fact]
    public void Both_panels_fade_in_and_slide_down_to_rest()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var panels = game.Panels();
        panels.ShowGameOverFailed("RED SIGNAL PASSED", "You passed a red signal.", "TRY AGAIN");
        // Read before any frame has run: the panel opens fully transparent.
        Assert.Equal(0f, panels.spriteGameOverFailedGeneralPanel.Color.A);
        Assert.Equal(0f, panels.textGameOverFailedHeader.Color.A);
        Assert.Contains("panel RED SIGNAL PASSED", game.Log);
        game.Frames(15);
        // White includes full alpha, so this checks both that the fade has ended and that the
        // sprite is left untinted.
        Assert.Equal(Color.White, panels.spriteGameOverFailedGeneralPanel.Color);
        Assert.Equal(1f, panels.textGameOverFailedButton.Color.A);
        Assert.Equal(0.4f, panels.objGameOverFailedMovement.Transform.LocalY, 3);
        // The slide moves the panel vertically; its depth has to stay at -7.
        Assert.Equal(-7f, panels.objGameOverFailedMovement.Transform.LocalPosition.Z);

        ShowShiftOver(panels);
        game.Frames(15);
        Assert.All(panels.CompletedTexts, t => Assert.Equal(1f, t.Color.A));
        Assert.All(panels.CompletedSprites, s => Assert.Equal(1f, s.Color.A));
        Assert.Equal(0.4f, panels.objGameOverCompletedMovement.Transform.LocalY, 3);
    }

    [Fact]
    public void Every_text_on_a_gold_button_is_drawn_in_the_colour_that_reads_on_gold()
    {
        // The shipped images: the overlays' stand-in scene has none.
        using var game = Tests.Depot.DepotGame.StartLobby();
        game.Tap(Key.Enter);
        Assert.True(game.RunUntilScene(SceneNames.Game));
        game.Frames(20);
        var panels = game.Panels();
        var onGold = new List<TextLabel>();
        // Gathers the labels whose container is an active object showing the gold button sprite.
        // The audit returns just the labels visible in the current frame, so this has to run while
        // each overlay is open. Containers are matched by object name, not by reference.
        void Collect() => onGold.AddRange(LabelAudit.Labels(game.Engine)
            .Where(l => game.Engine.Objects.Any(o => o.Name == l.ContainerName && !o.IsDestroyed && o.ActiveInHierarchy
                && o.GetComponent<SpriteRenderer>()?.Sprite?.Name == "Button-Panel-Gold"))
            .Select(l => l.Label));

        ShowShiftOver(panels);
        game.Frames(15);
        Collect();
        // Hidden first, so the pause menu is collected without the completed panel over the same
        // view.
        panels.objGameOverCompleted.SetActive(false);
        panels.ShowPauseMenu();
        game.Frames(2);
        Collect();
        panels.SomeButtonTouched("OnMouseDown_ResetGame", 0);
        game.Frames(2);
        Collect();

        // Assert.All passes on an empty list, so these two known labels prove that the collection
        // found gold buttons on both panels.
        Assert.Contains(panels.textGameOverCompletedButtonDoubleIncome, onGold);
        Assert.Contains(panels.textPauseMenuButtonRateGameLine2, onGold);
        Assert.All(onGold, t => Assert.Equal(UiPalette.OnGold, t.Color));
    }

    [Fact]
    public void Enter_on_the_failed_panel_starts_the_route_again_but_not_while_a_video_loads()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var panels = game.Panels();
        panels.ShowGameOverFailed("OPERATION DELAY", "Emergency due to unreasonable slow driving (blocking of other trains).", "TRY AGAIN");
        // The loading screen lies over the failed panel and must swallow Enter, or the route would
        // restart beneath it.
        panels.ShowLoadingVideoScreen();
        game.Tap(Key.Enter);
        Assert.False(panels.boolShowHideTransitionScreen);

        panels.HideLoadingVideoScreen();
        game.Tap(Key.Enter);
        Assert.True(panels.boolShowHideTransitionScreen);
        Assert.Equal(SceneNames.Game, panels.stringGoToSceneAfterTransition);
        // One click for two taps shows that the blocked Enter made no sound either.
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Click2"));
    }

    [Fact]
    public void The_failed_panel_wraps_a_long_reason_within_its_card()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var panels = game.Panels();
        const string reason = "Emergency due to unreasonable slow driving (blocking of other trains).";
        panels.ShowGameOverFailed("OPERATION DELAY", reason, "TRY AGAIN");
        var drawn = panels.textGameOverFailedCommunication.Fitted(game.Engine.Backend.Text);
        // Turning line breaks back into spaces must restore the whole reason, which proves that
        // the text was wrapped between words and not shortened.
        Assert.Equal(reason, drawn.Text.Replace('\n', ' '));
        Assert.True(drawn.LineCount > 1);
        Assert.True(drawn.Width <= GameOverFailedBuilder.TextWidth);
    }

    [Fact]
    public void Back_to_depot_from_the_completed_panel_stops_the_tick_and_fades_to_the_depot()
    {
        using var game = UiScene.Start(SceneNames.Game);
        game.Receiver().UnitsCollected = 300;
        var panels = game.Panels();
        ShowShiftOver(panels);
        // Leaves the panel partway, after the tick has had time to start, instead of waiting for
        // the count to settle.
        game.Seconds(1.5f);
        panels.SomeButtonTouched("OnMouseDown_GameOverCompleted_BackToLobby", 0);
        // The tick is a loop: it fades out over a few frames, then its voice stops.
        game.Frames(15);
        Assert.Equal("stop Cash", game.Audio.Last());
        // Leaving by this button also requests the ad placement that belongs to the completed
        // panel.
        Assert.Equal("Int-GameOverCompleted", game.Tagged<Shop._AdsController>(Tags.AdsController).stringWantedAdPlacement);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
        // The reference still points at the panel of the scene just left, which must have been
        // switched off on the way out.
        Assert.False(panels.objGameOverCompleted.ActiveSelf);
    }
}
