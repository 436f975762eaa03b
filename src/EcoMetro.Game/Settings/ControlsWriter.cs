using System.Buffers;
using System.Text;
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// Writes the bindings in force to controls.json, in the form <see cref="ControlsFile"/> reads:
/// every action with its keys (raylib's names) and gamepad buttons.
/// </summary>
public static class ControlsWriter
{
    public static bool Write(InputMap map, string profileDir, GameLog log)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var action in map.Actions)
            {
                json.WriteStartObject(action);
                json.WriteStartArray("keys");
                foreach (var key in map.KeysOf(action)) json.WriteStringValue(KeyName(key));
                json.WriteEndArray();
                json.WriteStartArray("pad");
                foreach (var pad in map.PadsOf(action)) json.WriteStringValue(pad.ToString());
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return AtomicFile.Write(Path.Combine(profileDir, ControlsFile.FileName), buffer.WrittenSpan, log);
    }

    /// <summary>Raylib's name of a key: LeftShift becomes LEFT_SHIFT, F11 stays F11.</summary>
    public static string KeyName(Key key)
    {
        var name = key.ToString();
        var result = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) result.Append('_');
            result.Append(char.ToUpperInvariant(name[i]));
        }
        return result.ToString();
    }
}
