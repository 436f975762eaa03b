using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// A completed route kept as the record of its line and direction: what it ran on (game version,
/// digest of the tables, seed, window size, bindings, the profile as it found it), every frame's
/// step and input, and what a race against it reads (the route time at each stop, the route
/// monitor's marker every <see cref="GhostEvery"/> seconds).
/// </summary>
public sealed record RecordRun
{
    /// <summary>Seconds of route time between two places of the ghost.</summary>
    public const double GhostEvery = 0.25;

    public required int Line { get; init; }

    /// <summary>0 forward, 1 reverse, as the profile's driving directions.</summary>
    public required int Direction { get; init; }
    public required string GameVersion { get; init; }
    public required string ContentDigest { get; init; }
    public required int Seed { get; init; }
    public required int ScreenWidth { get; init; }
    public required int ScreenHeight { get; init; }

    /// <summary>Game seconds from the route's first frame to the final station's doors opening.</summary>
    public required double RouteSeconds { get; init; }

    /// <summary>Frames from the route's first to the one the final station was served in, both counted.</summary>
    public required long Frames { get; init; }
    public required RecordStart Start { get; init; }
    public required IReadOnlyDictionary<string, (List<Key> Keys, List<PadButton> Pads)> Bindings { get; init; }

    /// <summary>The input held as the route began (frame 0 of these is the frame before the route's first).</summary>
    public required IReadOnlyList<InputEvent> HeldAtStart { get; init; }

    /// <summary>The changes of input, frame by frame, in the input script's form.</summary>
    public required IReadOnlyList<InputEvent> Input { get; init; }

    /// <summary>Each frame's step in seconds, as runs of equal steps.</summary>
    public required IReadOnlyList<(float Seconds, int Count)> Steps { get; init; }

    /// <summary>Route seconds when the doors opened at each stop, in order.</summary>
    public required IReadOnlyList<double> Stops { get; init; }

    /// <summary>The route monitor's marker at 0, <see cref="GhostEvery"/>, 2 x <see cref="GhostEvery"/>, ... seconds.</summary>
    public required IReadOnlyList<float> Ghost { get; init; }

    public string DirectionName => Direction == 1 ? "reverse" : "forward";

    /// <summary>Where the record's marker stood at a route time: between the two nearest places, the last one after its end.</summary>
    public float GhostAt(double seconds)
    {
        if (Ghost.Count == 0) return 0;
        var at = Math.Max(0, seconds / GhostEvery);
        var i = (int)Math.Floor(at);
        if (i >= Ghost.Count - 1) return Ghost[^1];
        var f = (float)(at - i);
        return Ghost[i] + (Ghost[i + 1] - Ghost[i]) * f;
    }
}
