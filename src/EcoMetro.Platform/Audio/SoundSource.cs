namespace EcoMetro.Platform;

/// <summary>
/// A voice on an object: play, stop, pause, volume, pitch and loop. A looping source never jumps:
/// what it plays follows its volume over a short fade, and it fades out before it stops or pauses,
/// so a loop cut to silence in one frame does not click. Volume and IsPlaying answer at once.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Time constant of a loop's fade; it is within a tenth of its goal after 2.3 of them.</summary>
    public const float FadeSeconds = 0.025f;

    /// <summary>A loop this close to silence is silent.</summary>
    private const float Silent = 0.002f;

    private enum State { Stopped, Playing, Paused }

    private IAudioVoice? voice;
    private AudioClip? clip;
    private float volume = 1f, pitch = 1f, played;
    private bool loop, fadingOut;
    private State state;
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

    public bool IsPlaying => loop ? state == State.Playing && (voice?.IsPlaying ?? false) : voice?.IsPlaying ?? false;

    public void Play()
    {
        if (clip == null) return;
        if (voice == null)
        {
            voice = Engine.Audio.Backend.CreateVoice(clip);
            Engine.Audio.BusVolumeChanged += ApplyVolume;
            Engine.Audio.Fading.Add(this);
            played = 0;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
        // A loop that sounds, or still fades out from a stop or a pause, goes on where it is instead of starting over.
        if (loop && state == State.Playing) return;
        var tail = loop && fadingOut && state != State.Playing;
        state = State.Playing;
        fadingOut = false;
        if (tail) voice.Resume();
        else
        {
            if (loop) played = 0;
            voice.Play();
        }
        ApplyVolume();
    }

    public void Stop()
    {
        if (voice == null) return;
        if (loop && state == State.Playing && played > Silent) fadingOut = true;
        else voice.Stop();
        state = State.Stopped;
    }

    public void Pause()
    {
        if (voice == null) return;
        if (loop && state == State.Playing && played > Silent) fadingOut = true;
        else if (state == State.Playing) voice.Pause();
        if (state == State.Playing) state = State.Paused;
    }

    public void Resume()
    {
        if (voice == null || state != State.Paused) return;
        state = State.Playing;
        if (fadingOut) fadingOut = false;
        else voice.Resume();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Moves what a loop plays toward its volume; a fade-out that reached silence stops or pauses the voice.</summary>
    internal void Fade(float realDelta)
    {
        if (voice == null || !loop) return;
        played = Toward(played, state == State.Playing ? volume * Engine.Audio.BusVolume(bus) : 0, realDelta);
        voice.Volume = played;
        if (!fadingOut || played > 0) return;
        fadingOut = false;
        if (state == State.Stopped) voice.Stop();
        else voice.Pause();
    }

    /// <summary>One frame of a fade from a level toward a goal.</summary>
    internal static float Toward(float level, float goal, float realDelta)
    {
        level += (goal - level) * (1 - MathF.Exp(-realDelta / FadeSeconds));
        return MathF.Abs(goal - level) < Silent ? goal : level;
    }

    private void ApplyVolume()
    {
        if (voice != null && !loop) voice.Volume = volume * Engine.Audio.BusVolume(bus);
    }

    protected internal override void OnDestroy() => DropVoice();

    /// <summary>Lets the voice go; a loop that still sounds fades out first, with the scene it belonged to gone.</summary>
    private void DropVoice()
    {
        if (voice == null) return;
        Engine.Audio.BusVolumeChanged -= ApplyVolume;
        Engine.Audio.Fading.Remove(this);
        if (loop && played > Silent) Engine.Audio.FadeOutAndDispose(voice, played);
        else voice.Dispose();
        voice = null;
        state = State.Stopped;
        fadingOut = false;
    }
}
