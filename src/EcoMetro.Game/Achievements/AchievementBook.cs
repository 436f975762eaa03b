using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Statistics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Achievements;

/// <summary>
/// The achievements the player has earned, by ID with the time, kept in achievements.json of the
/// profile folder. Looks again whenever the statistics count something; a newly earned one is
/// saved at once and waits to be announced.
/// </summary>
public sealed class AchievementBook
{
    public const string FileName = ProfileFiles.Achievements;

    private static readonly ConditionalWeakTable<Engine, AchievementBook> PerEngine = new();

    private readonly Engine engine;
    private readonly PlayerStats stats;
    private readonly string path;
    private readonly Dictionary<string, string> earned = new(StringComparer.Ordinal);
    private readonly Queue<Achievement> unannounced = new();
    private bool savesRefused;

    private AchievementBook(Engine engine)
    {
        this.engine = engine;
        path = Path.Combine(engine.ProfileDir, FileName);
        var table = AchievementTable.Read(engine.Resources);
        foreach (var fault in table.Faults) engine.Resources.Report(fault);
        All = table.All;
        Load();
        stats = PlayerStats.Of(engine);
        stats.Changed += Check;
    }

    /// <summary>The book of this run; it starts listening to the statistics on first use.</summary>
    public static AchievementBook Of(Engine engine) => PerEngine.GetValue(engine, e => new AchievementBook(e));

    /// <summary>Every achievement of the table, in its order.</summary>
    public IReadOnlyList<Achievement> All { get; }

    public bool IsEarned(string id) => earned.ContainsKey(id);

    public int EarnedCount => All.Count(a => earned.ContainsKey(a.Id));

    /// <summary>The next earned achievement not yet announced, if any.</summary>
    public Achievement? TakeUnannounced() => unannounced.Count > 0 ? unannounced.Dequeue() : null;

    /// <summary>Earns every achievement whose condition now holds.</summary>
    public void Check()
    {
        if (stats.Paused) return;
        var profile = engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>();
        var any = false;
        foreach (var a in All)
        {
            if (earned.ContainsKey(a.Id) || !a.Condition.HoldsFor(stats, profile)) continue;
            earned[a.Id] = engine.System.Now.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            unannounced.Enqueue(a);
            engine.Log.Write($"achievement {a.Id}");
            any = true;
        }
        if (any) Save();
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(BoundedText.Read(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
            DuplicateKeys.Report(doc.RootElement, path, engine.Log.Fault);
            // An ID the table no longer has is kept: a later table may bring it back.
            foreach (var entry in doc.RootElement.EnumerateObject())
                earned[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : "";
        }
        catch (FileInUseException e)
        {
            earned.Clear();
            savesRefused = true;
            engine.Log.Fault(StorageFault.InUse("achievements", e, "this run's are not saved; they are earned again from the statistics"));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            earned.Clear();
            // A damaged file that could not be moved aside is never saved over.
            savesRefused = !DamagedFile.KeepAside(path, "broken achievements", e.Message, "they are earned again from the statistics", engine.Log.Fault);
        }
    }

    private void Save()
    {
        if (savesRefused) return;
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (id, when) in earned.OrderBy(e => e.Key, StringComparer.Ordinal)) json.WriteString(id, when);
            json.WriteEndObject();
        }
        AtomicFile.Write(path, buffer.WrittenSpan, engine.Log);
    }
}
