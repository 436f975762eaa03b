using System.Runtime.InteropServices;

namespace EcoMetro.Platform;

/// <summary>
/// The pairs of colliders found overlapping this frame, in sweep order, beside those of the last
/// frame: which pairs are new, and which of the last frame's are gone. A pair is known by the
/// serials of its two colliders; sorted copies of the keys answer "was it there" by bisection.
/// </summary>
internal sealed class TouchingPairs
{
    public struct Pair
    {
        public long Key;
        public Collider A, B;
        public bool Entered;
    }

    private List<Pair> now = new(), last = new();
    private long[] nowKeys = new long[64], lastKeys = new long[64];

    /// <summary>This frame's pairs, in the order they were found.</summary>
    public List<Pair> Now => now;

    /// <summary>The last frame's pairs, in the order they were found then.</summary>
    public List<Pair> Last => last;

    /// <summary>This frame's pairs become the last frame's.</summary>
    public void NextFrame()
    {
        (now, last) = (last, now);
        (nowKeys, lastKeys) = (lastKeys, nowKeys);
        now.Clear();
    }

    /// <summary>Another overlapping pair, in a fixed order of the two (the older collider first).</summary>
    public void Add(Collider a, Collider b)
    {
        var (first, second) = a.Serial < b.Serial ? (a, b) : (b, a);
        now.Add(new Pair { Key = first.Serial << 32 | (second.Serial & 0xFFFFFFFF), A = first, B = second });
    }

    /// <summary>Once all are found: marks the pairs the last frame did not have.</summary>
    public void Settle()
    {
        var pairs = CollectionsMarshal.AsSpan(now);
        if (nowKeys.Length < pairs.Length) nowKeys = new long[pairs.Length * 2];
        for (var i = 0; i < pairs.Length; i++) nowKeys[i] = pairs[i].Key;
        nowKeys.AsSpan(0, pairs.Length).Sort();
        ReadOnlySpan<long> before = lastKeys.AsSpan(0, last.Count);
        for (var i = 0; i < pairs.Length; i++) pairs[i].Entered = before.BinarySearch(pairs[i].Key) < 0;
    }

    /// <summary>Whether a pair of the last frame is still overlapping in this one.</summary>
    public bool Stays(in Pair pair) => ((ReadOnlySpan<long>)nowKeys.AsSpan(0, now.Count)).BinarySearch(pair.Key) >= 0;
}
