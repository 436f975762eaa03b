/*
 * Synthesises the looping sounds of the drive in code. All pairs each clip name with a factory,
 * and a track is only computed when its factory is called. Each factory opens a looping Track of a
 * few seconds and layers steady tones, filtered noise and single notes on it. Patterns are spaced
 * to fit the track length, so a changed duration means checking the timings inside that method
 * too.
 */
using static EcoMetro.AssetForge.Voices;

namespace EcoMetro.AssetForge;

/// <summary>The continuous driving sounds and the count-up tick, all seamless loops.</summary>
public static class DrivingLoops
{
    /// <summary>
    /// The list is rebuilt on each access, but it holds only method references, so reading the
    /// names costs no synthesis.
    /// </summary>
    public static IEnumerable<(string Name, Func<Track> Make)> All =>
    [
        ("Loop_Traction", Traction),
        ("Loop_TractionStart", TractionStart),
        ("Loop_BrakeRelease", BrakeRelease),
        ("Loop_InteriorTunnel", InteriorTunnel),
        ("Loop_OppositeTrain", OppositeTrain),
        ("Loop_Rails", Rails),
        ("Loop_ScreechingRails", Screeching),
        ("Loop_StationNoise", StationNoise),
        ("Loop_TalkingPeople", TalkingPeople),
        ("CountUp", CountUp),
    ];

    private static Track Traction()
    {
        var t = new Track(2, true);
        // The tones are multiples 1, 2, 3 and 12 of 110 Hz and blend into one hum. Each completes
        // whole cycles in 2 seconds (110 Hz makes 220), so the end meets the start.
        t.Steady(110, 0.5, 2, 0.1);
        t.Steady(220, 0.3, 1, 0.15);
        t.Steady(330, 0.12);
        t.Steady(1320, 0.04, 3, 0.4);
        // The filter is passed as a factory, so each call yields a new Biquad instead of one
        // instance shared with its running state.
        t.SteadyNoise(0.3, () => Biquad.LowPass(220), 1);
        return t;
    }

    private static Track TractionStart()
    {
        var t = new Track(2, true);
        // 660, 990 and 1320 Hz stand in the ratio 2 : 3 : 4, again with whole cycles in the 2
        // second loop.
        t.Steady(660, 0.3, 4, 0.3);
        t.Steady(990, 0.2, 4, 0.3);
        t.Steady(1320, 0.1, 2, 0.5);
        t.SteadyNoise(0.2, () => Biquad.BandPass(700, 2), 2);
        return t;
    }

    private static Track BrakeRelease()
    {
        var t = new Track(2, true);
        t.SteadyNoise(0.6, () => Biquad.HighPass(3000), 3);
        t.SteadyNoise(0.4, () => Biquad.BandPass(5200, 3), 4);
        return t;
    }

    private static Track InteriorTunnel()
    {
        var t = new Track(4, true);
        t.SteadyNoise(1.0, () => Biquad.LowPass(260), 5);
        t.SteadyNoise(0.25, () => Biquad.LowPass(900), 6);
        t.Steady(55, 0.25, 0.5, 0.3);
        return t;
    }

    private static Track OppositeTrain()
    {
        var t = new Track(2, true);
        t.SteadyNoise(1.0, () => Biquad.LowPass(600), 7);
        t.SteadyNoise(0.3, () => Biquad.BandPass(1600, 1), 8);
        // Double knocks one second apart in a 2 second loop keep the same beat across the seam.
        // The seed comes from the time, 70 at 0.0 and 170 at 1.0, so the knocks don't share one
        // noise pattern.
        foreach (var at in new[] { 0.0, 0.14, 1.0, 1.14 }) Clack(t, at, 0.8, (int)(at * 100) + 70);
        return t;
    }

    private static Track Rails()
    {
        var t = new Track(2, true);
        t.SteadyNoise(0.6, () => Biquad.BandPass(420, 0.7), 9);
        foreach (var at in new[] { 0.1, 0.22, 1.1, 1.22 }) Clack(t, at, 1.0, (int)(at * 100) + 80);
        return t;
    }

    /// <summary>
    /// One wheel knock: a 70 Hz thump with a noise burst on top that is half as long and 60 percent
    /// as strong.
    /// </summary>
    private static void Clack(Track t, double at, double amp, int seed)
    {
        t.Note(at, 0.12, 70, amp, Sine(28), 0.001);
        t.Noise(at, 0.06, amp * 0.6, Biquad.BandPass(1300, 1.2), 60, seed, 0.0005);
    }

    private static Track Screeching()
    {
        var t = new Track(3, true);
        // The level swings between 0.4 and 1.0 with a period of 3, equal to the track length, so
        // it returns to its starting value at the loop point.
        t.SteadyNoise(0.5, () => Biquad.BandPass(3500, 8), 10, x => 0.7 + 0.3 * Math.Sin(2 * Math.PI * x / 3));
        t.Steady(3200, 0.15, 1, 0.6);
        t.Steady(4270, 0.05, 0.333, 0.8);
        return t;
    }

    private static Track StationNoise()
    {
        var t = new Track(4, true);
        t.SteadyNoise(0.5, () => Biquad.BandPass(500, 0.5), 11);
        var rng = new Random(12);
        // Scatters 26 short bursts over the 4 seconds, with strength 0.25 to 0.45 and centre
        // frequency 1600 to 2799 Hz. The seed 200 + i differs for each burst.
        for (var i = 0; i < 26; i++)
            t.Noise(rng.NextDouble() * 4, 0.06, 0.25 + rng.NextDouble() * 0.2, Biquad.BandPass(1600 + rng.Next(1200), 2), 70, 200 + i, 0.001);
        return t;
    }

    /// <summary>Murmur of several voices: harmonic syllables shaped by random vowel formants.</summary>
    private static Track TalkingPeople()
    {
        var t = new Track(4, true);
        var rng = new Random(13);
        (double F1, double F2)[] vowels = [(730, 1090), (530, 1840), (270, 2290), (570, 840), (300, 870), (660, 1720)];
        for (var voice = 0; voice < 6; voice++)
        {
            // Each voice keeps a base pitch of 105 to 244 Hz, and its syllables vary from 0.9 to
            // 1.15 times that.
            var f0 = 105 + rng.Next(140);
            for (var at = rng.NextDouble() * 0.5; at < 4; at += 0.16 + rng.NextDouble() * 0.2)
            {
                // One turn in five is a pause. The loop's own step still runs after continue, so
                // the silence adds 0.3 to the usual 0.16 to 0.36 seconds.
                if (rng.Next(5) == 0) { at += 0.3; continue; }
                var (f1, f2) = vowels[rng.Next(vowels.Length)];
                var pitch = f0 * (0.9 + rng.NextDouble() * 0.25);
                var partials = Enumerable.Range(1, 28).Select(k =>
                {
                    var f = k * pitch;
                    // Harmonics near the first formant weigh about 1, near the second about 0.6,
                    // and the last term keeps the others faintly audible. With pitch 146 and
                    // formant 730 the fifth harmonic hits it exactly and gets about 1.05.
                    var w = Math.Exp(-Math.Pow((f - f1) / 140, 2)) + 0.6 * Math.Exp(-Math.Pow((f - f2) / 220, 2)) + 0.05 / k;
                    return new Partial(k, w, 4);
                }).ToArray();
                t.Note(at, 0.14 + rng.NextDouble() * 0.12, pitch, 0.08, partials, 0.03);
            }
        }
        return t;
    }

    private static Track CountUp()
    {
        var t = new Track(1, true);
        // Twenty notes at 0.05 seconds fill the 1 second loop exactly. The even count ends on the
        // high note, so the low-high alternation continues over the seam.
        for (var i = 0; i < 20; i++) t.Note(i * 0.05, 0.045, i % 2 == 0 ? 2093 : 2637, 0.4, Chime(60), 0.001);
        return t;
    }
}
