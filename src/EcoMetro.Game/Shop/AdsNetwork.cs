namespace EcoMetro.Game.Shop;

/// <summary>The calls the game makes to a rewarded-video ad network.</summary>
public interface IAdsNetwork
{
    void SetAutoCache(bool autoCache);

    /// <summary>Starts the network for rewarded videos with the application's key.</summary>
    void Initialize(string appKey, bool consentGiven);

    void SetCallbacks(IAdsCallbacks callbacks);

    /// <summary>Starts fetching a video; the result arrives as a callback.</summary>
    void Cache();

    bool CanShow(string placement);

    void Show(string placement);
}
