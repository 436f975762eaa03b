namespace EcoMetro.Game.Core;

/// <summary>What the executable tells the game at launch.</summary>
public sealed record GameOptions
{
    public Edition Edition { get; init; } = Edition.GooglePlay;

    /// <summary>Seed of every random draw, or none for a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>The game drives itself through the real controls.</summary>
    public bool Autopilot { get; init; }

    /// <summary>With the autopilot: the line to drive (1 to 21), or none for the chosen line.</summary>
    public int? AutopilotLine { get; init; }

    /// <summary>With the autopilot: 0 forward, 1 reverse (as the profile's driving directions), or none for the line's own.</summary>
    public int? AutopilotDirection { get; init; }

    /// <summary>With the autopilot: routes to drive one after another before it leaves the game.</summary>
    public int AutopilotRoutes { get; init; } = 1;

    /// <summary>With the autopilot: the human-like pilot drives instead of the exact one.</summary>
    public HumanPilot? HumanPilot { get; init; }

    /// <summary>The stop guide for this run, or none for the player's setting.</summary>
    public bool? StopGuide { get; init; }
    /// <summary>The line whose record run is replayed at the start (then the game leaves), or none.</summary>
    public int? WatchRecordLine { get; init; }

    /// <summary>With <see cref="WatchRecordLine"/>: 0 forward, 1 reverse, or none for whichever the line has (forward first).</summary>
    public int? WatchRecordDirection { get; init; }

    /// <summary>The settings files as the executable already read them (before the window opened), or none to read them now.</summary>
    public Profile.GameSettings? Settings { get; init; }
}

/// <summary>The human-like pilot's reaction: a reaction time, a jitter either side of it, and the seed of the jitter.</summary>
public sealed record HumanPilot(int ReactionMs, int JitterMs, int Seed);
