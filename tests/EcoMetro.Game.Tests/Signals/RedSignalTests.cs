/*
 * Checks what happens when the train passes a red signal: the reason shown, the logged event, the
 * sounds, the emergency stop and the blinking lamps. Each test enters a section, lets the data for
 * the next one arrive so that the exit signal turns red, and then passes that signal. The seasoned
 * profile keeps tutorial help from opening and pausing the game on the way.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Signals;

public class RedSignalTests
{
    /// <summary>
    /// In a station section (100) the vehicle mode picks the reason: closed doors mean TooEarly,
    /// the two earlier modes StationMissed. In the limited section (40) the same closed doors give
    /// TooFast.
    /// </summary>
    public static TheoryData<int, int, string, string> Failures => new()
    {
        // section with the red exit, vehicle mode at the signal -> communication, event
        { 100, VehicleModes.StopZoneMoving, RedSignalFailure.StationMissed, "2020_RedSignal_StationMissed" },
        { 100, VehicleModes.Approaching, RedSignalFailure.StationMissed, "2020_RedSignal_StationMissed" },
        { 100, VehicleModes.DoorsClosed, RedSignalFailure.TooEarly, "2020_RedSignal_TooEarly" },
        { 40, VehicleModes.DoorsClosed, RedSignalFailure.TooFast, "2020_RedSignal_TooFast" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Passing_a_red_signal_ends_the_run_with_its_reason(int section, int mode, string communication, string eventName)
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // The first pass takes the train into the section; the arrival of 90 then sets the exit
        // signal that the second pass will run through.
        rig.Arrives(section).PassesSignal().Arrives(90);
        rig.Vehicle.vehicleMode = mode;
        rig.Vehicle.vehicleSpeed = 30;
        rig.PassesSignal();

        Assert.Equal("RED SIGNAL PASSED", rig.FailedPanel);
        var panels = rig.Game.Tagged<_PanelsController>(Tags.Panels);
        // The panel text is broken into lines, so line breaks become spaces before it is compared.
        Assert.Equal(communication, panels.textGameOverFailedCommunication.Text.Replace('\n', ' '));
        Assert.Equal("TRY AGAIN", panels.textGameOverFailedButton.Text);
        Assert.Contains("event " + eventName, rig.Game.Log);
        Assert.True(rig.Controller.boolGameoverGameplayBlocked);
        Assert.Equal(1, rig.Lights.redSignalStatus);
        Assert.True(rig.OneShot("Dissapointment") && rig.OneShot("Buzz"));

        // The emergency stop brings the train to a standstill at 20 units a second.
        rig.Seconds(1);
        // From 30, one second of braking at 20 leaves about 10, and the range allows for frame
        // steps. The next second would go below zero, so the speed must stop at 0.
        Assert.InRange(rig.Vehicle.vehicleSpeed, 8, 12);
        rig.Seconds(1);
        Assert.Equal(0, rig.Vehicle.vehicleSpeed);
        // The speed check timer was stopped: it never clears the failed signal.
        Assert.False(rig.Lights.boolSpeedControlSuccessful);
    }

    [Fact]
    public void After_a_failure_the_lamp_and_the_tunnel_signal_blink_together()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100).PassesSignal().Arrives(90).PassesSignal().Seconds(0.2f);
        // A set keeps each distinct pair once. Lamps out of step would add (0, 1) or (1, 0), and a
        // gradual fade would add values in between, so either breaks the comparison below.
        var seen = new HashSet<(float Lamp, float Tunnel)>();
        for (var i = 0; i < 40; i++)
        {
            rig.Frames(1);
            seen.Add((rig.Lights.spriteRedSignalWarning.Color.A, rig.Lights.spriteTunnelTrafficLights.Color.A));
        }
        Assert.Equal(new HashSet<(float, float)> { (0, 0), (1, 1) }, seen);
        Assert.False(rig.Lights.objButtonHelp.ActiveSelf);
    }

    [Fact]
    public void A_run_that_has_already_ended_is_not_failed_again()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100).PassesSignal().Arrives(90);
        // The signal is still red here; only this flag, set by hand, holds the failure back.
        rig.Controller.boolGameoverGameplayBlocked = true;
        rig.PassesSignal();
        Assert.Null(rig.FailedPanel);
        Assert.DoesNotContain(rig.Game.Log, l => l.StartsWith("event 2020_RedSignal", StringComparison.Ordinal));
    }
}
