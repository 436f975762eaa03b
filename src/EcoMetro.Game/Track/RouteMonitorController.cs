/*
 * Shows the chosen line's picture in the cab and slides a marker along it as the train runs.
 * OnStart loads the picture, shrinks it if needed and puts the marker at the end where the route
 * begins; OnUpdate then adds each frame's travel to the marker's local X. The position is a
 * running sum that is not compared with the current sector, so the scale constant has to match the
 * picture. Both steps read the same direction flag and must agree on its meaning.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The cab's picture of the whole line, with a marker that moves along it with the train. The
/// marker moves in the picture's own units, so a picture scaled down to fit the cab keeps its
/// stations under the marker.
/// </summary>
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
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        spriteMonitor = Object.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException("the route monitor needs its own sprite");
    }

    protected override void OnStart()
    {
        spriteMonitor.Sprite = ctrlResources.GetSprite(SpriteCollection.Other, ContentNames.RouteMapMonitor(ctrlGeneral.chosenLine));
        // A missing sprite counts as width 0: no scaling happens and the marker starts one end
        // margin from the centre.
        var width = spriteMonitor.Sprite?.UnitSize.X ?? 0;
        // Only shrinks: a picture twice the allowed width gets scale 0.5, a narrower one keeps its
        // scale.
        if (width > TrackSettings.RouteMonitorMaxWidth) Transform.LocalScale = new Vector2(TrackSettings.RouteMonitorMaxWidth / width);
        var halfWidth = width / 2;
        // X is measured from the picture's centre. With a width of 10 the marker starts at 5 minus
        // the margin when the flag is set, and at the margin minus 5 otherwise.
        var start = ctrlGame.boolForwardOppositeRoute
            ? halfWidth - TrackSettings.RouteMonitorEndMargin
            : TrackSettings.RouteMonitorEndMargin - halfWidth;
        SetMarkerX(start);
    }

    protected override void OnUpdate()
    {
        if (ctrlVehicle.vehicleSpeed <= 0) return;
        // Distance covered this frame, converted from track units to picture units.
        var step = ctrlVehicle.fRealMovementSpeed / TrackSettings.RouteMonitorTrackPerUnit * Time.DeltaTime;
        var x = tVehicleOnTheRouteMonitor.Transform.LocalX;
        SetMarkerX(ctrlGame.boolForwardOppositeRoute ? x - step : x + step);
    }

    private void SetMarkerX(float x)
    {
        var marker = tVehicleOnTheRouteMonitor.Transform;
        marker.LocalPosition = new Vector3(x, marker.LocalPosition.Y, 0);
    }
}
