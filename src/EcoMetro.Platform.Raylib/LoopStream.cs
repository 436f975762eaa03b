using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// A looping voice as a stream the game fills from the clip's samples, wrapping round at the end:
/// raylib has no looping sound, and one restarted in the frame after it ended leaves a gap of up
/// to a frame at every turn of the loop.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    /// <summary>Frames of one of the stream's two halves (93 ms at 44.1 kHz): frames may take that long before it runs dry.</summary>
    public const int HalfFrames = 4096;

    private readonly AudioStream stream;
    private readonly float[] samples;
    private readonly float[] half;
    private readonly int channels;
    private int frame;

    /// <param name="samples">Interleaved float samples of the whole clip.</param>
    public LoopStream(float[] samples, uint rate, int channels)
    {
        this.samples = samples;
        this.channels = channels;
        half = new float[HalfFrames * channels];
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(HalfFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream(rate, 32, (uint)channels);
    }

    public float Volume { set => Raylib_cs.Raylib.SetAudioStreamVolume(stream, value); }
    public float Pitch { set => Raylib_cs.Raylib.SetAudioStreamPitch(stream, value); }

    /// <summary>From the clip's start, both halves filled before it sounds.</summary>
    public void Play()
    {
        Raylib_cs.Raylib.StopAudioStream(stream);
        frame = 0;
        Feed();
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public void Stop() => Raylib_cs.Raylib.StopAudioStream(stream);
    public void Pause() => Raylib_cs.Raylib.PauseAudioStream(stream);
    public void Resume() => Raylib_cs.Raylib.ResumeAudioStream(stream);

    /// <summary>Refills each half the mixer has played, going on from where the last one ended.</summary>
    public void Feed()
    {
        var frames = samples.Length / channels;
        if (frames == 0) return;
        // Two halves at most: a half the mixer would not take must not hold the frame.
        for (var turn = 0; turn < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); turn++)
        {
            for (var i = 0; i < HalfFrames; i++)
            {
                Array.Copy(samples, frame * channels, half, i * channels, channels);
                if (++frame == frames) frame = 0;
            }
            fixed (float* data = half) Raylib_cs.Raylib.UpdateAudioStream(stream, data, HalfFrames);
        }
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
    }

    /// <summary>The interleaved float samples of a checked WAV file, with its rate and channels, or none.</summary>
    public static (float[] Samples, uint Rate, int Channels)? Decode(byte[] wav)
    {
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", wav);
        try
        {
            if (wave.SampleCount == 0 || wave.Channels == 0) return null;
            // The binding's SampleCount is raylib's frame count: samples of every channel of one instant.
            var count = (int)(wave.SampleCount * wave.Channels);
            var data = Raylib_cs.Raylib.LoadWaveSamples(wave);
            var samples = new float[count];
            new ReadOnlySpan<float>(data, count).CopyTo(samples);
            Raylib_cs.Raylib.UnloadWaveSamples(data);
            return (samples, wave.SampleRate, (int)wave.Channels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }
}
