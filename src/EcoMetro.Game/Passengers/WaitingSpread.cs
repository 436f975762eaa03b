using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// Spreads the passengers just prepared for a station evenly along the stretch they wait on, so
/// the platform fills from end to end instead of in random clumps. Each keeps its order along the
/// platform and a random place inside its own share of it.
/// </summary>
public static class WaitingSpread
{
    public const float FromX = 46f;
    public const float ToX = 64f;

    /// <summary>How far inside its share a passenger may stand off the share's middle, as a part of the share.</summary>
    private const float Jitter = 0.35f;

    public static void Spread(IReadOnlyList<Transform> prepared, RandomSource random)
    {
        if (prepared.Count == 0) return;
        var share = (ToX - FromX) / prepared.Count;
        var inOrder = prepared.OrderBy(t => t.LocalPosition.X).ToList();
        for (var k = 0; k < inOrder.Count; k++)
        {
            var p = inOrder[k].LocalPosition;
            p.X = FromX + share * (k + 0.5f + random.Range(-Jitter, Jitter));
            inOrder[k].LocalPosition = p;
        }
    }
}
