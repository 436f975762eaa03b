using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// A decorative part that fades and darkens with the (white) sprite it decorates: every frame its
/// colour becomes its own base colour times the source's current colour.
/// </summary>
public sealed class TintFollower : Component
{
    private Renderer2D? own;
    private Color baseColor = Color.White;

    public Renderer2D? Source { get; set; }

    /// <summary>The colour the source's tint multiplies.</summary>
    public Color BaseColor
    {
        get => baseColor;
        set
        {
            baseColor = value;
            Follow();
        }
    }

    protected override void OnCreate()
    {
        own = Object.GetComponent<Renderer2D>();
        if (own != null) baseColor = own.Color;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (own == null || Source == null) return;
        var s = Source.Color;
        own.Color = new Color(baseColor.R * s.R, baseColor.G * s.G, baseColor.B * s.B, baseColor.A * s.A);
    }
}
