/*
 * Drives for three seconds and checks that the train gets moving and the game has recorded no
 * faults.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public sealed class SceneSmokeTests
{
    [Fact]
    public void The_scene_runs_without_faults()
    {
        using var scene = new DrivingScene();
        scene.Hold(Key.D, 3);
        Assert.True(scene.Vehicle.vehicleSpeed > 10, "speed " + scene.Vehicle.vehicleSpeed);
        Assert.Empty(scene.Game.Faults);
    }
}
