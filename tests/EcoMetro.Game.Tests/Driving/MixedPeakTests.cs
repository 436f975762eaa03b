/*
 * Renders sound into a memory stream while a scene is held at its busiest, then checks the mixer's
 * peak. The driving cases set speed, passengers and the opposite train by hand instead of waiting
 * for them to coincide; the depot case lets the intro lead into the lobby. Both demand a peak
 * above 0.1 as well as one under the ceiling, so a silent render can't pass.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

/// <summary>The loudest moments of each scene, rendered as the window's mixer plays them, keep a decibel of headroom.</summary>
public sealed class MixedPeakTests
{
    /// <summary>-1 dBFS.</summary>
    private const float Ceiling = 0.891f;

    /// <summary>
    /// The text also selects the set-up: a case starting with "a full train" stands, any other runs
    /// at 90 with the brake key down.
    /// </summary>
    public static TheoryData<string> Moments => ["running at 90 braking, an opposite train passing", "a full train standing, a crowd moving, an opposite train passing"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_driving_mix_peaks_at_or_below_minus_1_dBFS(string moment)
    {
        using var wav = new MemoryStream();
        using var scene = new DrivingScene(DrivingScene.Seasoned(", \"MaxSpeedLevel\": 20"), audioOut: wav);
        var opposite = scene.Game.Engine.FindWithTag(Tags.OppositeVehicle)!;
        var standing = moment.StartsWith("a full train", StringComparison.Ordinal);
        if (standing)
        {
            var people = scene.Game.Tagged<PeopleController>(Tags.SceneControllers);
            people.arrayPassengersInWagons = [40, 40, 40, 40, 40];
            people.counterPeopleInMotion = 150;
        }
        else scene.Game.Press(Key.A);
        opposite.SetActive(true);
        opposite.GetComponent<VehicleOppositeController>()!.setOppositeTrain(90);
        for (var frame = 0; frame < 240; frame++)
        {
            var speed = standing ? 0 : 90;
            // Written again before each of the 240 frames, because the held brake would otherwise
            // slow the train and quieten the moment under test.
            scene.Vehicle.vehicleSpeed = speed;
            scene.Vehicle.fRealMovementSpeed = speed / scene.Vehicle.fSpeedDivisor;
            if (standing) scene.Vehicle.vehicleMode = VehicleModes.PassengerExchange;
            scene.Game.Frames(1);
        }
        var render = scene.Game.Engine.Audio.Render!;
        // The message converts the peak to decibels: 0.891 gives 20 * log10(0.891), about -1.0,
        // and the lower bound of 0.1 gives -20.
        Assert.True(render.Peak is > 0.1f and <= Ceiling, $"{moment}: peak {20 * Math.Log10(render.Peak):0.0} dBFS");
    }

    [Fact]
    public void The_depot_music_peaks_at_or_below_minus_1_dBFS()
    {
        using var wav = new MemoryStream();
        using var game = new TestGame(audioOut: wav);
        game.Start(SceneNames.Intro).Seconds(1).Seconds(20);
        // Nothing here asks for the lobby, so this proves the intro moved on by itself and that
        // the peak belongs to a run that reached the depot.
        Assert.Equal(SceneNames.Lobby, game.Engine.Scenes.ActiveName);
        var peak = game.Engine.Audio.Render!.Peak;
        Assert.True(peak is > 0.1f and <= Ceiling, $"depot: peak {20 * Math.Log10(peak):0.0} dBFS");
    }
}
