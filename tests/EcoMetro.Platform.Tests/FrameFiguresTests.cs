/*
 * Checks FrameFigures, which keeps running frame costs in buckets, against figures worked out from
 * the full list of values. Count, sum, maximum and the number over the limit must agree with the
 * list, while percentiles may be off by about a bucket. The other tests cover an empty run, odd
 * input and adding without allocation.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class FrameFiguresTests
{
    public static TheoryData<string, double[]> Runs => new()
    {
        { "one frame", [7.5] },
        { "steady frames with one hitch", [.. Enumerable.Repeat(16.7, 999), 480] },
        { "a ramp of update costs", [.. Enumerable.Range(1, 10_000).Select(i => i * 0.37)] },
        { "tiny and huge costs", [0, 0.0001, 0.002, 3, 40_000, 9e12] },
        { "a spread of headless steps", [.. Enumerable.Range(0, 5000).Select(i => 4 + Math.Pow(i % 97, 1.7))] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Percentiles_come_within_the_bucket_width_of_the_exact_figures_and_the_rest_is_exact(string run, double[] values)
    {
        var figures = new FrameFigures(limit: 25);
        foreach (var v in values) figures.Add(v);
        var sorted = values.Order().ToArray();
        Assert.Equal(values.Length, figures.Count);
        Assert.Equal(sorted[^1], figures.Max);
        Assert.Equal(values.Sum(), figures.Sum, 6);
        Assert.Equal(values.Count(v => v > 25), figures.OverLimit);
        foreach (var q in new[] { 0, 0.5, 0.9, 0.99, 1 })
        {
            // With 999 steady frames and one hitch, p99 is index 990, still 16.7; q = 1 gives
            // 1000, which is held to 999, the 480.
            var exact = sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
            // Values below a thousandth share the lowest bucket; above it a bucket is 1/64 of an octave.
            Assert.True(Math.Abs(figures.Percentile(q) - exact) <= Math.Max(exact * 0.011, 0.001), $"{run}: p{q * 100} {figures.Percentile(q)} against {exact}");
        }
    }

    [Fact]
    public void No_frames_give_zeros_and_odd_figures_are_kept_out()
    {
        var figures = new FrameFigures();
        Assert.Equal(0, figures.Percentile(0.99));
        figures.Add(double.NaN);
        figures.Add(double.PositiveInfinity);
        Assert.Equal(0, figures.Count);
        // Unlike NaN and infinity, a negative cost is counted, but as zero.
        figures.Add(-3);
        Assert.Equal((1, 0.0, 0.0), (figures.Count, figures.Max, figures.Percentile(0.5)));
    }

    [Fact]
    public void A_long_run_adds_its_frames_without_allocating()
    {
        var figures = new FrameFigures();
        figures.Add(1);
        // Read after a first Add, so one-time costs of that call stay out of the measure; that Add
        // is also the extra one in the final count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1_000_000; i++) figures.Add(i % 1000 * 0.05);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1_000_001, figures.Count);
    }
}
