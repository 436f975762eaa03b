namespace EcoMetro.Platform;

/// <summary>
/// A run's frame figures kept as a fixed set of buckets, so a run of any length holds the same
/// few kilobytes: the count, the sum, the smallest and largest value, and percentiles read from
/// buckets 1/64 of an octave wide (within 1.1% of the exact figure).
/// </summary>
public sealed class FrameFigures
{
    // Bucket i covers [2^e (1 + m/64), 2^e (1 + (m+1)/64)) with e = i / 64 + LowestOctave, m = i % 64.
    private const int PerOctave = 64, LowestOctave = -10, Octaves = 42;
    private readonly long[] buckets = new long[PerOctave * Octaves];

    /// <param name="limit">A bound whose overruns are counted exactly (<see cref="OverLimit"/>).</param>
    public FrameFigures(double limit = double.PositiveInfinity) => Limit = limit;

    public double Limit { get; }

    /// <summary>Figures above <see cref="Limit"/>.</summary>
    public long OverLimit { get; private set; }

    public long Count { get; private set; }
    public double Sum { get; private set; }
    public double Max { get; private set; }
    public double Min { get; private set; }

    public void Add(double value)
    {
        if (!double.IsFinite(value)) return;
        if (value < 0) value = 0;
        buckets[BucketOf(value)]++;
        Min = Count == 0 ? value : Math.Min(Min, value);
        Max = Count == 0 ? value : Math.Max(Max, value);
        Count++;
        Sum += value;
        if (value > Limit) OverLimit++;
    }

    /// <summary>The value at rank q of the sorted figures (q from 0 to 1), 0 when there are none.</summary>
    public double Percentile(double q)
    {
        if (Count == 0) return 0;
        var rank = Math.Min(Count - 1, (long)(Math.Clamp(q, 0, 1) * Count));
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            // The top bucket also holds everything beyond the range.
            if (seen > rank) return i == buckets.Length - 1 ? Max : Math.Clamp(Middle(i), Min, Max);
        }
        return Max;
    }

    private static int BucketOf(double value)
    {
        if (value < Math.ScaleB(1, LowestOctave)) return 0;
        var bits = BitConverter.DoubleToInt64Bits(value);
        var octave = (int)((bits >> 52) & 0x7FF) - 1023 - LowestOctave;
        var step = (int)((bits >> (52 - 6)) & (PerOctave - 1));
        return Math.Min(octave * PerOctave + step, PerOctave * Octaves - 1);
    }

    private static double Middle(int bucket)
    {
        var low = Math.ScaleB(1 + bucket % PerOctave / (double)PerOctave, bucket / PerOctave + LowestOctave);
        return low * (1 + 0.5 / (PerOctave + bucket % PerOctave));
    }
}
