using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The motion both door leaf groups share: a leaf opens by rising out of the wagon's side and then
/// sliding away from the doorway's middle, and closes the reverse way. A side is -1 for leaves that
/// open to the left, +1 for those that open to the right.
/// </summary>
internal static class DoorLeafMotion
{
    public const float OpensLeft = -1f, OpensRight = 1f;

    /// <summary>Closed leaves sit this much lower than open ones.</summary>
    private const float ClosedDrop = 0.18f;

    /// <summary>Where leaves placed open by the scene stand when closed: lower and toward the doorway's middle.</summary>
    public static Vector2 ClosedPlace(Vector3 open, float side) => new(open.X - side * DrivingSettings.DoorLeafWidth, open.Y - ClosedDrop);

    /// <summary>One step toward the open place; true once the leaves stand there.</summary>
    public static bool Open(Transform leaves, float side, Vector2 open, float step)
    {
        var p = leaves.Position;
        if (p.Y < open.Y) p.Y = MathF.Min(p.Y + step, open.Y);
        else if (side * p.X < side * open.X) p.X = side * MathF.Min(side * p.X + step, side * open.X);
        leaves.Position = p with { Z = 0 };
        return p.Y >= open.Y && side * p.X >= side * open.X;
    }

    /// <summary>One step toward the closed place; true once the leaves stand there.</summary>
    public static bool Close(Transform leaves, float side, Vector2 closed, float step)
    {
        var p = leaves.Position;
        if (side * p.X > side * closed.X) p.X = side * MathF.Max(side * p.X - step, side * closed.X);
        else if (p.Y > closed.Y) p.Y = MathF.Max(p.Y - step, closed.Y);
        leaves.Position = p with { Z = 0 };
        return side * p.X <= side * closed.X && p.Y <= closed.Y;
    }
}
