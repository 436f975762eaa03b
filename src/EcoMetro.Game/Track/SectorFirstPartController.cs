using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>The leading track tile: it keeps the route state and carries the signal of the player's track.</summary>
public sealed class SectorFirstPartController : Component
{
}
