using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Holds the player's controls by action, through whatever the player bound them to: the first
/// key of the action, or its first gamepad button when it has no key.
/// </summary>
internal sealed class BoundControls(Engine engine)
{
    public void Hold(string action, bool down)
    {
        var map = engine.Input.Map;
        if (map.KeysOf(action) is [var key, ..]) engine.VirtualInput.Hold(key, down);
        else if (map.PadsOf(action) is [var pad, ..]) engine.VirtualInput.Hold(pad, down);
    }
}
