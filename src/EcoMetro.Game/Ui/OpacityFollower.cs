using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// A decorative part that fades with the sprite it decorates: every frame its opacity becomes
/// its own base opacity times the source's current opacity.
/// </summary>
public sealed class OpacityFollower : Component
{
    private Renderer2D? own;
    private float baseAlpha = 1f;

    public Renderer2D? Source { get; set; }

    protected override void OnCreate()
    {
        own = Object.GetComponent<Renderer2D>();
        if (own != null) baseAlpha = own.Color.A;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (own != null && Source != null) own.Color = own.Color.WithAlpha(baseAlpha * Source.Color.A);
    }
}
