/*
 * Builds short sounds by placing notes and filtered noise bursts on a Track. All pairs each name
 * with a function that makes the sound; some call shared helpers such as Chimes with their own
 * pitches and timing, others have a method to themselves. Times are seconds from the start of the
 * track, and note numbers go through Midi to become frequencies. Noise and random timing use fixed
 * seeds, so a recipe does not change from run to run.
 */
using static EcoMetro.AssetForge.Voices;

namespace EcoMetro.AssetForge;

/// <summary>The one-shot sounds the game plays by name.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Each read builds a new list, but a sound is synthesised only when its Make is called, so
    /// listing the names is cheap.
    /// </summary>
    public static IEnumerable<(string Name, Func<Track> Make)> All =>
    [
        ("Metro_StationGong1", () => Chimes(2.4, [76, 72, 79], 0.55, 1.2)),
        ("Metro_StationGong2", () => Chimes(2.6, [67, 71, 74, 79], 0.4, 1.1)),
        ("GongInfo1", () => Chimes(1.4, [81, 76], 0.35, 2.2)),
        ("GongInfo2", () => Chimes(1.8, [72, 76, 79], 0.22, 1.6)),
        ("Notification", () => Chimes(0.7, [88, 83], 0.12, 6)),
        ("Success", () => Arpeggio(1.0, [72, 76, 79, 84], 0.08)),
        ("Metro_DoorsOpen", () => Pneumatic(1.1, false)),
        ("Metro_DoorsClose", () => Pneumatic(1.2, true)),
        ("Metro_Alarm", Alarm),
        ("Metro_Brakes", Squeal),
        ("Applause", Applause),
        ("Waypoint", () => Blip(0.14, 1320, 18)),
        ("Click2", Click),
        ("Cash", () => Clink(0.3, 1.0, 1)),
        ("Payout", Payout),
        ("CashRegister", CashRegister),
        ("Repairing", Ratchet),
        ("Error", () => Beeps(0.45, [57, 53], 0.16)),
        ("Buzz", Buzz),
        ("Dissapointment", Sad),
    ];

    private static Track Chimes(double seconds, int[] notes, double step, double decay)
    {
        var t = new Track(seconds, false);
        // Each note lasts until the track ends, so the notes overlap: Metro_StationGong1 starts
        // them at 0, 0.55 and 1.1 s with lengths of 2.4, 1.85 and 1.3 s. The last start must come
        // before the end, or its length turns negative.
        for (var i = 0; i < notes.Length; i++)
            t.Note(i * step, seconds - i * step, Midi(notes[i]), 0.4, Bell(decay));
        return t;
    }

    private static Track Arpeggio(double seconds, int[] notes, double step)
    {
        var t = new Track(seconds, false);
        for (var i = 0; i < notes.Length; i++)
            t.Note(i * step, seconds - i * step, Midi(notes[i]), 0.3, Pluck(3.5));
        // One more step brings a quieter note 12 semitones, an octave, above the last: for Success
        // that is note 96 at 4 * 0.08 = 0.32 s.
        t.Note(notes.Length * step, seconds - notes.Length * step, Midi(notes[^1] + 12), 0.15, Chime(3));
        return t;
    }

    private static Track Pneumatic(double seconds, bool closing)
    {
        var t = new Track(seconds, false);
        // Closing hisses at once and thuds at 0.85 s, after the 0.8 s hiss is over; opening thuds
        // at 0 and hisses from 0.05 s.
        var hissStart = closing ? 0.0 : 0.05;
        t.Noise(hissStart, 0.8, 0.5, Biquad.BandPass(3000, 0.8), 4.5, 11, 0.03);
        t.Noise(hissStart, 0.5, 0.25, Biquad.HighPass(6000), 7, 12, 0.01);
        var thunk = closing ? 0.85 : 0.0;
        t.Note(thunk, 0.25, 85, 0.9, Sine(18));
        t.Noise(thunk, 0.08, 0.5, Biquad.LowPass(900), 40, 13);
        return t;
    }

    private static Track Alarm()
    {
        var t = new Track(2.0, false);
        // Eight beeps of 0.15 s, one every 0.25 s, fill the two seconds with gaps of 0.1 s.
        for (var i = 0; i < 8; i++) t.Note(i * 0.25, 0.15, 1046, 0.35, SoftSquare(2), 0.004);
        return t;
    }

    private static Track Squeal()
    {
        var t = new Track(1.3, false);
        t.Note(0, 1.3, 2900, 0.3, [new(1, 1, 1.6), new(1.5, 0.2, 2.5)], 0.08, 0.01);
        t.Noise(0, 1.3, 0.3, Biquad.BandPass(3300, 6), 2.2, 21, 0.05);
        return t;
    }

    private static Track Applause()
    {
        var t = new Track(2.8, false);
        var rng = new Random(31);
        for (var i = 0; i < 260; i++)
        {
            var at = rng.NextDouble() * 2.5;
            // Half a sine wave over 2.5 s makes the clapping swell and fade: the factor is 0.2 at
            // the start, 1.2 at 1.25 s and 0.2 again at the end. Each clap below has its own seed,
            // so they are not copies of one burst.
            var swell = Math.Sin(Math.PI * Math.Min(1, at / 2.5)) + 0.2;
            t.Noise(at, 0.05, 0.35 * swell, Biquad.BandPass(900 + rng.Next(2200), 1.4), 70, 100 + i);
        }
        return t;
    }

    private static Track Blip(double seconds, double freq, double decay)
    {
        var t = new Track(seconds, false);
        t.Note(0, seconds, freq, 0.5, Chime(decay));
        return t;
    }

    private static Track Click()
    {
        var t = new Track(0.07, false);
        t.Note(0, 0.05, 1800, 0.5, Sine(90), 0.001);
        t.Noise(0, 0.02, 0.4, Biquad.HighPass(2500), 200, 41, 0.0005);
        return t;
    }

    private static Track Clink(double seconds, double pitch, int seed)
    {
        var t = new Track(seconds, false);
        t.Note(0, seconds, 3150 * pitch, 0.35, [new(1, 1, 14), new(1.31, 0.6, 18), new(1.72, 0.4, 22), new(2.41, 0.2, 30)], 0.001);
        t.Noise(0, 0.02, 0.2, Biquad.HighPass(5000), 150, seed, 0.0005);
        return t;
    }

    private static Track Payout()
    {
        var t = new Track(1.1, false);
        // Each note is 6 percent higher than the one before, from 2600 Hz up to about 3688 Hz for
        // the seventh, and rings to the end of the track.
        for (var i = 0; i < 7; i++)
            t.Note(i * 0.09, 1.1 - i * 0.09, 2600 * Math.Pow(1.06, i), 0.25, [new(1, 1, 9), new(1.33, 0.5, 13), new(2.1, 0.25, 18)], 0.001);
        return t;
    }

    private static Track CashRegister()
    {
        var t = new Track(1.1, false);
        // The second burst ends at 0.14 + 0.08 = 0.22 s, just as the two bell notes begin; these
        // last 0.88 s and so end with the track.
        t.Noise(0, 0.12, 0.7, Biquad.BandPass(1400, 1.2), 30, 51);
        t.Noise(0.14, 0.08, 0.5, Biquad.BandPass(2400, 1.5), 45, 52);
        t.Note(0.22, 0.88, 2093, 0.35, Bell(3.2));
        t.Note(0.22, 0.88, 3136, 0.2, Bell(3.8));
        return t;
    }

    private static Track Ratchet()
    {
        var t = new Track(1.0, false);
        // The eleventh click ends at 0.78 s, shortly before the bell at 0.82 s.
        for (var i = 0; i < 11; i++) t.Noise(i * 0.075, 0.03, 0.6, Biquad.BandPass(3400, 3), 160, 60 + i, 0.0005);
        t.Note(0.82, 0.18, 1760, 0.25, Bell(14));
        return t;
    }

    private static Track Beeps(double seconds, int[] notes, double length)
    {
        var t = new Track(seconds, false);
        // A pause of 0.05 s follows each beep: with a length of 0.16 the second runs from 0.21 to
        // 0.37 s, inside the 0.45 s track.
        for (var i = 0; i < notes.Length; i++) t.Note(i * (length + 0.05), length, Midi(notes[i]), 0.4, SoftSquare(3), 0.004);
        return t;
    }

    private static Track Buzz()
    {
        var t = new Track(0.65, false);
        t.Note(0, 0.65, 98, 0.5, Brass(1.2), 0.01);
        // Detuned by 1 percent, 98.98 against 98 Hz, so the two tones drift in and out of step and
        // sound rough.
        t.Note(0, 0.65, 98 * 1.01, 0.4, Brass(1.2), 0.01);
        return t;
    }

    private static Track Sad()
    {
        var t = new Track(2.0, false);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++) t.Note(i * 0.38, 0.36, Midi(notes[i]), 0.3, Brass(2.0), 0.03);
        // The last note falls at 1.14 s and is held for 0.85 s, ending at 1.99 s, just inside the
        // track.
        t.Note(3 * 0.38, 0.85, Midi(64), 0.3, Brass(1.5), 0.03, 0.012);
        return t;
    }
}
