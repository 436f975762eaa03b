using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>
/// An in-process rewarded-video network for the desktop: fetching takes a moment, a video plays
/// as a full-window overlay with a countdown and a close button (closing before the end is closing
/// early), and the callbacks follow in the order a real network sends them. Time runs in real
/// seconds, so a paused game does not hold the video. <see cref="Settings"/> decides fill and failures.
/// </summary>
public sealed class AdsSimulatedNetwork : Component, IAdsNetwork
{
    private IAdsCallbacks? callbacks;
    private AdsVideoOverlay? overlay;
    private bool initialised, caching, loaded, playing, finished;
    private float cacheLeft, videoLeft, loadedFor;

    public AdsSimulationSettings Settings { get; set; } = AdsSimulationSettings.Default;

    public bool AutoCache { get; private set; } = true;
    public bool IsPlaying => playing;
    public string AppKey { get; private set; } = "";

    /// <summary>Puts a network on its own object under the given long-lived parent.</summary>
    public static AdsSimulatedNetwork Create(Engine engine, SceneObject parent, AdsSimulationSettings settings)
    {
        var o = engine.CreateObject("SimulatedAdNetwork", parent);
        var network = o.AddComponent<AdsSimulatedNetwork>();
        network.Settings = settings;
        network.overlay = AdsVideoOverlayBuilder.Build(engine, o, network);
        return network;
    }

    public void SetAutoCache(bool autoCache) => AutoCache = autoCache;

    public void Initialize(string appKey, bool consentGiven)
    {
        AppKey = appKey;
        initialised = appKey.Length > 0;
        if (!initialised) Engine.Log.Fault("ad network: no application key set; no video can be fetched");
        if (AutoCache) Cache();
    }

    public void SetCallbacks(IAdsCallbacks receiver) => callbacks = receiver;

    public void Cache()
    {
        if (loaded || caching) return;
        caching = true;
        cacheLeft = Settings.CacheSeconds;
    }

    public bool CanShow(string placement) => loaded && !playing && placement.Length > 0;

    public void Show(string placement)
    {
        if (!loaded || playing || Settings.Failure == AdsSimulatedFailure.Show)
        {
            loaded = false;
            callbacks?.onRewardedVideoShowFailed();
            return;
        }
        loaded = false;
        playing = true;
        finished = false;
        videoLeft = Settings.VideoSeconds;
        overlay?.Open(placement, videoLeft);
        callbacks?.onRewardedVideoShown();
    }

    /// <summary>The overlay's close button: before the end this is closing early.</summary>
    public void Close()
    {
        if (!playing) return;
        playing = false;
        overlay?.Close();
        callbacks?.onRewardedVideoClosed(finished);
        if (AutoCache) Cache();
    }

    /// <summary>A press on the video itself.</summary>
    public void Click()
    {
        if (playing) callbacks?.onRewardedVideoClicked();
    }

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (caching && (cacheLeft -= dt) <= 0) FinishCaching();
        if (loaded && !playing && (loadedFor += dt) >= Settings.ExpireSeconds)
        {
            loaded = false;
            callbacks?.onRewardedVideoExpired();
            if (AutoCache) Cache();
        }
        if (playing && finished && Engine.Input.IsActionPressed(GameActions.Confirm)) Close();
        if (!playing || finished) return;
        videoLeft -= dt;
        overlay?.ShowCountdown(videoLeft);
        if (videoLeft > 0) return;
        finished = true;
        overlay?.ShowFinished();
        callbacks?.onRewardedVideoFinished(1, "reward");
    }

    private void FinishCaching()
    {
        caching = false;
        if (!initialised || !Settings.Fill || Settings.Failure == AdsSimulatedFailure.Load)
        {
            callbacks?.onRewardedVideoFailedToLoad();
            return;
        }
        loaded = true;
        loadedFor = 0;
        callbacks?.onRewardedVideoLoaded(false);
    }
}
