using System.Numerics;

namespace EcoMetro.Game.Depot;

/// <summary>
/// Puts each station name of the city map on the side of its dot (above or below, right or left)
/// where it covers the fewest names already placed and the fewest other dots.
/// </summary>
public static class MapLabelPlacer
{
    private const float Gap = 0.2f, Rise = 0.26f, DotRadius = 0.16f;

    /// <summary>One candidate side: the label's anchor offset from its dot and whether it reads leftwards from the anchor.</summary>
    public readonly record struct Side(Vector2 Offset, bool LeftOfAnchor);

    private static readonly Side[] Sides =
    [
        new(new Vector2(Gap, Rise), false),
        new(new Vector2(Gap, -Rise), false),
        new(new Vector2(-Gap, Rise), true),
        new(new Vector2(-Gap, -Rise), true),
    ];

    /// <summary>The side for each label, in the order given; labels keep inside the frame (min, max) where they can.</summary>
    public static Side[] Place(IReadOnlyList<(Vector2 At, Vector2 Size)> labels, IReadOnlyList<Vector2> dots, (Vector2 Min, Vector2 Max) frame)
    {
        var placed = new List<(Vector2 Min, Vector2 Max)>();
        var result = new Side[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            var (at, size) = labels[i];
            var best = Sides[0];
            var bestScore = float.MaxValue;
            foreach (var side in Sides)
            {
                var box = Box(at, size, side);
                var outside = (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y) - Overlap(box, frame);
                var score = outside * 10 + placed.Sum(p => Overlap(box, p)) * 4 +
                            dots.Sum(d => Overlap(box, (d - new Vector2(DotRadius), d + new Vector2(DotRadius))));
                if (score >= bestScore) continue;
                bestScore = score;
                best = side;
            }
            result[i] = best;
            placed.Add(Box(at, size, best));
        }
        return result;
    }

    private static (Vector2 Min, Vector2 Max) Box(Vector2 at, Vector2 size, Side side)
    {
        var anchor = at + side.Offset;
        var left = side.LeftOfAnchor ? anchor.X - size.X : anchor.X;
        return (new Vector2(left, anchor.Y - size.Y / 2), new Vector2(left + size.X, anchor.Y + size.Y / 2));
    }

    private static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
