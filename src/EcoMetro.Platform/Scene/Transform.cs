using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Position, scale and rotation of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// When this transform last changed, on its engine's change clock: an object's world place is
    /// unchanged while no transform from it up to its root changed (the overlap pass relies on it).
    /// </summary>
    internal long Version { get; private set; }

    private void Changed() => Version = Object.Engine.NextChange();

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }

    /// <summary>Scale relative to the parent; a negative x mirrors.</summary>
    public Vector2 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set { localRotation = value; Changed(); } }

    public Vector2 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public float Rotation => Parent == null ? localRotation : Parent.Rotation + localRotation;

    /// <summary>World position; z orders drawing (farther first) and is not scaled.</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set
        {
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            Changed();
        }
    }

    public float X { get => Position.X; set { var p = Position; p.X = value; Position = p; } }
    public float Y { get => Position.Y; set { var p = Position; p.Y = value; Position = p; } }
    public float LocalX { get => localPosition.X; set { localPosition.X = value; Changed(); } }
    public float LocalY { get => localPosition.Y; set { localPosition.Y = value; Changed(); } }

    /// <summary>Moves the object in world space.</summary>
    public void Translate(float dx, float dy) => Position += new Vector3(dx, dy, 0);

    public Vector3 TransformPoint(Vector3 local)
    {
        var scale = LossyScale;
        var v = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var rotation = Rotation;
        if (rotation != 0)
        {
            var r = rotation * MathF.PI / 180f;
            v = new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
        }
        var origin = Position;
        return new Vector3(origin.X + v.X, origin.Y + v.Y, origin.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var v = new Vector2(world.X - origin.X, world.Y - origin.Y);
        var rotation = Rotation;
        if (rotation != 0)
        {
            var r = -rotation * MathF.PI / 180f;
            v = new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
        }
        var scale = LossyScale;
        return new Vector3(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, world.Z - origin.Z);
    }

    /// <summary>Re-parents, keeping the world position unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant");
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition) Position = world;
        Changed();
        Object.OnHierarchyChanged();
    }

    /// <summary>The first child with this name, searched depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
