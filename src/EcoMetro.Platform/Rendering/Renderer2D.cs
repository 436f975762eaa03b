using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>What the draw order needs of sprites and labels alike.</summary>
public abstract class Renderer2D : Component
{
    /// <summary>Lower orders are drawn first.</summary>
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Turned off, the object stays active but is not drawn.</summary>
    public bool Visible { get; set; } = true;

    internal bool IsDrawn => Visible && Object.ActiveInHierarchy && Color.A > 0;

    /// <summary>World centre of what is drawn.</summary>
    public Vector3 WorldPosition => Transform.Position;
}
