using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>An axis-aligned box trigger; its size is scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Vector2 HalfExtentsAt(Vector2 s) => new(MathF.Abs(Size.X * s.X) / 2, MathF.Abs(Size.Y * s.Y) / 2);

    public override bool Contains(Vector2 world)
    {
        var c = Center;
        var h = HalfExtents;
        return MathF.Abs(world.X - c.X) <= h.X && MathF.Abs(world.Y - c.Y) <= h.Y;
    }
}
