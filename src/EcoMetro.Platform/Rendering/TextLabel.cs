using System.Numerics;

namespace EcoMetro.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line (or lines split by \n) of text anchored at its object.</summary>
public sealed class TextLabel : Renderer2D
{
    /// <summary>World height of one line per point of font size.</summary>
    public const float DefaultCharacterSize = 0.02f;

    private FittedText fitted;
    private (string Text, int Size, int Min, float Char, Vector2 Box, TextFit Fit, Vector2 Scale, ITextMeasurer? By) fittedFor;

    public string Text { get; set; } = "";

    /// <summary>Font size in points; a line is FontSize × CharacterSize world units high.</summary>
    public int FontSize { get; set; } = 25;

    public float CharacterSize { get; set; } = DefaultCharacterSize;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>
    /// The area the text stays inside, in the object's local units: centred on the anchor's height,
    /// and across from the anchor as the alignment puts the text (centred, starting or ending at it).
    /// A zero width or height leaves that direction unbounded.
    /// </summary>
    public Vector2 Box { get; set; }

    public TextFit Fit { get; set; } = TextFit.Shrink;

    /// <summary>Fitting never draws smaller than this font size; text still too big there is cut short with an ellipsis.</summary>
    public int MinFontSize { get; set; } = 1;

    /// <summary>World height of one line, the object's scale included.</summary>
    public float LineHeight => FontSize * CharacterSize * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The text as drawn: fitted to the box when there is one, measured by the given font.</summary>
    public FittedText Fitted(ITextMeasurer measurer)
    {
        var scale = Transform.LossyScale;
        var key = (Text, FontSize, MinFontSize, CharacterSize, Box, Fit, scale, (ITextMeasurer?)measurer);
        if (fittedFor == key) return fitted;
        var (sx, sy) = (MathF.Abs(scale.X), MathF.Abs(scale.Y));
        fitted = TextFitter.Fit(measurer, Text, FontSize, MinFontSize, CharacterSize * sy, Box.X * sx, Box.Y * sy, Fit);
        fittedFor = key;
        return fitted;
    }
}
