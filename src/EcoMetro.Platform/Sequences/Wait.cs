namespace EcoMetro.Platform;

/// <summary>What a timed sequence yields to pause. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits seconds of scaled game time; a time scale of 0 holds it.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits seconds of unscaled time, running on during a pause.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal abstract void Begin(GameTime time);
    internal abstract bool IsDone(GameTime time);

    private sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        private double resumeAt;

        internal override void Begin(GameTime time) => resumeAt = (scaled ? time.GameSeconds : time.RealSeconds) + seconds;

        internal override bool IsDone(GameTime time) => (scaled ? time.GameSeconds : time.RealSeconds) >= resumeAt - 1e-9;
    }

    private sealed class ConditionWait(Func<bool> condition) : Wait
    {
        internal override void Begin(GameTime time) { }

        internal override bool IsDone(GameTime time) => condition();
    }
}
