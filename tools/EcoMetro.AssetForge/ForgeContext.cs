using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>What every folder generator shares: where to write, the tables, the typefaces.</summary>
public sealed class ForgeContext(string assetsRoot, ForgeTables tables)
{
    public const string BoldFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string RegularFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public string AssetsRoot { get; } = assetsRoot;
    public ForgeTables Tables { get; } = tables;
    public SKTypeface Bold { get; } = LoadTypeface(BoldFontPath);
    public SKTypeface Regular { get; } = LoadTypeface(RegularFontPath);

    private int written;

    /// <summary>Draws one image and writes it as folder/name.png.</summary>
    public void Image(string folder, string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        SavePng(bitmap, Path.Combine(folder, name + ".png"));
    }

    public void SavePng(SKBitmap bitmap, string relativePath)
    {
        var path = Path.Combine(AssetsRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        written++;
    }

    public void WriteFile(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(AssetsRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        written++;
    }

    /// <summary>Files written since the last call, for the progress line of a folder.</summary>
    public int TakeWrittenCount()
    {
        var count = written;
        written = 0;
        return count;
    }

    /// <summary>Removes a generated folder so renamed art leaves nothing stale behind.</summary>
    public void ClearFolder(string folder)
    {
        var path = Path.Combine(AssetsRoot, folder);
        if (Directory.Exists(path)) Directory.Delete(path, true);
    }

    private static SKTypeface LoadTypeface(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException("Font not found", path);
}
