using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>What the scene controllers do as their scene begins.</summary>
public static class SceneStart
{
    /// <summary>A pause left over from the previous scene ends here: the pause menu's way out and a reset arrive paused.</summary>
    public static void EndLeftoverPause(Engine engine)
    {
        engine.Time.TimeScale = 1;
        engine.Audio.Paused = false;
    }

    /// <summary>The player's sound setting: all sound at full volume, or none.</summary>
    public static void ApplySoundSetting(Engine engine, bool soundOn) => engine.Audio.MasterVolume = soundOn ? 1 : 0;
}
