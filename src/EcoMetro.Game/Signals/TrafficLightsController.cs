using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>The signalling of the player's track.</summary>
public sealed class TrafficLightsController : Component
{
    /// <summary>The speed check of the current section has been satisfied.</summary>
    public bool boolSpeedControlSuccessful;

    /// <summary>New section data has arrived with the section's value.</summary>
    public void SetFirstTrafficLightsState(int newMaxSpeed)
    {
    }

    /// <summary>Shows the first (false) or the cleared (true) aspect of the signal ahead.</summary>
    public void SetTrafficLights(bool firstOrSecondStatus)
    {
    }
}
