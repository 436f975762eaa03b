/*
 * Checks the wait that clears a station's exit signal after the doors have opened. A shared helper
 * puts the train in a station with a red exit and starts the wait by hand, without any driving.
 * The tests then vary the section ahead, the number of stations serviced and the time scale.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Signals;

namespace EcoMetro.Game.Tests.Signals;

public class StationWaitTests
{
    /// <summary>
    /// The mode and station count are set before the sequence starts, so the wait sees them from
    /// its first step. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static SignalsRig AtStationWithDoorsOpen(int stationsServiced, int sectionAfter = 90)
    {
        var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100).PassesSignal().Arrives(sectionAfter);
        rig.Vehicle.vehicleMode = VehicleModes.PassengerExchange;
        rig.Vehicle.stationsServiced = stationsServiced;
        rig.Lights.StartSequence(nameof(rig.Lights.ienWaitForNextSignalAtStation), rig.Lights.ienWaitForNextSignalAtStation());
        return rig;
    }

    [Theory]
    [InlineData(90, SignalSituation.Clear)]
    [InlineData(100, SignalSituation.Caution)]
    [InlineData(50, SignalSituation.CautionWithLimit)]
    public void The_exit_signal_clears_three_and_a_half_seconds_after_the_doors_opened(int sectionAfter, int cleared)
    {
        using var rig = AtStationWithDoorsOpen(stationsServiced: 1, sectionAfter);
        // A section below 90 adds its limit to the red signal: 50 gives StopWithLimit, while 90
        // and 100 give Stop.
        Assert.Equal(sectionAfter < 90 ? SignalSituation.StopWithLimit : SignalSituation.Stop, rig.Lights.currentTutorial);
        // The checks at 3.4 and 3.55 seconds enclose the 3.5 second mark.
        rig.Seconds(3.4f);
        Assert.Equal(1, rig.Lights.redSignalStatus);
        rig.Seconds(0.15f);
        Assert.Equal(cleared, rig.Lights.currentTutorial);

        rig.Vehicle.vehicleMode = VehicleModes.DoorsClosed;
        rig.PassesSignal();
        Assert.Null(rig.FailedPanel);
    }

    [Fact]
    public void At_the_final_station_the_exit_signal_stays_red()
    {
        // Four stations serviced marks the final stop; with 1, the same wait clears the signal.
        using var rig = AtStationWithDoorsOpen(stationsServiced: 4);
        rig.Seconds(5);
        Assert.Equal(SignalSituation.Stop, rig.Lights.currentTutorial);
        Assert.Equal(1, rig.Lights.redSignalStatus);
    }

    [Fact]
    public void The_wait_stands_still_while_the_game_is_paused()
    {
        using var rig = AtStationWithDoorsOpen(stationsServiced: 1);
        rig.Game.Engine.Time.TimeScale = 0;
        rig.Seconds(5);
        Assert.Equal(1, rig.Lights.redSignalStatus);
        rig.Game.Engine.Time.TimeScale = 1;
        // The five paused seconds count for nothing: the signal clears only after a further 3.6
        // seconds of running time.
        rig.Seconds(3.6f);
        Assert.Equal(SignalSituation.Clear, rig.Lights.currentTutorial);
    }
}
