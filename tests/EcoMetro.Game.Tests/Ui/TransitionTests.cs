/*
 * Pins the change of scene behind the black transition screen. ShowTransitionScreen names the
 * target, the screen darkens over some frames, the scene loads at full black, and the new scene
 * then has to call HideTransitionScreen to fade it out. The tests step frames and compare the
 * panels' flags and the scene entries in the log.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Ui;

public class TransitionTests
{
    [Fact]
    public void The_scene_loads_once_when_the_screen_is_fully_black_and_the_new_scene_fades_it_out()
    {
        using var game = UiScene.Start(SceneNames.Lobby);
        // The shop is reduced to one object whose component hides the screen at its start, which
        // the fade-out checked below depends on.
        UiScene.Register(game.Engine, SceneNames.Shop, e => e.CreateObject("Arrival").AddComponent<HidesTransitionAtStart>());
        var panels = game.Panels();
        panels.ShowTransitionScreen(false, "", SceneNames.Game);
        game.Frames(3);
        // This second request comes while the screen is still darkening and takes the place of the
        // first, so D_Game must never be loaded.
        panels.ShowTransitionScreen(false, "", SceneNames.Shop);

        var loadedAt = -1f;
        for (var frame = 0; frame < 20 && game.Engine.Scenes.ActiveName != SceneNames.Shop; frame++)
        {
            // Read before each frame, so the value left at the end is the opacity just before the
            // frame that changed the scene. The limit of 20 frames keeps a failed load from
            // looping forever.
            loadedAt = panels.spriteTransitionScreen.Color.A;
            game.Frames(1);
        }
        Assert.Equal(SceneNames.Shop, game.Engine.Scenes.ActiveName);
        Assert.Equal(1f, loadedAt);
        Assert.Single(game.Log, l => l == "scene C_Shop");
        Assert.DoesNotContain("scene D_Game", game.Log);

        game.Frames(1);
        Assert.False(panels.boolShowHideTransitionScreen);
        // The flag stays set while the screen fades out, after the one load, and is cleared only
        // once the screen is gone, ready for the next transition.
        Assert.True(panels.boolTransitionCodeAlreadyTriggered);
        game.Frames(12);
        Assert.False(panels.objTransitionScreen.ActiveSelf);
        Assert.False(panels.boolTransitionCodeAlreadyTriggered);
        Assert.Single(game.Log, l => l == "scene C_Shop");
    }

    [Fact]
    public void A_scene_change_hides_the_messages_panels_and_pause_menu_and_writes_the_ad_placement()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var panels = game.Panels();
        panels.ShowQuickMessage("Blue", 5, "OPPOSITE ROUTE", "Going in the opposite direction!");
        panels.ShowGameOverFailed("RED SIGNAL PASSED", "Too fast.", "TRY AGAIN");
        panels.ShowPauseMenu();
        panels.ShowTransitionScreen(true, "Int-PauseToLobby", SceneNames.Lobby);
        // The placement is written by the call itself, before the scene changes.
        Assert.Equal("Int-PauseToLobby", game.Tagged<Shop._AdsController>(Tags.AdsController).stringWantedAdPlacement);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
        Assert.False(panels.objQuickMessageBlue.ActiveSelf);
        Assert.False(panels.objGameOverFailed.ActiveSelf);
        Assert.False(panels.objPauseMenu.ActiveSelf);
    }

    /// <summary>What each arriving scene controller does at scene start.</summary>
    private sealed class HidesTransitionAtStart : Platform.Component
    {
        protected override void OnStart() => Require<_PanelsController>(Tags.Panels).HideTransitionScreen();
    }
}
