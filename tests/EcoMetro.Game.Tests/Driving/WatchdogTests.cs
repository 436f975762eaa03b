/*
 * Checks the count of slow seconds, delayTime, that warns the player and finally ends the run. The
 * scenes stand idle while simulated time passes, and the tests read the messages, the log and the
 * counter; the count needs a set first checkpoint and goes back to zero on driving fast enough.
 */
namespace EcoMetro.Game.Tests.Driving;

public sealed class WatchdogTests
{
    [Fact]
    public void Slow_driving_after_the_first_checkpoint_is_warned_at_60_70_80_and_fails_at_90()
    {
        using var scene = new DrivingScene();
        // The checks fall at 59.5, 89.5 and 90.5 seconds: just before the first warning, after the
        // third and just past the limit.
        scene.Game.Seconds(59.5f);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("OPERATION DELAY"));

        scene.Game.Seconds(30);
        var warnings = scene.Messages.Where(m => m.Contains("OPERATION DELAY")).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains("Emergency in 30 seconds!", warnings[0]);
        Assert.Contains("Emergency in 20 seconds!", warnings[1]);
        Assert.Contains("Emergency in 10 seconds!", warnings[2]);
        Assert.False(scene.Controller.boolGameoverGameplayBlocked);

        scene.Game.Seconds(1);
        Assert.True(scene.Controller.boolGameoverGameplayBlocked);
        Assert.Contains("panel OPERATION DELAY", scene.Game.Log);
        Assert.Contains("event 2020_OperationDelay", scene.Game.Log);
        scene.Game.Seconds(1);
        Assert.Equal(0, scene.Controller.delayTime);
    }

    [Fact]
    public void Before_the_first_checkpoint_slow_driving_is_never_counted()
    {
        var prefs = DrivingScene.Seasoned().Replace("\"FirstCheckpoint\": \"true\"", "\"FirstCheckpoint\": \"false\"");
        using var scene = new DrivingScene(prefs);
        // 120 seconds is past the 90 at which a run with the checkpoint set would fail.
        scene.Game.Seconds(120);
        Assert.Equal(0, scene.Controller.delayTime);
        Assert.False(scene.Controller.boolGameoverGameplayBlocked);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("OPERATION DELAY"));
    }

    [Fact]
    public void Driving_at_30_or_more_resets_the_count()
    {
        using var scene = new DrivingScene();
        scene.Game.Seconds(50);
        // The count must be well above zero first, or the zero below would not prove a reset.
        Assert.InRange(scene.Controller.delayTime, 49, 50);
        scene.Game.Press(Platform.Key.D).Seconds(5);
        Assert.Equal(0, scene.Controller.delayTime);
    }
}
