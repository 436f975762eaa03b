/*
 * Checks the shop's rewards: visits to two pages that pay once each, and a video that pays when it
 * has run to its end. The tests start the shop scene on a prepared profile, press buttons by click
 * or by handler name, and let simulated time pass for the away screen or the video. Coins are
 * compared in the profile and, where it matters, in the saved file and after a relaunch. Leaving
 * the shop is covered too, including the moments when Escape must be ignored.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.ShopScene;

public sealed class ShopTests
{
    /// <summary>
    /// Starts with 100 coins unless the caller passes its own preferences, which replace these
    /// completely. The frames give the scene time to settle before the first input.
    /// </summary>
    private static TestGame StartShop(string? prefsJson = null)
    {
        var game = new TestGame(prefsJson: prefsJson ?? Prefs(("FirstRun", "false"), ("Currency", 100)));
        game.Start(SceneNames.Shop).Frames(15);
        return game;
    }

    private static _ShopController Shop(TestGame game) => game.Tagged<_ShopController>(Tags.SceneControllers);

    [Fact]
    public void The_reward_captions_follow_the_constants()
    {
        using var game = StartShop();
        var shop = Shop(game);
        Assert.Equal("+2000c", shop.textButtonRewardedVideoCurrencyReward.Text);
        Assert.Equal("+5000c", shop.textButtonFacebookCurrencyReward.Text);
        Assert.Equal("+5000c", shop.textButtonInstagramCurrencyReward.Text);
        Assert.True(shop.objButtonRewardedVideo.ActiveSelf);
    }

    [Fact]
    public void A_page_visit_pays_and_saves_as_the_link_opens_and_only_once()
    {
        using var game = StartShop();
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        game.Click(game.Named("ButtonFacebook"));

        Assert.True(panels.objPlayerOutScreen.ActiveSelf);
        // The reward is there before the away screen closes: 100 + 5000 = 5100. It is also in the
        // file, so quitting while the browser is open loses nothing.
        Assert.Equal(5100, game.Profile().gameCurrencyBackend);
        Assert.Equal(5100, game.Saved("Currency").GetInt32());
        Assert.Equal("true", game.Saved("FacebookVisited").GetString());
        Assert.Equal([new Uri(_AppData.stringURL_Facebook)], game.Backend.OpenedLinks);
        Assert.Equal(["2020_FacebookVisited"], game.Events());

        // Escape does nothing while the player is away.
        game.Tap(Key.Escape).Frames(30);
        Assert.Equal(SceneNames.Shop, game.Engine.Scenes.ActiveName);

        // Long enough for the away screen to end; the card is hidden and the message shown by
        // then.
        game.Seconds(3.1f);
        Assert.False(panels.objPlayerOutScreen.ActiveSelf);
        Assert.False(Shop(game).objButtonFacebook.ActiveSelf);
        Assert.False(Shop(game).objTextFacebookUpper.ActiveSelf);
        Assert.Contains("Green FACEBOOK VISITED | You have been granted 5000 coins!", game.Messages());
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Payout"));
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("CashRegister"));

        // The button is hidden now, so the handler is called directly to show that the visit
        // itself is remembered and not just the button switched off. Coins, links and events must
        // stay as they were.
        Shop(game).SomeButtonTouched("OnMouseDown_VisitFacebook", 0);
        game.Seconds(3.1f);
        Assert.Equal(5100, game.Profile().gameCurrencyBackend);
        Assert.Single(game.Backend.OpenedLinks);
        Assert.Single(game.Events());
    }

    [Fact]
    public void A_page_that_cannot_be_opened_pays_nothing_and_keeps_its_card()
    {
        using var game = StartShop();
        // Simulates a system that cannot open links; the game must notice before it pays.
        game.Backend.LinkOpenerMissing = true;
        game.Click(game.Named("ButtonFacebook"));
        game.Seconds(3.1f);

        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        Assert.False(panels.objPlayerOutScreen.ActiveSelf);
        Assert.Equal(100, game.Profile().gameCurrencyBackend);
        // The flag has to stay clear, or the player could not earn the reward later.
        Assert.False(game.Profile().boolFacebookVisited);
        Assert.True(Shop(game).objButtonFacebook.ActiveSelf);
        Assert.Empty(game.Events());
        Assert.Contains(game.Messages(), m => m.StartsWith("Red PAGE NOT OPENED", StringComparison.Ordinal));

        // With a browser the same card pays as usual.
        game.Backend.LinkOpenerMissing = false;
        game.Click(game.Named("ButtonFacebook"));
        // 100 + 5000: the failed attempt neither paid nor used up the reward.
        Assert.Equal(5100, game.Profile().gameCurrencyBackend);
    }

    [Fact]
    public void Both_pages_pay_once_each_and_a_later_visit_of_the_shop_shows_only_the_video()
    {
        using var game = StartShop();
        Shop(game).SomeButtonTouched("OnMouseDown_VisitInstagram", 0);
        game.Seconds(3.1f);
        Shop(game).SomeButtonTouched("OnMouseDown_VisitFacebook", 0);
        game.Seconds(3.1f);
        // 100 + 5000 + 5000 = 10100. The first visit must be over before the second begins, hence
        // the wait between them.
        Assert.Equal(10100, game.Profile().gameCurrencyBackend);
        Assert.Contains("Green INSTAGRAM VISITED | You have been granted 5000 coins!", game.Messages());

        // The relaunch reads the profile from the file, so the hidden cards below prove that both
        // visits were saved.
        game.Relaunch().Start(SceneNames.Shop).Frames(2);
        var shop = Shop(game);
        Assert.False(shop.objButtonFacebook.ActiveSelf);
        Assert.False(shop.objButtonInstagram.ActiveSelf);
        Assert.False(shop.objTextInstagramCurrencyReward.ActiveSelf);
        Assert.True(shop.objButtonRewardedVideo.ActiveSelf);
        Assert.Equal(10100, game.Profile().gameCurrencyBackend);
    }

    [Fact]
    public void A_profile_that_visited_facebook_shows_the_instagram_and_video_buttons()
    {
        using var game = StartShop(Prefs(("FirstRun", "false"), ("FacebookVisited", "true")));
        var shop = Shop(game);
        Assert.False(shop.objButtonFacebook.ActiveSelf);
        Assert.True(shop.objButtonInstagram.ActiveSelf);
        Assert.True(shop.objButtonRewardedVideo.ActiveSelf);
    }

    [Fact]
    public void Escape_and_the_back_button_return_to_the_depot()
    {
        using var game = StartShop();
        game.Tap(Key.Escape);
        // The scene change takes time, so the test runs until the lobby is active and fails if
        // that does not happen within the limit.
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 3));
        game.Frames(15).Lobby().SomeButtonTouched("OnMouseDown_GameShop", 0);
        Assert.True(game.RunUntilScene(SceneNames.Shop, 3));
        game.Frames(15).Click(game.Named("ButtonBack"));
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 3));
    }

    [Fact]
    public void A_finished_video_pays_2000_coins_once()
    {
        using var game = StartShop();
        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        game.Click(game.Named("ButtonRewardedVideo"));
        // The placement shows that the request came from the shop.
        Assert.Equal("Rew-Shop", ads.stringWantedAdPlacement);
        Assert.True(game.Tagged<_PanelsController>(Tags.Panels).objLoadingVideoScreen.ActiveSelf);

        // Escape is ignored while the video is fetched.
        game.Tap(Key.Escape);
        // Waits through loading and the whole video, with half a second to spare; both durations
        // come from the simulated network's settings, so the test follows them if they change.
        game.Seconds(ads.NetworkSettings.CacheSeconds + ads.NetworkSettings.VideoSeconds + 0.5f);
        Assert.Equal(SceneNames.Shop, game.Engine.Scenes.ActiveName);
        // The reward of 2000 arrives when the video ends, before the player closes it.
        Assert.Equal(2100, game.Profile().gameCurrencyBackend);
        ((AdsSimulatedNetwork)ads.Network!).Close();
        game.Frames(2);

        // Closing a finished video must not pay again, which would give 4100.
        Assert.Equal(2100, game.Profile().gameCurrencyBackend);
        Assert.Contains("Green VIDEO FINISHED | You have been granted 2000 coins!", game.Messages());
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        using var game = StartShop();
        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        Shop(game).SomeButtonTouched("OnMouseDown_PlayRewardedVideo", 0);
        // One second past loading lies inside the video, which the check on IsPlaying confirms;
        // otherwise the early close would prove nothing.
        game.Seconds(ads.NetworkSettings.CacheSeconds + 1f);
        var network = (AdsSimulatedNetwork)ads.Network!;
        Assert.True(network.IsPlaying);
        network.Close();
        game.Frames(2);

        Assert.Equal(100, game.Profile().gameCurrencyBackend);
        Assert.DoesNotContain(game.Messages(), m => m.Contains("VIDEO FINISHED"));
        // The loading screen must also go away without a reward, or it would go on covering the
        // shop.
        Assert.False(game.Tagged<_PanelsController>(Tags.Panels).objLoadingVideoScreen.ActiveSelf);
    }
}
