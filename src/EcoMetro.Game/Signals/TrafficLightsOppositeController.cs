using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>The signal of the opposite track: red, yellow or green, and red again once a train has passed it.</summary>
public sealed class TrafficLightsOppositeController : Component
{
    public const int Red = 1;
    public const int Yellow = 2;
    public const int Green = 3;

    public SpriteRenderer spriteTunnelTrafficLightsOpposite = null!;

    private _ResourcesController ctrlResources = null!;

    protected override void OnCreate() => ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);

    /// <summary>1 red, 2 yellow, 3 green; any other value leaves the lamp as it is.</summary>
    public void setOppositeTrafficLights(int lightsMode)
    {
        var name = lightsMode switch
        {
            Red => ContentNames.Objects.SignalRed,
            Yellow => ContentNames.Objects.SignalYellow,
            Green => ContentNames.Objects.SignalGreen,
            _ => null,
        };
        if (name != null) spriteTunnelTrafficLightsOpposite.Sprite = ctrlResources.GetSprite(SpriteCollection.Objects, name);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.OppositeVehicle) setOppositeTrafficLights(Red);
    }
}
