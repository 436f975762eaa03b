/*
 * Checks on a headless engine how bus volumes reach playing sounds and how a consumed action hides
 * its press. Both tests build a scene through EngineFixture, then read the result from the
 * headless backend or from a shared list. The input test relies on FirstReader being added before
 * SecondReader, so that the press is consumed before it is read within a frame.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class AudioBusAndConsumeTests
{
    [Fact]
    public void A_bus_volume_scales_its_playing_sources_at_once_and_the_one_shots_of_effects()
    {
        using var f = new EngineFixture();
        SoundSource music = null!, engineHum = null!;
        f.Start(e =>
        {
            music = e.CreateObject("Music").AddComponent<SoundSource>();
            engineHum = e.CreateObject("Hum").AddComponent<SoundSource>();
        });
        (music.Clip, music.Volume, music.Bus) = (new AudioClip("tune", "tune.wav"), 0.5f, AudioBus.Music);
        (engineHum.Clip, engineHum.Volume) = (new AudioClip("hum", "hum.wav"), 0.8f);
        music.Play();
        engineHum.Play();

        // The voice plays at source volume times bus volume: 0.5 * 0.6 = 0.3. The hum is not on
        // the music bus and stays at 0.8.
        f.Engine.Audio.SetBusVolume(AudioBus.Music, 0.6f);
        Assert.Equal(0.3f, f.Backend.HeadlessAudio.VoiceVolume("tune")!.Value, 3);
        Assert.Equal(0.8f, f.Backend.HeadlessAudio.VoiceVolume("hum")!.Value, 3);

        // The hum was never given a bus, yet halving Effects takes it from 0.8 to 0.4, so a source
        // starts out on Effects. The one-shot becomes 0.25 * 0.5 = 0.125.
        f.Engine.Audio.SetBusVolume(AudioBus.Effects, 0.5f);
        f.Engine.Audio.PlayOneShot(new AudioClip("click", "click.wav"), 0.25f);
        Assert.Equal(0.4f, f.Backend.HeadlessAudio.VoiceVolume("hum")!.Value, 3);
        Assert.Contains("oneshot click 0.125", f.Backend.HeadlessAudio.Calls);

        // A source given a new clip plays the new voice at the bus volume too, once.
        music.Clip = new AudioClip("tune2", "tune2.wav");
        music.Play();
        // Back at 1, the voice must return to the source's own 0.5. A bus factor multiplied into
        // the stored volume would leave it at 0.3.
        f.Engine.Audio.SetBusVolume(AudioBus.Music, 1f);
        Assert.Equal(0.5f, f.Backend.HeadlessAudio.VoiceVolume("tune2")!.Value, 3);
    }

    [Fact]
    public void A_consumed_press_reads_as_not_pressed_for_the_rest_of_the_frame_only()
    {
        using var f = new EngineFixture();
        var seen = new List<string>();
        FirstReader first = null!;
        f.Start(e =>
        {
            var o = e.CreateObject("Readers");
            first = o.AddComponent<FirstReader>();
            o.AddComponent<SecondReader>().Seen = seen;
        });
        // A key and a pad button share the action, so consuming it once has to hide both presses.
        f.Engine.Input.Map.Bind("confirm", [Key.Enter], [PadButton.A]);
        f.Backend.KeyDown(Key.Enter);
        f.Backend.PadDown(PadButton.A);
        f.Frames(1);
        Assert.Empty(seen);
        // Consuming hides the action's press, not the state of the key, which still reads as held.
        Assert.True(f.Engine.Input.IsKeyDown(Key.Enter));
        f.Backend.KeyUp(Key.Enter);
        f.Backend.PadUp(PadButton.A);
        // A frame with both released lets the next KeyDown count as a new press.
        f.Frames(1);
        f.Backend.KeyDown(Key.Enter);
        first.Takes = false;
        f.Frames(1);
        Assert.Equal(["confirm"], seen);
    }

    private sealed class FirstReader : Component
    {
        public bool Takes = true;

        protected override void OnUpdate()
        {
            if (Takes) Engine.Input.ConsumeAction("confirm");
        }
    }

    private sealed class SecondReader : Component
    {
        public List<string> Seen = null!;

        protected override void OnUpdate()
        {
            if (Engine.Input.IsActionPressed("confirm")) Seen.Add("confirm");
        }
    }
}
