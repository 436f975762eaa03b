namespace EcoMetro.Game.Core;

/// <summary>
/// A scene controller that takes the button events of its scene ("OnMouseDown_..." and
/// "OnMouseUp_..."). Buttons find it on the scene's object tagged "SceneControllers".
/// </summary>
public interface IButtonReceiver
{
    /// <summary>Compares the event with those the controller knows; others are ignored.</summary>
    void SomeButtonTouched(string stringEvent, int buttonID);
}
