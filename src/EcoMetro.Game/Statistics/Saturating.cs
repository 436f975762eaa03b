namespace EcoMetro.Game.Statistics;

/// <summary>Totals that stop at the top of their range instead of wrapping round.</summary>
internal static class Saturating
{
    public static long Add(long total, long amount) => amount > 0 && total > long.MaxValue - amount ? long.MaxValue : total + Math.Max(0, amount);
}
