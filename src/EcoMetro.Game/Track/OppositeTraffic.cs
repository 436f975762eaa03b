using EcoMetro.Game.Passengers;
using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The opposite track at each new sector: its signal, the opposite train when the sector sends
/// one, and the passengers on the far platform while it does not.
/// </summary>
internal sealed class OppositeTraffic(TrafficLightsOppositeController lights, VehicleOppositeController train,
    SceneObject trainObject, PeopleController people)
{
    /// <param name="previous">The sector before this one sent an opposite train (1).</param>
    /// <param name="current">This sector sends one (1).</param>
    /// <param name="maxSpeed">The sector's value, which sets the opposite train's speed.</param>
    public void Send(int previous, int current, int maxSpeed)
    {
        if (previous == 1) lights.setOppositeTrafficLights(TrafficLightsOppositeController.Yellow);
        if (current == 1)
        {
            lights.setOppositeTrafficLights(maxSpeed > 80 ? TrafficLightsOppositeController.Green : TrafficLightsOppositeController.Yellow);
            trainObject.SetActive(true);
            train.setOppositeTrain(maxSpeed);
            people.DisableAllOppositePassengers();
        }
        else
        {
            people.PrepareThreeMoreOppositePassengers();
        }
        if (previous != 1 && current != 1)
            lights.setOppositeTrafficLights(TrafficLightsOppositeController.Red);
    }
}
