/*
 * Tests rewarded videos from the request to the payment, played by an AdsSimulatedNetwork. Each
 * test starts a scene through InScene, asks for a video by placement or by the panel's button, and
 * moves the clock on by the network's own cache and video times. Results are read from the
 * player's profile, the panels, the audio and the game log. A finished video pays, one closed
 * early does not, and one that cannot be loaded or shown gives a message and leads back to the
 * depot.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Ui;

public class AdsTests
{
    /// <summary>
    /// Returns the running game with its ad controller and network. The caller owns the game and
    /// must dispose it. Null settings keep the network's defaults; given ones are put in before the
    /// test asks for a video.
    /// </summary>
    private static (TestGame Game, _AdsController Ads, AdsSimulatedNetwork Network) InScene(string scene, AdsSimulationSettings? settings = null)
    {
        var game = UiScene.Start(scene);
        var ads = game.Tagged<_AdsController>(Tags.AdsController);
        var network = Assert.IsType<AdsSimulatedNetwork>(ads.Network);
        if (settings != null) network.Settings = settings;
        return (game, ads, network);
    }

    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    /// <summary>
    /// The placement must be set first, since WantRewardedAd is given no argument and has to find
    /// it in the controller.
    /// </summary>
    private static void Want(_AdsController ads, string placement)
    {
        ads.stringWantedAdPlacement = placement;
        ads.WantRewardedAd();
    }

    [Fact]
    public void A_video_watched_to_the_end_in_the_shop_pays_2000_coins_once()
    {
        var (game, ads, network) = InScene(SceneNames.Shop);
        using var _ = game;
        var panels = game.Panels();
        Assert.False(network.AutoCache);
        Assert.Equal(_AppData.stringAppKeyGooglePlay, ads.stringAppKey);

        Want(ads, _AdsController.PlacementShop);
        Assert.True(panels.objLoadingVideoScreen.ActiveSelf);
        Assert.True(ads.boolTryingToShowRewardedAd);
        // The extra 0.1 s carries the clock past the loading time, so the video is already
        // playing.
        game.Seconds(network.Settings.CacheSeconds + 0.1f);
        Assert.True(network.IsPlaying);
        Assert.True(game.Engine.Audio.Paused);
        Assert.Equal(1, Profile(game).rewardedVideosStarted);

        game.Seconds(network.Settings.VideoSeconds + 0.1f);
        // The coins arrive when the video ends, before it is closed. The same balance is checked
        // again after Close, which shows that closing does not pay twice.
        Assert.Equal(2000, Profile(game).gameCurrencyBackend);
        Assert.Equal(2000, game.Prefs.GetInt("Currency"));
        network.Close();
        game.Frames(2);

        Assert.Equal(2000, Profile(game).gameCurrencyBackend);
        Assert.Equal(1, Profile(game).rewardedVideosFinished);
        Assert.False(game.Engine.Audio.Paused);
        Assert.False(panels.objLoadingVideoScreen.ActiveSelf);
        Assert.Contains("message Green VIDEO FINISHED | You have been granted 2000 coins!", game.Log);
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Success"));
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Payout"));
        string[] events = ["event 2020_RewardedVideoStarted", "event 2020_RewardedVideosStarted_1",
            "event 2020_RewardedVideoFinished", "event 2020_RewardedVideosFinished_1"];
        // The whole list is compared in order, so an extra, missing or repeated event fails the
        // test.
        Assert.Equal(events, game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)));
        string[] callbacks = ["debug ads onRewardedVideoLoaded precache=False", "debug ads onRewardedVideoShown",
            "debug ads onRewardedVideoFinished 1 reward", "debug ads onRewardedVideoClosed finished=True"];
        Assert.Equal(callbacks, game.Log.Where(l => l.StartsWith("debug ads ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_double_income_video_pays_the_route_income_again_hides_the_panel_and_returns_to_the_depot()
    {
        var (game, ads, network) = InScene(SceneNames.Game);
        using var _ = game;
        game.Receiver().UnitsCollected = 37;
        var panels = game.Panels();
        panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        panels.SomeButtonTouched("OnMouseDown_GameOverCompleted_DoubleIncome", 0);
        Assert.Equal("Rew-DoubleIncome", ads.stringWantedAdPlacement);

        game.Seconds(network.Settings.CacheSeconds + network.Settings.VideoSeconds + 0.3f);
        network.Close();
        game.Frames(1);
        // 37 units at 50 coins make 1850. The balance holds this extra payment alone.
        Assert.Equal(1850, Profile(game).gameCurrencyBackend);
        Assert.False(panels.objGameOverCompleted.ActiveSelf);
        Assert.Contains("message Green VIDEO FINISHED | You have been granted additional 1850 coins!", game.Log);

        // 3.9 s is just short of the 4 s wait and 0.2 s more passes it, so the two checks pin the
        // moment the return to the depot begins.
        game.Seconds(3.9f);
        Assert.False(panels.boolShowHideTransitionScreen);
        game.Seconds(0.2f);
        Assert.True(panels.boolShowHideTransitionScreen);
        Assert.Equal("", ads.stringWantedAdPlacement);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
        Assert.Equal(1850, Profile(game).gameCurrencyBackend);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_completed_panel()
    {
        var (game, ads, network) = InScene(SceneNames.Game);
        using var _ = game;
        game.Receiver().UnitsCollected = 20;
        var panels = game.Panels();
        panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        panels.SomeButtonTouched("OnMouseDown_GameOverCompleted_DoubleIncome", 0);
        // One second past the loading time the video is still running, so closing it now comes
        // before the reward is due.
        game.Seconds(network.Settings.CacheSeconds + 1);
        network.Close();
        // Longer than the 4 s wait after a finished video, so a return to the depot would have
        // begun by now if one had been ordered.
        game.Seconds(5);

        Assert.Equal(0, Profile(game).gameCurrencyBackend);
        Assert.Equal((1, 0), (Profile(game).rewardedVideosStarted, Profile(game).rewardedVideosFinished));
        Assert.True(panels.objGameOverCompleted.ActiveSelf);
        Assert.False(panels.objLoadingVideoScreen.ActiveSelf);
        Assert.False(game.Engine.Audio.Paused);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("message ", StringComparison.Ordinal));
        Assert.False(panels.boolShowHideTransitionScreen);
    }

    /// <summary>
    /// A load failure and a missing fill share one callback, as both leave nothing loaded; a
    /// failure to show has its own.
    /// </summary>
    public static TheoryData<AdsSimulationSettings, string> Failures => new()
    {
        { new AdsSimulationSettings(Failure: AdsSimulatedFailure.Load), "debug ads onRewardedVideoFailedToLoad" },
        { new AdsSimulationSettings(Fill: false), "debug ads onRewardedVideoFailedToLoad" },
        { new AdsSimulationSettings(Failure: AdsSimulatedFailure.Show), "debug ads onRewardedVideoShowFailed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Without_a_video_the_player_hears_the_error_reads_no_video_and_returns_to_the_depot(AdsSimulationSettings settings, string callback)
    {
        var (game, ads, network) = InScene(SceneNames.Game, settings);
        using var _ = game;
        game.Receiver().UnitsCollected = 10;
        var panels = game.Panels();
        panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        panels.SomeButtonTouched("OnMouseDown_GameOverCompleted_DoubleIncome", 0);
        game.Seconds(network.Settings.CacheSeconds + 0.1f);

        Assert.Contains(callback, game.Log);
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Error"));
        Assert.False(panels.objGameOverCompleted.ActiveSelf);
        Assert.False(panels.objLoadingVideoScreen.ActiveSelf);
        Assert.False(ads.boolTryingToShowRewardedAd);
        Assert.Contains("message Red NO VIDEO AVAILABLE | Please try again later...", game.Log);
        // A video that never played must not count as started.
        Assert.Equal((0, 0), (Profile(game).rewardedVideosStarted, Profile(game).gameCurrencyBackend));

        game.Seconds(4);
        // After the wait the failure path leaves this placement set, whereas a finished video
        // leaves it empty.
        Assert.Equal("Int-NoDoubleIncomeRewAvailable", ads.stringWantedAdPlacement);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1));
    }

    [Fact]
    public void The_loading_screen_stays_while_the_video_is_being_fetched()
    {
        var (game, ads, network) = InScene(SceneNames.Shop, new AdsSimulationSettings(CacheSeconds: 30));
        using var _ = game;
        Want(ads, _AdsController.PlacementShop);
        // 20 s of a 30 s load: no shorter time limit may hide the loading screen or give up.
        game.Seconds(20);
        Assert.True(game.Panels().objLoadingVideoScreen.ActiveSelf);
        Assert.False(network.IsPlaying);
    }

    /// <summary>
    /// The start adds one to the given count: 4 becomes 5, which has its own event, and 5 becomes
    /// 6, which has none.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "event 2020_RewardedVideoStarted", "event 2020_RewardedVideosStarted_5" })]
    [InlineData(5, new[] { "event 2020_RewardedVideoStarted" })]
    public void Milestone_events_go_out_when_the_started_count_becomes_exactly_a_threshold(int before, string[] expected)
    {
        var (game, ads, network) = InScene(SceneNames.Shop);
        using var _ = game;
        Profile(game).rewardedVideosStarted = before;
        Want(ads, _AdsController.PlacementShop);
        game.Seconds(network.Settings.CacheSeconds + 0.1f);
        Assert.Equal(expected, game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)));
    }
}
