using EcoMetro.Contracts;
using EcoMetro.Game.Core;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Track;

public class StationStopTests
{
    [Fact]
    public void The_stop_zone_sets_mode_1_while_rolling_and_2_when_standing_from_where_the_marker_begins()
    {
        using var scene = new TrackScene(1);
        var station = scene.Station;
        Assert.False(station.Object.ActiveSelf);

        Assert.True(scene.DriveUntil(() => station.Object.ActiveSelf, 50));
        Assert.Equal(VehicleModes.Approaching, scene.Vehicle.vehicleMode);
        Assert.Equal(scene.Leading.Transform.Position.X + 17.92f, station.Transform.Position.X, 3);

        Assert.True(scene.DriveUntil(() => station.Transform.Position.X < TrackSettings.StopZoneBelowX, 50));
        Assert.Equal(VehicleModes.StopZoneMoving, scene.Vehicle.vehicleMode);
        // The marker begins at the train's front at the moment the zone opens.
        var marker = station.spriteWhereToStop;
        // Half the drawn width taken off the centre gives the marker's left edge. At speed 50 the
        // track moves about 0.17 units a frame, so 0.3 allows for nearly two frames.
        Assert.InRange(marker.Transform.Position.X - marker.DrawnSize.X / 2, 9f - 0.3f, 9f + 0.3f);
        scene.Game.Seconds(1.1f);
        Assert.All(station.spritesStationDangerLights, l => Assert.Equal(new Color(0.2f, 0.2f, 0.2f), l.Color));

        scene.Step(0);
        Assert.Equal(VehicleModes.StopZoneStanding, scene.Vehicle.vehicleMode);

        // Doors served and closed: the next-station display comes up while the train still stands.
        var panel = scene.Game.Tagged<DigitalInfoPanelController>(Tags.DigitalInfoPanel);
        scene.Vehicle.stationsServiced = 1;
        scene.Vehicle.vehicleMode = VehicleModes.DoorsClosed;
        scene.Step(0);
        Assert.True(panel.boolHideShowDigitalInfoPanel);
        Assert.True(scene.DriveUntil(() => !station.Object.ActiveSelf, 50));
        Assert.Equal(VehicleModes.DoorsClosed, scene.Vehicle.vehicleMode);

        // It stays up while the next station comes into view and goes when its stop zone opens;
        // rolling through that zone never allows the doors.
        Assert.True(scene.DriveUntil(() => station.Object.ActiveSelf, 50));
        Assert.True(panel.boolHideShowDigitalInfoPanel);
        Assert.True(scene.DriveUntil(() => scene.Vehicle.vehicleMode == VehicleModes.StopZoneMoving, 50));
        Assert.False(panel.boolHideShowDigitalInfoPanel);
        var modes = new HashSet<int>();
        // The condition runs before each frame, so each mode on the way through is collected; a
        // single frame in StopZoneStanding would fail the check below.
        Assert.True(scene.DriveUntil(() => { modes.Add(scene.Vehicle.vehicleMode); return !station.Object.ActiveSelf; }, 50));
        Assert.Equal([VehicleModes.StopZoneMoving], modes.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_route_monitor_marker_stands_at_each_station_mark_when_the_train_stops_there(bool opposite)
    {
        const int line = 3;
        using var scene = new TrackScene(line, opposite);
        var monitor = scene.Game.Find<RouteMonitorController>()!;
        var picture = monitor.Object.GetComponent<SpriteRenderer>()!;
        Assert.Equal("RouteMapMonitor_3", picture.Sprite!.Name);
        // The marker is placed relative to the picture's centre, so the left end is minus half the
        // width. With a width of 10 and a margin of 1, the marker starts at -4 forward and at 4 in
        // reverse.
        var leftEnd = -picture.Sprite.UnitSize.X / 2;
        var marker = monitor.tVehicleOnTheRouteMonitor.Transform;
        var margin = (float)RouteMonitorGeometry.EndMargin;
        Assert.Equal(opposite ? -leftEnd - margin : leftEnd + margin, marker.LocalX, 3);

        var (first, total) = scene.LineSectors(line);
        var stationSectors = Enumerable.Range(0, total)
            .Where(i => scene.Sectors.Find_ID((first + i).ToString())!.StationName.Length > 0).ToList();
        var stops = new List<int>();
        var lastMode = scene.Vehicle.vehicleMode;
        // Ends when all stations are counted or when no mode change comes within 3000 frames; the
        // list comparison at the end then shows which stops are missing.
        while (stops.Count < stationSectors.Count && scene.DriveUntil(() => scene.Vehicle.vehicleMode != lastMode, 50, 3000))
        {
            lastMode = scene.Vehicle.vehicleMode;
            if (lastMode != VehicleModes.StopZoneMoving) continue;
            // The ring has already entered the sector after the station when the zone opens.
            var index = stationSectors.Single(i => scene.Sectors.Find_ID((first + i).ToString())!.StationName == scene.Leading.stringStationApproachingID);
            stops.Add(index);
            // The picture's station dot; the zone opens ~3.5 units of track before it, well inside the dot.
            var dot = leftEnd + (float)RouteMonitorGeometry.StationOffset(index);
            Assert.InRange(marker.LocalX, dot - 0.06f, dot + 0.06f);
            scene.Step(0);
            var standing = marker.LocalX;
            scene.Game.Frames(20);
            Assert.Equal(standing, marker.LocalX);
            // lastMode takes the same value, so the loop waits for a change made by the game and
            // not for this write.
            scene.Vehicle.vehicleMode = lastMode = VehicleModes.DoorsClosed;
        }
        // Stops were collected in driving order, so the table order is turned round for the
        // reverse run.
        if (opposite) stationSectors.Reverse();
        Assert.Equal(stationSectors, stops);
    }
}
