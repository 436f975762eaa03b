using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>One sprite or label of a frame, in world space, already in draw order.</summary>
public readonly struct DrawItem
{
    public DrawItem(Sprite? sprite, TextLabel? label, Vector2 center, Vector2 size, float rotation, Color color, bool flipX)
    {
        Sprite = sprite;
        Label = label;
        Center = center;
        Size = size;
        Rotation = rotation;
        Color = color;
        FlipX = flipX;
    }

    /// <summary>Set for a sprite draw.</summary>
    public Sprite? Sprite { get; }

    /// <summary>Set for a text draw.</summary>
    public TextLabel? Label { get; }

    public Vector2 Center { get; }

    /// <summary>Sprite: drawn world size. Text: x unused, y the line height.</summary>
    public Vector2 Size { get; }

    public float Rotation { get; }
    public Color Color { get; }
    public bool FlipX { get; }
}
