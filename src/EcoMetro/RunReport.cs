/*
 * Merges the caller's fields with figures measured by the host and writes them to a file as
 * indented JSON. Write builds one dictionary, using Spread to reduce a set of timings to three
 * numbers, and passes it to ToJson. From there WriteObject and WriteValue call each other, so
 * dictionaries may nest. The whole text is built before the file is opened, so a value of an
 * unlisted type throws and leaves an earlier report as it was.
 */
using System.Globalization;
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro;

/// <summary>The JSON summary of one run, written at exit when asked for.</summary>
internal static class RunReport
{
    public static void Write(string path, IReadOnlyDictionary<string, object?> fields, GameHost host, double wallSeconds)
    {
        var frames = host.Frame;
        // Without update timings an empty set is used, so the keys stay in the report.
        var update = host.UpdateMicros ?? new FrameFigures();
        // The caller's dictionary is copied, not changed, and a field of the same name is replaced
        // by the one set here. 1234 items over 100 frames give 12.3; zero frames give 0 instead of
        // a division by zero.
        var report = new Dictionary<string, object?>(fields)
        {
            ["frames"] = frames,
            ["wallSeconds"] = Math.Round(wallSeconds, 3),
            ["drawItemsPerFrame"] = frames == 0 ? 0 : Math.Round(host.DrawnItems / (double)frames, 1),
            ["updateSeconds"] = Math.Round(update.Sum / 1e6, 3),
            ["allocatedMegabytes"] = Math.Round(GC.GetTotalAllocatedBytes() / 1048576.0, 1),
            ["gen0Collections"] = GC.CollectionCount(0),
            ["peakWorkingSetMegabytes"] = Math.Round(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
            ["frameMicros"] = Spread(update, 1),
        };
        // Without window timings the key is left out altogether, not written as null.
        if (host.WindowFrameMillis is { } window)
        {
            var millis = Spread(window, 2);
            millis["first"] = Math.Round(host.FirstWindowFrameMillis, 2);
            millis["over25"] = window.OverLimit;
            report["windowFrameMillis"] = millis;
        }
        // A bare name such as r.json has an empty folder part, which CreateDirectory rejects, so
        // the path is made full first.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, ToJson(report) + "\n");
    }

    private static Dictionary<string, object?> Spread(FrameFigures figures, int digits) => new()
    {
        ["p50"] = Math.Round(figures.Percentile(0.50), digits),
        ["p99"] = Math.Round(figures.Percentile(0.99), digits),
        ["max"] = Math.Round(figures.Max, digits),
    };

    /// <summary>The report as indented JSON, written field by field so no serialiser needs reflection.</summary>
    internal static string ToJson(IReadOnlyDictionary<string, object?> report)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            WriteObject(writer, report);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteObject(Utf8JsonWriter writer, IReadOnlyDictionary<string, object?> fields)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in fields)
        {
            writer.WritePropertyName(name);
            WriteValue(writer, name, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            // JSON has no NaN or infinity: an unmeasured figure is written as null.
            case float f when !float.IsFinite(f): writer.WriteNullValue(); break;
            case double d when !double.IsFinite(d): writer.WriteNullValue(); break;
            // Only finite numbers get this far; Utf8JsonWriter throws on the others.
            case float f: writer.WriteNumberValue(f); break;
            case double d: writer.WriteNumberValue(d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            case IReadOnlyDictionary<string, object?> nested: WriteObject(writer, nested); break;
            // Failing here shows a new field type at once, instead of writing its ToString text.
            default: throw new ArgumentException($"run report field {name} has a value of type {value.GetType().Name}, which the report cannot write");
        }
    }
}
