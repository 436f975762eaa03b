namespace EcoMetro.Platform;

/// <summary>
/// Stands between the devices and a frame: sees the input they reported and the real step, and
/// may replace either (a replay), or only take note of them (a recording).
/// </summary>
public interface IFrameFeed
{
    /// <summary>Called once a frame before the input is read; returns the step the frame runs by.</summary>
    float Next(InputState devices, float realDelta);
}
