/*
 * Turns a RecordRun into UTF-8 JSON and back. Write streams the properties by hand through one
 * Utf8JsonWriter, with small helpers for the nested start object and the arrays. Read parses the
 * text into a document, settles the format, direction, line and frame count first, then builds the
 * run from helpers that look properties up by name and throw a FormatException carrying that name.
 * The two halves share only the property names and value forms, so a change to one needs the same
 * change in the other.
 */
using System.Buffers;
using System.Text.Json;
using EcoMetro.Game.Settings;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// A record run as one JSON file: written field by field (no serialiser needs reflection), read back
/// with every field checked, so a damaged file is named with its fault instead of replaying wrong.
/// </summary>
public static class RecordFile
{
    /// <summary>
    /// Read accepts only this exact number, so raising it makes files written before the change
    /// unreadable here.
    /// </summary>
    public const int Format = 1;

    public static byte[] Write(RecordRun r)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, which disposing does; the buffer is
        // therefore read only after this block closes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteNumber("line", r.Line);
            json.WriteString("direction", r.DirectionName);
            json.WriteString("gameVersion", r.GameVersion);
            json.WriteString("contentDigest", r.ContentDigest);
            json.WriteNumber("seed", r.Seed);
            json.WriteNumber("screenWidth", r.ScreenWidth);
            json.WriteNumber("screenHeight", r.ScreenHeight);
            // RecordRuns.Checked compares a replay's time with this one by ==, so the double must
            // come back from the file exactly; rounding it here would fail faithful replays.
            json.WriteNumber("routeSeconds", r.RouteSeconds);
            json.WriteNumber("frames", r.Frames);
            WriteStart(json, r.Start);
            json.WriteStartObject("bindings");
            // Each action becomes a property holding two arrays of names. The names must stay ones
            // that InputScript can parse, since ReadBindings refuses a file with an unknown key or
            // button.
            foreach (var (action, (keys, pads)) in r.Bindings)
            {
                json.WriteStartObject(action);
                Strings(json, "keys", keys.Select(ControlsWriter.KeyName));
                Strings(json, "pad", pads.Select(p => p.ToString()));
                json.WriteEndObject();
            }
            json.WriteEndObject();
            // One array item per event; Events joins them as lines for InputScript.Parse, so an
            // event's ToString has to remain in the script's form.
            Strings(json, "heldAtStart", r.HeldAtStart.Select(e => e.ToString()));
            Strings(json, "input", r.Input.Select(e => e.ToString()));
            json.WriteStartArray("steps");
            // Runs of equal steps become pairs: three frames of 0.25 s and one of 0.5 s are
            // written as [[0.25,3],[0.5,1]], which goes with a "frames" of 4.
            foreach (var (seconds, count) in r.Steps)
            {
                json.WriteStartArray();
                json.WriteNumberValue(seconds);
                json.WriteNumberValue(count);
                json.WriteEndArray();
            }
            json.WriteEndArray();
            json.WriteStartArray("stops");
            foreach (var s in r.Stops) json.WriteNumberValue(s);
            json.WriteEndArray();
            json.WriteStartArray("ghost");
            foreach (var g in r.Ghost) json.WriteNumberValue(g);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteStart(Utf8JsonWriter json, RecordStart s)
    {
        json.WriteStartObject("start");
        json.WriteNumber("stamina", s.Stamina);
        json.WriteNumber("maxSpeed", s.MaxSpeed);
        json.WriteNumber("acceleration", s.Acceleration);
        json.WriteNumber("brakes", s.Brakes);
        Ints(json, "paint", s.Paint);
        json.WriteBoolean("firstCheckpoint", s.FirstCheckpoint);
        Ints(json, "tutorials", s.Tutorials);
        json.WriteString("discovered", s.Discovered);
        json.WriteNumber("discoveredOnLine", s.DiscoveredOnLine);
        json.WriteBoolean("rushHour", s.RushHour);
        json.WriteEndObject();
    }

    private static void Strings(Utf8JsonWriter json, string name, IEnumerable<string> items)
    {
        json.WriteStartArray(name);
        foreach (var s in items) json.WriteStringValue(s);
        json.WriteEndArray();
    }

    private static void Ints(Utf8JsonWriter json, string name, IEnumerable<int> items)
    {
        json.WriteStartArray(name);
        foreach (var i in items) json.WriteNumberValue(i);
        json.WriteEndArray();
    }

    /// <summary>Reads a record; a file of another shape throws a FormatException naming the field.</summary>
    public static RecordRun Read(string text, string source)
    {
        // Elements are readable only while the document is undisposed, so the lists below are
        // filled with ToList before the method returns.
        using var doc = Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
        // Checked ahead of the other properties, so a file of another format is refused for its
        // format and not for some property it lacks.
        if (Int(root, "format") != Format) throw new FormatException($"format {Int(root, "format")} is not {Format}");
        var direction = Str(root, "direction") switch
        {
            "forward" => 0,
            "reverse" => 1,
            var d => throw new FormatException($"direction '{d}' is neither forward nor reverse"),
        };
        // ToList runs the checks on each pair here, so the sum below works on finite seconds and
        // positive counts.
        var steps = Field(root, "steps").EnumerateArray().Select(s => (Single(s[0], "steps"), Count(s[1]))).ToList();
        var frames = Long(root, "frames");
        var line = Int(root, "line");
        if (line is < 1 or > Profile.ProfileKeys.Lines) throw new FormatException($"line {line} does not exist");
        // Counts are added as long because several large int counts could overflow an int sum.
        // With [[0.25,3],[0.5,1]] only a "frames" of 4 passes; an empty array sums to 0 and fails,
        // as frames must be at least 1.
        if (frames < 1 || steps.Sum(s => (long)s.Item2) != frames) throw new FormatException($"'steps' do not add up to {frames} frames");
        return new RecordRun
        {
            Line = line,
            Direction = direction,
            GameVersion = Str(root, "gameVersion"),
            ContentDigest = Str(root, "contentDigest"),
            Seed = Int(root, "seed"),
            ScreenWidth = Int(root, "screenWidth"),
            ScreenHeight = Int(root, "screenHeight"),
            RouteSeconds = Field(root, "routeSeconds").GetDouble(),
            Frames = frames,
            Start = ReadStart(Field(root, "start")),
            Bindings = ReadBindings(Field(root, "bindings")),
            HeldAtStart = Events(root, "heldAtStart", source),
            Input = Events(root, "input", source),
            Steps = steps,
            Stops = Field(root, "stops").EnumerateArray().Select(s => s.GetDouble()).ToList(),
            Ghost = Field(root, "ghost").EnumerateArray().Select(g => Single(g, "ghost")).ToList(),
        };
    }

    /// <summary>
    /// Rethrows a syntax error as the FormatException that the field checks use, keeping the
    /// JsonException as its inner exception.
    /// </summary>
    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static RecordStart ReadStart(JsonElement s)
    {
        var paint = Field(s, "paint").EnumerateArray().Select(p => p.GetInt32()).ToArray();
        var tutorials = Field(s, "tutorials").EnumerateArray().Select(p => p.GetInt32()).ToArray();
        var discovered = Str(s, "discovered");
        // The lengths must equal the profile's own sizes, and "discovered" holds one character per
        // station, '0' or '1'; with four stations "0110" would pass, while "011" or "01x0" would
        // not.
        if (paint.Length != Profile.ProfileKeys.PaintValues || tutorials.Length != Profile.ProfileKeys.TrafficLightsTutorials
            || discovered.Length != Profile.ProfileKeys.Stations || discovered.Any(c => c is not ('0' or '1')))
            throw new FormatException("'start' holds paint, signal explanations or stations of the wrong size");
        return new RecordStart
        {
            Stamina = Int(s, "stamina"),
            MaxSpeed = Int(s, "maxSpeed"),
            Acceleration = Int(s, "acceleration"),
            Brakes = Int(s, "brakes"),
            Paint = paint,
            FirstCheckpoint = Field(s, "firstCheckpoint").GetBoolean(),
            Tutorials = tutorials,
            Discovered = discovered,
            DiscoveredOnLine = Int(s, "discoveredOnLine"),
            RushHour = Field(s, "rushHour").GetBoolean(),
        };
    }

    /// <summary>
    /// Action names are matched by exact case. If a name occurs twice in the file, the later entry
    /// replaces the earlier; empty arrays are accepted and leave the action with no keys or
    /// buttons.
    /// </summary>
    private static Dictionary<string, (List<Key>, List<PadButton>)> ReadBindings(JsonElement b)
    {
        var result = new Dictionary<string, (List<Key>, List<PadButton>)>(StringComparer.Ordinal);
        foreach (var action in b.EnumerateObject())
        {
            var keys = Field(action.Value, "keys").EnumerateArray().Select(k =>
                InputScript.TryParseKey(k.GetString() ?? "", out var key) ? key : throw new FormatException($"unknown key '{k}' in 'bindings'")).ToList();
            var pads = Field(action.Value, "pad").EnumerateArray().Select(p =>
                InputScript.TryParsePadButton(p.GetString() ?? "", out var pad) ? pad : throw new FormatException($"unknown button '{p}' in 'bindings'")).ToList();
            result[action.Name] = (keys, pads);
        }
        return result;
    }

    /// <summary>
    /// Rebuilds script text from the array, one event per line, and labels it with the source and
    /// property name, as in "run.json 'input'".
    /// </summary>
    private static List<InputEvent> Events(JsonElement root, string name, string source) =>
        InputScript.Parse(string.Join('\n', Field(root, name).EnumerateArray().Select(e => e.GetString())), $"{source} '{name}'");

    /// <summary>
    /// The kind is tested first because TryGetProperty throws InvalidOperationException on anything
    /// but an object. A property set to JSON null counts as present here.
    /// </summary>
    private static JsonElement Field(JsonElement o, string name) =>
        o.ValueKind == JsonValueKind.Object && o.TryGetProperty(name, out var v) ? v : throw new FormatException($"'{name}' is missing");

    /// <summary>
    /// Testing the kind rules out JSON null, for which GetString would return null, so the result
    /// is never null; empty text passes.
    /// </summary>
    private static string Str(JsonElement o, string name) =>
        Field(o, name) is { ValueKind: JsonValueKind.String } v ? v.GetString()! : throw new FormatException($"'{name}' is not text");

    /// <summary>
    /// Fractions and numbers beyond the int range are refused, not rounded or cut: 1.5 and
    /// 3000000000 both throw.
    /// </summary>
    private static int Int(JsonElement o, string name) =>
        Field(o, name).TryGetInt32(out var i) ? i : throw new FormatException($"'{name}' is not a whole number");

    private static long Long(JsonElement o, string name) =>
        Field(o, name).TryGetInt64(out var i) ? i : throw new FormatException($"'{name}' is not a whole number");

    /// <summary>
    /// Zero and negative counts are refused because the total alone would not reveal them: 5 and -1
    /// also add up to 4 frames.
    /// </summary>
    private static int Count(JsonElement e) =>
        e.TryGetInt32(out var i) && i > 0 ? i : throw new FormatException("a count of 'steps' is not a positive whole number");

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity, hence the finite test
    /// after a successful parse.
    /// </summary>
    private static float Single(JsonElement e, string name) =>
        e.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw new FormatException($"a value of '{name}' is not a number");
}
