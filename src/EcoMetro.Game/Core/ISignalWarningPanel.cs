using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// The signals controller (tag "TrafficLights") as the pause menu sees it: the warning panel the
/// driving scene hides on pausing and the menu shows again when it closes.
/// </summary>
public interface ISignalWarningPanel
{
    /// <summary>The signals' `objTrafficLightsWarning`.</summary>
    SceneObject WarningPanel { get; }
}
