/*
 * Runs a rewarded video from request to payout. WantRewardedAd starts a fetch and sets a waiting
 * flag, and OnUpdate polls the network until the video can be shown. The shown, finished and
 * closed callbacks then raise flags that OnUpdate turns into audio pausing, payment, saving and
 * messages, while a failed load or show is answered directly in its callback. Coins are paid when
 * the video finishes; closing it afterwards just reports them.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>
/// The rewarded-video integration: fetches and plays a video on request and pays its reward when
/// it was watched to the end (2000 coins in the shop, the route's ticket income again after a
/// route). Network callbacks only raise flags; rewards, counters, saves and messages run in the
/// frame update. Only the mobile editions start a network.
/// </summary>
public sealed class _AdsController : Component, IAdsCallbacks
{
    public const string PlacementShop = "Rew-Shop";
    public const string PlacementDoubleIncome = "Rew-DoubleIncome";
    public const float GoToLobbyDelay = 4f;

    /// <summary>
    /// The simulated network's CanShow refuses an empty placement, so a request made with this
    /// unset would go on waiting.
    /// </summary>
    public string stringWantedAdPlacement = "";
    /// <summary>
    /// True from a request until the video is handed to Show; OnUpdate polls the network while it
    /// is set.
    /// </summary>
    public bool boolTryingToShowRewardedAd;
    public string stringAppKey = "";
    /// <summary>
    /// Raised by the network callbacks and lowered by OnUpdate or the handler it calls, once the
    /// work is done.
    /// </summary>
    public bool rewardedShown, rewardedFinished, rewardedClosed, rewardedClosedEarly;

    private _GeneralController? ctrlGeneral;
    private _PanelsController? ctrlPanels;
    private _ResourcesController? ctrlResources;

    /// <summary>The ad network, or none on the desktop editions.</summary>
    public IAdsNetwork? Network { get; private set; }

    /// <summary>How a network started by this controller behaves: fill and failure from the settings (on creation).</summary>
    public AdsSimulationSettings NetworkSettings { get; set; } = AdsSimulationSettings.Default;

    protected override void OnCreate()
    {
        ctrlGeneral = FindWithTag<_GeneralController>(Tags.GeneralController);
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        ctrlResources = FindWithTag<_ResourcesController>(Tags.ResourcesController);
        // Text that does not parse leaves failure at None, so the result is not checked. The
        // fetch, video and expiry times keep the record's defaults.
        AdsSimulationSettings.TryParseFailure(_AppData.stringAdsSimulatedFailure, out var failure);
        NetworkSettings = new AdsSimulationSettings(_AppData.boolAdsSimulatedFill, failure);
    }

    protected override void OnStart()
    {
        // On other editions Network stays null, which WantRewardedAd answers with the "no video"
        // message.
        if (!_AppData.edition.IsMobile()) return;
        Network = AdsSimulatedNetwork.Create(Engine, Object, NetworkSettings);
        // Must come before Initialize, which would otherwise start a fetch at once. With it off, a
        // fetch starts when the player asks for a video.
        Network.SetAutoCache(false);
        stringAppKey = _AppData.AppKeyOfEdition ?? "";
        Network.Initialize(stringAppKey, consentGiven: true);
        Network.SetCallbacks(this);
    }

    /// <summary>Called after the caller has set <see cref="stringWantedAdPlacement"/>.</summary>
    public void WantRewardedAd()
    {
        // Without a network the loading screen would wait for ever: say at once that there is no video.
        if (Network == null)
        {
            RewardedVideoCouldNotBePlayed();
            return;
        }
        // Does nothing in the simulated network if a video is loaded or already being fetched, so
        // repeated requests are harmless and a loaded video can start at the next update.
        Network.Cache();
        boolTryingToShowRewardedAd = true;
        ctrlPanels?.ShowLoadingVideoScreen();
    }

    protected override void OnUpdate()
    {
        if (boolTryingToShowRewardedAd && Network != null && Network.CanShow(stringWantedAdPlacement))
        {
            // Cleared before Show, which may call back into this object before it returns, so one
            // request leads to one Show.
            boolTryingToShowRewardedAd = false;
            Network.Show(stringWantedAdPlacement);
        }
        // Handled in the order a video runs, so if several flags are up in one frame the audio is
        // paused before it is resumed, and the coins are paid before the message names them.
        if (rewardedShown) VideoStarted();
        if (rewardedFinished) VideoFinished();
        if (rewardedClosed) VideoClosed();
        // Closed before the end: the sound and the screen are restored, with no payment or
        // message.
        if (rewardedClosedEarly)
        {
            Engine.Audio.Paused = false;
            ctrlPanels?.HideLoadingVideoScreen();
            rewardedClosedEarly = false;
        }
    }

    private void VideoStarted()
    {
        Engine.Audio.Paused = true;
        // Stays 0 when there is no profile, and the milestone lookup is then asked about 0.
        var started = 0;
        if (ctrlGeneral != null)
        {
            started = ctrlGeneral.rewardedVideosStarted = Coins.Next(ctrlGeneral.rewardedVideosStarted);
            ctrlGeneral.SaveBasicData();
        }
        var analytics = Analytics.Of(Engine);
        analytics.Send(AnalyticsEvents.RewardedVideoStarted);
        if (AnalyticsEvents.RewardedVideosStarted(started) is { } milestone) analytics.Send(milestone);
        rewardedShown = false;
    }

    private void VideoFinished()
    {
        var finished = 0;
        if (ctrlGeneral != null)
        {
            // The active scene decides the reward, not the placement that was asked for. In a
            // scene other than these two nothing is earned, but the video is still counted.
            var scene = Engine.Scenes.ActiveName;
            if (scene == SceneNames.Shop) ctrlGeneral.Earn(_AppData.rewardForRewardedVideo, CoinSource.Rewards);
            else if (scene == SceneNames.Game) ctrlGeneral.Earn(RouteIncome(), CoinSource.Routes);
            finished = ctrlGeneral.rewardedVideosFinished = Coins.Next(ctrlGeneral.rewardedVideosFinished);
            // Saves coins and count together, while the overlay may still be open, so the payment
            // does not depend on the player closing it.
            ctrlGeneral.SaveBasicData();
        }
        var analytics = Analytics.Of(Engine);
        analytics.Send(AnalyticsEvents.RewardedVideoFinished);
        if (AnalyticsEvents.RewardedVideosFinished(finished) is { } milestone) analytics.Send(milestone);
        rewardedFinished = false;
    }

    /// <summary>
    /// Follows a video watched to the end. It pays nothing: VideoFinished has already credited the
    /// coins named in these messages.
    /// </summary>
    private void VideoClosed()
    {
        Engine.Audio.Paused = false;
        ctrlPanels?.HideLoadingVideoScreen();
        ctrlResources?.PlaySound(ContentNames.Sounds.Success, 0.2f);
        ctrlResources?.PlaySound(ContentNames.Sounds.Payout);
        var scene = Engine.Scenes.ActiveName;
        if (scene == SceneNames.Shop)
        {
            ctrlPanels?.ShowQuickMessage(_PanelsController.Green, 5, "VIDEO FINISHED",
                "You have been granted " + _AppData.rewardForRewardedVideo + " " + _AppData.stringCurrencyLowercaseLetters + "!");
        }
        else if (scene == SceneNames.Game)
        {
            // Quick messages are dropped while the completed panel is up.
            ctrlPanels?.objGameOverCompleted.SetActive(false);
            ctrlPanels?.ShowQuickMessage(_PanelsController.Green, 5, "VIDEO FINISHED",
                "You have been granted additional " + RouteIncome() + " " + _AppData.stringCurrencyLowercaseLetters + "!");
            // The return to the lobby starts GoToLobbyDelay after the message is put up.
            Invoke(nameof(GoToLobbyAfterDoubleIncome), GoToLobbyAfterDoubleIncome, GoToLobbyDelay);
        }
        rewardedClosed = false;
    }

    /// <summary>No video could be had: the error sound and the red message, and from the driving scene back to the depot.</summary>
    public void RewardedVideoCouldNotBePlayed()
    {
        // Reached from WantRewardedAd when there is no network, and straight from the failure
        // callbacks.
        ctrlResources?.PlaySound(ContentNames.Sounds.Error);
        if (Engine.Scenes.ActiveName == SceneNames.Game)
        {
            // Has to happen before the message below, which would be dropped while this panel is
            // up.
            ctrlPanels?.objGameOverCompleted.SetActive(false);
            Invoke(nameof(GoToLobbyIfThereIsNoAdAvailable), GoToLobbyIfThereIsNoAdAvailable, GoToLobbyDelay);
        }
        ctrlPanels?.HideLoadingVideoScreen();
        ctrlPanels?.ShowQuickMessage(_PanelsController.Red, 5, "NO VIDEO AVAILABLE", "Please try again later...");
    }

    public void GoToLobbyIfThereIsNoAdAvailable() =>
        ctrlPanels?.ShowTransitionScreen(true, "Int-NoDoubleIncomeRewAvailable", SceneNames.Lobby);

    public void GoToLobbyAfterDoubleIncome() => ctrlPanels?.ShowTransitionScreen(false, "", SceneNames.Lobby);

    /// <summary>
    /// Price per unit times units collected on the route. Without a profile the standard ticket
    /// price is used, and without a route in the scene the units are 0. It is worked out afresh for
    /// the payment and again for the message, so both inputs must hold still between finish and
    /// close for the two to agree.
    /// </summary>
    private int RouteIncome() =>
        Coins.Times(ctrlGeneral?.currencyPerUnitSum ?? _AppData.ticketPrice, FindWithTag<IRouteIncome>(Tags.SceneControllers)?.UnitsCollected ?? 0);

    /// <summary>
    /// Needs no flag, because OnUpdate notices a loaded video by polling CanShow.
    /// </summary>
    public void onRewardedVideoLoaded(bool isPrecache) => Engine.Log.Debug($"ads onRewardedVideoLoaded precache={isPrecache}");

    public void onRewardedVideoFailedToLoad()
    {
        Engine.Log.Debug("ads onRewardedVideoFailedToLoad");
        RewardedVideoCouldNotBePlayed();
    }

    public void onRewardedVideoShowFailed()
    {
        Engine.Log.Debug("ads onRewardedVideoShowFailed");
        RewardedVideoCouldNotBePlayed();
    }

    public void onRewardedVideoShown()
    {
        Engine.Log.Debug("ads onRewardedVideoShown");
        rewardedShown = true;
    }

    /// <summary>
    /// The network's amount and name are just logged; the game sets the size of the reward itself.
    /// </summary>
    public void onRewardedVideoFinished(double amount, string name)
    {
        Engine.Log.Debug($"ads onRewardedVideoFinished {amount} {name}");
        rewardedFinished = true;
    }

    /// <summary>
    /// Splits the two endings: true leads to VideoClosed and its message, false to the quiet
    /// clean-up in OnUpdate.
    /// </summary>
    public void onRewardedVideoClosed(bool finished)
    {
        Engine.Log.Debug($"ads onRewardedVideoClosed finished={finished}");
        if (finished) rewardedClosed = true;
        else rewardedClosedEarly = true;
    }

    /// <summary>
    /// Nothing is fetched to replace it, as auto-caching is off; the next WantRewardedAd starts a
    /// new fetch.
    /// </summary>
    public void onRewardedVideoExpired() => Engine.Log.Debug("ads onRewardedVideoExpired");

    public void onRewardedVideoClicked() => Engine.Log.Debug("ads onRewardedVideoClicked");
}
