/*
 * Launches the game as different editions and checks what changes: the buttons on the completed
 * panel, whether an ad network exists, and where the more-games button leads. Launch builds a game
 * for one edition and starts it in a scene, after which the tests read panels, ads controller, log
 * and opened links. The last test leaves the edition alone and changes the settings file instead,
 * which takes effect through a relaunch.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so games launched here as different
/// editions do not overlap.
/// </summary>
[Collection(EditionCollection.Name)]
public class EditionTests
{
    private static TestGame Launch(Edition edition, string scene = SceneNames.Game) =>
        UiScene.Start(scene, game: UiScene.NewGame(new GameOptions { Edition = edition, Seed = 1 }));

    [Theory]
    [InlineData(Edition.GooglePlay)]
    [InlineData(Edition.IOS)]
    public void Mobile_editions_offer_the_double_income_video_beside_a_two_line_back_button(Edition edition)
    {
        using var game = Launch(edition);
        var panels = game.Panels();
        Assert.True(panels.objGameOverCompletedButtonDoubleIncome.ActiveSelf);
        Assert.True(panels.objGameOverCompletedButtonCamera.ActiveSelf);
        Assert.Equal("DOUBLE\nINCOME", panels.textGameOverCompletedButtonDoubleIncome.Text);
        Assert.Equal("BACK TO\nDEPOT", panels.textGameOverCompletedButtonBackToLobby.Text);
        // Any place off the centre will do here: the back button has moved aside for the income
        // button. The desktop editions expect exactly 0.
        Assert.NotEqual(0, panels.spriteGameOverCompletedButtonBackToLobby.Transform.LocalX);

        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        Assert.NotNull(ads.Network);
        var key = edition == Edition.IOS ? _AppData.stringAppKeyIOS : _AppData.stringAppKeyGooglePlay;
        Assert.Equal(key, ads.stringAppKey);
        // The key is checked on the controller and again on the network, which shows that it was
        // handed on.
        Assert.Equal(key, Assert.IsType<AdsSimulatedNetwork>(ads.Network).AppKey);
    }

    [Theory]
    [InlineData(Edition.MacOS)]
    [InlineData(Edition.Steam)]
    public void Desktop_editions_centre_a_wide_back_button_and_start_no_ad_network(Edition edition)
    {
        using var game = Launch(edition);
        var panels = game.Panels();
        Assert.False(panels.objGameOverCompletedButtonDoubleIncome.ActiveSelf);
        Assert.False(panels.objGameOverCompletedButtonCamera.ActiveSelf);
        Assert.False(panels.objGameOverCompletedTextDoubleIncome.ActiveSelf);
        var back = panels.spriteGameOverCompletedButtonBackToLobby.Transform;
        Assert.Equal((0f, 1.4f), (back.LocalX, back.LocalScale.X));
        var text = panels.textGameOverCompletedButtonBackToLobby;
        Assert.Equal((0f, 33, "BACK TO DEPOT"), (text.Transform.LocalX, text.FontSize, text.Text));

        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        Assert.Null(ads.Network);
        // Not only must the reference be null: the network's scene object must not have been
        // created either.
        Assert.Null(game.Engine.FindWithTag(Tags.AdsController)!.Find("SimulatedAdNetwork"));
    }

    [Fact]
    public void Asking_for_a_video_without_a_network_says_at_once_that_there_is_none()
    {
        using var game = Launch(Edition.Steam, SceneNames.Shop);
        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        ads.stringWantedAdPlacement = _AdsController.PlacementShop;
        // The placement is set before the request. No frame runs between the call and the checks,
        // so loading screen, message and error sound must all be settled within the call itself.
        ads.WantRewardedAd();
        Assert.False(game.Panels().objLoadingVideoScreen.ActiveSelf);
        Assert.Contains("message Red NO VIDEO AVAILABLE | Please try again later...", game.Log);
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Error"));
    }

    [Theory]
    [InlineData(1, "event 2020_WebsiteVisited_PauseMenu")]
    [InlineData(2, "event 2020_WebsiteVisited_ExitMenu")]
    public void On_steam_more_games_opens_the_website_and_counts_a_website_visit(int id, string logged)
    {
        using var game = Launch(Edition.Steam, SceneNames.Lobby);
        // The id tells which menu the button sits in and so picks the event: 1 for the pause menu,
        // 2 for the exit menu. Calling the panels directly avoids having to open either menu.
        game.Panels().SomeButtonTouched("OnMouseDown_MoreGames", id);
        Assert.Equal([new Uri(_AppData.stringURL_Website)], game.Backend.OpenedLinks);
        Assert.Equal([logged], game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_settings_decide_whether_the_simulated_network_finds_a_video()
    {
        using var game = UiScene.NewGame();
        File.WriteAllText(Path.Combine(game.ProfileDir, "settings.json"), """{"adsSimulatedFill": "false", "adsSimulatedFailure": "sometimes"}""");
        // The game has to exist first to supply the profile folder, so the file is written
        // afterwards and the relaunch makes the game read it.
        game.Relaunch();
        UiScene.Start(SceneNames.Shop, game: game);
        Assert.Contains(game.Faults, f => f.Contains("'adsSimulatedFailure' has no meaning for 'sometimes'", StringComparison.Ordinal));
        var network = Assert.IsType<AdsSimulatedNetwork>(game.Tagged<_AdsController>(Tags.AdsController).Network);
        // Each setting is judged on its own: "false" is accepted for the fill, while the unknown
        // "sometimes" is reported as a fault and leaves the failure at None.
        Assert.Equal(new AdsSimulationSettings(Fill: false, Failure: AdsSimulatedFailure.None), network.Settings);
    }
}
