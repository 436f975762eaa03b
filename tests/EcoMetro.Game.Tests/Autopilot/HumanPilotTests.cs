using EcoMetro.Game.Core;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>The human-like pilot: late and jittery by its seed, and the same again for the same seed.</summary>
public sealed class HumanPilotTests
{
    /// <summary>
    /// The one seed feeds both the game and the pilot.
    /// </summary>
    private static (string Outcome, int RouteSeconds, long Frames) Drive(int seed, bool guide)
    {
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile(), seed, human: new HumanPilot(300, 300, seed), stopGuide: guide);
        Assert.True(run.RunToQuit(), "the run never ended");
        return (run.Outcome, run.Recorder.RouteSeconds, run.Game.Host.Frame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seed_drives_the_same_run_again_and_another_seed_another(bool guide)
    {
        var first = Drive(4, guide);
        Assert.Equal(first, Drive(4, guide));
        // Only the frames are compared, because two seeds may well share an outcome.
        Assert.NotEqual(first.Frames, Drive(5, guide).Frames);
        if (guide) Assert.Equal("ROUTE COMPLETED", first.Outcome);
    }
}
