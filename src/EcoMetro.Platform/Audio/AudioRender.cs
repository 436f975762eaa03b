using System.Buffers.Binary;

namespace EcoMetro.Platform;

/// <summary>
/// Passes every sound call on to the backend and mixes the same calls into a 32-bit float mono WAV,
/// the way the window's mixer plays them: each voice at its volume through the centre-pan law, the
/// pitch as a playback rate, the master volume over the sum, parameters as they stand each frame,
/// a loop running on round its end, and at most four of a one-shot at once. So what a run played
/// can be measured, headless or in a window.
/// </summary>
public sealed class AudioRender : IAudioBackend, IDisposable
{
    public const int Rate = 44100;

    /// <summary>Each channel's share of a centred voice in the window's mixer: 0.5 x (3 - 0.5²) x 0.5.</summary>
    public const float CentrePan = 0.6875f;

    private const int OneShotsPerClip = 4;

    private readonly IAudioBackend inner;
    private readonly Stream output;
    private readonly List<Voice> voices = new();
    private readonly List<Voice> oneShots = new();
    private readonly Dictionary<string, float[]?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> clipRates = new(StringComparer.Ordinal);
    private float master = 1f;
    private bool paused;
    private double pending;
    private float[] mix = [];
    private byte[] bytes = [];

    /// <param name="output">A seekable stream; the header is completed when the render is disposed.</param>
    public AudioRender(IAudioBackend inner, Stream output)
    {
        this.inner = inner;
        this.output = output;
        output.Write(new byte[44]);
    }

    /// <summary>Samples written so far.</summary>
    public long Samples { get; private set; }

    /// <summary>The largest absolute sample so far (1 is full scale; above it clips).</summary>
    public float Peak { get; private set; }

    public float MasterVolume { set { master = value; inner.MasterVolume = value; } }

    public bool Paused { set { paused = value; inner.Paused = value; } }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(inner.CreateVoice(clip), Load(clip), RateOf(clip));
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        inner.PlayOneShot(clip, volume);
        if (paused || Load(clip) is not { } samples) return;
        var same = oneShots.Where(o => o.Samples == samples).ToList();
        if (same.Count >= OneShotsPerClip) oneShots.Remove(same[0]);
        var shot = new Voice(null, samples, RateOf(clip)) { Volume = volume };
        shot.Play();
        oneShots.Add(shot);
    }

    public void Update(float realDelta)
    {
        inner.Update(realDelta);
        voices.RemoveAll(v => v.Disposed);
        pending += realDelta * Rate;
        var count = (int)pending;
        pending -= count;
        if (count == 0) return;
        if (mix.Length < count) (mix, bytes) = (new float[count], new byte[count * 4]);
        Array.Clear(mix, 0, count);
        if (!paused)
        {
            foreach (var v in voices) v.MixInto(mix.AsSpan(0, count));
            foreach (var o in oneShots) o.MixInto(mix.AsSpan(0, count));
            oneShots.RemoveAll(o => !o.Sounding);
        }
        for (var i = 0; i < count; i++)
        {
            var s = mix[i] * master;
            Peak = MathF.Max(Peak, MathF.Abs(s));
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), s);
        }
        output.Write(bytes, 0, count * 4);
        Samples += count;
    }

    /// <summary>Completes the WAV header; the stream stays open for its owner.</summary>
    public void Dispose()
    {
        var dataBytes = (uint)Math.Min(Samples * 4, uint.MaxValue - 36);
        var head = new byte[44];
        "RIFF"u8.CopyTo(head);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(head.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(20), 3);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(24), Rate);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(28), Rate * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(32), 4);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(34), 32);
        "data"u8.CopyTo(head.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(40), dataBytes);
        output.Flush();
        var end = output.Position;
        output.Position = 0;
        output.Write(head);
        output.Position = end;
        output.Flush();
    }

    private float[]? Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Path, out var known)) return known;
        var read = clip.Problem == null ? WavSamples.Read(clip.Path) : null;
        clips[clip.Path] = read?.Samples;
        clipRates[clip.Path] = read?.Rate ?? Rate;
        return read?.Samples;
    }

    private int RateOf(AudioClip clip) => clipRates.GetValueOrDefault(clip.Path, Rate);

    private sealed class Voice(IAudioVoice? inner, float[]? samples, int clipRate) : IAudioVoice
    {
        private double position;
        private bool wanted, userPaused, loop, ended;
        private float pitch = 1f;

        public float[]? Samples => samples;
        public bool Disposed { get; private set; }
        public bool Sounding => wanted && !userPaused && !ended && samples is { Length: > 0 };

        public bool IsPlaying => inner?.IsPlaying ?? Sounding;
        public float Volume { get; set { field = value; if (inner != null) inner.Volume = value; } } = 1f;
        public float Pitch { set { pitch = MathF.Max(0.01f, value); if (inner != null) inner.Pitch = value; } }
        public bool Loop { set { loop = value; if (inner != null) inner.Loop = value; } }

        public void Play() { position = 0; wanted = true; userPaused = false; ended = false; inner?.Play(); }
        public void Stop() { wanted = false; userPaused = false; inner?.Stop(); }
        public void Pause() { userPaused = true; inner?.Pause(); }
        public void Resume() { userPaused = false; inner?.Resume(); }

        public void Dispose()
        {
            Disposed = true;
            wanted = false;
            inner?.Dispose();
        }

        public void MixInto(Span<float> mix)
        {
            if (!Sounding) return;
            var step = pitch * clipRate / (double)Rate;
            var level = Volume * CentrePan;
            var s = samples!;
            for (var i = 0; i < mix.Length; i++)
            {
                var at = (int)position;
                var next = at + 1 < s.Length ? s[at + 1] : loop ? s[0] : 0;
                var t = (float)(position - at);
                mix[i] += (s[at] + (next - s[at]) * t) * level;
                position += step;
                if (position < s.Length) continue;
                if (loop) position -= s.Length;
                else
                {
                    ended = true;
                    return;
                }
            }
        }
    }
}
