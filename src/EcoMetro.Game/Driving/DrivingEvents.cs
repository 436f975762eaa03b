/*
 * Event names the driving buttons raise; DrivingControlsLayout passes all but Help to
 * ButtonFactory, and only forward and brake pair a press with a release.
 */
namespace EcoMetro.Game.Driving;

/// <summary>The button events of the driving scene.</summary>
public static class DrivingEvents
{
    public const string PauseMenu = "OnMouseDown_PauseMenu";
    public const string GoForwardDown = "OnMouseDown_GoForward", GoForwardUp = "OnMouseUp_GoForward";
    public const string BrakingDown = "OnMouseDown_Braking", BrakingUp = "OnMouseUp_Braking";
    public const string Doors = "OnMouseDown_Doors";
    public const string Help = "OnMouseDown_Help";
}
