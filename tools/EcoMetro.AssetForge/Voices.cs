namespace EcoMetro.AssetForge;

/// <summary>Additive instrument recipes and note pitches.</summary>
public static class Voices
{
    public static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A struck bell: inharmonic partials that fade at different rates.</summary>
    public static Partial[] Bell(double decay) =>
        [new(1, 1, decay), new(2.0, 0.45, decay * 1.6), new(2.76, 0.3, decay * 2.2), new(5.4, 0.12, decay * 3.5), new(0.5, 0.2, decay * 0.8)];

    /// <summary>A soft chime: a pure tone with a light octave.</summary>
    public static Partial[] Chime(double decay) => [new(1, 1, decay), new(2, 0.25, decay * 1.8), new(3, 0.08, decay * 2.5)];

    public static Partial[] Pluck(double decay) =>
        Enumerable.Range(1, 7).Select(k => new Partial(k, 1.0 / (k * k * 0.7 + 0.3), decay * (1 + k * 0.6))).ToArray();

    public static Partial[] Pad() => [new(1, 1, 0.15), new(2, 0.3, 0.25), new(3, 0.12, 0.3), new(1.004, 0.6, 0.15)];

    public static Partial[] SoftSquare(double decay) =>
        Enumerable.Range(0, 6).Select(k => new Partial(2 * k + 1, 1.0 / (2 * k + 1) / (1 + k * 0.5), decay)).ToArray();

    public static Partial[] Brass(double decay) =>
        Enumerable.Range(1, 9).Select(k => new Partial(k, 1.0 / k, decay * (1 + k * 0.15))).ToArray();

    public static Partial[] Sine(double decay) => [new(1, 1, decay)];
}
