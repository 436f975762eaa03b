/*
 * Measures a loop's gain by playing a steady sound through the whole engine and reading the
 * rendered mix back. The constructor sends the audio to a memory stream and starts a scene with
 * one looping SoundSource; each test then plays, cuts or pauses it and runs frames by hand. Levels
 * closes the render and averages each frame's samples, so it has to come after the last frame of a
 * test. Entry i of its result belongs to the i-th frame run, counted from 0.
 */
using System.Buffers.Binary;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

/// <summary>Loops heard through the rendered mix: they fade in and out instead of jumping.</summary>
public sealed class LoopFadeTests : IDisposable
{
    private const int FrameSamples = AudioRender.Rate / 60;
    private const float Level = 0.5f;

    private readonly string folder = Directory.CreateTempSubdirectory("ecometro-fade-").FullName;
    private readonly MemoryStream wav = new();
    private readonly Engine engine;
    private readonly GameHost host;
    /// <summary>
    /// Set by the scene callback that host.Start brings about in the constructor, so it is filled
    /// in before a test body runs.
    /// </summary>
    private SoundSource loop = null!;

    public LoopFadeTests()
    {
        engine = new Engine(new HeadlessBackend(), new EngineOptions(folder, folder, new GameLog(null, null), AudioOut: wav));
        host = new GameHost(engine);
        engine.Scenes.Register("Fade", e => loop = e.CreateObject("Hum").AddComponent(new SoundSource
        {
            Loop = true,
            Clip = new AudioClip("hum", SteadyClip()),
        }));
        host.Start("Fade");
    }

    /// <summary>
    /// These names are matched by the switch in the test below. "destroy" has no case of its own
    /// and lands in default, as would a new name added here without a case.
    /// </summary>
    public static TheoryData<string> Cuts => ["volume 0", "stop", "pause", "deactivate", "destroy"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_loop_cut_to_silence_fades_out_over_frames_instead_of_one(string cut)
    {
        loop.Play();
        // Thirty frames let the fade-in finish, so levels[29] is the full level that the cut is
        // measured against.
        Frames(30);
        switch (cut)
        {
            case "volume 0": loop.Volume = 0; break;
            case "stop": loop.Stop(); break;
            case "pause": loop.Pause(); break;
            case "deactivate": loop.Object.SetActive(false); break;
            default: engine.Destroy(loop.Object); break;
        }
        // The other four cuts must clear IsPlaying at once, before another frame runs, even though
        // the sound is still fading. A loop at volume 0 is exempt.
        Assert.False(cut != "volume 0" && loop.IsPlaying);
        Frames(30);
        var levels = Levels();
        Assert.Equal(1, levels[29], 2);
        var after = levels[30..];
        // Still sounding in the first frame after the cut, each frame a smaller step, silent within a fifth of a second.
        Assert.InRange(after[0], 0.3, 0.8);
        for (var i = 1; i < after.Length; i++) Assert.True(after[i - 1] - after[i] <= 0.5 * levels[29] && after[i] <= after[i - 1], $"frame {i}: {after[i - 1]} to {after[i]}");
        Assert.Equal(0, after[12], 3);
    }

    [Fact]
    public void A_loop_fades_in_when_it_starts_and_again_after_a_pause()
    {
        loop.Play();
        Frames(20);
        loop.Pause();
        Frames(20);
        loop.Resume();
        Frames(20);
        var levels = Levels();
        // Play comes before frame 0 and Resume after 20 + 20 frames, so the two fades start at 0
        // and 40.
        foreach (var start in new[] { 0, 40 })
        {
            Assert.InRange(levels[start], 0.2, 0.7);
            Assert.True(levels[start + 1] > levels[start] && levels[start + 12] > 0.99, $"from frame {start}: {string.Join(", ", levels[start..(start + 13)])}");
        }
        // The pause starts at frame 20, which must already be below 0.7, and its last frame must
        // be exactly 0.
        Assert.True(levels[20..40].Max() < 0.7 && levels[39] == 0);
    }

    /// <summary>The level of each frame of the mix as a share of the loop at full volume.</summary>
    private double[] Levels()
    {
        engine.Audio.Render!.Dispose();
        // ToArray still works on a closed MemoryStream. The first 44 bytes are the WAV header, and
        // after it each sample is a 4-byte float.
        var bytes = wav.ToArray().AsSpan(44);
        var frames = bytes.Length / 4 / FrameSamples;
        var levels = new double[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0.0;
            for (var i = 0; i < FrameSamples; i++) sum += BinaryPrimitives.ReadSingleLittleEndian(bytes[((f * FrameSamples + i) * 4)..]);
            // Dividing by the clip's level and the centre pan leaves the gain: a mean of 0.5 ×
            // CentrePan gives 1, and half of that gives 0.5.
            levels[f] = sum / FrameSamples / (Level * AudioRender.CentrePan);
        }
        return levels;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) host.RunFrame();
    }

    /// <summary>A second of a steady level: each frame of the mix then shows the loop's gain alone.</summary>
    private string SteadyClip()
    {
        var path = Path.Combine(folder, "hum.wav");
        const int count = AudioRender.Rate;
        var file = new byte[44 + count * 2];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the file's first 8 bytes: 44 - 8 = 36, plus two bytes a sample.
        // The fields below describe PCM with one channel of 16 bits.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + count * 2);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), AudioRender.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), AudioRender.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), count * 2);
        // 0.5 × 32768 = 16384, half of full scale.
        for (var i = 0; i < count; i++) BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + i * 2), (short)(Level * 32768));
        File.WriteAllBytes(path, file);
        return path;
    }

    public void Dispose()
    {
        engine.Log.Dispose();
        Directory.Delete(folder, true);
    }
}
