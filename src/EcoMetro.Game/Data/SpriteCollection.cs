namespace EcoMetro.Game.Data;

/// <summary>The six sprite collections of the resource registry.</summary>
public enum SpriteCollection
{
    Landscape,
    People,
    StationTiles,
    Objects,
    LineSigns,
    Other,
}
