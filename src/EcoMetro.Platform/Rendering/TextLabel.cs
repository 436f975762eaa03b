namespace EcoMetro.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line (or lines split by \n) of text anchored at its object.</summary>
public sealed class TextLabel : Renderer2D
{
    /// <summary>World height of one line per point of font size.</summary>
    public const float DefaultCharacterSize = 0.02f;

    public string Text { get; set; } = "";

    /// <summary>Font size in points; a line is FontSize × CharacterSize world units high.</summary>
    public int FontSize { get; set; } = 25;

    public float CharacterSize { get; set; } = DefaultCharacterSize;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>World height of one line, the object's scale included.</summary>
    public float LineHeight => FontSize * CharacterSize * MathF.Abs(Transform.LossyScale.Y);
}
