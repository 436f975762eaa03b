using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>An axis-aligned box trigger; its size is scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override Vector2 HalfExtentsAt(Vector2 s) => new(MathF.Abs(Size.X * s.X) / 2, MathF.Abs(Size.Y * s.Y) / 2);

    public override bool Contains(Vector2 world)
    {
        var c = Center;
        var h = HalfExtents;
        return MathF.Abs(world.X - c.X) <= h.X && MathF.Abs(world.Y - c.Y) <= h.Y;
    }
}
