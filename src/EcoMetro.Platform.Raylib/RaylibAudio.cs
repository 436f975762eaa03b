/*
 * Plays clips through raylib and caches what it loads by clip path, so voices and one-shots share
 * one sound per file. CreateVoice and PlayOneShot both go through Load, while a looping voice's
 * Play may swap its alias for a stream from LoopStreamOf. The game's pause and the system's pause
 * combine into IsPaused, which voices read from their owner before they start or resume. Update
 * has to run regularly, because it keeps loops going and drops disposed voices. Dispose releases
 * voices and aliases before the sounds they came from, then closes the device.
 */
using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// Sound through raylib's mixer: one loaded sound per clip, an alias per voice so several can play
/// at once, and a stream the game fills for a voice that loops. Without a device everything stays
/// silent (reported once).
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// A fifth overlapping play of the same clip takes the first alias again and restarts it,
    /// cutting off what it still played.
    /// </summary>
    private const int OneShotAliases = 4;

    /// <summary>
    /// A failed load stays here as an entry with FrameCount 0, so the file is neither read nor
    /// reported again.
    /// </summary>
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Sound[] Aliases, int Next)> oneShots = new(StringComparer.Ordinal);
    /// <summary>
    /// Decoded once per path; a null value records a file that gave no samples, so it is not tried
    /// again.
    /// </summary>
    private readonly Dictionary<string, (float[] Samples, uint Rate, int Channels)?> loopSamples = new(StringComparer.Ordinal);
    private readonly List<Voice> voices = new();
    private readonly Action<string> fault;
    private bool gamePaused, systemPaused;
    private bool IsPaused => gamePaused || systemPaused;

    public RaylibAudio(Action<string> fault)
    {
        this.fault = fault;
        Raylib_cs.Raylib.InitAudioDevice();
        Ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!Ready) fault("no audio device could be opened; sound is silent");
    }

    public bool Ready { get; }

    public float MasterVolume { set { if (Ready) Raylib_cs.Raylib.SetMasterVolume(value); } }

    public bool Paused { set => SetPause(value, systemPaused); }

    /// <summary>Silences everything while the window is minimised, apart from the game's own pause.</summary>
    public bool SystemPaused { set => SetPause(gamePaused, value); }

    /// <summary>
    /// Voices hear only of a change in the combined state: minimising a game that is already paused
    /// does nothing, and restoring the window then leaves it paused.
    /// </summary>
    private void SetPause(bool game, bool system)
    {
        var before = IsPaused;
        (gamePaused, systemPaused) = (game, system);
        if (IsPaused == before) return;
        foreach (var v in voices) v.GlobalPause(IsPaused);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Without a device or a playable clip the alias is null, and the voice accepts calls but
        // stays silent.
        var v = new Voice(this, clip, Ready && Load(clip) is { } s ? Raylib_cs.Raylib.LoadSoundAlias(s) : null);
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        // A one-shot asked for during a pause is dropped, not kept for later.
        if (!Ready || IsPaused || Load(clip) is not { } sound) return;
        if (!oneShots.TryGetValue(clip.Path, out var pool))
            pool = (Enumerable.Range(0, OneShotAliases).Select(_ => Raylib_cs.Raylib.LoadSoundAlias(sound)).ToArray(), 0);
        var alias = pool.Aliases[pool.Next];
        // Next runs 0, 1, 2, 3 and then (3 + 1) % 4 = 0. The tuple is a value, so the advanced
        // copy must be stored back.
        oneShots[clip.Path] = (pool.Aliases, (pool.Next + 1) % OneShotAliases);
        Raylib_cs.Raylib.SetSoundVolume(alias, volume);
        Raylib_cs.Raylib.PlaySound(alias);
    }

    public void Update(float realDelta)
    {
        // Disposing a voice only flags it; it leaves the list here, before the loop below could
        // touch its unloaded alias.
        voices.RemoveAll(v => v.Disposed);
        foreach (var v in voices) v.KeepLooping();
    }

    /// <summary>A stream of the clip for a looping voice, or none (no device, or a file that cannot be played).</summary>
    private LoopStream? LoopStreamOf(AudioClip clip)
    {
        if (!Ready) return null;
        if (!loopSamples.TryGetValue(clip.Path, out var decoded))
            loopSamples[clip.Path] = decoded = clip.ReadChecked() is { } wav ? LoopStream.Decode(wav) : null;
        return decoded is var (samples, rate, channels) ? new LoopStream(samples, rate, channels) : null;
    }

    private Sound? Load(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.Path, out var s)) return s.FrameCount > 0 ? s : null;
        // A file that fails the checks (reported by the clip) never reaches the decoder.
        if (clip.ReadChecked() is not { } wav)
        {
            sounds[clip.Path] = default;
            return null;
        }
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", wav);
        s = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        Raylib_cs.Raylib.UnloadWave(wave);
        if (s.FrameCount == 0) fault($"sound could not be loaded: '{clip.Name}' ({clip.Path})");
        sounds[clip.Path] = s;
        return s.FrameCount > 0 ? s : null;
    }

    public void Dispose()
    {
        if (!Ready) return;
        // Aliases share the sample data of their sound, so they are unloaded before it. Voices
        // already disposed but still listed return at once.
        foreach (var v in voices) v.Dispose();
        foreach (var pool in oneShots.Values)
            foreach (var a in pool.Aliases) Raylib_cs.Raylib.UnloadSoundAlias(a);
        foreach (var s in sounds.Values)
            if (s.FrameCount > 0) Raylib_cs.Raylib.UnloadSound(s);
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudio owner, AudioClip clip, Sound? alias) : IAudioVoice
    {
        /// <summary>
        /// The voice's own pause is kept apart from the owner's, so that lifting one does not lift
        /// the other.
        /// </summary>
        private bool wantPlaying, userPaused, loop;
        private float volume = 1f, pitch = 1f;
        private LoopStream? stream;
        public bool Disposed;

        /// <summary>
        /// A loop counts as playing in the gap between its sound's end and the restart in
        /// KeepLooping, and so does a voice held only by the owner's pause.
        /// </summary>
        public bool IsPlaying => alias is { } a && wantPlaying && !userPaused && (Raylib_cs.Raylib.IsSoundPlaying(a) || loop || owner.IsPaused);

        public float Volume
        {
            set
            {
                volume = value;
                if (stream != null) stream.Volume = value;
                else if (alias is { } a) Raylib_cs.Raylib.SetSoundVolume(a, value);
            }
        }

        public float Pitch
        {
            set
            {
                // The floor keeps zero and negative pitches from reaching raylib.
                pitch = Math.Max(0.01f, value);
                if (stream != null) stream.Pitch = pitch;
                else if (alias is { } a) Raylib_cs.Raylib.SetSoundPitch(a, pitch);
            }
        }

        public bool Loop { set => loop = value; }

        public void Play()
        {
            wantPlaying = true;
            userPaused = false;
            if (alias is not { } a) return;
            // The stream is made at the first Play with the loop flag set; setting Loop alone
            // makes none. If none can be had, the alias plays and KeepLooping restarts it at its
            // end.
            if (loop && stream == null && owner.LoopStreamOf(clip) is { } made)
            {
                // The stream takes over from the alias, which would otherwise sound beside it, and
                // starts with the volume and pitch set so far.
                Raylib_cs.Raylib.StopSound(a);
                (stream, made.Volume, made.Pitch) = (made, volume, pitch);
            }
            if (owner.IsPaused) return;
            if (stream != null) stream.Play();
            else Raylib_cs.Raylib.PlaySound(a);
        }

        public void Stop()
        {
            wantPlaying = false;
            userPaused = false;
            stream?.Stop();
            if (alias is { } a) Raylib_cs.Raylib.StopSound(a);
        }

        public void Pause()
        {
            userPaused = true;
            if (stream != null) stream.Pause();
            else if (alias is { } a) Raylib_cs.Raylib.PauseSound(a);
        }

        public void Resume()
        {
            userPaused = false;
            // Clearing userPaused is enough here: GlobalPause resumes the voice once the owner's
            // pause ends.
            if (owner.IsPaused) return;
            if (stream != null) stream.Resume();
            else if (alias is { } a) Raylib_cs.Raylib.ResumeSound(a);
        }

        public void GlobalPause(bool pause)
        {
            // A stopped or user-paused voice is left alone, so the end of a global pause does not
            // wake it.
            if (alias is not { } a || !wantPlaying || userPaused) return;
            if (stream != null)
            {
                if (pause) stream.Pause();
                else stream.Resume();
            }
            else if (pause) Raylib_cs.Raylib.PauseSound(a);
            else Raylib_cs.Raylib.ResumeSound(a);
        }

        /// <summary>Keeps a loop going: refills its stream, or restarts a looping sound that reached its end.</summary>
        public void KeepLooping()
        {
            if (!loop || !wantPlaying || userPaused || owner.IsPaused) return;
            if (stream != null) stream.Feed();
            else if (alias is { } a && !Raylib_cs.Raylib.IsSoundPlaying(a)) Raylib_cs.Raylib.PlaySound(a);
        }

        public void Dispose()
        {
            if (Disposed) return;
            Disposed = true;
            stream?.Dispose();
            if (alias is { } a)
            {
                Raylib_cs.Raylib.StopSound(a);
                Raylib_cs.Raylib.UnloadSoundAlias(a);
            }
        }
    }
}
