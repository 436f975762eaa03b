using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// The player's rebindings in controls.json of the profile folder:
/// { "forward": { "keys": ["W", "UP"], "pad": ["DpadRight"] }, ... }. An action left out keeps
/// its defaults. A name that is no key or button is reported and ignored, and so is every binding
/// past the first <see cref="MaxBindings"/> keys or buttons of an action. A file that is not of
/// this shape is kept aside as "controls.json.damaged-UTC", reported, and the defaults apply.
/// </summary>
public static class ControlsFile
{
    public const string FileName = ProfileFiles.Controls;

    /// <summary>Keys, and separately gamepad buttons, that one action can hold.</summary>
    public const int MaxBindings = 8;

    // Enough of a long list of bad names to find them in the file.
    private const int NamedFaults = 5;

    public static void Apply(InputMap map, string profileDir, GameLog log)
    {
        var path = Path.Combine(profileDir, FileName);
        if (!File.Exists(path)) return;
        Dictionary<string, (List<Key> Keys, List<PadButton> Pads)> bindings;
        try
        {
            bindings = Read(BoundedText.Read(path), map, fault => log.Fault($"controls {path}: {fault}"));
        }
        catch (FileInUseException e)
        {
            log.Fault(StorageFault.InUse("controls", e, "default controls apply"));
            return;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DamagedFile.KeepAside(path, "broken controls", e.Message, "default controls apply", log.Fault);
            return;
        }
        foreach (var (action, b) in bindings) map.Bind(action, b.Keys, b.Pads);
    }

    private static Dictionary<string, (List<Key>, List<PadButton>)> Read(string text, InputMap map, Action<string> fault)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
        foreach (var (key, times) in DuplicateKeys.Find(doc.RootElement)) fault($"key '{key}' appears {times} times; the last value is read");
        var known = map.Actions.ToHashSet(StringComparer.Ordinal);
        var result = new Dictionary<string, (List<Key>, List<PadButton>)>(StringComparer.Ordinal);
        foreach (var action in doc.RootElement.EnumerateObject())
        {
            if (!known.Contains(action.Name)) throw new FormatException($"unknown action '{action.Name}' (known: {string.Join(", ", known)})");
            var keys = new List<Key>();
            var pads = new List<PadButton>();
            foreach (var part in action.Value.EnumerateObject())
            {
                switch (part.Name)
                {
                    // A field written twice counts as its last, as for every key of the player's files.
                    case "keys": keys.Clear(); Collect(part.Value, keys, TryKey, $"action '{action.Name}'", "key", fault); break;
                    case "pad": pads.Clear(); Collect(part.Value, pads, TryPad, $"action '{action.Name}'", "gamepad button", fault); break;
                    default: throw new FormatException($"action '{action.Name}': unknown field '{part.Name}' (use \"keys\" and \"pad\")");
                }
            }
            result.Remove(action.Name);
            if (keys.Count == 0 && pads.Count == 0) fault($"action '{action.Name}' has no binding left; its defaults apply");
            else result[action.Name] = (keys, pads);
        }
        return result;
    }

    private delegate bool TryName<T>(string name, out T value);

    // Unknown names and bindings past the bound are ignored with a fault each kind, however long the list.
    private static void Collect<T>(JsonElement list, List<T> into, TryName<T> parse, string where, string kind, Action<string> fault)
    {
        var unknown = new List<string>();
        var unknownCount = 0;
        var extra = new HashSet<T>();
        foreach (var item in list.EnumerateArray())
        {
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : item.GetRawText();
            if (!parse(name, out var value))
            {
                if (unknownCount++ < NamedFaults) unknown.Add(Quote(name));
            }
            else if (into.Contains(value)) continue;
            else if (into.Count < MaxBindings) into.Add(value);
            else extra.Add(value);
        }
        if (unknownCount > 0)
            fault($"{where}: unknown {kind} {string.Join(", ", unknown)}{(unknownCount > unknown.Count ? $" and {unknownCount - unknown.Count} more" : "")} ignored");
        if (extra.Count > 0) fault($"{where}: {extra.Count} {kind}(s) past the first {MaxBindings} ignored");
    }

    // Only plain names: the enum parser would also take numbers (-1, " 5") and combinations ("A,B").
    private static bool PlainName(string name) => name.Length is > 0 and <= 32 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static bool TryKey(string name, out Key key) =>
        InputScript.TryParseKey(name, out key) & PlainName(name) && Enum.IsDefined(key);

    private static bool TryPad(string name, out PadButton pad) =>
        Enum.TryParse(name, ignoreCase: true, out pad) & PlainName(name) && !char.IsDigit(name[0]) && pad != PadButton.None && Enum.IsDefined(pad);

    private static string Quote(string name) => name.Length <= 40 ? $"'{name}'" : $"'{name[..40]}...'";
}
