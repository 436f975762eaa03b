using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The image half of a pre-rendered font atlas; the glyph boxes come from the engine's <see cref="FontMetrics"/>.</summary>
internal sealed class FontAtlas : IDisposable
{
    private Texture2D texture;
    private bool smoothed;

    private FontAtlas(Texture2D texture, FontMetrics metrics)
    {
        this.texture = texture;
        Metrics = metrics;
    }

    public FontMetrics Metrics { get; }

    public Texture2D Texture => texture;

    /// <summary>Loads "NAME.json" and "NAME.png"; null (with the reason) when either is missing or broken.</summary>
    public static FontAtlas? Load(string basePath, out string? problem)
    {
        problem = null;
        var (json, png) = (basePath + ".json", basePath + ".png");
        if (!File.Exists(json) || !File.Exists(png))
        {
            problem = $"font atlas missing: {json} / {png}";
            return null;
        }
        FontMetrics metrics;
        try
        {
            metrics = FontMetrics.Load(json);
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return null;
        }
        if (ResourceFile.ReadImage(png, out var bad) is not { } bytes)
        {
            problem = $"font atlas image unusable: {png} {bad}";
            return null;
        }
        var texture = TextureUpload.Load(bytes);
        if (texture.Id == 0)
        {
            problem = $"font atlas image unreadable: {png}";
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new FontAtlas(texture, metrics);
    }

    /// <summary>
    /// Builds the smaller copies that keep small text smooth. It is slow on software drivers, so it
    /// waits until the first frame is on screen.
    /// </summary>
    public bool Smooth()
    {
        if (smoothed) return false;
        smoothed = true;
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return true;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(texture);
}
