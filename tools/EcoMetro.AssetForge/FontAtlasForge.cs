/*
 * Packs the characters the game needs into rows of one atlas picture and writes it with its
 * smaller copies, a JSON index and the font licence. Run works in two passes: the first measures
 * each glyph and assigns its box, which settles the atlas height, and the second draws the glyphs
 * from the recorded boxes. Both passes must use the same font and baseline, or the picture and the
 * index disagree.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// Renders the game's text font into an atlas: white glyphs whose alpha is the coverage, and a JSON
/// index with each glyph's box, offsets from the pen position and advance, so no system font is needed.
/// </summary>
public sealed class FontAtlasForge(ForgeContext ctx)
{
    public const string Folder = "fonts";

    /// <summary>The index of glyph boxes and advances the game measures its text with.</summary>
    public const string MetricsFile = "EcoSans.json";
    private const int Size = 64;
    private const int Padding = 2;
    private const int AtlasWidth = 1024;

    /// <summary>Characters beyond ASCII that the game's texts and names use, plus common European letters.</summary>
    public const string Extra = "“”‘’«»…–—×÷±→←↑↓−≤≥≠°·•€£©®™ÁČĎÉĚÍŇÓŘŠŤÚŮÝŽáčďéěíňóřšťúůýžÀÂÄÇÈÊËÎÏÔÖÙÛÜŸÑàâäçèêëîïôöùûüÿñßÆæØøÅåŁłŃńŚśŹźŻżĄąĘęŐőŰű";

    public void Run()
    {
        var chars = Characters();
        using var font = new SKFont(ctx.Bold, Size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = false };
        var metrics = font.Metrics;
        // Skia's y axis points down, so the ascent is negative and is negated to give the distance
        // from line top to baseline.
        var baseline = (int)Math.Ceiling(-metrics.Ascent);
        var lineHeight = (int)Math.Ceiling(metrics.Descent - metrics.Ascent + metrics.Leading);
        var glyphs = new List<(int Code, int X, int Y, int W, int H, int Xo, int Yo, int Adv, string Text)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var text in chars)
        {
            var adv = (int)Math.Round(font.MeasureText(text, out var b));
            if (b.IsEmpty)
            {
                // A character without ink, such as the space, takes no atlas room but keeps its
                // advance; width 0 makes the drawing pass skip it.
                glyphs.Add((char.ConvertToUtf32(text, 0), 0, 0, 0, 0, 0, 0, adv, text));
                continue;
            }
            // Rounds outwards before padding: ink from 3.4 to 40.2 gives left 3 - 2 = 1 and width
            // 41 + 2 - 1 = 42.
            int left = (int)Math.Floor(b.Left) - Padding, top = (int)Math.Floor(b.Top) - Padding;
            int w = (int)Math.Ceiling(b.Right) + Padding - left, h = (int)Math.Ceiling(b.Bottom) + Padding - top;
            if (x + w > AtlasWidth) { x = 0; y += rowHeight + 1; rowHeight = 0; }
            // With baseline 60 and top -50, the stored y offset is 10, counted from the line's
            // top.
            glyphs.Add((char.ConvertToUtf32(text, 0), x, y, w, h, left, baseline + top, adv, text));
            x += w + 1;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = y + rowHeight + 1;
        using var atlas = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // Undoing the offsets finds the pen: x becomes g.X - left and y becomes g.Y - top, so
            // the ink falls inside its box.
            foreach (var g in glyphs.Where(g => g.W > 0))
                canvas.DrawText(g.Text, g.X - g.Xo, g.Y - g.Yo + baseline, SKTextAlign.Left, font, white);
        }
        ctx.SavePng(atlas, Path.Combine(Folder, "EcoSans.png"));
        using (var mipmaps = FontMipmaps.Chain(atlas)) ctx.SavePng(mipmaps, Path.Combine(Folder, "EcoSans.mips.png"));
        ctx.WriteFile(Path.Combine(Folder, MetricsFile), Encoding.UTF8.GetBytes(Json(lineHeight, baseline, glyphs.Select(g => (g.Code, g.X, g.Y, g.W, g.H, g.Xo, g.Yo, g.Adv)))));
        ctx.WriteFile(Path.Combine(Folder, "LICENSE-DejaVu.txt"), Encoding.UTF8.GetBytes(FontLicence.Text));
    }

    private List<string> Characters()
    {
        var set = new SortedSet<int>(Enumerable.Range(32, 95));
        // Runes rather than chars keep a surrogate pair as one character; the set drops duplicates
        // and sorts by code point.
        foreach (var text in ctx.Tables.StationNames.Values.Append(Extra))
            foreach (var rune in text.EnumerateRunes()) set.Add(rune.Value);
        return set.Select(char.ConvertFromUtf32).ToList();
    }

    private static string Json(int lineHeight, int baseline, IEnumerable<(int C, int X, int Y, int W, int H, int Xo, int Yo, int Adv)> glyphs)
    {
        var sb = new StringBuilder();
        // The invariant culture matters because offsets can be negative and some cultures write
        // another minus sign, which JSON rejects.
        sb.Append(CultureInfo.InvariantCulture, $"{{\"size\":{Size},\"lineHeight\":{lineHeight},\"base\":{baseline},\"glyphs\":[\n");
        sb.AppendJoin(",\n", glyphs.Select(g => string.Create(CultureInfo.InvariantCulture,
            $"{{\"c\":{g.C},\"x\":{g.X},\"y\":{g.Y},\"w\":{g.W},\"h\":{g.H},\"xo\":{g.Xo},\"yo\":{g.Yo},\"adv\":{g.Adv}}}")));
        sb.Append("\n]}\n");
        return sb.ToString();
    }
}
