namespace EcoMetro.Game.Ui;

/// <summary>
/// Sorting orders of everything drawn over a scene; scenes draw below 1000. Each overlay uses its
/// base and up to nine orders above it for its own parts.
/// </summary>
public static class UiLayers
{
    public const int GameOver = 1000;
    public const int QuickMessages = 1100;
    public const int Menus = 1200;

    /// <summary>Above the exit menu, whose backdrop covers the depot's pause button.</summary>
    public const int PauseMenu = 1250;
    /// <summary>Over the pause menu it is opened from.</summary>
    public const int Settings = 1270;
    public const int Waiting = 1300;
    public const int AdVideo = 1400;
    public const int Transition = 1500;
    public const int Letterbox = 2000;

    /// <summary>
    /// Where the focus ring of a button of the given order draws: over everything of its screen or
    /// overlay (the focused button is the topmost at its centre), under the overlays above it.
    /// </summary>
    public static int FocusRingOver(int buttonOrder) =>
        buttonOrder < GameOver ? GameOver - 2 : buttonOrder - buttonOrder % 10 + 9;
}
