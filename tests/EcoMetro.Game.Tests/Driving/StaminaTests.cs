/*
 * Runs a DrivingScene through simulated seconds and checks when stamina gives out and how the run
 * ends after that. Two tests leave the clock to do the work, starting from a profile whose first
 * checkpoint is unset. The other two set boolStaminaOut by hand and let KeyDriver drive until
 * boolGameoverGameplayBlocked rises, which shows that the outcome depends on where the train is in
 * its route.
 */
using EcoMetro.Game.Core;

namespace EcoMetro.Game.Tests.Driving;

public sealed class StaminaTests
{
    /// <summary>
    /// The checkpoint must be unset here: once it is set, idling ends the run after 90 seconds,
    /// well before stamina does. The replacement needs the key spelled and spaced exactly so; a
    /// mismatch leaves the profile unchanged without an error.
    /// </summary>
    private static string BeforeFirstCheckpoint(string more = "") =>
        DrivingScene.Seasoned(more).Replace("\"FirstCheckpoint\": \"true\"", "\"FirstCheckpoint\": \"false\"");

    [Theory]
    [InlineData(0, 141)]
    [InlineData(20, 361)]
    public void Stamina_runs_out_141_plus_11_seconds_per_level_after_the_start(int level, int seconds)
    {
        using var scene = new DrivingScene(BeforeFirstCheckpoint($", \"StaminaLevel\": {level}"));
        var bar = scene.Controller.tStaminaBar!.Transform;
        // The centre minus half the scaled width gives the left end.
        var left = bar.LocalX - bar.LocalScale.X * 6.66f / 2;

        // At level 0 the checks fall at 140.5 and 141.5 seconds, on either side of the limit;
        // level 20 gives 141 + 20 * 11 = 361.
        scene.Game.Seconds(seconds - 0.5f);
        Assert.False(scene.Controller.boolStaminaOut);
        // The bar shrinks toward its left end, which stays within a hair of where it began.
        Assert.InRange(bar.LocalX - bar.LocalScale.X * 6.66f / 2 - left, -0.01f, 0.01f);

        scene.Game.Seconds(1);
        Assert.True(scene.Controller.boolStaminaOut);
        Assert.Equal(0, bar.LocalScale.X);
        scene.Game.Seconds(2.5f);
        Assert.True(scene.Controller.objCanvasOutOfStamina!.ActiveSelf);
    }

    [Fact]
    public void Pausing_stops_the_stamina()
    {
        using var scene = new DrivingScene(BeforeFirstCheckpoint());
        // 200 seconds would outlast the 141 of level 0 if the pause did not hold the drain.
        scene.Game.Tap(Platform.Key.Escape).Seconds(200);
        Assert.False(scene.Controller.boolStaminaOut);
    }

    [Fact]
    public void Stamina_out_between_stations_ends_the_run_at_the_next_door_closing()
    {
        using var scene = new DrivingScene();
        scene.Controller.boolStaminaOut = true;
        Assert.True(new KeyDriver(scene).DriveUntil(() => scene.Controller.boolGameoverGameplayBlocked, 60), "the run never ended");

        // The flag was up before any station, yet one station is still serviced: the run is not
        // cut off between stations.
        Assert.Equal(1, scene.Vehicle.stationsServiced);
        Assert.Equal(VehicleModes.DoorsClosed, scene.Vehicle.vehicleMode);
        Assert.True(scene.Said("STAMINA OUT"));
        Assert.Contains("event 2020_StaminaOut", scene.Game.Log);
        scene.Game.Seconds(3.1f);
        Assert.Contains("panel THE SHIFT IS OVER", scene.Game.Log);
    }

    [Fact]
    public void Stamina_out_at_the_final_station_is_a_completed_route()
    {
        using var scene = new DrivingScene();
        var driver = new KeyDriver(scene);
        Assert.True(driver.DriveUntil(() => scene.Vehicle.stationsServiced == scene.Controller.totalStations, 140), "the final station was never reached");
        // Raised only after the last station is serviced, so the same flag now leads to a
        // completed route.
        scene.Controller.boolStaminaOut = true;
        Assert.True(driver.DriveUntil(() => scene.Controller.boolGameoverGameplayBlocked, 60), "the run never ended");

        Assert.True(scene.Said("ROUTE COMPLETED"));
        Assert.False(scene.Said("STAMINA OUT"));
    }
}
