/*
 * Moves a PlayerStats to and from indented JSON text. Read parses the file and passes the root
 * object to one reader per section; these set values directly on the stats and add complaints to a
 * shared fault list, which ends as one log entry and one kept copy. When the text can't be read or
 * parsed at all, everything is reset instead and SavesRefused settles whether this run may write
 * later. The Counters table drives reading, writing and resetting alike, while the distance, the
 * failures and the line runs have their own code in each.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using EcoMetro.Game.Settings;
using EcoMetro.Platform;

namespace EcoMetro.Game.Statistics;

/// <summary>
/// stats.json: one JSON object of counters, the failures by cause and the runs of each line.
/// Read key by key: a value that does not fit is named, its counter starts again from 0 and a
/// copy of the file is kept aside; a file that is not a JSON object is kept aside whole.
/// </summary>
internal static class StatsFile
{
    /// <summary>
    /// These keys also build the paths in fault messages, e.g. 'lines.3.forward.runs'.
    /// </summary>
    private const string Failures = "routesFailed", Lines = "lines", Forward = "forward", Reverse = "reverse";

    /// <summary>Every whole-number counter, declared once for reading and writing.</summary>
    private static readonly (string Key, Func<PlayerStats, long> Get, Action<PlayerStats, long> Set, long Max)[] Counters =
    [
        ("routesStarted", s => s.RoutesStarted, (s, v) => s.RoutesStarted = (int)v, int.MaxValue),
        ("routesCompleted", s => s.RoutesCompleted, (s, v) => s.RoutesCompleted = (int)v, int.MaxValue),
        ("routesWithoutDelayWarning", s => s.RoutesWithoutDelayWarning, (s, v) => s.RoutesWithoutDelayWarning = (int)v, int.MaxValue),
        ("passengersCarried", s => s.PassengersCarried, (s, v) => s.PassengersCarried = (int)v, int.MaxValue),
        ("stopsServed", s => s.StopsServed, (s, v) => s.StopsServed = (int)v, int.MaxValue),
        ("onTimeStops", s => s.OnTimeStops, (s, v) => s.OnTimeStops = (int)v, int.MaxValue),
        ("onTimeStreak", s => s.OnTimeStreak, (s, v) => s.OnTimeStreak = (int)v, int.MaxValue),
        ("bestOnTimeStreak", s => s.BestOnTimeStreak, (s, v) => s.BestOnTimeStreak = (int)v, int.MaxValue),
        ("coinsFromRoutes", s => s.CoinsFromRoutes, (s, v) => s.CoinsFromRoutes = v, long.MaxValue),
        ("coinsFromDiscoveries", s => s.CoinsFromDiscoveries, (s, v) => s.CoinsFromDiscoveries = v, long.MaxValue),
        ("coinsFromRewards", s => s.CoinsFromRewards, (s, v) => s.CoinsFromRewards = v, long.MaxValue),
        ("secondsDriven", s => s.SecondsDriven, (s, v) => s.SecondsDriven = v, long.MaxValue),
    ];

    /// <summary>
    /// Kept out of Counters because it is a fraction, while that table holds whole numbers.
    /// </summary>
    private const string Distance = "distanceUnits";

    /// <summary>
    /// Expects freshly built stats: a missing file or key leaves the value as it stands, so the "0
    /// used" of the faults holds only if nothing was counted before.
    /// </summary>
    public static void Read(PlayerStats stats, string path, GameLog log)
    {
        if (!File.Exists(path)) return;
        var faults = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(BoundedText.Read(path));
            var root = doc.RootElement;
            // Thrown into the second catch below, so a bare array or number is treated like text
            // that doesn't parse.
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
            // Of a key written twice, TryGetProperty in the readers yields the last.
            DuplicateKeys.Report(root, path, log.Fault);
            ReadCounters(stats, root, faults);
            ReadFailures(stats, root, faults);
            ReadLines(stats, root, faults);
        }
        catch (FileInUseException e)
        {
            // Readable once the other program lets go: counting from 0 over it would lose it.
            Reset(stats);
            // PlayerStats.Save returns early on this flag; counting goes on in memory.
            stats.SavesRefused = true;
            log.Fault(StorageFault.InUse("statistics", e, "this run's statistics are not saved"));
            return;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Reset(stats);
            // A damaged file that could not be moved aside is never saved over.
            stats.SavesRefused = !DamagedFile.KeepAside(path, "broken statistics", e.Message, "the statistics start again", log.Fault);
            return;
        }
        // Here the good values stay loaded and saving stays allowed, so the next save replaces the
        // file; the copy keeps the values that were dropped.
        if (faults.Count > 0) KeepCopy(path, log, string.Join("; ", faults));
    }

    private static void ReadCounters(PlayerStats stats, JsonElement root, List<string> faults)
    {
        foreach (var (key, _, set, max) in Counters)
        {
            if (!root.TryGetProperty(key, out var value)) continue;
            // The row's max makes the (int) casts in Counters lossless: 3000000000 is refused for
            // stopsServed but accepted for coinsFromRoutes.
            if (WholeNumber(value, max) is { } v) set(stats, v);
            else faults.Add($"'{key}' is not a whole number from 0 to {max.ToString(CultureInfo.InvariantCulture)}; 0 used");
        }
        // Leaves the method when there is no distance, so any further key must be read above this.
        if (!root.TryGetProperty(Distance, out var distance)) return;
        // TryGetDouble throws on a non-number, which Read doesn't catch, hence the kind check
        // first. A number such as 1e999 comes back as infinity, which the JSON writer would refuse
        // at the next save.
        if (distance.ValueKind == JsonValueKind.Number && distance.TryGetDouble(out var d) && double.IsFinite(d) && d >= 0) stats.DistanceUnits = d;
        else faults.Add($"'{Distance}' is not a distance of at least 0; 0 used");
    }

    private static void ReadFailures(PlayerStats stats, JsonElement root, List<string> faults)
    {
        if (!root.TryGetProperty(Failures, out var failures)) return;
        if (failures.ValueKind != JsonValueKind.Object)
        {
            faults.Add($"'{Failures}' is not an object of causes and counts; none used");
            return;
        }
        // Causes are free text, so any name is taken; a bad count drops only its own cause.
        foreach (var cause in failures.EnumerateObject())
        {
            if (WholeNumber(cause.Value, int.MaxValue) is { } count) stats.SetFailures(cause.Name, (int)count);
            else faults.Add($"'{Failures}.{cause.Name}' is not a whole number; left out");
        }
    }

    private static void ReadLines(PlayerStats stats, JsonElement root, List<string> faults)
    {
        if (!root.TryGetProperty(Lines, out var lines)) return;
        if (lines.ValueKind != JsonValueKind.Object)
        {
            faults.Add($"'{Lines}' is not an object of lines; none used");
            return;
        }
        foreach (var line in lines.EnumerateObject())
        {
            // NumberStyles.None takes digits only, so "+3" and " 3" are refused. The range check
            // protects the array index n - 1 in PlayerStats.Line.
            if (!int.TryParse(line.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 1 or > PlayerStats.LineCount
                || line.Value.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"'{Lines}.{line.Name}' is not line 1 to {PlayerStats.LineCount} with its directions; left out");
                continue;
            }
            foreach (var (name, reverse) in new[] { (Forward, false), (Reverse, true) })
                if (line.Value.TryGetProperty(name, out var runs)) ReadRuns(stats.Line(n, reverse), runs, $"{Lines}.{line.Name}.{name}", faults);
        }
    }

    /// <summary>
    /// Sets the stored values directly, not through LineRuns.Complete, so nothing is counted up or
    /// compared.
    /// </summary>
    private static void ReadRuns(LineRuns into, JsonElement runs, string where, List<string> faults)
    {
        if (runs.ValueKind != JsonValueKind.Object)
        {
            faults.Add($"'{where}' is not an object; left out");
            return;
        }
        foreach (var (key, set) in RunsFields(into))
        {
            if (!runs.TryGetProperty(key, out var value)) continue;
            if (WholeNumber(value, int.MaxValue) is { } v) set((int)v);
            else faults.Add($"'{where}.{key}' is not a whole number; 0 used");
        }
    }

    /// <summary>
    /// Binds the setters to one LineRuns for ReadRuns and Reset. WriteRuns spells the same keys
    /// itself, so a new field must be added in both places.
    /// </summary>
    private static (string Key, Action<int> Set)[] RunsFields(LineRuns runs) =>
        [("runs", v => runs.Runs = v), ("completed", v => runs.Completed = v), ("bestSeconds", v => runs.BestSeconds = v)];

    /// <summary>
    /// Null means "does not fit": -1, 1.5 and a quoted "12" all give it. The kind is tested first
    /// because TryGetInt64 throws on anything but a number.
    /// </summary>
    private static long? WholeNumber(JsonElement value, long max) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var v) && v >= 0 && v <= max ? v : null;

    public static bool Write(PlayerStats stats, string path, GameLog log)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this block must close before
        // WrittenSpan is read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, get, _, _) in Counters) json.WriteNumber(key, get(stats));
            // Rounds only the saved text, 1234.56789 to 1234.568; the total in memory keeps its
            // precision.
            json.WriteNumber(Distance, Math.Round(stats.DistanceUnits, 3));
            json.WriteStartObject(Failures);
            // Sorted because a dictionary promises no order; equal counts then give equal text.
            foreach (var (cause, count) in stats.Failures.OrderBy(f => f.Key, StringComparer.Ordinal)) json.WriteNumber(cause, count);
            json.WriteEndObject();
            json.WriteStartObject(Lines);
            for (var n = 1; n <= PlayerStats.LineCount; n++)
            {
                // A line never started either way is left out and reads back as zeros; one start
                // in either direction writes both.
                if (stats.Line(n, false).Runs == 0 && stats.Line(n, true).Runs == 0) continue;
                json.WriteStartObject(n.ToString(CultureInfo.InvariantCulture));
                WriteRuns(json, Forward, stats.Line(n, false));
                WriteRuns(json, Reverse, stats.Line(n, true));
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return AtomicFile.Write(path, buffer.WrittenSpan, log);
    }

    private static void WriteRuns(Utf8JsonWriter json, string name, LineRuns runs)
    {
        json.WriteStartObject(name);
        json.WriteNumber("runs", runs.Runs);
        json.WriteNumber("completed", runs.Completed);
        json.WriteNumber("bestSeconds", runs.BestSeconds);
        json.WriteEndObject();
    }

    /// <summary>
    /// Leaves SavesRefused alone; the catch blocks in Read set it afterwards.
    /// </summary>
    private static void Reset(PlayerStats stats)
    {
        foreach (var (_, _, set, _) in Counters) set(stats, 0);
        stats.DistanceUnits = 0;
        stats.ClearFailures();
        for (var n = 1; n <= PlayerStats.LineCount; n++)
            foreach (var reverse in new[] { false, true })
                foreach (var (_, set) in RunsFields(stats.Line(n, reverse))) set(0);
    }

    private static void KeepCopy(string path, GameLog log, string reason)
    {
        try
        {
            // The copy is made while this message is built, so if it fails only the message below
            // is logged. Uncaught, the failure would escape through Read into PlayerStats.Of.
            log.Fault($"broken statistics {path} ({reason}); a copy kept as {DamagedFile.KeepCopy(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"broken statistics {path} ({reason}) could not be kept aside ({e.Message})");
        }
    }
}
