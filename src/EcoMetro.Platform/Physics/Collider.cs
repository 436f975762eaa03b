using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A trigger area of its object. Overlaps are reported when at least one side has a Body.</summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>The body on the same object, if any (kept by the engine as components are added).</summary>
    public Body? Body { get; internal set; }

    internal bool IsLive => Enabled && Object.ActiveInHierarchy && !Object.IsDestroyed;

    /// <summary>World centre of the area.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Offset == Vector2.Zero ? Transform.Position : Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>World half extents of the axis-aligned box around the area.</summary>
    public Vector2 HalfExtents => HalfExtentsAt(Transform.LossyScale);

    /// <summary>Half extents for a given world scale, so the overlap pass reads the scale once.</summary>
    internal abstract Vector2 HalfExtentsAt(Vector2 scale);

    public abstract bool Contains(Vector2 world);

    /// <summary>The object's tag, as trigger reports use it.</summary>
    public string Tag => Object.Tag;
}
