namespace EcoMetro.Platform;

/// <summary>What a sound belongs to, for the player's separate volumes.</summary>
public enum AudioBus { Effects, Music }

/// <summary>One-shot sounds, master volume, the volume of each bus and the global pause.</summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend backend;
    private readonly float[] buses = [1f, 1f];
    private float master = 1f;
    private bool paused, away;

    internal AudioSystem(IAudioBackend backend) => this.backend = backend;

    internal IAudioBackend Backend => backend;

    /// <summary>The mix of what played, when the engine was asked to render it.</summary>
    public AudioRender? Render => backend as AudioRender;

    /// <summary>The sources with a voice, whose loops fade once a frame.</summary>
    internal HashSet<SoundSource> Fading { get; } = new();

    /// <summary>Voices of loops whose source went away, fading out before they are let go.</summary>
    private readonly List<(IAudioVoice Voice, float Level)> tails = new();

    internal void FadeOutAndDispose(IAudioVoice voice, float level) => tails.Add((voice, level));

    /// <summary>Once a frame with unscaled seconds: the loops' fades, then the backend.</summary>
    internal void Update(float realDelta)
    {
        foreach (var source in Fading) source.Fade(realDelta);
        for (var i = tails.Count - 1; i >= 0; i--)
        {
            var (voice, level) = tails[i];
            level = SoundSource.Toward(level, 0, realDelta);
            voice.Volume = level;
            if (level > 0) tails[i] = (voice, level);
            else
            {
                voice.Dispose();
                tails.RemoveAt(i);
            }
        }
        backend.Update(realDelta);
    }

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

    /// <summary>Sources on a bus whose volume changed pick the new one up at once.</summary>
    public event Action? BusVolumeChanged;

    public float BusVolume(AudioBus bus) => buses[(int)bus];

    /// <summary>Scales every sound of the bus (0 to 1), on top of each sound's own volume and the master volume.</summary>
    public void SetBusVolume(AudioBus bus, float volume)
    {
        buses[(int)bus] = Math.Clamp(volume, 0, 1);
        BusVolumeChanged?.Invoke();
    }

    /// <summary>Plays a clip once on the effects bus; the listener is at the origin, so position does not pan.</summary>
    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip != null) backend.PlayOneShot(clip, Math.Clamp(volume * buses[(int)AudioBus.Effects], 0, 1));
    }
}
