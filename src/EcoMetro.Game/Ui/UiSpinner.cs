using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Turns its object a fixed step every frame, also while the game is paused.</summary>
public sealed class UiSpinner : Component
{
    public float DegreesPerFrame { get; set; } = -6f;

    protected override void OnUpdate() => Transform.LocalRotation = (Transform.LocalRotation + DegreesPerFrame) % 360f;
}
