/*
 * Checks that the driving sounds follow the train's state. Speed, mode and passengers are mostly
 * set directly on the controllers; after a frame the tests read volume, pitch and playing state
 * from the audio sources.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public sealed class DrivingSoundTests
{
    [Fact]
    public void The_running_noise_follows_the_speed()
    {
        using var scene = new DrivingScene();
        var sounds = scene.Game.Find<AudioController>()!;
        scene.Vehicle.vehicleSpeed = 80;
        scene.Game.Frames(1);
        Assert.Equal(1, sounds.asrcRails.Volume);
        // At speed 80 the pitch is 80 / 85 + 0.25, about 1.19.
        Assert.Equal(80 / 85f + 0.25f, sounds.asrcRails.Pitch, 4);
        Assert.Equal(0.2f, sounds.asrcScreechingRails.Volume, 4);

        scene.Vehicle.vehicleSpeed = 0;
        scene.Game.Frames(1);
        Assert.Equal(0, sounds.asrcRails.Volume);
        Assert.Equal(0, sounds.asrcInteriorTunnel.Volume);
    }

    [Fact]
    public void The_start_up_sounds_play_at_speed_1_and_stop_when_forward_is_let_go()
    {
        using var scene = new DrivingScene();
        var sounds = scene.Game.Find<AudioController>()!;
        scene.Game.Press(Key.D).Seconds(0.2f);
        // Holding D for 0.2 seconds is just long enough for one step of speed, which is when the
        // two start-up sounds must be heard.
        Assert.Equal(1, scene.Vehicle.vehicleSpeed);
        Assert.True(sounds.asrcAcceleration2.IsPlaying && sounds.asrcBrakeRelease.IsPlaying);

        scene.Game.Release(Key.D).Seconds(1);
        Assert.False(sounds.asrcAcceleration2.IsPlaying || sounds.asrcBrakeRelease.IsPlaying);
    }

    [Fact]
    public void Passengers_aboard_talk_during_a_stop()
    {
        using var scene = new DrivingScene();
        var sounds = scene.Game.Find<AudioController>()!;
        var people = scene.Game.Tagged<PeopleController>(Tags.SceneControllers);
        // The five wagons add up to 40 passengers, the total the audio controller must reach by
        // itself within the next frame.
        people.arrayPassengersInWagons = [10, 10, 10, 5, 5];
        scene.Vehicle.vehicleMode = VehicleModes.PassengerExchange;
        scene.Game.Frames(1);
        Assert.Equal(40, sounds.totalPassengersInWagons);
        Assert.Equal(0.34f, sounds.asrcTalkingPeople.Volume, 4);
    }
}
