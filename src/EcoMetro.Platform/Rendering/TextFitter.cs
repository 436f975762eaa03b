namespace EcoMetro.Platform;

/// <summary>How a label with a box keeps its text inside it.</summary>
public enum TextFit
{
    /// <summary>Keeps its own line breaks and shrinks the font until the text fits.</summary>
    Shrink,

    /// <summary>Breaks lines at spaces to the box width, and shrinks the font only when the lines are too many.</summary>
    Wrap,
}

/// <summary>A label's text as it is drawn: its lines, font size, world line height and widest line.</summary>
public readonly record struct FittedText(string Text, int FontSize, float LineHeight, float Width, int LineCount)
{
    public float Height => LineHeight * LineCount;
}

/// <summary>Fits text into a box by wrapping and shrinking, measured with the font that draws it.</summary>
public static class TextFitter
{
    /// <param name="width">World width to stay within; 0 for none.</param>
    /// <param name="height">World height to stay within; 0 for none.</param>
    /// <param name="worldPerPoint">World line height of one point of font size.</param>
    public static FittedText Fit(ITextMeasurer measurer, string text, int fontSize, int minFontSize, float worldPerPoint,
        float width, float height, TextFit fit)
    {
        var size = fontSize;
        while (true)
        {
            var lineHeight = size * worldPerPoint;
            var drawn = fit == TextFit.Wrap && width > 0 ? Wrap(measurer, text, lineHeight, width) : text;
            var widest = measurer.Measure(drawn, lineHeight);
            var lines = CountLines(drawn);
            var fits = (width <= 0 || widest <= width) && (height <= 0 || lines * lineHeight <= height);
            if (fits || size <= Math.Max(1, minFontSize)) return new FittedText(drawn, size, lineHeight, widest, lines);
            size--;
        }
    }

    /// <summary>Breaks text into lines no wider than the width, at spaces; existing line breaks stay.</summary>
    public static string Wrap(ITextMeasurer measurer, string text, float lineHeight, float width)
    {
        if (measurer.Measure(text, lineHeight) <= width) return text;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measurer.Measure(candidate, lineHeight) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return string.Join('\n', lines);
    }

    private static int CountLines(string text)
    {
        var n = 1;
        foreach (var c in text)
            if (c == '\n') n++;
        return n;
    }
}
