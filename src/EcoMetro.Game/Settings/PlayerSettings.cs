using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// The player's own settings beside the progress: music and effects volume (0 to 100), "reduce
/// flashing" and the stop guide (on unless turned off). Kept in options.json of the profile folder, so a progress reset leaves them
/// alone; saved atomically on every change. A damaged file is kept aside, reported, and the defaults apply.
/// </summary>
public sealed class PlayerSettings
{
    public const string FileName = ProfileFiles.Options;
    public const int MaxVolume = 100, VolumeStep = 10;

    /// <summary>
    /// Keys are held weakly, so an entry lasts only as long as its engine, even though the settings
    /// point back to that engine.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, PlayerSettings> PerEngine = new();

    private readonly Engine engine;
    private readonly string path;

    private PlayerSettings(Engine engine)
    {
        this.engine = engine;
        path = Path.Combine(engine.ProfileDir, FileName);
        Load();
        ApplyVolumes();
    }

    /// <summary>The settings of this run, read from the profile folder on first use.</summary>
    public static PlayerSettings Of(Engine engine) => PerEngine.GetValue(engine, e => new PlayerSettings(e));

    public int MusicVolume { get; private set; } = MaxVolume;
    public int EffectsVolume { get; private set; } = MaxVolume;

    /// <summary>Pulsing and blinking things are shown steady.</summary>
    public bool ReduceFlashing { get; private set; }

    /// <summary>The cab shows the stop guide: the player's setting, or this run's own when the launch gave one.</summary>
    public bool StopGuide => stopGuideForRun ?? savedStopGuide;

    private bool savedStopGuide = true;
    private bool? stopGuideForRun;

    /// <summary>The stop guide for this run only (a launch option); the saved setting stays as it is.</summary>
    public void SetStopGuideForRun(bool on) => stopGuideForRun = on;

    /// <summary>The player's choice: saved, and it replaces a run's own setting.</summary>
    public void SetStopGuide(bool on) => Change(() => (savedStopGuide, stopGuideForRun) = (on, null));

    /// <summary>
    /// Clamping lets a caller step past either end: 100 + VolumeStep arrives as 110 and is stored
    /// as 100. It also keeps the saved number within the range ReadVolume accepts.
    /// </summary>
    public void SetMusicVolume(int volume) => Change(() => MusicVolume = Math.Clamp(volume, 0, MaxVolume));

    public void SetEffectsVolume(int volume) => Change(() => EffectsVolume = Math.Clamp(volume, 0, MaxVolume));

    public void SetReduceFlashing(bool on) => Change(() => ReduceFlashing = on);

    private void Change(Action change)
    {
        change();
        ApplyVolumes();
        Save();
    }

    private void ApplyVolumes()
    {
        // The cast forces a float division: 30 gives 0.3, where whole numbers would give 0.
        engine.Audio.SetBusVolume(AudioBus.Music, MusicVolume / (float)MaxVolume);
        engine.Audio.SetBusVolume(AudioBus.Effects, EffectsVolume / (float)MaxVolume);
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(BoundedText.Read(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
            DuplicateKeys.Report(root, path, engine.Log.Fault);
            MusicVolume = ReadVolume(root, "musicVolume", MusicVolume);
            EffectsVolume = ReadVolume(root, "effectsVolume", EffectsVolume);
            ReduceFlashing = ReadSwitch(root, "reduceFlashing", ReduceFlashing);
            savedStopGuide = ReadSwitch(root, "stopGuide", savedStopGuide);
        }
        catch (FileInUseException e)
        {
            engine.Log.Fault(StorageFault.InUse("settings", e, "default settings apply"));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            (MusicVolume, EffectsVolume, ReduceFlashing, savedStopGuide) = (MaxVolume, MaxVolume, false, true);
            KeepAside(e.Message);
        }
    }

    private static bool ReadSwitch(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"'{name}' is not true or false"),
        };
    }

    private static int ReadVolume(JsonElement root, string name, int fallback)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on a
        // non-number, which Load does not catch.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var v) || v is < 0 or > MaxVolume)
            throw new FormatException($"'{name}' is not a whole number from 0 to {MaxVolume}");
        return v;
    }

    private void KeepAside(string reason)
    {
        // Load calls this from its own catch block, which would not catch a failed move; handling
        // it here lets construction finish with the defaults.
        try
        {
            engine.Log.Fault($"broken settings {path} kept aside as {DamagedFile.KeepAside(path)} ({reason}); default settings apply");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Fault($"broken settings {path} ({reason}) could not be moved aside ({e.Message}); default settings apply");
        }
    }

    private void Save()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("musicVolume", MusicVolume);
            json.WriteNumber("effectsVolume", EffectsVolume);
            json.WriteBoolean("reduceFlashing", ReduceFlashing);
            json.WriteBoolean("stopGuide", savedStopGuide);
            json.WriteEndObject();
        }
        AtomicFile.Write(path, buffer.WrittenSpan, engine.Log);
    }
}
