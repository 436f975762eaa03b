using System.Numerics;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>A box on the city map, min and max corners in the map's own coordinates (centred on it).</summary>
public readonly record struct MapBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;

    public Vector2 Size => Max - Min;
}
