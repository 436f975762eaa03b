using static EcoMetro.AssetForge.Voices;

namespace EcoMetro.AssetForge;

/// <summary>
/// The depot and shop music: 12 bars at 120 beats a minute (24 s), C - Am - F - G three times,
/// pad, bass, arpeggio and a melody from the second turn on; notes ringing past the end wrap round.
/// </summary>
public static class DepotMusic
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;

    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] Melody = [76, 74, 72, 74, 76, 79, 76, 0, 72, 74, 76, 72, 69, 72, 74, 0, 72, 69, 65, 67, 69, 72, 69, 0, 67, 71, 74, 72, 71, 67, 74, 0];

    public static Track Make()
    {
        var t = new Track(12 * Bar, true);
        var rng = new Random(14);
        for (var bar = 0; bar < 12; bar++)
        {
            var chord = Chords[bar % 4];
            var start = bar * Bar;
            foreach (var note in chord) t.Note(start, Bar + 0.6, Midi(note), 0.05, Pad(), 0.35);
            t.Note(start, 1.2, Midi(chord[0] - 24), 0.22, Pluck(2.5), 0.01);
            t.Note(start + 2 * Beat, 1.0, Midi(chord[0] - 12), 0.12, Pluck(3), 0.01);
            for (var step = 0; step < 8; step++)
            {
                var note = chord[step % 3] + (step >= 3 && step < 6 ? 12 : 0);
                t.Note(start + step * Beat / 2, 0.6, Midi(note + 12), 0.05, Pluck(6), 0.004);
                if (step % 2 == 1) t.Noise(start + step * Beat / 2, 0.05, 0.06, Biquad.HighPass(7000), 90, 300 + bar * 8 + step, 0.001);
            }
            if (bar < 4) continue;
            for (var beat = 0; beat < 4; beat++)
            {
                var note = Melody[(bar - 4) % 4 * 8 + beat * 2 + rng.Next(2)];
                if (note > 0) t.Note(start + beat * Beat, Beat * 1.6, Midi(note), 0.1, Chime(2.2), 0.02);
            }
        }
        return t;
    }
}
