namespace EcoMetro.Platform;

/// <summary>Records every sound call and plays voices on a simulated clock, so tests can ask what sounded.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly List<Voice> voices = new();

    /// <summary>How many calls are kept; older ones are dropped so long runs stay flat in memory.</summary>
    public const int KeptCalls = 4096;

    /// <summary>Every call in order: "oneshot NAME VOLUME", "play NAME", "stop NAME", ...</summary>
    public List<string> Calls { get; } = new();

    private void Record(string call)
    {
        if (Calls.Count >= KeptCalls) Calls.RemoveRange(0, KeptCalls / 5);
        Calls.Add(call);
    }

    public float Master { get; private set; } = 1f;
    public bool IsPaused { get; private set; }

    public float MasterVolume { set => Master = value; }
    public bool Paused { set => IsPaused = value; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(this, clip);
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume) =>
        Record($"oneshot {clip.Name} {volume.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>The volume a live voice of the clip plays at (its source's volume times its bus), or none.</summary>
    public float? VoiceVolume(string clipName) => voices.LastOrDefault(v => !v.Disposed && v.ClipName == clipName)?.Volume;

    public int CountOneShots(string name) => Calls.Count(c => c.StartsWith($"oneshot {name} ", StringComparison.Ordinal));

    public void Update(float realDelta)
    {
        if (IsPaused) return;
        foreach (var v in voices) v.Advance(realDelta);
        voices.RemoveAll(v => v.Disposed);
    }

    private sealed class Voice(HeadlessAudio owner, AudioClip clip) : IAudioVoice
    {
        private float position;
        private bool playing, paused, loop;
        private float pitch = 1f;
        public bool Disposed;

        public bool IsPlaying => playing && !paused;
        public float Volume { get; set; } = 1f;
        public string ClipName => clip.Name;
        public float Pitch { set => pitch = value; }
        public bool Loop { set => loop = value; }

        public void Play() { position = 0; playing = true; paused = false; owner.Record($"play {clip.Name}"); }
        public void Stop() { if (playing) owner.Record($"stop {clip.Name}"); playing = false; paused = false; }
        public void Pause() { if (playing) paused = true; }
        public void Resume() => paused = false;
        public void Dispose() { playing = false; Disposed = true; }

        public void Advance(float dt)
        {
            if (!IsPlaying) return;
            position += dt * MathF.Max(0.01f, pitch);
            if (position < clip.Length) return;
            if (loop && clip.Length > 0) position %= clip.Length;
            else playing = false;
        }
    }
}
