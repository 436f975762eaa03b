/*
 * Assembles a single preview PNG from images already on disk, so the generators have to run before
 * it. Run counts the files and the seams first, because the bitmap's height depends on both, then
 * fills a twelve-column grid of images and below it a three-column grid of seams drawn by
 * SeamSheet. Every cell has a label strip under it.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// One picture of every generated image with its name, for reviewing the art at a glance, and
/// below them every meeting of two looks the tables can put side by side, as the drive shows it.
/// </summary>
public sealed class ContactSheet(ForgeContext ctx)
{
    private const int Cell = 200;
    private const int Columns = 12;
    private const int Label = 30;
    private const int SeamColumns = 3;
    /// <summary>
    /// SeamColumns must divide the sheet width evenly or a strip on the right stays empty: 12 * 200
    /// / 3 gives 800, which makes the height below 450.
    /// </summary>
    private const int SeamCellWidth = Columns * Cell / SeamColumns;

    /// <summary>A seam is drawn 20.48 units wide and as tall as a 16:9 view.</summary>
    private const int SeamCellHeight = SeamCellWidth * 9 / 16;

    public void Run()
    {
        // An earlier contact sheet is left out so the sheet never shows itself. Ordinal sorting
        // keeps the order independent of the machine's culture.
        var files = Directory.GetFiles(ctx.AssetsRoot, "*.png", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith("contact-sheet.png") && !f.Contains(Path.Combine("fonts", "")))
            .Order(StringComparer.Ordinal).ToList();
        // Rounds up so a part-filled row still gets space: 25 files give 36 / 12 = 3 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        var seamSheet = new SeamSheet(ctx);
        var seams = seamSheet.Seams();
        var seamRows = (seams.Count + SeamColumns - 1) / SeamColumns;
        var imagesHeight = rows * (Cell + Label);
        using var sheet = new SKBitmap(Columns * Cell, imagesHeight + seamRows * (SeamCellHeight + Label));
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(Art.Rgb(232, 234, 236));
            for (var i = 0; i < files.Count; i++)
            {
                // Integer division picks the row: file 13 lands at x = 200, y = 230.
                float x = i % Columns * Cell, y = i / Columns * (Cell + Label);
                Checker(c, x + 4, y + 4, Cell - 8, Cell - 8);
                using var image = SKBitmap.Decode(files[i]);
                // Fits the image into 192 by 192 without distortion, and the next line caps
                // enlargement at double. A 2048 by 1152 picture shrinks to 192 by 108, while a 56
                // by 44 one stops at 112 by 88.
                var scale = Math.Min((Cell - 8f) / image.Width, (Cell - 8f) / image.Height);
                scale = Math.Min(scale, 2f);
                float w = image.Width * scale, h = image.Height * scale;
                using var paint = new SKPaint { IsAntialias = true };
                c.DrawImage(SKImage.FromBitmap(image), new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
                var name = Path.GetRelativePath(ctx.AssetsRoot, files[i]).Replace(".png", "");
                // Keeps the last 33 characters behind an ellipsis, because the end of the path
                // holds the file name.
                var shortName = name.Length > 34 ? "…" + name[^33..] : name;
                Art.FitText(c, ctx.Regular, shortName, x + Cell / 2f, y + Cell + Label / 2f, Cell - 6, 12, Palette.Ink);
            }
            for (var i = 0; i < seams.Count; i++)
            {
                float x = i % SeamColumns * SeamCellWidth, y = imagesHeight + i / SeamColumns * (SeamCellHeight + Label);
                using var seam = seamSheet.Draw(seams[i]);
                using var paint = new SKPaint { IsAntialias = true };
                c.DrawImage(SKImage.FromBitmap(seam), new SKRect(x + 4, y + 4, x + SeamCellWidth - 4, y + SeamCellHeight - 4), new SKSamplingOptions(SKFilterMode.Linear), paint);
                Art.FitText(c, ctx.Regular, seams[i].Title + ": " + seams[i].Sprite + (seams[i].Mirrored ? " (mirrored)" : ""),
                    x + SeamCellWidth / 2f, y + SeamCellHeight + Label / 2f, SeamCellWidth - 6, 14, Palette.Ink);
            }
        }
        ctx.SavePng(sheet, "contact-sheet.png");
        // Discards the context's counter, which SavePng has just raised, so the sheet isn't
        // reported in a later count.
        ctx.TakeWrittenCount();
    }

    private static void Checker(SKCanvas c, float x, float y, float w, float h)
    {
        Art.Rect(c, x, y, w, h, Art.Rgb(255, 255, 255));
        // Every second row starts 16 pixels further right, which makes the checker pattern. The
        // squares at the right and bottom are cut to the area's edge.
        for (var cy = 0; cy < h; cy += 16)
            for (var cx = (cy / 16) % 2 * 16; cx < w; cx += 32)
                Art.Rect(c, x + cx, y + cy, Math.Min(16, w - cx), Math.Min(16, h - cy), Art.Rgb(214, 216, 220));
    }
}
