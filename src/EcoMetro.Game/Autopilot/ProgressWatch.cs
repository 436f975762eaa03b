namespace EcoMetro.Game.Autopilot;

/// <summary>What a self-driving run looks like from outside in one frame.</summary>
internal readonly record struct RunState(string Scene, int Phase, int Mode, int Speed, int Stations, int TotalStations, bool Blocked)
{
    public override string ToString() =>
        Mode < 0 ? Scene : $"{Scene}, vehicle mode {Mode}, speed {Speed}, {Stations} of {TotalStations} stations";
}

/// <summary>
/// Notices a self-driving run that has stopped getting anywhere, so it can give up instead of
/// running for ever: nothing it watches has changed and the train has not moved for a while, or
/// no station has been served for much longer although the train moves.
/// </summary>
internal sealed class ProgressWatch
{
    public const float StillLimit = 60f;
    public const float StationLimit = 5 * StillLimit;

    private RunState last;
    private (string Scene, int Phase, int Stations) lastMilestone;
    private float still, sinceMilestone;

    /// <summary>Call once per frame; why the run has stalled, or none while it gets somewhere.</summary>
    public string? Stalled(RunState state, bool moving, float unscaledDelta)
    {
        still = state != last || moving ? 0 : still + unscaledDelta;
        last = state;
        var milestone = (state.Scene, state.Phase, state.Stations);
        sinceMilestone = milestone != lastMilestone ? 0 : sinceMilestone + unscaledDelta;
        lastMilestone = milestone;
        if (still >= StillLimit) return $"no progress for {StillLimit:0} s ({state})";
        if (sinceMilestone >= StationLimit) return $"no station served for {StationLimit:0} s ({state})";
        return null;
    }
}
