namespace EcoMetro.Platform;

/// <summary>A fixed-width estimate for when no font was loaded: layout stays stable, if not exact.</summary>
public sealed class FontlessMeasure : ITextMeasurer
{
    public static readonly FontlessMeasure Instance = new();

    private FontlessMeasure() { }

    public float Measure(string text, float lineHeight)
    {
        var widest = 0;
        foreach (var line in text.Split('\n')) widest = Math.Max(widest, line.Length);
        return widest * lineHeight * 0.55f;
    }
}
