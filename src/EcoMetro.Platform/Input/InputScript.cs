/*
 * Turns script text into timed input events and back. Parse cuts the text into lines and hands the
 * words of each to ParseLine, which checks the operands and builds one InputEvent;
 * InputEvent.ToString writes the same form. Both sides share the kind constants. The name tables
 * are built once from the Key and PadButton enums, so their members define the accepted names. Bad
 * input surfaces as a FormatException, to which Parse adds the source and line.
 */
using System.Globalization;
using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>
/// One timed input event: FRAME key-down KEY, key-up KEY, pad-down BUTTON, pad-up BUTTON,
/// press X Y, release X Y, focus-out, focus-in.
/// </summary>
public readonly record struct InputEvent(long Frame, string Kind, Key Key, Vector2 Pointer, PadButton Pad = PadButton.None)
{
    /// <summary>
    /// Numbers use the invariant culture so that Parse reads them back under any regional setting.
    /// LeftShift is written LEFTSHIFT, which TryParseKey accepts.
    /// </summary>
    public override string ToString() => Kind switch
    {
        InputScript.Press or InputScript.Release =>
            $"{Frame} {Kind} {Pointer.X.ToString(CultureInfo.InvariantCulture)} {Pointer.Y.ToString(CultureInfo.InvariantCulture)}",
        InputScript.PadDown or InputScript.PadUp => $"{Frame} {Kind} {Pad}",
        InputScript.FocusOut or InputScript.FocusIn => $"{Frame} {Kind}",
        _ => $"{Frame} {Kind} {Key.ToString().ToUpperInvariant()}",
    };
}

/// <summary>Reads and writes the text form of timed input; '#' starts a comment.</summary>
public static class InputScript
{
    public const string KeyDown = "key-down", KeyUp = "key-up", PadDown = "pad-down", PadUp = "pad-up";
    public const string Press = "press", Release = "release", FocusOut = "focus-out", FocusIn = "focus-in";

    private const string Forms = "'FRAME key-down KEY', 'FRAME key-up KEY', 'FRAME pad-down BUTTON', 'FRAME pad-up BUTTON', "
        + "'FRAME press X Y', 'FRAME release X Y', 'FRAME focus-out' or 'FRAME focus-in'";

    /// <summary>
    /// Looked up by upper-case name without underscores, as TryParseKey prepares it. None is left
    /// out, so NONE is an unknown key. Two members sharing a number would give the same name twice
    /// and make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = Enum.GetValues<Key>().Where(k => k != Key.None)
        .ToDictionary(k => k.ToString().ToUpperInvariant(), k => k, StringComparer.Ordinal);

    private static readonly Dictionary<string, PadButton> PadNames = Enum.GetValues<PadButton>().Where(b => b != PadButton.None)
        .ToDictionary(b => b.ToString(), b => b, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every line is checked here, so a bad script fails before the run, naming its line.</summary>
    public static List<InputEvent> Parse(string text, string source)
    {
        var events = new List<InputEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any white space, which also drops the '\r' of Windows
            // line endings.
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            try
            {
                events.Add(ParseLine(parts));
            }
            catch (FormatException e)
            {
                // Blank and comment lines advance i too, so i + 1 is the line number an editor
                // shows.
                throw new FormatException($"{source} line {i + 1}: {e.Message}");
            }
        }
        // Stable: events of one frame keep the order they were written in.
        return events.OrderBy(e => e.Frame).ToList();
    }

    private static InputEvent ParseLine(string[] parts)
    {
        // NumberStyles.None allows digits only: '-1', '+5' and '1,000' fail, as does a number too
        // large for a long.
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            throw new FormatException($"'{parts[0]}' is not a frame number (0 or more)");
        if (parts.Length == 1) throw new FormatException($"an event is missing after the frame; expected {Forms}");
        var kind = parts[1];
        switch (kind)
        {
            case KeyDown or KeyUp:
                Arity(parts, 3, "KEY");
                if (!TryParseKey(parts[2], out var key)) throw new FormatException($"unknown key '{parts[2]}' (raylib's key names: D, RIGHT, ESCAPE, ENTER, ...)");
                return new InputEvent(frame, kind, key, default);
            case PadDown or PadUp:
                Arity(parts, 3, "BUTTON");
                if (!TryParsePadButton(parts[2], out var pad))
                    throw new FormatException($"unknown gamepad button '{parts[2]}' (known: {string.Join(", ", PadNames.Values)})");
                return new InputEvent(frame, kind, Key.None, default, pad);
            case Press or Release:
                Arity(parts, 4, "X Y");
                if (!TryParsePixel(parts[2], out var x) || !TryParsePixel(parts[3], out var y))
                    throw new FormatException($"'{parts[2]} {parts[3]}' is not a pixel position");
                return new InputEvent(frame, kind, Key.None, new Vector2(x, y));
            case FocusOut or FocusIn:
                Arity(parts, 2, "");
                return new InputEvent(frame, kind, Key.None, default);
            default:
                throw new FormatException($"unknown event '{kind}'; expected {Forms}");
        }
    }

    /// <summary>
    /// Checks the word count, where count includes the frame and the kind. '5 press 10' has 3 of 4
    /// words and reports that 'press' needs X Y; '5 focus-out now' has 3 of 2 and reports the
    /// unexpected 'now'.
    /// </summary>
    private static void Arity(string[] parts, int count, string operands)
    {
        if (parts.Length == count) return;
        var form = operands.Length == 0 ? $"FRAME {parts[1]}" : $"FRAME {parts[1]} {operands}";
        throw new FormatException(parts.Length > count
            ? $"unexpected '{string.Join(' ', parts[count..])}' after '{form}'"
            : $"'{parts[1]}' needs {operands}: '{form}'");
    }

    /// <summary>
    /// Signs, fractions and exponents are accepted. float.TryParse also takes 'NaN' and 'Infinity',
    /// so IsFinite is needed to turn them away.
    /// </summary>
    private static bool TryParsePixel(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Accepts raylib's key names (ESCAPE, RIGHT, SPACE, ENTER, D, KEY_D, LEFT_SHIFT); never a number.</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        // KEY_LEFT_SHIFT becomes LEFT_SHIFT here, then LEFTSHIFT for the lookup. Searching the
        // table instead of using Enum.TryParse is what keeps '65' from being read as A.
        var n = name.StartsWith("KEY_", StringComparison.OrdinalIgnoreCase) ? name[4..] : name;
        return KeyNames.TryGetValue(n.Replace("_", "").ToUpperInvariant(), out key);
    }

    /// <summary>Accepts the gamepad button names (DpadUp, A, LeftTrigger, Start, ...); never a number.</summary>
    public static bool TryParsePadButton(string name, out PadButton button) => PadNames.TryGetValue(name, out button);
}
