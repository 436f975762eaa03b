/*
 * Maps a colour name to that colour's own set of fields on the panels controller, so callers can
 * treat the three quick messages alike. It holds no message state itself: reads and writes go
 * straight to the controller.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The panels' quick-message fields of one colour, looked up by the colour's name.</summary>
internal static class QuickMessageSlots
{
    public static readonly string[] Colors = [_PanelsController.Blue, _PanelsController.Green, _PanelsController.Red];

    /// <summary>
    /// Red is the fallback here and in the other lookups, so an unknown or misspelt name acts on
    /// the red message without an error.
    /// </summary>
    public static bool IsShown(_PanelsController p, string color) => color switch
    {
        _PanelsController.Blue => p.boolShowHideQuickMessageBlue,
        _PanelsController.Green => p.boolShowHideQuickMessageGreen,
        _ => p.boolShowHideQuickMessageRed,
    };

    /// <summary>
    /// The order is message, banner, big text, small text, the same as in QuickMessageSlot's
    /// constructor; the two labels share a type, so swapping them would still compile.
    /// </summary>
    public static (SceneObject, SpriteRenderer, TextLabel, TextLabel) Parts(_PanelsController p, string color) => color switch
    {
        _PanelsController.Blue => (p.objQuickMessageBlue, p.spriteQuickMessageBlue, p.textQuickMessageBlueBig, p.textQuickMessageBlueSmall),
        _PanelsController.Green => (p.objQuickMessageGreen, p.spriteQuickMessageGreen, p.textQuickMessageGreenBig, p.textQuickMessageGreenSmall),
        _ => (p.objQuickMessageRed, p.spriteQuickMessageRed, p.textQuickMessageRedBig, p.textQuickMessageRedSmall),
    };

    public static int Countdown(_PanelsController p, string color) => color switch
    {
        _PanelsController.Blue => p.dismissCountdownQuickMessageBlue,
        _PanelsController.Green => p.dismissCountdownQuickMessageGreen,
        _ => p.dismissCountdownQuickMessageRed,
    };

    public static void SetCountdown(_PanelsController p, string color, int value)
    {
        if (color == _PanelsController.Blue) p.dismissCountdownQuickMessageBlue = value;
        else if (color == _PanelsController.Green) p.dismissCountdownQuickMessageGreen = value;
        else p.dismissCountdownQuickMessageRed = value;
    }

    /// <summary>
    /// Sets the flag only; the message object's active state and the countdown stay as they are.
    /// </summary>
    public static void SetShown(_PanelsController p, string color, bool shown)
    {
        if (color == _PanelsController.Blue) p.boolShowHideQuickMessageBlue = shown;
        else if (color == _PanelsController.Green) p.boolShowHideQuickMessageGreen = shown;
        else p.boolShowHideQuickMessageRed = shown;
    }
}
