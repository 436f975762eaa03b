/*
 * Checks what the doors key does at a station: when it is refused, and what an accepted opening
 * pays, records and saves. The tests don't drive to a platform; they write the station number and
 * vehicle mode straight into the controllers and then tap E. Results are read from the live
 * profile, the message log and the saved prefs, so a change that is made but not saved fails too.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public sealed class StationStopTests
{
    /// <summary>The train standing in a stop zone at the given station, as the station sets it.</summary>
    private static void StandAt(DrivingScene scene, int station)
    {
        // Only the station number and the mode change; the train itself stays where it was on the
        // track.
        scene.Controller.actualStation = station;
        scene.Vehicle.vehicleMode = VehicleModes.StopZoneStanding;
    }

    [Theory]
    [InlineData(VehicleModes.Approaching, 0, "Stop inside the next platform to open the doors.")]
    [InlineData(VehicleModes.StopZoneMoving, 0, "Stand still in the platform, then open the doors.")]
    [InlineData(VehicleModes.StopZoneMoving, 12, "Stand still in the platform, then open the doors.")]
    [InlineData(VehicleModes.PassengerExchange, 0, null)]
    public void The_doors_stay_shut_outside_the_stop_zone_and_while_moving_and_say_why(int mode, int speed, string? why)
    {
        using var scene = new DrivingScene();
        scene.Vehicle.vehicleSpeed = speed;
        scene.Vehicle.vehicleMode = mode;
        scene.Game.Tap(Key.E);
        // The on-screen button is tried after the key, as both must be refused alike. Either may
        // post the message, hence the Distinct in the last check.
        scene.Controller.SomeButtonTouched("OnMouseDown_Doors", 0);

        Assert.Equal(mode, scene.Vehicle.vehicleMode);
        Assert.Equal(0, scene.Vehicle.stationsServiced);
        Assert.DoesNotContain(scene.Game.Audio, c => c.Contains("Metro_DoorsOpen"));
        // The doors at work need no answer; elsewhere the press is told why it did nothing.
        Assert.Equal(why == null ? [] : [$"message Blue DOORS STAY SHUT | {why}"], scene.Messages.Where(m => m.Contains("DOORS STAY SHUT")).Distinct());
    }

    [Fact]
    public void The_doors_stay_shut_while_paused()
    {
        using var scene = new DrivingScene();
        StandAt(scene, 1);
        scene.Game.Tap(Key.Escape);
        // Confirms that Escape really paused the game; without it the doors could stay shut for
        // some other reason.
        Assert.Equal(0, scene.Game.Engine.Time.TimeScale);
        scene.Game.Tap(Key.E);
        Assert.Equal(VehicleModes.StopZoneStanding, scene.Vehicle.vehicleMode);
    }

    [Fact]
    public void A_new_station_pays_3000_coins_once()
    {
        using var scene = new DrivingScene(DrivingScene.Seasoned(", \"Currency\": 500"));
        StandAt(scene, 7);
        scene.Game.Tap(Key.E);

        Assert.Equal(VehicleModes.DoorsOpening, scene.Vehicle.vehicleMode);
        Assert.Equal(1, scene.Vehicle.stationsServiced);
        // The expected sum uses the game's constant, while the message below spells out 3000, so
        // changing the reward means changing that text and the test's name as well.
        Assert.Equal(500 + _AppData.rewardNewStationDiscovered, scene.Profile.gameCurrencyBackend);
        // Stations are numbered from 1 and the array from 0: station 7 is entry 6.
        Assert.Equal(1, scene.Profile.arrayDiscoveredStations[6]);
        Assert.Contains(scene.Messages, m => m.Contains("NEW STATION DISCOVERED | Station 1 of 89 / Reward: 3000 coins"));
        Assert.Contains("event 2020_StationsDiscovered_1", scene.Game.Log);
        Assert.Contains("\"Station7Explored\": 1", scene.Game.SavedPrefs);

        // The first opening left the mode at DoorsOpening, so the train has to be stood in the
        // zone again before E can open the doors a second time.
        StandAt(scene, 7);
        scene.Game.Tap(Key.E);
        Assert.Equal(2, scene.Vehicle.stationsServiced);
        Assert.Equal(500 + _AppData.rewardNewStationDiscovered, scene.Profile.gameCurrencyBackend);
        Assert.Single(scene.Messages, m => m.Contains("NEW STATION DISCOVERED"));
    }

    [Fact]
    public void The_first_door_opening_ever_is_the_first_checkpoint()
    {
        // The searched text must match Seasoned's spacing exactly, since Replace returns the
        // string unchanged when it finds nothing.
        var prefs = DrivingScene.Seasoned().Replace("\"FirstCheckpoint\": \"true\"", "\"FirstCheckpoint\": \"false\"");
        using var scene = new DrivingScene(prefs);
        StandAt(scene, 1);
        scene.Game.Tap(Key.E);
        Assert.True(scene.Profile.boolFirstCheckpoint);
        Assert.Contains("\"FirstCheckpoint\": \"true\"", scene.Game.SavedPrefs);
    }

    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1000, true, "TIME RECORD")]
    [InlineData(5, true, "SAME TIME")]
    [InlineData(2, true, "DELAYED")]
    [InlineData(1000, false, null)]
    public void The_final_station_keeps_the_best_time(int record, bool finalDiscovered, string? message)
    {
        var known = finalDiscovered ? ", \"Station4Explored\": 1" : "";
        using var scene = new DrivingScene(DrivingScene.Seasoned($", \"Line1TimeRecord\": {record}{known}"));
        // The constructor has already run two frames, so the route clock stands at 5.5 seconds.
        // That is half a second from either neighbour, and the frames of the tap can't tip it over
        // to 6.
        scene.Game.Seconds(5.5f - 2 / 60f);
        Assert.Equal(5, scene.Controller.CurrentRouteTime);
        // One short of the total, so the opening that follows is the one that completes the route.
        scene.Vehicle.stationsServiced = scene.Controller.totalStations - 1;
        StandAt(scene, 4);
        scene.Game.Tap(Key.E);

        // With a time of 5: no record gives 5, a record of 1000 gives 5, a record of 2 stays 2.
        // When the final station was not yet discovered, an existing record of 1000 is left alone.
        var best = record <= 0 ? 5 : finalDiscovered ? Math.Min(record, 5) : record;
        Assert.Equal(best, scene.Profile.arrayTimeRecords[0]);
        Assert.Contains($"\"Line1TimeRecord\": {best}", scene.Game.SavedPrefs);
        foreach (var text in new[] { "TIME RECORD", "SAME TIME", "DELAYED" })
            Assert.Equal(text == message, scene.Said(text));
        // The difference is taken from the old record: 1000 - 5 = 995 faster here, and 5 - 2 = 3
        // slower below.
        if (message == "TIME RECORD") Assert.Contains(scene.Messages, m => m.Contains("You were 995 seconds faster. Excellent!"));
        if (message == "DELAYED") Assert.Contains(scene.Messages, m => m.Contains("You were 3 seconds slower than before!"));
        Assert.Equal(1, scene.Profile.arrayDrivingDirections[0]);
    }
}
