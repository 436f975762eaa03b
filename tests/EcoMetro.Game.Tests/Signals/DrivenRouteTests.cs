using EcoMetro.Game.Core;
using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

/// <summary>The signals met on line 1 when the train is driven through the real controls.</summary>
public class DrivenRouteTests
{
    private const float MaxRouteSeconds = 90;

    /// <summary>
    /// Tests the condition before each frame and once more at the end, so a timeout returns false
    /// instead of looping on. At 60 frames a second, a limit of 5 allows 300 frames.
    /// </summary>
    private static bool RunUntil(SignalsRig rig, Func<bool> done, float maxSeconds = MaxRouteSeconds)
    {
        for (var i = 0; i < maxSeconds * 60 && !done(); i++) rig.Frames(1);
        return done();
    }

    [Fact]
    public void Rolling_through_the_first_station_passes_its_red_exit_signal()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Game.Press(Key.D);
        Assert.True(RunUntil(rig, () => rig.FailedPanel != null));
        Assert.Equal("RED SIGNAL PASSED", rig.FailedPanel);
        Assert.Contains("event 2020_RedSignal_StationMissed", rig.Game.Log);
    }

    [Fact]
    public void Stopping_at_the_first_station_clears_its_exit_signal_once_the_doors_have_been_open_a_while()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        var vehicle = rig.Vehicle;

        // Creep in at speed 20 so the train can stop within the stop window.
        rig.Game.Press(Key.D);
        Assert.True(RunUntil(rig, () => vehicle.vehicleSpeed >= 20));
        rig.Game.Release(Key.D);
        Assert.True(RunUntil(rig, () => vehicle.vehicleMode == VehicleModes.StopZoneMoving));
        rig.Game.Press(Key.A);
        Assert.True(RunUntil(rig, () => vehicle.vehicleMode == VehicleModes.StopZoneStanding));
        rig.Game.Release(Key.A);
        Assert.Equal(SignalSituation.Stop, rig.Lights.currentTutorial);

        rig.Game.Tap(Key.E);
        Assert.True(RunUntil(rig, () => vehicle.vehicleMode == VehicleModes.PassengerExchange, 5));
        // The two waits, 3.3 and then 3.6 seconds in total, bracket the 3.5 second delay between
        // opening doors and a cleared signal.
        rig.Seconds(3.3f);
        Assert.Equal(1, rig.Lights.redSignalStatus);
        rig.Seconds(0.3f);
        Assert.Equal(0, rig.Lights.redSignalStatus);

        Assert.True(RunUntil(rig, () => vehicle.vehicleMode == VehicleModes.DisembarkingFinished, 30));
        rig.Game.Tap(Key.E);
        Assert.True(RunUntil(rig, () => vehicle.vehicleMode == VehicleModes.DoorsClosed, 10));
        rig.Game.Press(Key.D);
        // The section value changes only when the signal is passed, so leaving Station proves the
        // train went by it.
        Assert.True(RunUntil(rig, () => rig.Lights.currentMaxSpeed != SectionValues.Station, 20));
        Assert.Null(rig.FailedPanel);
    }
}
