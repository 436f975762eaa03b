using System.Numerics;
using EcoMetro.Game.Depot.CityMap;

namespace EcoMetro.AssetForge.CityMap;

/// <summary>What placing labels asks of a map box: how much of it another covers, and what that costs.</summary>
public static class MapBoxes
{
    /// <summary>Even a sliver of cover outweighs any gain in distance.</summary>
    private const float Sliver = 0.01f;

    public static MapBox Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    extension(MapBox box)
    {
        public float Area => box.Size.X * box.Size.Y;

        public float Overlap(MapBox o)
        {
            var w = MathF.Min(box.Max.X, o.Max.X) - MathF.Max(box.Min.X, o.Min.X);
            var h = MathF.Min(box.Max.Y, o.Max.Y) - MathF.Max(box.Min.Y, o.Min.Y);
            return w > 0 && h > 0 ? w * h : 0;
        }

        /// <summary>What covering another box costs.</summary>
        public float Clash(MapBox o)
        {
            var area = box.Overlap(o);
            return area > 0 ? Sliver + area : 0;
        }
    }
}
