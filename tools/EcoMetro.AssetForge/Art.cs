/*
 * Wraps SkiaSharp in short calls that draw one shape, shadow or line of text on a canvas given by
 * the caller. Colours come from Rgb, Mix and Shade; Fill and Stroke turn them into antialiased
 * paints, which the drawing helpers create and dispose within each call. Nothing is kept between
 * calls, so later shapes simply cover earlier ones and the order of calls decides what is on top.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Small drawing vocabulary shared by all generators: flat shapes, soft shadows, text.</summary>
public static class Art
{
    /// <summary>
    /// The casts do not clamp, so each part must lie between 0 and 255.
    /// </summary>
    public static SKColor Rgb(int r, int g, int b, int a = 255) => new((byte)r, (byte)g, (byte)b, (byte)a);

    /// <summary>
    /// Moves each channel, alpha included, in a straight line from a to b. t should stay within 0
    /// to 1, and fractions are cut off: halfway from 0 to 255 is 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Positive t goes towards white, negative towards black. The target takes the alpha of c, so
    /// transparency is unchanged. A channel of 100 at -0.25 becomes 75.
    /// </summary>
    public static SKColor Shade(SKColor c, float t) => t >= 0 ? Mix(c, SKColors.White.WithAlpha(c.Alpha), t) : Mix(c, SKColors.Black.WithAlpha(c.Alpha), -t);

    /// <summary>
    /// The caller owns the returned paint and must dispose it; the same holds for Stroke.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past each end, so a line of width 4 is drawn 4 longer than
    /// its points.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        using var p = Fill(color);
        c.DrawRect(x, y, w, h, p);
    }

    public static void Round(SKCanvas c, float x, float y, float w, float h, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawRoundRect(x, y, w, h, r, r, p);
    }

    /// <summary>
    /// The stroke is centred on the outline, so half its width falls outside the box.
    /// </summary>
    public static void RoundStroke(SKCanvas c, float x, float y, float w, float h, float r, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawRoundRect(x, y, w, h, r, r, p);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(x, y, r, p);
    }

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var p = Fill(color);
        c.DrawOval(x, y, rx, ry, p);
    }

    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x1, y1, x2, y2, p);
    }

    /// <summary>A blurred dark copy of a rounded box, offset down-right: the soft shadow of the style.</summary>
    public static void Shadow(SKCanvas c, float x, float y, float w, float h, float r, float blur, float offset = 0, byte alpha = 90)
    {
        using var p = Fill(SKColors.Black.WithAlpha(alpha));
        // Blurs the edge both inwards and outwards, so the shadow needs free canvas around the
        // box.
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawRoundRect(x + offset, y + offset, w, h, r, r, p);
    }

    /// <summary>
    /// Draw it before the circle it belongs to, or it darkens that circle.
    /// </summary>
    public static void ShadowCircle(SKCanvas c, float x, float y, float r, float blur, float offset = 0, byte alpha = 90)
    {
        using var p = Fill(SKColors.Black.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawCircle(x + offset, y + offset, r, p);
    }

    /// <summary>
    /// y is the baseline, not the middle of the text, and align acts on x only. FitText does the
    /// vertical centring.
    /// </summary>
    public static void Text(SKCanvas c, SKTypeface face, string text, float x, float y, float size, SKColor color, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var p = Fill(color);
        c.DrawText(text, x, y, align, font, p);
    }

    /// <summary>Text centred in a box, shrunk until it fits the width.</summary>
    public static void FitText(SKCanvas c, SKTypeface face, string text, float cx, float cy, float maxWidth, float size, SKColor color)
    {
        // The size drops by one and the text is measured again until it fits or the size is 6 or
        // less. At that floor, very long text may still be wider than maxWidth.
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        while (font.MeasureText(text) > maxWidth && font.Size > 6) font.Size -= 1;
        using var p = Fill(color);
        // Read after the shrinking, because the metrics depend on the final size.
        var metrics = font.Metrics;
        // Ascent is negative and descent positive. With -20 and 5 the baseline lands at cy + 7.5,
        // so the text spans cy - 12.5 to cy + 12.5.
        c.DrawText(text, cx, cy - (metrics.Ascent + metrics.Descent) / 2, SKTextAlign.Center, font, p);
    }

    /// <summary>Draws at x, x - width and x + width so a pattern wraps around a seamless tile.</summary>
    public static void Wrapped(float width, float x, Action<float> draw)
    {
        // On a tile 100 wide, a shape at 95 is also drawn at -5, which supplies the part cut off
        // at the right edge. The callback runs three times and must draw the same shape each time,
        // so random choices belong outside it.
        draw(x);
        draw(x - width);
        draw(x + width);
    }

    /// <summary>
    /// Above y0 and below y1 the end colours continue. The caller owns the shader.
    /// </summary>
    public static SKShader Vertical(float y0, float y1, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>
    /// Disposes only its paint; the shader stays with the caller and can be used again.
    /// </summary>
    public static void Gradient(SKCanvas c, SKRect rect, SKShader shader)
    {
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(rect, p);
    }
}
