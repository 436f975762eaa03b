using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>The cab's picture of the whole line, with a marker that moves along it with the train.</summary>
public sealed class RouteMonitorController : Component
{
    public SceneObject tVehicleOnTheRouteMonitor = null!;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private VehicleController ctrlVehicle = null!;
    private SpriteRenderer spriteMonitor = null!;

    protected override void OnCreate()
    {
        ctrlGame = SceneLookup.Require<_GameController>(Engine, Tags.SceneControllers);
        ctrlGeneral = SceneLookup.Require<_GeneralController>(Engine, Tags.GeneralController);
        ctrlResources = SceneLookup.Require<_ResourcesController>(Engine, Tags.ResourcesController);
        ctrlVehicle = SceneLookup.Require<VehicleController>(Engine, Tags.MyVehicle);
        spriteMonitor = Object.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException("the route monitor needs its own sprite");
    }

    protected override void OnStart()
    {
        spriteMonitor.Sprite = ctrlResources.GetSprite(SpriteCollection.Other, ContentNames.RouteMapMonitor(ctrlGeneral.chosenLine));
        var halfWidth = spriteMonitor.DrawnSize.X / 2;
        var start = ctrlGame.boolForwardOppositeRoute
            ? halfWidth - TrackSettings.RouteMonitorEndMargin
            : TrackSettings.RouteMonitorEndMargin - halfWidth;
        SetMarkerX(start);
    }

    protected override void OnUpdate()
    {
        if (ctrlVehicle.vehicleSpeed <= 0) return;
        var step = ctrlVehicle.fRealMovementSpeed / TrackSettings.RouteMonitorTrackPerUnit * Time.DeltaTime;
        var x = tVehicleOnTheRouteMonitor.Transform.Position.X;
        SetMarkerX(ctrlGame.boolForwardOppositeRoute ? x - step : x + step);
    }

    private void SetMarkerX(float x)
    {
        var marker = tVehicleOnTheRouteMonitor.Transform;
        marker.Position = new Vector3(x, marker.Position.Y, 0);
    }
}
