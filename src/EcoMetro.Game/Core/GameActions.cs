using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>The named actions the game reads instead of raw keys, with their default bindings.</summary>
public static class GameActions
{
    public const string Forward = "forward";
    public const string Brake = "brake";
    public const string Doors = "doors";
    /// <summary>Escape: pauses the drive, opens the exit menu in the depot, leaves the shop.</summary>
    public const string Back = "back";
    public const string Confirm = "confirm";
    public const string Help = "help";

    public static void ApplyDefaults(InputMap map)
    {
        map.Bind(Forward, [Key.D, Key.Right], [PadButton.DpadRight, PadButton.RightTrigger]);
        map.Bind(Brake, [Key.A, Key.Left], [PadButton.DpadLeft, PadButton.LeftTrigger]);
        map.Bind(Doors, [Key.E, Key.Space], [PadButton.A]);
        map.Bind(Back, [Key.Escape], [PadButton.B, PadButton.Start]);
        map.Bind(Confirm, [Key.Enter], [PadButton.A]);
        map.Bind(Help, [Key.H], [PadButton.Y]);
    }
}
