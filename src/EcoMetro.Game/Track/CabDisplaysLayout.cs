using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Track.TrackSettings;

namespace EcoMetro.Game.Track;

/// <summary>
/// The route monitor and the next-station display, children of the camera so they stay in view
/// while the camera leads a running train: the monitor in the bottom row between the brake button
/// and the speed display, the display below the top bar.
/// </summary>
public static class CabDisplaysLayout
{
    public static void Build(Engine engine, SceneObject camera)
    {
        var monitor = engine.CreateObject("RouteMonitor", camera, new Vector3(RouteMonitorX, RouteMonitorY, 0));
        var picture = monitor.AddComponent<SpriteRenderer>();
        picture.SortingOrder = TrackSorting.CabDisplay;
        var controller = monitor.AddComponent<RouteMonitorController>();
        var marker = TrackArt.SpriteObject(engine, "RouteMonitorMarker", monitor, 0, 0, TrackSorting.CabDisplayContent, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.RouteMonitorMarker));
        controller.tVehicleOnTheRouteMonitor = marker.Object;

        var panel = engine.CreateObject("DigitalInfoPanel", camera, new Vector3(InfoPanelX, InfoPanelY, 0));
        panel.Tag = Tags.DigitalInfoPanel;
        var display = panel.AddComponent<DigitalInfoPanelController>();
        var background = panel.AddComponent<SpriteRenderer>();
        background.Sprite = _ResourcesController.LoadSeparate(engine, ContentNames.Separate.DigitalInfoPanel);
        background.SortingOrder = TrackSorting.CabDisplay;
        display.spriteDigitalInfoPanel = background;
        display.textLineNumber = TrackArt.Label(engine, "LineNumber", panel, InfoLineNumberX, 0, 30, TrackSorting.CabDisplayContent, Color.Clear)
            .Boxed(new Vector2(0.66f, 0.66f));
        // A long name shrinks to the panel instead of running over its edge.
        display.textNextStation = TrackArt.Label(engine, "NextStation", panel, InfoTextX, 0, InfoTextFontSize, TrackSorting.CabDisplayContent, Color.Clear)
            .Boxed(new Vector2(InfoTextWidth, 0.8f));
    }
}
