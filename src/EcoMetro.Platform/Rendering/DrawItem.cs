using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>One sprite or label of a frame, in world space, already in draw order.</summary>
public readonly struct DrawItem
{
    public DrawItem(Sprite? sprite, TextLabel? label, Vector2 center, Vector2 size, float rotation, Color color, bool flipX,
        string? text = null, Renderer2D? source = null)
    {
        Source = source;
        Text = text;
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

    /// <summary>The sprite renderer or label this item came from.</summary>
    public Renderer2D? Source { get; }

    /// <summary>Text: the label's text as drawn, fitted to its box.</summary>
    public string? Text { get; }

    /// <summary>Sprite: drawn world size. Text: x the widest line, y the line height.</summary>
    public Vector2 Size { get; }

    public float Rotation { get; }
    public Color Color { get; }
    public bool FlipX { get; }
}
