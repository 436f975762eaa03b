namespace EcoMetro.Platform;

/// <summary>Frame time, game time and the global time scale.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the simulation takes in one step, so a stall does not jump the world.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double RealSeconds { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>0 pauses sequences, calls and everything moved by frame time.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0, MaxFrameSeconds);
        DeltaTime = UnscaledDeltaTime * Math.Max(0, TimeScale);
        GameSeconds += DeltaTime;
        RealSeconds += UnscaledDeltaTime;
        FrameCount++;
    }
}
