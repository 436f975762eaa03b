using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The image half of a pre-rendered font atlas; the glyph boxes come from the engine's <see cref="FontMetrics"/>.</summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly Texture2D texture;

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
        if (TextureUpload.Decode(bytes) is not { } decoded)
        {
            problem = $"font atlas image unreadable: {png}";
            return null;
        }
        var copiesPath = basePath + ".mips.png";
        var texture = WithCopies(decoded, copiesPath, out problem);
        if (texture.Id != 0)
        {
            TextureUpload.Drop(decoded);
            return new FontAtlas(texture, metrics) { CopiesPath = copiesPath };
        }
        // Without its smaller copies small text shimmers a little, but reads.
        texture = TextureUpload.Upload(decoded);
        if (texture.Id == 0)
        {
            problem = $"font atlas image unreadable: {png}";
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new FontAtlas(texture, metrics);
    }

    /// <summary>The file of the smaller copies the texture was made with; null when it is drawn without them.</summary>
    public string? CopiesPath { get; private init; }

    private static Texture2D WithCopies(TextureUpload.Decoded decoded, string copiesPath, out string? problem)
    {
        problem = null;
        string? why;
        if (ResourceFile.ReadImage(copiesPath, out var bad) is not { } copyBytes) why = bad;
        else if (TextureUpload.Decode(copyBytes) is not { } copies) why = "cannot be decoded";
        else
        {
            var texture = MipmapChain.Load(decoded.Image, copies.Image, out why);
            TextureUpload.Drop(copies);
            if (why == null) return texture;
        }
        problem = $"font atlas copies unusable: {copiesPath} {why}; small text is drawn without them";
        return default;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(texture);
}
