namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Feet that follow the eyes late: each change of the pedal wanted takes effect a reaction time
/// plus a random jitter after it was wanted (never sooner than the change before it).
/// </summary>
internal sealed class ReactionDelay(float reactionSeconds, float jitterSeconds, Random random)
{
    private readonly Queue<(double At, Pedal Pedal)> pending = new();
    private Pedal wanted, applied;
    private double now, lastAt;

    /// <summary>The longest a change can take.</summary>
    public float WorstSeconds => reactionSeconds + jitterSeconds;

    /// <summary>The pedal the feet hold this frame, given what the driver wants now.</summary>
    public Pedal Follow(Pedal want, float deltaSeconds)
    {
        now += deltaSeconds;
        if (want != wanted)
        {
            wanted = want;
            lastAt = Math.Max(lastAt, now + Draw());
            pending.Enqueue((lastAt, want));
        }
        while (pending.Count > 0 && pending.Peek().At <= now) applied = pending.Dequeue().Pedal;
        return applied;
    }

    private float Draw() => MathF.Max(0, reactionSeconds + jitterSeconds * (2 * (float)random.NextDouble() - 1));
}
