namespace EcoMetro.Game.Core;

/// <summary>Button event strings: a prefix and the action name; a bare prefix means no event.</summary>
public static class ButtonEvents
{
    public const string DownPrefix = "OnMouseDown_";
    public const string UpPrefix = "OnMouseUp_";

    public static string Down(string action) => DownPrefix + action;

    public static string Up(string action) => UpPrefix + action;

    /// <summary>True for a bare prefix, which buttons send when they carry no action.</summary>
    public static bool IsEmpty(string buttonEvent) => buttonEvent is DownPrefix or UpPrefix;
}
