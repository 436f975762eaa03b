using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// Where a label of the city map went: its anchor's offset from its point, how the text aligns on
/// the anchor, and which of its shapes (one line, two lines) it took.
/// </summary>
public readonly record struct LabelSide(Vector2 Offset, TextAlignment Alignment, int Shape = 0)
{
    /// <summary>Far enough from its point that a leader line shows whose label it is.</summary>
    public bool Far { get; init; }
}
