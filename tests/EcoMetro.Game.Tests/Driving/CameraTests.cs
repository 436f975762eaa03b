/*
 * Sets the train's speed directly and checks that the camera runs ahead to just over 10 units
 * within four seconds, then returns to the centre once the train stands.
 */
namespace EcoMetro.Game.Tests.Driving;

public sealed class CameraTests
{
    [Fact]
    public void The_view_leads_a_moving_train_and_centres_on_a_standing_one()
    {
        using var scene = new DrivingScene();
        var camera = scene.Game.Engine.MainCamera!.Transform;
        scene.Vehicle.vehicleSpeed = 10;
        scene.Game.Seconds(1);
        Assert.InRange(camera.X, 5, 10.1f);
        scene.Game.Seconds(3);
        Assert.InRange(camera.X, 10.1f, 10.24f);
        Assert.Equal(0, camera.Y);
        Assert.Equal(-10, camera.Position.Z);

        scene.Vehicle.vehicleSpeed = 0;
        scene.Game.Seconds(3);
        Assert.InRange(camera.X, 0, 0.1f);
    }
}
