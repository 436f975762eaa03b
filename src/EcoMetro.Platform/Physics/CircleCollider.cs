using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A circle trigger; its radius is scaled by the larger axis of the object's scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    public float WorldRadius => RadiusAt(Transform.LossyScale);

    internal float RadiusAt(Vector2 s) => Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));

    internal override Vector2 HalfExtentsAt(Vector2 scale)
    {
        var r = RadiusAt(scale);
        return new Vector2(r, r);
    }

    public override bool Contains(Vector2 world) => Vector2.DistanceSquared(world, Center) <= WorldRadius * WorldRadius;
}
