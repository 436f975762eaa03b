using System.Globalization;
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Settings;
using EcoMetro.Game.StopGuide;
using EcoMetro.Game.Tests.Records;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

/// <summary>
/// The stop guide on the real driving scene: the train runs at a steady speed towards line 1's
/// first station, the brake goes on at a moment the case names and stays on, and the stop rule
/// itself (the vehicle mode, the red exit signal) says where the train came to rest.
/// </summary>
public sealed class StopGuideTests
{
    private static StopGuideController Guide(DrivingScene s) => s.Game.Find<StopGuideController>()!;

    private static DrivingScene Scene(int speedLevel, int brakesLevel, string more = "") =>
        new(DrivingScene.Seasoned($", \"MaxSpeedLevel\": {speedLevel}, \"BrakesLevel\": {brakesLevel}, \"AccelerationLevel\": 20{more}"));

    [Theory]
    // speed, brake step wait, accelerating (top speed 90, a step every 0.08 s), to the window's start and end -> cue
    [InlineData(50, 0.09f, false, 30f, 39.4f, false)] // 0.8 s at 10 u/s, then 22.95 of braking: 30.95 against the middle at 34.7
    [InlineData(50, 0.09f, false, 26f, 35.4f, true)] // the middle at 30.7
    [InlineData(90, 0.05f, false, 50f, 59.4f, true)] // 14.4 + 40.95 = 55.35 against 54.7
    [InlineData(80, 0.05f, true, 48f, 57.4f, true)] // forward held: 10 steps more meanwhile, 13.6 + 40.95 = 54.55 against 52.7
    [InlineData(80, 0.05f, false, 48f, 57.4f, false)] // coasting: 12.8 + 32.4 = 45.2
    [InlineData(0, 0.05f, false, 0f, 9.4f, false)] // standing
    public void The_cue_lights_when_the_stop_from_one_look_ahead_on_reaches_the_middle_of_the_window(int speed, float brakeWait, bool accelerating,
        float toStart, float toEnd, bool cue)
    {
        var train = new StopGuideCue.Train(speed, 90, brakeWait, 0.08f, 5f, accelerating);
        Assert.Equal(cue, StopGuideCue.BrakeNow(train, toStart, toEnd));
    }

    [Theory]
    // top speed level, brakes level, speed held, how the brake is worked, where the train stands
    [InlineData(0, 0, 50, "by the cue", "inside")]
    [InlineData(0, 0, 50, "held from the last moment", "inside")]
    [InlineData(0, 0, 50, "held from too early", "short")]
    [InlineData(0, 0, 50, "held from too late", "past the end")]
    [InlineData(20, 20, 90, "by the cue", "inside")]
    [InlineData(20, 20, 90, "held from the last moment", "inside")]
    [InlineData(20, 20, 90, "held from too early", "short")]
    [InlineData(20, 20, 90, "held from too late", "past the end")]
    [InlineData(5, 10, 30, "by the cue", "inside")]
    [InlineData(5, 10, 30, "held from the last moment", "inside")]
    [InlineData(5, 10, 30, "held from too late", "past the end")]
    [InlineData(20, 0, 70, "by the cue", "inside")]
    [InlineData(20, 0, 70, "held from the last moment", "inside")]
    public void Braking_by_the_cue_stands_the_train_inside_the_window(int speedLevel, int brakesLevel, int speed, string braking, string stands)
    {
        using var s = Scene(speedLevel, brakesLevel);
        var guide = Guide(s);
        var window = new StopWindow(s.Game.Engine);
        // Already at speed from the start: the first station comes into view well after.
        s.Vehicle.vehicleSpeed = speed;
        s.Vehicle.fRealMovementSpeed = speed / s.Vehicle.fSpeedDivisor;

        var wait = s.Controller.SpeedStepWaits.Decrease;
        var cueLitAt = -1;
        var frame = 0;
        // The cue lights one look-ahead before the last moment to brake for the window's middle.
        var lookAheadFrames = (int)MathF.Round(StopGuideCue.LookAheadSeconds * 60);
        bool Due()
        {
            frame++;
            if (guide.BrakeCue && cueLitAt < 0) cueLitAt = frame;
            return braking switch
            {
                "by the cue" => cueLitAt > 0,
                "held from the last moment" => cueLitAt > 0 && frame - cueLitAt >= lookAheadFrames,
                "held from too late" => cueLitAt > 0 && frame - cueLitAt >= lookAheadFrames + 60,
                _ => window.Pending && window.ToStart - StopGuideCue.BrakingDistance(s.Vehicle.vehicleSpeed, wait, s.Vehicle.fSpeedDivisor) < 3,
            };
        }
        Assert.True(RunUntil(s, Due), "the brake's moment never came");
        Assert.Equal(StopGuideReading.Ahead, guide.Reading);
        Assert.Equal("BRAKE", guide.textLamp.Text);
        Assert.Equal("END " + Math.Ceiling(window.ToEnd!.Value).ToString(CultureInfo.InvariantCulture), guide.textEnd.Text);

        s.Game.Press(Key.A);
        var held = true;
        Assert.True(RunUntil(s, () =>
        {
            // Worked by the cue: on while it is lit, off while it is not.
            if (braking == "by the cue" && held != guide.BrakeCue)
            {
                held = guide.BrakeCue;
                if (held) s.Game.Press(Key.A);
                else s.Game.Release(Key.A);
            }
            return s.Vehicle.vehicleSpeed == 0 || s.Controller.boolGameoverGameplayBlocked;
        }));
        s.Game.Frames(2);
        var failed = s.Game.Log.Contains("panel RED SIGNAL PASSED");
        var where = failed ? "past the end" : s.Vehicle.vehicleMode == VehicleModes.StopZoneStanding ? "inside" : "short";
        Assert.True(stands == where, $"stood {where} ({window.ToStart:0.00} to the start, {window.ToEnd:0.00} to the end); log: {string.Join(" / ", s.Game.Log.TakeLast(3))}");
        var reading = where switch { "inside" => StopGuideReading.Inside, "short" => StopGuideReading.Short, _ => StopGuideReading.Hidden };
        Assert.Equal(reading, guide.Reading);
        Assert.Equal(reading != StopGuideReading.Hidden, guide.objPlate.ActiveSelf);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, false)]
    public void Turned_off_the_guide_never_shows_and_a_run_of_its_own_leaves_the_setting_alone(bool saved, bool? forRun)
    {
        var profile = Directory.CreateTempSubdirectory("ecometro-guide-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(profile, PlayerSettings.FileName), $"{{\"stopGuide\": {(saved ? "true" : "false")}}}");
            using var game = new TestGame(new GameOptions { Seed = 1, StopGuide = forRun }, profileDir: profile,
                prefsJson: DrivingScene.Seasoned());
            game.Start(SceneNames.Intro).Frames(1);
            game.Start(SceneNames.Game).Frames(2);
            var guide = game.Find<StopGuideController>()!;
            var vehicle = game.Tagged<EcoMetro.Game.Driving.VehicleController>(Tags.MyVehicle);
            game.Press(Key.D);
            var shown = false;
            for (var i = 0; i < 60 * 60 && vehicle.vehicleMode != VehicleModes.StopZoneMoving; i++)
            {
                game.Frames(1);
                shown |= guide.objPlate.ActiveSelf || guide.BrakeCue;
            }
            Assert.Equal(VehicleModes.StopZoneMoving, vehicle.vehicleMode);
            Assert.False(shown);
            var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, PlayerSettings.FileName))).RootElement;
            Assert.Equal(saved, file.GetProperty("stopGuide").GetBoolean());
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void A_driven_route_shows_the_guide_and_its_replay_does_not()
    {
        using var rig = new RecordRig(Autopilot.AutopilotRun.SeasonedProfile());
        bool Shown(Func<Action<Engine>, RigRun> run)
        {
            var shown = false;
            run(engine => shown |= engine.FindComponent<StopGuideController>()?.objPlate.ActiveSelf == true);
            return shown;
        }
        Assert.True(Shown(each => rig.Drive(1, 0, eachFrame: each)));
        Assert.False(Shown(each => rig.Watch(1, 0, each)));
    }

    private static bool RunUntil(DrivingScene s, Func<bool> condition)
    {
        for (var i = 0; i < 60 * 120; i++)
        {
            if (condition()) return true;
            s.Game.Frames(1);
        }
        return condition();
    }
}
