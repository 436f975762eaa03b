using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The game's own icon: a metro train's front on a green tile, drawn afresh at each size so the small
/// ones stay sharp. Writes the PNGs the window and the Linux menu use, and the Windows and macOS icon files.
/// </summary>
public sealed class IconForge(ForgeContext ctx)
{
    public const string Folder = "Icon";
    public const string Name = "EcoMetro";

    /// <summary>The sizes kept as PNG files: the window's icons and the hicolor theme's.</summary>
    public static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512];

    private static readonly int[] IcoSizes = [16, 32, 48, 256];
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public void Run()
    {
        var cache = new Dictionary<int, byte[]>();
        byte[] Png(int size) => cache.TryGetValue(size, out var png) ? png : cache[size] = Draw(size);
        foreach (var size in PngSizes) ctx.WriteFile(Path.Combine(Folder, $"{Name}-{size}.png"), Png(size));
        ctx.WriteFile(Path.Combine(Folder, Name + ".ico"), IconFiles.Ico(IcoSizes.Select(s => (s, Png(s)))));
        ctx.WriteFile(Path.Combine(Folder, Name + ".icns"), IconFiles.Icns(IcnsEntries.Select(e => (e.Type, Png(e.Size)))));
    }

    private static byte[] Draw(int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(size);
            Tile(c);
            Train(c);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Tile(SKCanvas c)
    {
        var tile = new SKRect(0.04f, 0.04f, 0.96f, 0.96f);
        using var shader = Art.Vertical(tile.Top, tile.Bottom, Art.Shade(Palette.Leaf, 0.18f), Art.Shade(Palette.Leaf, -0.35f));
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(tile, 0.2f, 0.2f, paint);
        // Two rails running from the train to the tile's lower edge.
        var rail = Art.Rgb(255, 255, 255, 150);
        Art.Line(c, 0.4f, 0.8f, 0.3f, 0.95f, rail, 0.035f);
        Art.Line(c, 0.6f, 0.8f, 0.7f, 0.95f, rail, 0.035f);
    }

    private static void Train(SKCanvas c)
    {
        Art.Round(c, 0.24f, 0.16f, 0.52f, 0.66f, 0.12f, Palette.Paper);
        Art.Round(c, 0.3f, 0.24f, 0.4f, 0.24f, 0.06f, Palette.Ink);
        // A lighter pane at the top of the windscreen reads as glass even at 16 pixels.
        Art.Round(c, 0.33f, 0.27f, 0.34f, 0.06f, 0.03f, Art.Rgb(96, 140, 180));
        Art.Rect(c, 0.24f, 0.55f, 0.52f, 0.06f, Art.Shade(Palette.Leaf, -0.2f));
        Art.Circle(c, 0.35f, 0.7f, 0.05f, Palette.Amber);
        Art.Circle(c, 0.65f, 0.7f, 0.05f, Palette.Amber);
    }
}
