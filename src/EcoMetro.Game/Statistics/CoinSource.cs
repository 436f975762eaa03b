namespace EcoMetro.Game.Statistics;

/// <summary>Where earned coins came from, as the statistics page tells them apart.</summary>
public enum CoinSource
{
    /// <summary>Tickets of boarding passengers, and a route's income doubled by a video.</summary>
    Routes,

    /// <summary>The reward for a newly discovered station.</summary>
    Discoveries,

    /// <summary>The shop's rewards: a watched video, a visited page.</summary>
    Rewards,
}
