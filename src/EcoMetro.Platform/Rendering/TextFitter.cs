using System.Globalization;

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
            if (fits) return new FittedText(drawn, size, lineHeight, widest, lines);
            if (size <= Math.Max(1, minFontSize))
            {
                var cut = Cut(measurer, drawn, lineHeight, width, height);
                return new FittedText(cut, size, lineHeight, measurer.Measure(cut, lineHeight), CountLines(cut));
            }
            size--;
        }
    }

    /// <summary>Ends text that is cut short; the font's own glyph, one character wide.</summary>
    public const string Ellipsis = "\u2026";

    /// <summary>
    /// Text still too big at the smallest size: the lines past the box's height are dropped, and each
    /// line too wide for the box, or the last one kept when lines were dropped, ends in an ellipsis inside it.
    /// </summary>
    private static string Cut(ITextMeasurer measurer, string text, float lineHeight, float width, float height)
    {
        var lines = text.Split('\n').ToList();
        var room = height > 0 ? Math.Max(1, (int)(height / lineHeight + 1e-4f)) : lines.Count;
        var dropped = lines.Count > room;
        if (dropped) lines.RemoveRange(room, lines.Count - room);
        for (var i = 0; i < lines.Count; i++)
        {
            var last = dropped && i == lines.Count - 1;
            if (last || (width > 0 && measurer.Measure(lines[i], lineHeight) > width))
                lines[i] = Shortened(measurer, lines[i], lineHeight, width, last);
        }
        return string.Join('\n', lines);
    }

    /// <summary>The longest start of the line that fits with an ellipsis after it, cut between whole characters.</summary>
    private static string Shortened(ITextMeasurer measurer, string line, float lineHeight, float width, bool keepWhole)
    {
        // Between text elements, so an accented letter or an emoji is never split in two.
        var starts = StringInfo.ParseCombiningCharacters(line);
        string Kept(int count) => (count < starts.Length ? line[..starts[count]] : line).TrimEnd() + Ellipsis;
        bool Fits(int count) => width <= 0 || measurer.Measure(Kept(count), lineHeight) <= width;
        var (low, high) = (0, keepWhole ? starts.Length : starts.Length - 1);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(mid)) low = mid;
            else high = mid - 1;
        }
        return Kept(low);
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
