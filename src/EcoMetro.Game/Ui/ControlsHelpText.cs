/*
 * Turns an input map into the two-line help string: Describe walks the Shown table in order, looks
 * up each action's bindings in the map and names them through KeyName and PadName. The result is a
 * plain string, so it has to be asked for again after a binding changes.
 */
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The current key and gamepad bindings in two short lines, for the pause menu.</summary>
public static class ControlsHelpText
{
    private static readonly (string Action, string Caption)[] Shown =
    [
        (GameActions.Forward, "Drive"), (GameActions.Brake, "Brake"), (GameActions.Doors, "Doors"),
        (GameActions.Back, "Pause / back"), (GameActions.Help, "Signal help"),
    ];

    public static string Describe(InputMap map)
    {
        // All keys of an action are listed, parted by slashes: Right and Up bound to Forward give
        // "Drive → / ↑".
        var keys = Shown.Select(s => $"{s.Caption} {string.Join(" / ", map.KeysOf(s.Action).Select(KeyName))}");
        // An action without a pad button is left out, so this line can hold fewer entries than the
        // one for keys.
        var pads = Shown.Where(s => map.PadsOf(s.Action).Count > 0)
            .Select(s => $"{s.Caption} {string.Join(" / ", map.PadsOf(s.Action).Select(PadName))}");
        return "Keys: " + string.Join("  ", keys) + "\nGamepad: " + string.Join("  ", pads);
    }

    private static string KeyName(Key key) => key switch
    {
        Key.Right => "→",
        Key.Left => "←",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    private static string PadName(PadButton b) => b switch
    {
        PadButton.DpadRight => "D-pad →",
        PadButton.DpadLeft => "D-pad ←",
        PadButton.DpadUp => "D-pad ↑",
        PadButton.DpadDown => "D-pad ↓",
        PadButton.RightTrigger => "RT",
        PadButton.LeftTrigger => "LT",
        PadButton.RightShoulder => "RB",
        PadButton.LeftShoulder => "LB",
        _ => b.ToString(),
    };
}
