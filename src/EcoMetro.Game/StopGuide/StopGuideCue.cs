namespace EcoMetro.Game.StopGuide;

/// <summary>
/// When the brake must go on to stand inside the stop window. Braking takes one speed step every
/// step wait, the first a whole wait after the brake goes on, so from speed v the train runs
/// wait / divisor × (v + (v − 1) + … + 1) world units before it stands.
/// </summary>
public static class StopGuideCue
{
    /// <summary>The cue lights this long before the last moment, so a player who reacts late still stops in time.</summary>
    public const float LookAheadSeconds = 0.8f;

    /// <summary>Where in the window the cue aims the stop: this share of its length past the start.</summary>
    public const float AimShare = 0.5f;

    /// <summary>The train as the cue sees it: its speed, its step waits, and whether forward is held.</summary>
    public readonly record struct Train(int Speed, int MaxSpeed, float BrakeWait, float AccelerationWait, float Divisor, bool Accelerating);

    /// <summary>World units run from a brake applied now until the train stands.</summary>
    public static float BrakingDistance(int speed, float stepWait, float divisor) =>
        speed <= 0 ? 0 : stepWait / divisor * speed * (speed + 1) / 2f;

    /// <summary>World units run until the train stands when the brake goes on one look-ahead from now (still accelerating meanwhile, if it is).</summary>
    public static float StopDistance(Train t)
    {
        var gained = t.Accelerating ? Math.Min((int)(LookAheadSeconds / t.AccelerationWait), Math.Max(0, t.MaxSpeed - t.Speed)) : 0;
        var meanwhile = LookAheadSeconds * (t.Speed + gained / 2f) / t.Divisor;
        return meanwhile + BrakingDistance(t.Speed + gained, t.BrakeWait, t.Divisor);
    }

    /// <summary>World units to the point the cue aims the stop at.</summary>
    public static float AimDistance(float toStart, float toEnd) => toStart + (toEnd - toStart) * AimShare;

    /// <summary>Braking must begin now (within the look-ahead) for the train to stand at the aim point.</summary>
    public static bool BrakeNow(Train t, float toStart, float toEnd) => t.Speed > 0 && StopDistance(t) >= AimDistance(toStart, toEnd);
}
