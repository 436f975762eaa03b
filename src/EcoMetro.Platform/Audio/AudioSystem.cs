namespace EcoMetro.Platform;

/// <summary>One-shot sounds, master volume and the global pause.</summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend backend;
    private float master = 1f;
    private bool paused, away;

    internal AudioSystem(IAudioBackend backend) => this.backend = backend;

    internal IAudioBackend Backend => backend;

    public float MasterVolume
    {
        get => master;
        set { master = Math.Clamp(value, 0, 1); backend.MasterVolume = master; }
    }

    public bool Paused
    {
        get => paused;
        set { paused = value; backend.Paused = paused || away; }
    }

    /// <summary>Silence while the window is away (unfocused or minimised), on top of the game's own pause.</summary>
    internal bool Away
    {
        set { away = value; backend.Paused = paused || away; }
    }

    /// <summary>Plays a clip once; the listener is at the origin, so position does not pan.</summary>
    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip != null) backend.PlayOneShot(clip, Math.Clamp(volume, 0, 1));
    }
}
