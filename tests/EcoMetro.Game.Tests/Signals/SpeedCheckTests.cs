/*
 * Checks the flashing red signal at the end of a speed-limited section, which clears once a time
 * set by the limit has run out. Passing into the section starts the timer, and the next section's
 * data may arrive before or after it ends. The last test follows the pulse of the lamps.
 */
using EcoMetro.Game.Signals;

namespace EcoMetro.Game.Tests.Signals;

public class SpeedCheckTests
{
    [Theory]
    [InlineData(40, 7.5f)]
    [InlineData(80, 3.5f)]
    [InlineData(65, 5.5f)]
    [InlineData(75, 4.5f)]
    public void A_limited_section_clears_its_exit_signal_after_the_check_time(int limit, float factor)
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // The wait is the factor times fSpeedDivisor / 9. A higher limit means a shorter wait: 80
        // takes 3.5 / 7.5 of the time for 40, a little under half.
        var seconds = factor * rig.Vehicle.fSpeedDivisor / 9;
        rig.Arrives(limit).PassesSignal().Arrives(90);
        Assert.Equal(SignalSituation.SpeedCheck, rig.Lights.currentTutorial);

        // Checks 0.1 seconds before the end and 0.05 after it, so the clearing is pinned to a
        // narrow window.
        rig.Seconds(seconds - 0.1f);
        Assert.Equal(2, rig.Lights.redSignalStatus);
        Assert.False(rig.Lights.boolSpeedControlSuccessful);

        rig.Seconds(0.15f);
        Assert.True(rig.Lights.boolSpeedControlSuccessful);
        Assert.Equal((1, 0, 0, 0), rig.Statuses);

        rig.PassesSignal();
        Assert.Null(rig.FailedPanel);
        Assert.Equal(90, rig.Lights.currentMaxSpeed);
    }

    [Fact]
    public void A_check_done_before_the_next_data_shows_that_signal_cleared_at_once()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // The check ends while no next signal is known. The success flag keeps the result, and the
        // rig's Arrives uses it to clear the new signal, giving Caution instead of SpeedCheck.
        rig.Arrives(40).PassesSignal().Seconds(5).Arrives(100);
        Assert.Equal(SignalSituation.Caution, rig.Lights.currentTutorial);
        Assert.Equal((0, 1, 0, 0), rig.Statuses);
    }

    [Fact]
    public void The_flashing_red_pulses_the_lamp_and_the_tunnel_signal()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(40).PassesSignal().Arrives(60);
        Assert.Equal(SignalSituation.SpeedCheckWithLimit, rig.Lights.currentTutorial);
        Assert.Equal(0, rig.Lights.spriteTunnelTrafficLights.Color.A);

        // The pulse starts at 0, peaks after 20 frames and is back at 0 after 40, with lamp and
        // tunnel signal in step.
        rig.Frames(20);
        Assert.Equal(1, rig.Lights.spriteRedSignalWarning.Color.A, 3);
        Assert.Equal(1, rig.Lights.spriteTunnelTrafficLights.Color.A, 3);
        Assert.True(rig.Lights.spriteWhiteSignalWarning.Color.A >= 1);
        rig.Frames(20);
        Assert.Equal(0, rig.Lights.spriteRedSignalWarning.Color.A, 3);
        Assert.Equal(0, rig.Lights.spriteTunnelTrafficLights.Color.A, 3);
    }
}
