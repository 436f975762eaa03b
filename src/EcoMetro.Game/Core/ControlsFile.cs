using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// The player's rebindings in controls.json of the profile folder:
/// { "forward": { "keys": ["W", "UP"], "pad": ["DpadRight"] }, ... }. An action left out keeps
/// its defaults. A broken file is kept aside as "controls.json.damaged-UTC", reported, and the
/// defaults apply.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";

    public static void Apply(InputMap map, string profileDir, GameLog log)
    {
        var path = Path.Combine(profileDir, FileName);
        if (!File.Exists(path)) return;
        Dictionary<string, (List<Key> Keys, List<PadButton> Pads)> bindings;
        try
        {
            bindings = Read(File.ReadAllText(path), map);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            KeepAside(path, e.Message, log);
            return;
        }
        foreach (var (action, b) in bindings) map.Bind(action, b.Keys, b.Pads);
    }

    private static Dictionary<string, (List<Key>, List<PadButton>)> Read(string text, InputMap map)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold one JSON object");
        var known = map.Actions.ToHashSet(StringComparer.Ordinal);
        var result = new Dictionary<string, (List<Key>, List<PadButton>)>(StringComparer.Ordinal);
        foreach (var action in doc.RootElement.EnumerateObject())
        {
            if (!known.Contains(action.Name)) throw new FormatException($"unknown action '{action.Name}' (known: {string.Join(", ", known)})");
            var keys = new List<Key>();
            var pads = new List<PadButton>();
            foreach (var part in action.Value.EnumerateObject())
            {
                foreach (var item in part.Value.EnumerateArray())
                {
                    var name = item.GetString() ?? "";
                    switch (part.Name)
                    {
                        case "keys" when InputScript.TryParseKey(name, out var key): keys.Add(key); break;
                        case "pad" when Enum.TryParse<PadButton>(name, ignoreCase: true, out var pad) && pad != PadButton.None && !char.IsDigit(name[0]): pads.Add(pad); break;
                        case "keys" or "pad": throw new FormatException($"action '{action.Name}': unknown {(part.Name == "keys" ? "key" : "gamepad button")} '{name}'");
                        default: throw new FormatException($"action '{action.Name}': unknown field '{part.Name}' (use \"keys\" and \"pad\")");
                    }
                }
            }
            if (keys.Count == 0 && pads.Count == 0) throw new FormatException($"action '{action.Name}' has no binding left");
            result[action.Name] = (keys, pads);
        }
        return result;
    }

    private static void KeepAside(string path, string reason, GameLog log)
    {
        try
        {
            var aside = DamagedFile.KeepAside(path);
            log.Fault($"broken controls {path} kept aside as {aside} ({reason}); default controls apply");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"broken controls {path} ({reason}) could not be moved aside ({e.Message}); default controls apply");
        }
    }
}
