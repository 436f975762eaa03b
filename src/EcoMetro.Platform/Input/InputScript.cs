using System.Globalization;
using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>One timed input event: FRAME key-down KEY, key-up KEY, press X Y, release X Y.</summary>
public readonly record struct InputEvent(long Frame, string Kind, Key Key, Vector2 Pointer)
{
    public override string ToString() => Kind is "press" or "release"
        ? $"{Frame} {Kind} {Pointer.X.ToString(CultureInfo.InvariantCulture)} {Pointer.Y.ToString(CultureInfo.InvariantCulture)}"
        : $"{Frame} {Kind} {Key.ToString().ToUpperInvariant()}";
}

/// <summary>Reads and writes the text form of timed input; '#' starts a comment.</summary>
public static class InputScript
{
    public static List<InputEvent> Parse(string text, string source)
    {
        var events = new List<InputEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            string Where() => $"{source} line {i + 1}";
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
                throw new FormatException($"{Where()}: '{parts[0]}' is not a frame number");
            var kind = parts.Length > 1 ? parts[1] : "";
            switch (kind)
            {
                case "key-down" or "key-up" when parts.Length == 3:
                    if (!TryParseKey(parts[2], out var key)) throw new FormatException($"{Where()}: unknown key '{parts[2]}'");
                    events.Add(new InputEvent(frame, kind, key, default));
                    break;
                case "press" or "release" when parts.Length == 4:
                    if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
                        !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                        throw new FormatException($"{Where()}: '{parts[2]} {parts[3]}' is not a pixel position");
                    events.Add(new InputEvent(frame, kind, Key.None, new Vector2(x, y)));
                    break;
                default:
                    throw new FormatException($"{Where()}: expected 'FRAME key-down KEY', 'FRAME key-up KEY', 'FRAME press X Y' or 'FRAME release X Y'");
            }
        }
        events.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return events;
    }

    /// <summary>Accepts raylib's key names (ESCAPE, RIGHT, SPACE, ENTER, D, KEY_D).</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        var n = name.StartsWith("KEY_", StringComparison.OrdinalIgnoreCase) ? name[4..] : name;
        n = n.Replace("_", "");
        if (n.Length > 0 && !char.IsDigit(n[0]) && Enum.TryParse(n, ignoreCase: true, out key) && key != Key.None) return true;
        key = Key.None;
        return false;
    }
}
