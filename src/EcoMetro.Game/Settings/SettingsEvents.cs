namespace EcoMetro.Game.Settings;

/// <summary>The settings screen's button events; the panels pass every event with the prefix on to the screen.</summary>
public static class SettingsEvents
{
    public const string Open = "OnMouseDown_Settings";
    public const string Prefix = "OnMouseDown_Settings_";
    public const string Back = Prefix + "Back";
    public const string GeneralPage = Prefix + "General";
    public const string ControlsPage = Prefix + "Controls";
    public const string MusicDown = Prefix + "MusicDown", MusicUp = Prefix + "MusicUp";
    public const string EffectsDown = Prefix + "EffectsDown", EffectsUp = Prefix + "EffectsUp";
    public const string Fullscreen = Prefix + "Fullscreen";
    public const string WindowSize = Prefix + "WindowSize";
    public const string ReduceFlashing = Prefix + "ReduceFlashing";
    public const string StopGuide = Prefix + "StopGuide";

    /// <summary>Id: action index × 10 + slot (0 and 1 keys, 2 and 3 gamepad buttons).</summary>
    public const string Rebind = Prefix + "Rebind";
    public const string ResetControls = Prefix + "ResetControls";

    public static int SlotId(int action, int slot) => action * 10 + slot;
}
