using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EcoMetro.Platform;

/// <summary>How a stored value reads as the kind its key asks for.</summary>
public enum PrefRead { Missing, Read, Unreadable }

/// <summary>Why the last save did not reach the disk.</summary>
public enum SaveProblem { None, ReadOnly, CannotWrite, DamagedFileNotKeptAside, FolderInTheWay, InUse, AccessDenied, DiskFull }

/// <summary>
/// Key-value preferences in one JSON object (key -> integer or string). Saving is atomic and off the
/// game thread: a temp file is written, flushed to disk and renamed over the old one. A file that is not one JSON
/// object is kept aside as "NAME.damaged-UTC" and reported; the store then starts empty. A value of
/// another kind (1.5, true, an object) is kept as it was written, for its reader to judge.
/// </summary>
public sealed class PreferenceStore
{
    // An int, a string, or a JsonElement holding a value of any other kind, written back unchanged.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly GameLog log;

    private readonly PreferenceWriter writer;

    // Why saving is refused for this run: a damaged file that could not be kept aside, or a file
    // another program held when it was read; saving would overwrite it silently.
    private SaveProblem refusal;
    private string refusalText = "";
    private SaveProblem untakenFailure;

    private readonly StorageFiles files;

    /// <param name="files">The file calls; tests stand in for another program holding the file.</param>
    public PreferenceStore(string path, GameLog log, StorageFiles? files = null)
    {
        FilePath = path;
        this.log = log;
        this.files = files ?? StorageFiles.Real;
        writer = new PreferenceWriter(path, this.files);
        Load();
    }

    public string FilePath { get; }

    public int Count => values.Count;

    /// <summary>Why the last reported save failed; None after one that reached the disk.</summary>
    public SaveProblem LastSaveProblem { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var i) == PrefRead.Read ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") => TryGetString(key, out var s) == PrefRead.Read ? s : defaultValue;

    /// <summary>An integer, or a string holding one ("17700"); anything else is unreadable as an integer.</summary>
    public PrefRead TryGetInt(string key, out int value)
    {
        value = 0;
        if (!values.TryGetValue(key, out var v)) return PrefRead.Missing;
        if (v is int i) value = i;
        else if (v is not string s || !int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return PrefRead.Unreadable;
        return PrefRead.Read;
    }

    /// <summary>
    /// The side of the int range a stored number lies beyond, written as a number or as digits in a
    /// string (1e309, "99999999999999999999"): 1 above, -1 below, 0 for anything else.
    /// </summary>
    public int BeyondIntRange(string key)
    {
        if (!values.TryGetValue(key, out var v)) return 0;
        var text = v switch
        {
            string s => s.Trim(),
            JsonElement { ValueKind: JsonValueKind.Number } e => e.GetRawText(),
            _ => "",
        };
        // Digits only, so a word the parser knows ("Infinity") stays unreadable.
        if (text.Length == 0 || !text.All(c => char.IsAsciiDigit(c) || c is '+' or '-' or '.' or 'e' or 'E') ||
            !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return 0;
        return number > int.MaxValue ? 1 : number < int.MinValue ? -1 : 0;
    }

    /// <summary>A string, or a JSON true/false read as "true"/"false"; anything else is unreadable as a string.</summary>
    public PrefRead TryGetString(string key, out string value)
    {
        value = "";
        if (!values.TryGetValue(key, out var v)) return PrefRead.Missing;
        switch (v)
        {
            case string s: value = s; return PrefRead.Read;
            case JsonElement { ValueKind: JsonValueKind.True }: value = "true"; return PrefRead.Read;
            case JsonElement { ValueKind: JsonValueKind.False }: value = "false"; return PrefRead.Read;
            default: return PrefRead.Unreadable;
        }
    }

    /// <summary>
    /// The stored value as one line of compact JSON, for a report: at most <see cref="DescribedLength"/>
    /// characters; empty when the key is missing.
    /// </summary>
    public string Describe(string key)
    {
        if (!values.TryGetValue(key, out var v)) return "";
        using var buffer = new MemoryStream();
        // Readable text in a log line; line breaks and other control characters stay escaped.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping })) WriteValue(json, v);
        var text = Encoding.UTF8.GetString(buffer.ToArray());
        return text.Length <= DescribedLength ? text : text[..DescribedLength] + "...";
    }

    public const int DescribedLength = 60;

    /// <summary>
    /// Until disposed, saves write nothing, and then every value goes back to what it was: for a
    /// stretch of play whose changes must not last (a replay).
    /// </summary>
    public IDisposable HoldChanges()
    {
        held ??= new Dictionary<string, object>(values, StringComparer.Ordinal);
        return new ChangesHold(this);
    }

    /// <summary>Changes are being held (see <see cref="HoldChanges"/>).</summary>
    public bool Holding => held != null;

    private Dictionary<string, object>? held;

    private sealed class ChangesHold(PreferenceStore store) : IDisposable
    {
        public void Dispose()
        {
            if (store.held is not { } before) return;
            store.values.Clear();
            foreach (var kv in before) store.values[kv.Key] = kv.Value;
            store.held = null;
        }
    }

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Keeps a copy of the file as it stands, before values read from it are repaired; when no copy
    /// can be made the store stops saving, so the original is never overwritten.
    /// </summary>
    public void KeepOriginalAside(string reason)
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var aside = DamagedFile.KeepCopy(FilePath);
            log.Fault($"preferences {FilePath} repaired ({reason}); the original is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(StorageFault.IsDiskFull(e) ? SaveProblem.DiskFull : SaveProblem.DamagedFileNotKeptAside, $"the damaged {FilePath} could not be kept aside");
            log.Fault($"preferences {FilePath} need repair ({reason}) but could not be copied aside ({StorageFault.Describe(e)}); not saving over them");
        }
    }

    /// <summary>
    /// Hands a snapshot of the store to the background writer and returns at once; the outcome is
    /// reported by <see cref="ReportWrites"/>, <see cref="Flush"/> or <see cref="TakeFailure"/> on the
    /// calling thread. A store that must not overwrite its file reports the refusal now.
    /// </summary>
    public void Save()
    {
        if (held != null) return;
        if (refusal != SaveProblem.None)
        {
            Failed(refusal);
            log.Fault($"preferences not saved: {refusalText}");
            return;
        }
        ReportWrites();
        writer.Enqueue(values.ToArray());
    }

    /// <summary>Waits until every save so far is on disk (or failed) and reports them; true when the last one reached the disk.</summary>
    public bool Flush()
    {
        writer.WaitIdle();
        ReportWrites();
        return LastSaveProblem == SaveProblem.None;
    }

    /// <summary>Until disposed, the process's exit (a kill signal's too) waits for the saves; disposing waits for them as well.</summary>
    public IDisposable WaitAtExit() => new ExitWait(this);

    private sealed class ExitWait : IDisposable
    {
        private readonly PreferenceStore store;

        public ExitWait(PreferenceStore store)
        {
            this.store = store;
            AppDomain.CurrentDomain.ProcessExit += OnExit;
        }

        private void OnExit(object? sender, EventArgs e) => store.Flush();

        public void Dispose()
        {
            AppDomain.CurrentDomain.ProcessExit -= OnExit;
            store.Flush();
        }
    }

    /// <summary>Logs what the finished writes came to and keeps their problems; the engine calls it every frame.</summary>
    public void ReportWrites()
    {
        while (writer.TryTakeFinished(out var outcome))
        {
            if (outcome.Unexpected != null) ExceptionDispatchInfo.Throw(outcome.Unexpected);
            foreach (var line in outcome.Lines) log.Write(line);
            if (outcome.Fault != null) log.Fault(outcome.Fault);
            if (outcome.Problem == SaveProblem.None) LastSaveProblem = SaveProblem.None;
            else Failed(outcome.Problem);
        }
    }

    /// <summary>Why the first save that failed since the last call failed; None when none did.</summary>
    public SaveProblem TakeFailure()
    {
        ReportWrites();
        var problem = untakenFailure;
        untakenFailure = SaveProblem.None;
        return problem;
    }

    private void Failed(SaveProblem problem)
    {
        LastSaveProblem = problem;
        if (untakenFailure == SaveProblem.None) untakenFailure = problem;
    }

    internal static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumberValue(i); break;
            case string s: json.WriteStringValue(s); break;
            case JsonElement e: e.WriteTo(json); break;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var text = BoundedText.Read(FilePath, files: files);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold one JSON object");
            DuplicateKeys.Report(doc.RootElement, FilePath, log.Fault);
            var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                loaded[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.Number when p.Value.TryGetInt32(out var i) => i,
                    JsonValueKind.String => p.Value.GetString()!,
                    _ => p.Value.Clone(),
                };
            }
            foreach (var kv in loaded) values[kv.Key] = kv.Value;
        }
        catch (FileInUseException e)
        {
            // Readable once the other program lets go: never set aside, never saved over in this run.
            Refuse(SaveProblem.InUse, $"{FilePath} is in use by another program");
            Failed(SaveProblem.InUse);
            log.Fault($"preferences {FilePath} are in use by another program ({e.InnerException?.Message}); starting from defaults without saving");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            KeepAside(e.Message);
        }
    }

    private void KeepAside(string reason)
    {
        try
        {
            var aside = DamagedFile.KeepAside(FilePath);
            log.Fault($"damaged preferences {FilePath} kept aside as {aside} ({reason}); starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(StorageFault.IsDiskFull(e) ? SaveProblem.DiskFull : SaveProblem.DamagedFileNotKeptAside, $"the damaged {FilePath} could not be kept aside");
            log.Fault($"damaged preferences {FilePath} ({reason}) could not be moved aside ({StorageFault.Describe(e)}); starting from defaults without saving");
        }
    }

    private void Refuse(SaveProblem problem, string why)
    {
        refusal = problem;
        refusalText = why;
    }
}
