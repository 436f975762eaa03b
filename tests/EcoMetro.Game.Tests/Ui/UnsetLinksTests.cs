/*
 * Checks that empty links are read without a fault and that the menus and the shop then leave out
 * the buttons that lead to them. Unlinked writes the empty links into a game's profile folder and
 * relaunches it, and the scene tests start from that game and look at which buttons are active.
 * Each scene test also checks a button that needs no link, so a screen that failed to show
 * anything would not pass.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>A link the settings leave empty is not set: the button that would open it is not offered.</summary>
/// <remarks>The links are class-wide values, as the edition is: these run alone with the edition tests.</remarks>
[Collection(EditionCollection.Name)]
public class UnsetLinksTests
{
    private const string NoLinks = """
        {"stringURL_RateGame": "", "stringURL_Facebook": "", "stringURL_Instagram": "", "stringURL_MoreGames": "", "stringURL_Website": ""}
        """;

    private static TestGame Unlinked(GameOptions? options = null)
    {
        var game = UiScene.NewGame(options);
        // Written before the relaunch, so the game handed to the caller starts with the empty
        // links in its profile folder.
        File.WriteAllText(Path.Combine(game.ProfileDir, GameSettings.FileName), NoLinks);
        return game.Relaunch();
    }

    [Fact]
    public void Empty_links_are_read_as_not_set_without_a_fault()
    {
        var log = new GameLog(null, null);
        // The random part of the name keeps runs at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), "ecometro-links-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, NoLinks);
        try
        {
            var settings = GameSettings.Read([path], log);
            Assert.All([settings.RateGame, settings.Facebook, settings.Instagram, settings.MoreGames, settings.Website], Assert.Empty);
            // Faults are told from other log lines by their "fault " prefix.
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("fault ", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(Edition.GooglePlay)]
    [InlineData(Edition.Steam)]
    public void The_pause_and_exit_menus_offer_no_page_and_the_rate_plate_only_holds_the_reset_question(Edition edition)
    {
        using var game = UiScene.Start(SceneNames.Game, game: Unlinked(new GameOptions { Seed = 1, Edition = edition }));
        var panels = game.Panels();
        panels.ShowPauseMenu();
        Assert.False(panels.objPauseMenu.Child("ButtonMoreGames").ActiveSelf);
        // The settings button needs no link; it shows that the menu is open and that only the
        // page's button is held back.
        Assert.True(panels.objPauseMenu.Child("ButtonSettings").ActiveSelf);
        Assert.False(panels.objPauseMenuButtonRateGame.ActiveSelf);
        Assert.False(panels.textPauseMenuButtonRateGameLine1.Object.ActiveSelf);

        // The reset question uses the rate button's plate, so the plate has to appear here
        // although the rating link is empty, and go away again on No.
        panels.SomeButtonTouched("OnMouseDown_ResetGame", 0);
        Assert.True(panels.objPauseMenuButtonRateGame.ActiveSelf);
        Assert.Equal("REALLY RESET WHOLE PROGRESS?", panels.textPauseMenuButtonRateGameLine1.Text);
        Assert.True(panels.textPauseMenuButtonRateGameLine2.Object.ActiveSelf);
        panels.SomeButtonTouched("OnMouseDown_ReallyResetGame_No", 0);
        Assert.False(panels.objPauseMenuButtonRateGame.ActiveSelf);
        Assert.False(panels.textPauseMenuButtonRateGameLine2.Object.ActiveSelf);

        // Exit and cancel close up around the centre where the page's button would be.
        Assert.Null(panels.objExitMenu.Find("ButtonMoreGames"));
        Assert.Equal(-panels.objExitMenu.Child("ButtonExitGame").Transform.LocalX, panels.objExitMenu.Child("ButtonCancel").Transform.LocalX);
        // Mirrored positions would also hold for two buttons far apart, so the distance from the
        // centre is bounded too.
        Assert.True(panels.objExitMenu.Child("ButtonCancel").Transform.LocalX < 4.5f);
        Assert.Empty(game.Backend.OpenedLinks);
    }

    [Fact]
    public void The_shop_offers_no_page_visit_without_its_link()
    {
        using var game = Unlinked();
        // Unlinked has already relaunched once, so the game is relaunched again after this file is
        // written and before the shop starts.
        File.WriteAllText(Path.Combine(game.ProfileDir, "prefs.json"), """{"FirstRun": "false"}""");
        game.Relaunch().Start(SceneNames.Shop).Frames(15);
        var shop = game.Tagged<_ShopController>(Tags.SceneControllers);
        Assert.False(shop.objButtonFacebook.ActiveSelf);
        Assert.False(shop.objButtonInstagram.ActiveSelf);
        Assert.False(shop.objTextFacebookCurrencyReward.ActiveSelf);
        Assert.True(shop.objButtonRewardedVideo.ActiveSelf);
    }
}
