/*
 * Tests how the ring of track tiles moves past the train and passes from sector to sector. The
 * tests drive a TrackScene and read its tiles: the order of sectors in both directions, gap-free
 * cover of the view at speed 90, standstill at a displayed speed of 0, and the overlays and
 * colours at each change of look.
 */
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Track;

public class SectorStreamingTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void The_ring_streams_the_line_sectors_in_the_driving_direction_and_the_exit_follows(int line, bool opposite)
    {
        using var scene = new TrackScene(line, opposite);
        var (first, total) = scene.LineSectors(line);
        var expected = Enumerable.Range(first, total).ToList();
        if (opposite) expected.Reverse();

        var seen = new List<int> { scene.Leading.currentSector };
        for (var turn = 1; turn < total; turn++)
        {
            scene.DriveToNextSector(90);
            seen.Add(scene.Leading.currentSector);
        }
        Assert.Equal(expected, seen);
        // The sector after the end is numbered on in the driving direction: for sectors 10 to 14
        // it is 15 forward and 9 in reverse, where the reversed list ends with 10.
        Assert.Equal((opposite ? expected[^1] - 1 : expected[^1] + 1).ToString(), scene.Leading.stringAfterSector);

        var exit = scene.Station.objStationExit.Transform;
        Assert.Equal(opposite ? -19.84f : 19.84f, exit.LocalPosition.X, 3);
        Assert.Equal(opposite ? 180f : 0f, exit.LocalRotation);
        Assert.Empty(scene.Game.Faults);
    }

    [Fact]
    public void At_speed_90_the_tiles_cover_the_view_every_frame_for_many_turns()
    {
        using var scene = new TrackScene(21);
        var tiles = scene.Game.Engine.Objects
            .Select(o => o.GetComponent<SectorTileController>()).OfType<SectorTileController>().ToList();
        Assert.Equal(8, tiles.Count);
        var turnsBefore = scene.Leading.currentSector;

        // 30 ring turns; the view reaches from -10.24 (camera at 0) to 20.48 (camera ahead of the train).
        var frames = (int)(30 * TrackSettings.RingLength / (90 / 5f) * 60);
        for (var f = 0; f < frames; f++)
        {
            scene.Step(90);
            var spans = tiles
                .Select(t => (Left: t.Transform.Position.X - TrackSettings.TileWidth / 2 - TrackSettings.TileOverlap / 2,
                    Right: t.Transform.Position.X + TrackSettings.TileWidth / 2 + TrackSettings.TileOverlap / 2))
                .OrderBy(s => s.Left).ToList();
            // Sweeps the tiles from left to right and pushes the covered edge on; a tile that
            // begins beyond that edge marks a gap and ends the sweep. With spans -12 to -7 and -6
            // to -1, the edge stays at -7 and the check fails.
            var covered = -10.24f;
            foreach (var (left, right) in spans)
            {
                if (left > covered) break;
                covered = Math.Max(covered, right);
            }
            Assert.True(covered >= 20.48f, $"gap at x {covered} in frame {f}");
            Assert.All(tiles, t => Assert.True(t.Layers.All(l => l.Size!.Value.X > 5.12f)));
        }
        // 29 and not 30, since the frame count is cut to a whole number and the last turn may not
        // be complete.
        Assert.True(scene.Leading.currentSector - turnsBefore >= 29);
    }

    [Fact]
    public void Tiles_stand_still_while_the_displayed_speed_is_0()
    {
        using var scene = new TrackScene(1);
        var x = scene.Leading.Transform.Position.X;
        scene.Vehicle.vehicleSpeed = 0;
        // The real speed is left at 10 so that only the displayed speed of 0 can hold the tiles.
        scene.Vehicle.fRealMovementSpeed = 10;
        scene.Game.Frames(30);
        Assert.Equal(x, scene.Leading.Transform.Position.X);
    }

    [Fact]
    public void Every_change_of_look_shows_its_overlay_and_the_sector_after_a_station_resets_the_look()
    {
        using var scene = new TrackScene(3);
        var overlay = scene.Leading.spriteTunnelTransition;
        var shown = new List<(int Sector, string Sprite, bool Mirrored)>();
        var (first, total) = scene.LineSectors(3);
        while (scene.Leading.currentSector < first + total - 1)
        {
            scene.DriveToNextSector(90);
            var leading = scene.Leading;
            // Recorded before the station check, so that overlays on entering a station count too.
            // In sectors without a station the layers must be back to white and the environment
            // sorting order, or the last station's look would stay on them.
            if (overlay.Color.A > 0) shown.Add((leading.currentSector - first, overlay.Sprite!.Name, overlay.FlipX));
            if (leading.approachingStationID > 0) continue;
            Assert.All(leading.MiddleLayers, l => Assert.Equal(Color.White, l.Color));
            Assert.All(leading.MiddleLayers, l => Assert.Equal(TrackSorting.EnvironmentLayers, l.SortingOrder));
        }
        // Line 3: two tunnel stations, outdoors 23 with two stations from its sixth sector, a tunnel
        // station again from its eleventh. Platform art has the platform on its right: mirrored where one ends.
        Assert.Equal(
        [
            (1, "TransitionPlatformTunnel", false), (2, "TransitionPlatformTunnel", true),
            (3, "TransitionPlatformTunnel", false), (4, "TransitionPlatformTunnel", true),
            (5, "TransitionOutdoor", true),
            (6, "TransitionPlatformOutdoor", false), (7, "TransitionPlatformOutdoor", true),
            (8, "TransitionPlatformOutdoor", false), (9, "TransitionPlatformOutdoor", true),
            (10, "TransitionOutdoor", false),
            (11, "TransitionPlatformTunnel", false), (12, "TransitionPlatformTunnel", true),
        ], shown);
    }
}
