using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A circle trigger; its radius is scaled by the larger axis of the object's scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Vector2 HalfExtents => new(WorldRadius, WorldRadius);

    public override bool Contains(Vector2 world) => Vector2.DistanceSquared(world, Center) <= WorldRadius * WorldRadius;
}
