namespace EcoMetro.AssetForge;

/// <summary>
/// A mono sample buffer that sounds are mixed into. A looping track wraps everything written past
/// its end around to its start, so tails ring on into the next turn and the loop point is seamless.
/// </summary>
public sealed class Track
{
    public const int Rate = 44100;

    public float[] Data { get; }
    public bool Loop { get; }
    public double Seconds => Data.Length / (double)Rate;

    public Track(double seconds, bool loop)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        Loop = loop;
    }

    public void Add(long index, double value)
    {
        var n = Data.Length;
        if (Loop) index = ((index % n) + n) % n;
        else if (index < 0 || index >= n) return;
        Data[index] += (float)value;
    }

    /// <summary>An additive note: partials are (frequency ratio, amplitude, decay per second).</summary>
    public void Note(double start, double length, double freq, double amp, Partial[] partials, double attack = 0.005, double vibrato = 0)
    {
        var first = (long)Math.Round(start * Rate);
        var count = (long)Math.Round(length * Rate);
        var release = Math.Min(0.02, length / 4);
        foreach (var p in partials)
        {
            var f = freq * p.Ratio;
            if (f >= Rate / 2.2) continue;
            double phase = 0;
            for (long i = 0; i < count; i++)
            {
                var t = i / (double)Rate;
                var env = Math.Min(1, t / attack) * Math.Exp(-p.Decay * t) * Math.Min(1, (length - t) / release);
                var bend = vibrato > 0 ? 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) : 1;
                phase += 2 * Math.PI * f * bend / Rate;
                Add(first + i, amp * p.Amp * env * Math.Sin(phase));
            }
        }
    }

    /// <summary>A steady tone over the whole track, rounded to whole cycles so a loop joins itself.</summary>
    public void Steady(double freq, double amp, double wobbleHz = 0, double wobbleDepth = 0)
    {
        var cycles = Math.Max(1, Math.Round(freq * Seconds));
        var wobbleCycles = Math.Round(wobbleHz * Seconds);
        for (var i = 0; i < Data.Length; i++)
        {
            var x = i / (double)Data.Length;
            var am = 1 + wobbleDepth * Math.Sin(2 * Math.PI * wobbleCycles * x);
            Data[i] += (float)(amp * am * Math.Sin(2 * Math.PI * cycles * x));
        }
    }

    /// <summary>Mixes a filtered noise burst with an attack and exponential decay.</summary>
    public void Noise(double start, double length, double amp, Biquad filter, double decay, int seed, double attack = 0.002)
    {
        var rng = new NoiseSource(seed);
        var first = (long)Math.Round(start * Rate);
        var count = (long)Math.Round(length * Rate);
        var release = Math.Min(0.02, length / 4);
        for (long i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            var env = Math.Min(1, t / attack) * Math.Exp(-decay * t) * Math.Min(1, (length - t) / release);
            Add(first + i, amp * env * filter.Process(rng.Next()));
        }
    }

    /// <summary>Fills a looping track with steady filtered noise that joins itself at the loop point.</summary>
    public void SteadyNoise(double amp, Func<Biquad> filter, int seed, Func<double, double>? level = null)
    {
        var rng = new NoiseSource(seed);
        var raw = new double[Data.Length];
        for (var i = 0; i < raw.Length; i++) raw[i] = rng.Next();
        var f = filter();
        // run the filter over the periodic input twice and keep the second turn: its state has settled
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < raw.Length; i++)
            {
                var y = f.Process(raw[i]);
                if (pass == 1) Data[i] += (float)(amp * y * (level?.Invoke(i / (double)Rate) ?? 1));
            }
    }

    /// <summary>Scales to a common loudness: the target RMS, but never above the peak limit.</summary>
    public void Normalize(double targetRms = 0.12, double peakLimit = 0.89)
    {
        var mean = Data.Average(v => (double)v);
        for (var i = 0; i < Data.Length; i++) Data[i] -= (float)mean;
        var rms = Math.Sqrt(Data.Average(v => (double)v * v));
        var peak = Data.Max(v => Math.Abs((double)v));
        if (rms <= 0 || peak <= 0) return;
        var gain = Math.Min(targetRms / rms, peakLimit / peak);
        for (var i = 0; i < Data.Length; i++) Data[i] = (float)(Data[i] * gain);
        if (Loop) return;
        var fade = Math.Min(Data.Length / 4, Rate / 200);
        for (var i = 0; i < fade; i++)
        {
            Data[i] *= i / (float)fade;
            Data[^(i + 1)] *= i / (float)fade;
        }
    }
}

/// <summary>One partial of an additive voice.</summary>
public readonly record struct Partial(double Ratio, double Amp, double Decay);

/// <summary>White noise from a fixed-seed xorshift generator, the same on every run.</summary>
public sealed class NoiseSource(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
