namespace EcoMetro.Platform;

/// <summary>A voice on an object: play, stop, pause, volume, pitch and loop.</summary>
public sealed class SoundSource : Component
{
    private IAudioVoice? voice;
    private AudioClip? clip;
    private float volume = 1f, pitch = 1f;
    private bool loop;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            voice?.Dispose();
            voice = null;
            clip = value;
        }
    }

    public float Volume { get => volume; set { volume = Math.Clamp(value, 0, 1); if (voice != null) voice.Volume = volume; } }
    public float Pitch { get => pitch; set { pitch = value; if (voice != null) voice.Pitch = pitch; } }
    public bool Loop { get => loop; set { loop = value; if (voice != null) voice.Loop = loop; } }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        if (clip == null) return;
        if (voice == null)
        {
            voice = Engine.Audio.Backend.CreateVoice(clip);
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
        voice.Play();
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void Resume() => voice?.Resume();

    protected internal override void OnDisable() => voice?.Stop();

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
