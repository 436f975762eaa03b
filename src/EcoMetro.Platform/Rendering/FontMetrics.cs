using System.Globalization;
using System.Text;
using System.Text.Json;

namespace EcoMetro.Platform;

/// <summary>
/// The glyph boxes and advances of a pre-rendered font atlas (its JSON half). The window draws
/// with them and headless layout measures with them, so both agree to the pixel.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    /// <summary>A glyph's box in the atlas image, its offset from the pen and line top, and its advance (atlas pixels).</summary>
    public readonly record struct Glyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);

    private readonly Dictionary<int, Glyph> glyphs;
    private readonly Glyph fallback;

    private FontMetrics(float emSize, float lineHeight, Dictionary<int, Glyph> glyphs)
    {
        EmSize = emSize;
        LineHeight = lineHeight;
        this.glyphs = glyphs;
        fallback = glyphs.TryGetValue('?', out var q) ? q : new Glyph(0, 0, 0, 0, 0, 0, lineHeight * 0.5f);
    }

    /// <summary>Pixel size the atlas was rendered at (the em).</summary>
    public float EmSize { get; }

    /// <summary>Pixel height of one line in the atlas.</summary>
    public float LineHeight { get; }

    /// <summary>
    /// The glyph of a code point; for one the atlas lacks, the question mark, or nothing at all for a
    /// code point that only joins or marks the one before it (an accent, an emoji's joiner, variation
    /// or skin tone) or a control character, so "😀\uFE0F" shows one mark, not two.
    /// </summary>
    public Glyph Get(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : Invisible(codepoint) ? Nothing : fallback;

    private static readonly Glyph Nothing = new(0, 0, 0, 0, 0, 0, 0);

    private static bool Invisible(int codepoint) =>
        codepoint is >= 0x1F3FB and <= 0x1F3FF ||
        (Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format or UnicodeCategory.Control);

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>Width in atlas pixels of one line.</summary>
    public float MeasurePixels(string line) => MeasurePixels(line.AsSpan());

    private float MeasurePixels(ReadOnlySpan<char> line)
    {
        float w = 0;
        foreach (var rune in line.EnumerateRunes()) w += Get(rune.Value).Advance;
        return w;
    }

    /// <summary>World width of the widest line at the given world line height.</summary>
    public float Measure(string text, float lineHeight)
    {
        // Line by line in place: labels are measured every frame, and splitting would allocate each time.
        var widest = 0f;
        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            widest = MathF.Max(widest, MeasurePixels(end < 0 ? rest : rest[..end]));
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        return widest * lineHeight / LineHeight;
    }

    /// <summary>The em height (what a font size in pixels means) of text drawn at a line height.</summary>
    public float EmHeight(float lineHeight) => lineHeight * EmSize / LineHeight;

    /// <summary>Reads "NAME.json"; throws <see cref="InvalidDataException"/> naming the file when it is missing or broken.</summary>
    public static FontMetrics Load(string jsonPath)
    {
        if (!File.Exists(jsonPath)) throw new InvalidDataException($"font metrics missing: {jsonPath}");
        try
        {
            return Parse(BoundedText.Read(jsonPath), jsonPath);
        }
        catch (FileTooLargeException e)
        {
            throw new InvalidDataException($"font metrics broken: {e.Message}", e);
        }
    }

    /// <summary>Parses the atlas description; <paramref name="source"/> names it in errors.</summary>
    public static FontMetrics Parse(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var lineHeight = root.GetProperty("lineHeight").GetSingle();
            var size = root.TryGetProperty("size", out var s) ? s.GetSingle() : lineHeight;
            if (lineHeight <= 0 || size <= 0) throw new InvalidDataException($"font metrics broken: {source} (line height and size must be above 0)");
            var map = new Dictionary<int, Glyph>();
            var row = 0;
            foreach (var g in root.GetProperty("glyphs").EnumerateArray())
            {
                var c = g.GetProperty("c").GetInt32();
                var glyph = new Glyph(
                    g.GetProperty("x").GetSingle(), g.GetProperty("y").GetSingle(), g.GetProperty("w").GetSingle(), g.GetProperty("h").GetSingle(),
                    g.GetProperty("xo").GetSingle(), g.GetProperty("yo").GetSingle(), g.GetProperty("adv").GetSingle());
                // A box of negative size or off the atlas's top left would draw from outside the atlas.
                if (c is < 0 or > 0x10FFFF || glyph.X < 0 || glyph.Y < 0 || glyph.Width < 0 || glyph.Height < 0 || glyph.Advance < 0 || !map.TryAdd(c, glyph))
                    throw new InvalidDataException($"font metrics broken: {source} (glyph {row} of code point {c}: a negative box or advance, or a code point given twice or outside Unicode)");
                row++;
            }
            return new FontMetrics(size, lineHeight, map);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"font metrics broken: {source} ({e.Message})", e);
        }
    }
}
