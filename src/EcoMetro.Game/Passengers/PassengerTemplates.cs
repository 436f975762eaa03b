/*
 * Assembles passenger and smiley objects from components, with their tuning taken from
 * PassengersSettings. PeopleController holds the two passenger recipes as Template delegates and
 * instantiates them while it builds its pool. The smiley recipe travels one step further: it is
 * handed to each PassengerController as a template.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>The recipes the boarding controller and its passengers copy: passenger, opposite passenger, smiley.</summary>
public static class PassengerTemplates
{
    public static SceneObject Passenger(Engine engine)
    {
        var o = engine.CreateObject("Passenger");
        o.AddComponent(new SpriteRenderer { SortingOrder = PassengersSettings.PeopleSortingOrder });
        o.AddComponent<Body>();
        o.AddComponent(new CircleCollider { Radius = PassengersSettings.PassengerRadius });
        o.AddComponent(new PassengerController
        {
            fWalkingSpeed = PassengersSettings.fWalkingSpeed,
            templateUnhappySmiley = UnhappySmiley,
        });
        return o;
    }

    public static SceneObject OppositePassenger(Engine engine)
    {
        var o = engine.CreateObject("PassengerOpposite");
        o.AddComponent(new SpriteRenderer { SortingOrder = PassengersSettings.OppositePeopleSortingOrder });
        o.AddComponent<Body>();
        o.AddComponent(new CircleCollider { Radius = PassengersSettings.PassengerRadius });
        o.AddComponent<PassengerOppositeController>();
        return o;
    }

    public static SceneObject UnhappySmiley(Engine engine)
    {
        var o = engine.CreateObject("UnhappySmiley");
        // Zero scale and zero alpha match step 0 of UnhappySmileyController, so nothing shows
        // until its updates raise both together.
        o.Transform.LocalScale = Vector2.Zero;
        var sprite = o.AddComponent(new SpriteRenderer
        {
            Sprite = engine.Resources.Sprite(PassengersSettings.SmileySprite),
            Size = PassengersSettings.SmileySize,
            SortingOrder = PassengersSettings.SmileySortingOrder,
            Color = Color.White.WithAlpha(0),
        });
        // The controller skips the colour when it has no sprite, so without this reference the
        // smiley would grow but stay fully transparent.
        o.AddComponent(new UnhappySmileyController { spriteUnhappySmiley = sprite });
        return o;
    }
}
