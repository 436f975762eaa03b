using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Draws a sprite centred on its object, scaled by the object's scale.</summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    /// <summary>When set, the sprite is stretched to this world size (before the object's scale).</summary>
    public Vector2? Size { get; set; }

    /// <summary>World size of the drawn bounds.</summary>
    public Vector2 DrawnSize
    {
        get
        {
            var baseSize = Size ?? Sprite?.UnitSize ?? Vector2.Zero;
            var scale = Transform.LossyScale;
            return new Vector2(MathF.Abs(baseSize.X * scale.X), MathF.Abs(baseSize.Y * scale.Y));
        }
    }

    /// <summary>World-space bounds: centre and size.</summary>
    public (Vector2 Center, Vector2 Size) Bounds
    {
        get
        {
            var p = Transform.Position;
            return (new Vector2(p.X, p.Y), DrawnSize);
        }
    }
}
