using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A trigger area of its object. Overlaps are reported when at least one side has a Body.</summary>
public abstract class Collider : Component
{
    private Vector2 offset;

    public Vector2 Offset { get => offset; set { offset = value; ShapeChanged(); } }

    /// <summary>When the area's offset or size last changed, on the engine's change clock (0 before it joined a scene).</summary>
    internal long ShapeVersion { get; private set; }

    /// <summary>Where the overlap pass keeps this collider (-1 while outside it).</summary>
    internal int Slot { get; set; } = -1;

    protected void ShapeChanged()
    {
        if (IsAttached) ShapeVersion = Engine.NextChange();
    }

    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) Engine.Physics.LivenessChanged();
        }
    }

    /// <summary>The body on the same object, if any (kept by the engine as components are added).</summary>
    public Body? Body { get; internal set; }

    internal bool IsLive => Enabled && Object.ActiveInHierarchy && !Object.IsDestroyed;

    /// <summary>World centre of the area.</summary>
    public Vector2 Center
    {
        get
        {
            var p = offset == Vector2.Zero ? Transform.Position : Transform.TransformPoint(new Vector3(offset, 0));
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
