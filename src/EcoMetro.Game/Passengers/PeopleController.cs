using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>The boarding controller: passengers of the station stops and of the opposite platform.</summary>
public sealed class PeopleController : Component
{
    /// <summary>The prepared passengers walk onto the platform of the station just placed.</summary>
    public void SendPreparedPeopleToTheStation()
    {
    }

    /// <summary>Three more passengers wait on the opposite platform (a sector without an opposite train).</summary>
    public void PrepareThreeMoreOppositePassengers()
    {
    }

    /// <summary>An opposite train is coming: the opposite platform empties.</summary>
    public void DisableAllOppositePassengers()
    {
    }
}
