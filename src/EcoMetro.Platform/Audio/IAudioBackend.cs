namespace EcoMetro.Platform;

/// <summary>One playable instance of a clip, owned by a sound source.</summary>
public interface IAudioVoice : IDisposable
{
    void Play();
    void Stop();
    void Pause();
    void Resume();
    bool IsPlaying { get; }
    float Volume { set; }
    float Pitch { set; }
    bool Loop { set; }
}

/// <summary>Plays sound for the engine; a backend without a device stays silent.</summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice(AudioClip clip);
    void PlayOneShot(AudioClip clip, float volume);
    float MasterVolume { set; }

    /// <summary>Pauses or resumes everything that plays.</summary>
    bool Paused { set; }

    /// <summary>Called once per frame with unscaled seconds: restart loops, advance simulated playback.</summary>
    void Update(float realDelta);
}
