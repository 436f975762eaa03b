/*
 * Checks how the train's speed responds to upgrades, keys, pointer, failure and section limits.
 * Speed moves in whole steps, with one wait between steps for accelerating and another for
 * braking. The first tests hold real inputs for a measured time and compare speeds; the later ones
 * set the speed or the limit directly and call the vehicle's own methods, which spares them the
 * drive.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public sealed class SpeedTests
{
    [Theory]
    [InlineData(0, 0.15f, 0.09f, 50)]
    [InlineData(10, 0.115f, 0.07f, 70)]
    [InlineData(20, 0.08f, 0.05f, 90)]
    public void Upgrade_levels_set_the_step_intervals_and_the_top_speed(int level, float increase, float decrease, int top)
    {
        // Per level the wait shrinks by 0.0035 s for accelerating and 0.002 s for braking, and the
        // top speed grows by 2: level 10 gives 0.15 - 0.035 = 0.115 s and 50 + 20 = 70.
        using var scene = new DrivingScene(DrivingScene.Seasoned($", \"AccelerationLevel\": {level}, \"BrakesLevel\": {level}, \"MaxSpeedLevel\": {level}"));
        var (inc, dec) = scene.Controller.SpeedStepWaits;
        Assert.Equal(increase, inc, 4);
        Assert.Equal(decrease, dec, 4);

        // Held long enough for the top speed and more: the speed stops there, shown in amber.
        scene.Game.Press(Key.D).Seconds(top * increase + 2);
        Assert.Equal(top, scene.Vehicle.vehicleSpeed);
        // The movement speed is a fifth of the displayed one, so 50 on the display moves the train
        // at 10.
        Assert.Equal(top / 5f, scene.Vehicle.fRealMovementSpeed, 4);
        Assert.Equal(top.ToString(), scene.Vehicle.textVehicleSpeed!.Text);
        Assert.Equal(Color.FromBytes(255, 222, 0), scene.Vehicle.textVehicleSpeed.Color);

        // One second of braking takes off one step per interval.
        scene.Game.Release(Key.D).Press(Key.A).Seconds(1).Release(Key.A).Frames(1);
        // At level 0, one second holds 11 whole waits of 0.09 s, so 50 falls to about 39. The
        // margin of one step either way allows for where the frames fall.
        Assert.InRange(scene.Vehicle.vehicleSpeed, top - (int)(1 / decrease) - 1, top - (int)(1 / decrease) + 1);
    }

    [Fact]
    public void The_brake_key_takes_over_and_forward_waits_for_a_new_press()
    {
        using var scene = new DrivingScene();
        scene.Game.Press(Key.D).Seconds(1.5f);
        var fast = scene.Vehicle.vehicleSpeed;
        scene.Game.Press(Key.A).Seconds(0.5f);
        Assert.True(scene.Vehicle.vehicleSpeed < fast, "A did not brake while D was held");

        // D is still down here, but the brake has cancelled it. The speed measured after this
        // second must therefore stay the same for another one.
        scene.Game.Release(Key.A).Seconds(1);
        var coasting = scene.Vehicle.vehicleSpeed;
        scene.Game.Seconds(1);
        Assert.Equal(coasting, scene.Vehicle.vehicleSpeed);

        // The frame in between lets the game see the key up; without it the release and the new
        // press could merge into one held key.
        scene.Game.Release(Key.D).Frames(1).Press(Key.D).Seconds(1);
        Assert.True(scene.Vehicle.vehicleSpeed > coasting, "a new press of D did not drive on");
    }

    [Fact]
    public void A_held_pointer_drives_on_the_right_half_and_brakes_on_the_left()
    {
        using var scene = new DrivingScene();
        var game = scene.Game;
        // Anywhere on the right half of the view, not only on the icon.
        var forward = new System.Numerics.Vector2(900, 300);
        // The arriving scene's black screen fades out first and holds the pointer until then.
        game.Seconds(1);
        game.Backend.PointerDown(forward);
        game.Seconds(2);
        var fast = scene.Vehicle.vehicleSpeed;
        Assert.True(fast > 10, "the pointer on forward did not accelerate");

        // Sliding the held pointer to the left half brakes without a release.
        game.Backend.PointerDown(new System.Numerics.Vector2(100, forward.Y));
        game.Seconds(0.5f);
        Assert.True(scene.Vehicle.vehicleSpeed < fast);

        game.Backend.PointerUp(new System.Numerics.Vector2(100, forward.Y));
        // Letting go on the left half has to clear the forward flag too, although the press began
        // on the right.
        game.Frames(2);
        Assert.False(scene.Controller.boolMouseBrakeTouched || scene.Controller.boolMouseForwardTouched);
    }

    [Fact]
    public void After_a_failure_the_keys_do_nothing_and_the_emergency_stop_brings_the_train_to_rest()
    {
        using var scene = new DrivingScene();
        scene.Game.Press(Key.D).Seconds(2);
        var speed = scene.Vehicle.vehicleSpeed;
        // The flag goes up before the emergency stop starts, so D, which is still held, no longer
        // adds speed.
        scene.Controller.boolGameoverGameplayBlocked = true;
        scene.Vehicle.StartSequence(nameof(scene.Vehicle.ienEmergencyGameOver), scene.Vehicle.ienEmergencyGameOver());

        // Allows 0.05 s for each step down and 0.2 s to spare: from speed 13 that is 0.85 s.
        scene.Game.Seconds(speed * 0.05f + 0.2f);
        Assert.Equal(0, scene.Vehicle.vehicleSpeed);
        Assert.Equal(0, scene.Vehicle.fRealMovementSpeed);
        // Another second with D still down shows that the train stays at rest.
        scene.Game.Seconds(1);
        Assert.Equal(0, scene.Vehicle.vehicleSpeed);
        Assert.False(scene.Controller.objButtonForward!.ActiveSelf);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(30, true)]
    public void A_long_braking_squeals_as_the_train_comes_down_to_6(int from, bool squeals)
    {
        using var scene = new DrivingScene();
        var vehicle = scene.Vehicle;
        vehicle.vehicleSpeed = from;
        // Calls the braking step directly, once for each unit of speed, so no time passes and no
        // key is needed.
        for (var i = from; i > 6; i--) vehicle.DecreaseSpeed();

        Assert.Equal(6, vehicle.vehicleSpeed);
        Assert.Equal(squeals, scene.Game.Audio.Contains("oneshot Metro_Brakes 0.1"));
        // From 19 the way down to 6 takes 13 steps: no squeal, and the count stays at 13. From 20
        // it takes 14, which sets off the squeal and puts the count back to 0.
        Assert.Equal(squeals ? 0 : from - 6, vehicle.brakeIntensity);
    }

    /// <summary>
    /// 45 is over the limit of 40 and loses green; 40 equals its limit and stays white. At 50 under
    /// a limit of 90 the train is at its own top speed, so the amber of 222 / 255 green appears.
    /// </summary>
    [Theory]
    [InlineData(45, 40, 1f, 0.4f)]
    [InlineData(40, 40, 1f, 1f)]
    [InlineData(50, 90, 1f, 222 / 255f)]
    public void The_speed_display_turns_red_above_the_section_limit(int speed, int limit, float red, float green)
    {
        using var scene = new DrivingScene();
        scene.Lights.currentMaxSpeed = limit;
        scene.Vehicle.vehicleSpeed = speed;
        // Called directly, so the colour is worked out from the values just set, before a frame
        // can change them.
        scene.Vehicle.UpdateSpeedTextColor();
        var shown = scene.Vehicle.textVehicleSpeed!.Color;
        Assert.Equal(red, shown.R, 3);
        Assert.Equal(green, shown.G, 3);
    }
}
