using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>How keys and gamepad buttons are named on screen: short, the way keycaps and pads print them.</summary>
public static class BindingNames
{
    public static string Key(Key key) => key switch
    {
        Platform.Key.Right => "→",
        Platform.Key.Left => "←",
        Platform.Key.Up => "↑",
        Platform.Key.Down => "↓",
        Platform.Key.Escape => "Esc",
        Platform.Key.Enter => "Enter",
        Platform.Key.Space => "Space",
        Platform.Key.LeftShift or Platform.Key.RightShift => "Shift",
        Platform.Key.LeftControl or Platform.Key.RightControl => "Ctrl",
        Platform.Key.LeftAlt or Platform.Key.RightAlt => "Alt",
        >= Platform.Key.Zero and <= Platform.Key.Nine => ((int)key - (int)Platform.Key.Zero).ToString(),
        _ => EnumName(key),
    };

    // Key hints name their key every frame; an enum's name is worked out slowly and afresh each time.
    private static readonly string?[] KeyNames = new string?[InputState.KeyCount];

    private static string EnumName(Key key)
    {
        if ((uint)key >= (uint)KeyNames.Length) return key.ToString();
        return KeyNames[(int)key] ??= key.ToString();
    }

    public static string Pad(PadButton b) => b switch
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
