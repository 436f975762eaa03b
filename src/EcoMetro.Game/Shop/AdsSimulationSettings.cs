namespace EcoMetro.Game.Shop;

/// <summary>What the simulated network fails at: nothing, fetching the video, or starting it.</summary>
public enum AdsSimulatedFailure { None, Load, Show }

/// <summary>
/// How the in-process ad network behaves: whether a fetch finds a video (fill), which step
/// fails, and how long fetching and the video take (real seconds).
/// </summary>
public sealed record AdsSimulationSettings(
    bool Fill = true,
    AdsSimulatedFailure Failure = AdsSimulatedFailure.None,
    float CacheSeconds = 1.5f,
    float VideoSeconds = 8f,
    float ExpireSeconds = 900f)
{
    public static readonly AdsSimulationSettings Default = new();

    /// <summary>Reads "none", "load" or "show" (any case).</summary>
    public static bool TryParseFailure(string text, out AdsSimulatedFailure failure) =>
        Enum.TryParse(text, ignoreCase: true, out failure) && Enum.IsDefined(failure);
}
