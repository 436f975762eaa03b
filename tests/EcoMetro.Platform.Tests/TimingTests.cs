/*
 * Checks sequences and named calls against the game clock by stepping a headless engine a known
 * number of frames, 60 to the second. Setup starts a scene holding one Ticker, whose sequence
 * writes a word to Steps after each wait. The tests advance to just before or just after a wait
 * should end and compare what was recorded, also with time stopped or the object destroyed.
 */
using System.Collections;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public sealed class Ticker : Component
{
    /// <summary>
    /// Never cleared, so two sequences on one ticker add to the same list.
    /// </summary>
    public List<string> Steps = new();

    public IEnumerator Tick()
    {
        Steps.Add("begin");
        yield return Wait.Seconds(1f);
        Steps.Add("after 1s");
        yield return null;
        Steps.Add("next frame");
        yield return Inner();
        Steps.Add("end");
    }

    private IEnumerator Inner()
    {
        yield return Wait.Realtime(0.5f);
        Steps.Add("inner");
    }
}

public class TimingTests
{
    /// <summary>
    /// The scene callback assigns t, so the null holds only until it has run. The caller must
    /// dispose the fixture, which is why each test takes it over with a using.
    /// </summary>
    private static (EngineFixture, Ticker) Setup()
    {
        var f = new EngineFixture();
        Ticker t = null!;
        f.Start(e => t = e.CreateObject("t").AddComponent<Ticker>());
        f.Frames(1);
        return (f, t);
    }

    [Fact]
    public void A_sequence_waits_game_seconds_frames_and_nested_sequences_in_order()
    {
        var (f, t) = Setup();
        using var _ = f;
        t.StartSequence("ienTick", t.Tick());
        // StartSequence runs the sequence up to its first yield at once, before another frame
        // passes.
        Assert.Equal(["begin"], t.Steps);
        // One game second is 60 frames: after 59 the wait still holds, and the next frame ends it.
        f.Frames(59);
        Assert.Equal(["begin"], t.Steps);
        f.Frames(1);
        Assert.Equal(["begin", "after 1s"], t.Steps);
        f.Frames(1);
        Assert.Equal("next frame", t.Steps[^1]);
        // The nested half second takes 30 frames; the extra one leaves room for the outer sequence
        // to finish.
        f.Frames(31);
        Assert.Equal(["begin", "after 1s", "next frame", "inner", "end"], t.Steps);
        Assert.False(t.IsSequenceRunning("ienTick"));
    }

    [Fact]
    public void Time_scale_zero_holds_game_waits_but_not_realtime_waits_or_frame_updates()
    {
        var (f, t) = Setup();
        using var _ = f;
        var realtime = new List<string>();
        t.StartSequence("ienTick", t.Tick());
        t.StartSequence("ienReal", Real(realtime));
        f.Engine.Time.TimeScale = 0;
        // 180 frames are three real seconds, well past the one-second realtime wait, while the
        // game clock gains nothing.
        f.Frames(180);
        Assert.Equal(["begin"], t.Steps);
        Assert.Equal(["done"], realtime);
        Assert.Equal(0, f.Engine.Time.DeltaTime);
        f.Engine.Time.TimeScale = 1;
        // None of the game wait was used up while time stood still, so it needs its full 60 frames
        // now.
        f.Frames(60);
        Assert.Contains("after 1s", t.Steps);

        static IEnumerator Real(List<string> log)
        {
            yield return Wait.Realtime(1f);
            log.Add("done");
        }
    }

    [Fact]
    public void Stop_by_name_stops_only_that_name_and_stop_all_stops_the_rest()
    {
        var (f, t) = Setup();
        using var _ = f;
        t.StartSequence("ienA", t.Tick());
        t.StartSequence("ienB", t.Tick());
        t.StopSequence("ienA");
        Assert.False(t.IsSequenceRunning("ienA"));
        Assert.True(t.IsSequenceRunning("ienB"));
        t.StopAllSequences();
        Assert.False(t.IsSequenceRunning("ienB"));
        f.Frames(120);
        // Both sequences wrote their first word when started. Two more seconds add nothing, which
        // shows that neither got past its wait.
        Assert.Equal(["begin", "begin"], t.Steps);
    }

    [Fact]
    public void Named_calls_fire_after_their_delay_repeat_on_their_interval_and_cancel_by_name()
    {
        var (f, t) = Setup();
        using var _ = f;
        int once = 0, repeated = 0;
        t.Invoke("Once", () => once++, 0.5f);
        t.InvokeRepeating("Repeat", () => repeated++, 0.1f, 0.25f);
        Assert.True(t.IsInvoking("Once"));
        f.Frames(30);
        Assert.Equal(1, once);
        Assert.False(t.IsInvoking("Once"));
        Assert.Equal(2, repeated); // at 0.1 and 0.35
        f.Frames(30);
        Assert.Equal(4, repeated); // 0.6 and 0.85
        t.CancelInvoke("Repeat");
        Assert.False(t.IsInvoking("Repeat"));
        // The next calls would fall at 1.1 and 1.35, so this second would show a cancel that
        // failed.
        f.Frames(60);
        Assert.Equal(4, repeated);
    }

    [Fact]
    public void Calls_pause_with_the_time_scale_and_stop_when_their_object_is_destroyed()
    {
        var (f, t) = Setup();
        using var _ = f;
        var fired = 0;
        t.InvokeRepeating("Repeat", () => fired++, 0, 0.5f);
        f.Frames(1);
        Assert.Equal(1, fired);
        f.Engine.Time.TimeScale = 0;
        f.Frames(120);
        Assert.Equal(1, fired);
        // Time runs again before the object is destroyed, so only the destruction can explain the
        // silence that follows.
        f.Engine.Time.TimeScale = 1;
        f.Engine.Destroy(t.Object);
        f.Frames(120);
        Assert.Equal(1, fired);
    }
}
