using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Track;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// Lays out what the driving scene shows of record runs: the REPLAY mark under the top bar, the
/// record's ghost on the route monitor (amber, behind the train's own marker) and the split above it.
/// </summary>
public static class RecordRunLayout
{
    public static readonly Color GhostColour = Color.FromBytes(255, 170, 40, 235);
    // Under the pause button, clear of the stamina bar and the next-station display at every window size.
    private static readonly Vector3 MarkAt = new(-7.4f, 3.95f, -0.5f);
    private static readonly Vector2 MarkSize = new(4.8f, 1.55f);
    private static readonly Color Muted = Color.FromBytes(170, 186, 206);
    private const float SplitAboveMonitor = 0.72f;
    private const float GhostScale = 1.35f;

    /// <summary>Builds the parts into the driving scene once its camera and route monitor stand.</summary>
    public static void Build(Engine engine)
    {
        var camera = engine.MainCamera?.Object ?? throw new InvalidOperationException("the record run's displays need the driving scene's camera");
        var monitor = engine.FindComponent<RouteMonitorController>() ?? throw new InvalidOperationException("the ghost needs the route monitor");
        var o = engine.CreateObject("RecordRun");
        var c = o.AddComponent<RecordRunController>();

        var mark = engine.CreateObject("ReplayMark", camera, MarkAt);
        HudBacking.Behind(engine, mark, "ReplayMarkPlate", Vector3.Zero, MarkSize, TrackSorting.CabDisplay);
        var width = new Vector2(MarkSize.X - 0.3f, 0);
        UiFactory.Text(engine, mark, "ReplayMarkText", new Vector3(0, 0.4f, -0.01f), "REPLAY", 34, Color.FromBytes(255, 92, 80),
            TrackSorting.CabDisplayContent).Boxed(width with { Y = 0.6f });
        c.textReplayDetail = UiFactory.Text(engine, mark, "ReplayMarkDetail", new Vector3(0, -0.08f, -0.01f), "", 20, Color.White,
            TrackSorting.CabDisplayContent).Boxed(width with { Y = 0.4f });
        c.textReplayBack = UiFactory.Text(engine, mark, "ReplayMarkBack", new Vector3(0, -0.48f, -0.01f), "", 18, Muted,
            TrackSorting.CabDisplayContent).Boxed(width with { Y = 0.36f });
        ViewEdgeAnchor.Anchor(mark);
        c.objReplayMark = mark;

        var split = engine.CreateObject("RecordSplit", camera, new Vector3(TrackSettings.RouteMonitorX, TrackSettings.RouteMonitorY + SplitAboveMonitor, -0.5f));
        c.spriteSplitPlate = HudBacking.Behind(engine, split, "RecordSplitPlate", Vector3.Zero, new Vector2(3.4f, 0.62f), TrackSorting.CabDisplay);
        c.textSplit = UiFactory.Text(engine, split, "RecordSplitText", new Vector3(0, 0, -0.01f), "", 30, Color.White, TrackSorting.CabDisplayContent)
            .Boxed(new Vector2(3.2f, 0.55f));
        ViewEdgeAnchor.Anchor(split);
        c.objSplit = split;

        var marker = monitor.tVehicleOnTheRouteMonitor;
        var ghost = TrackArt.SpriteObject(engine, "RecordGhost", monitor.Object, marker.Transform.LocalX, marker.Transform.LocalY, TrackSorting.CabDisplay,
            _ResourcesController.LoadSeparate(engine, ContentNames.Separate.RouteMonitorMarker));
        ghost.Color = GhostColour;
        ghost.Transform.LocalScale = new Vector2(GhostScale);
        ghost.Transform.LocalPosition = ghost.Transform.LocalPosition with { Z = -0.01f };
        c.spriteGhost = ghost;
    }
}
