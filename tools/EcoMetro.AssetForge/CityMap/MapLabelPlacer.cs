using System.Numerics;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Platform;

namespace EcoMetro.AssetForge.CityMap;

/// <summary>
/// Puts labels of the city map (station names, line badges) beside their points: each takes the
/// first of its candidate places, nearest first, that covers no label placed before it, no dot or
/// other obstacle and stays in the frame; when every place is taken it takes the least covered one.
/// Crowded points choose first, while they still have room.
/// </summary>
public static class MapLabelPlacer
{
    // Directions tried, nearest ring first: right, left, the four diagonals, above, below.
    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1), new(0, 1), new(0, -1),
    ];

    // Distances tried, in gaps; from FarRing on a leader line joins label and point.
    private static readonly float[] Slides = [0f, -0.35f, 0.35f, -0.7f, 0.7f, -1.05f, 1.05f];

    private static readonly float[] Rings = [1f, 2f, 3.5f, 5.5f, 8f, 11f, 15f, 20f, 26f];
    private const int FarRing = 2;

    /// <summary>A candidate place of one label: its side, its box and what the place costs on its own.</summary>
    internal readonly record struct Candidate(LabelSide Side, MapBox Box, float Overlaps, float Preference)
    {
        public float Cost => Overlaps + Preference;
    }

    /// <param name="labels">Each label's point and the drawn sizes of its shapes, preferred first.</param>
    /// <param name="gap">Room between a point and the nearest edge of its label.</param>
    /// <param name="obstacles">Boxes no label may cover (dots, earlier badges).</param>
    /// <returns>Each label's side, in the order given.</returns>
    public static LabelSide[] Place(IReadOnlyList<(Vector2 At, Vector2[] Shapes)> labels, float gap, IReadOnlyList<MapBox> obstacles, MapBox frame)
    {
        var candidates = labels.Select(l => Candidates(l, gap, obstacles, frame)).ToArray();
        var choice = new int[labels.Count];
        var chosen = new MapBox?[labels.Count];
        foreach (var i in CrowdedFirst(labels, obstacles))
        {
            choice[i] = FirstFree(candidates[i], chosen);
            chosen[i] = candidates[i][choice[i]].Box;
        }
        MapLabelAnnealer.Improve(candidates, choice);
        return choice.Select((c, i) => candidates[i][c].Side).ToArray();
    }

    /// <summary>The box a label of a given shape covers.</summary>
    public static MapBox BoxOf(Vector2 at, IReadOnlyList<Vector2> shapes, LabelSide side) => BoxOf(at, shapes[side.Shape], side);

    /// <summary>Every place of a label, nearest ring first and one line before two; far and two-line places cost a little.</summary>
    private static Candidate[] Candidates((Vector2 At, Vector2[] Shapes) label, float gap, IReadOnlyList<MapBox> obstacles, MapBox frame)
    {
        var list = new List<Candidate>();
        for (var r = 0; r < Rings.Length; r++)
            for (var shape = 0; shape < label.Shapes.Length; shape++)
                foreach (var dir in Directions)
                    foreach (var slide in Slides)
                    {
                        var size = label.Shapes[shape];
                        var side = Offset(size, dir, gap * Rings[r]) with { Shape = shape, Far = r >= FarRing };
                        // Above and below a label may slide along its dot; beside it, up and down.
                        side = side with { Offset = side.Offset + (dir.X == 0 ? new Vector2(slide * size.X, 0) : new Vector2(0, slide * size.Y)) };
                        var box = BoxOf(label.At, size, side);
                        var overlaps = (box.Area - box.Overlap(frame)) * 10 + obstacles.Sum(o => box.Clash(o)) * MapLabelAnnealer.LabelWeight;
                        list.Add(new Candidate(side, box, overlaps, MapLabelAnnealer.Preference * (r + shape + MathF.Abs(slide) * 4)));
                    }
        return [.. list];
    }

    private static int FirstFree(Candidate[] candidates, MapBox?[] chosen)
    {
        var best = 0;
        var bestCost = float.MaxValue;
        for (var c = 0; c < candidates.Length; c++)
        {
            var overlaps = candidates[c].Overlaps + chosen.Sum(b => b is { } other ? candidates[c].Box.Clash(other) * MapLabelAnnealer.LabelWeight : 0);
            if (overlaps <= 0) return c;
            if (overlaps < bestCost) (best, bestCost) = (c, overlaps);
        }
        return best;
    }

    /// <summary>The box a label covers on a side of its point.</summary>
    public static MapBox BoxOf(Vector2 at, Vector2 size, LabelSide side)
    {
        var anchor = at + side.Offset;
        var left = side.Alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - size.X,
            _ => anchor.X - size.X / 2,
        };
        return new MapBox(new Vector2(left, anchor.Y - size.Y / 2), new Vector2(left + size.X, anchor.Y + size.Y / 2));
    }

    private static LabelSide Offset(Vector2 size, Vector2 dir, float gap)
    {
        var alignment = dir.X > 0 ? TextAlignment.Left : dir.X < 0 ? TextAlignment.Right : TextAlignment.Center;
        var x = dir.X * gap * (dir.Y == 0 ? 1 : 0.5f);
        var y = dir.Y * (size.Y / 2 + gap * (dir.X == 0 ? 1 : 0.4f));
        return new LabelSide(new Vector2(x, y), alignment);
    }

    private static IEnumerable<int> CrowdedFirst(IReadOnlyList<(Vector2 At, Vector2[] Shapes)> labels, IReadOnlyList<MapBox> obstacles)
    {
        var crowd = labels.Select(l => obstacles.Count(o => Vector2.Distance(o.Centre, l.At) < 1.6f)).ToArray();
        return Enumerable.Range(0, labels.Count).OrderByDescending(i => crowd[i]).ThenBy(i => i);
    }
}
