/*
 * Gives a component one backend voice for its clip, created at the first Play and reused until the
 * clip changes or the component is destroyed. Volume, pitch, loop and bus live in fields, so they
 * can be set before a voice exists and survive its replacement. While it has a voice, the source
 * listens for bus volume changes.
 */
namespace EcoMetro.Platform;

/// <summary>A voice on an object: play, stop, pause, volume, pitch and loop.</summary>
public sealed class SoundSource : Component
{
    private IAudioVoice? voice;
    private AudioClip? clip;
    private float volume = 1f, pitch = 1f;
    private bool loop;
    private AudioBus bus;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            // A voice is bound to the clip it was created with, so a different clip silences the
            // source until the next Play.
            DropVoice();
            clip = value;
        }
    }

    public float Volume { get => volume; set { volume = Math.Clamp(value, 0, 1); ApplyVolume(); } }

    /// <summary>The bus whose volume scales this source (effects unless told).</summary>
    public AudioBus Bus { get => bus; set { bus = value; ApplyVolume(); } }
    public float Pitch { get => pitch; set { pitch = value; if (voice != null) voice.Pitch = pitch; } }
    public bool Loop { get => loop; set { loop = value; if (voice != null) voice.Loop = loop; } }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        if (clip == null) return;
        if (voice == null)
        {
            voice = Engine.Audio.Backend.CreateVoice(clip);
            Engine.Audio.BusVolumeChanged += ApplyVolume;
            ApplyVolume();
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
        voice.Play();
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void Resume() => voice?.Resume();

    protected internal override void OnDisable() => voice?.Stop();

    private void ApplyVolume()
    {
        // Volume 0.5 on a bus at 0.4 gives 0.2; the backend receives the master volume separately.
        if (voice != null) voice.Volume = volume * Engine.Audio.BusVolume(bus);
    }

    protected internal override void OnDestroy() => DropVoice();

    private void DropVoice()
    {
        if (voice == null) return;
        // Pairs with the subscription in Play; left in place, the audio system's event would keep
        // this source reachable.
        Engine.Audio.BusVolumeChanged -= ApplyVolume;
        voice.Dispose();
        voice = null;
    }
}
