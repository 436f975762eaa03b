using System.Runtime.InteropServices;

namespace EcoMetro.Platform;

/// <summary>
/// The pairs of colliders found overlapping this frame, in sweep order, beside those of the last
/// frame: which pairs are new, and which of the last frame's are gone. A pair is known by the
/// serials of its two colliders.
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
    private KeySet nowKeys = new(), lastKeys = new();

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
        nowKeys.Fill(pairs);
        for (var i = 0; i < pairs.Length; i++) pairs[i].Entered = !lastKeys.Contains(pairs[i].Key);
    }

    /// <summary>Whether a pair of the last frame is still overlapping in this one.</summary>
    public bool Stays(in Pair pair) => nowKeys.Contains(pair.Key);

    /// <summary>One frame's keys in an open-addressed table; serials start at 1, so no key is 0 and 0 marks a free slot.</summary>
    private sealed class KeySet
    {
        private long[] slots = new long[64];
        private int shift = 64 - 6;

        public void Fill(ReadOnlySpan<Pair> pairs)
        {
            // At most half full, so a search meets a free slot soon.
            var size = 64;
            while (size < pairs.Length * 2) size *= 2;
            if (slots.Length != size && (slots.Length < size || slots.Length > size * 4))
            {
                slots = new long[size];
                shift = 64 - System.Numerics.BitOperations.Log2((uint)size);
            }
            else Array.Clear(slots);
            foreach (var pair in pairs)
            {
                var i = Home(pair.Key);
                while (slots[i] != 0 && slots[i] != pair.Key) i = (i + 1) & (slots.Length - 1);
                slots[i] = pair.Key;
            }
        }

        public bool Contains(long key)
        {
            for (var i = Home(key); slots[i] != 0; i = (i + 1) & (slots.Length - 1))
                if (slots[i] == key) return true;
            return false;
        }

        // Fibonacci hashing: the top bits of the key times 2^64 / phi pick the slot.
        private int Home(long key) => (int)((ulong)key * 11400714819323198485UL >> shift);
    }
}
