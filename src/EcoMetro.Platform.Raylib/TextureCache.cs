using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The running scene's textures, one per file (see <see cref="SceneTextures{T}"/>); a broken file is reported once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly SceneTextures<Texture2D> textures;
    private readonly Action<string> fault;
    private readonly Texture2D white;

    public TextureCache(Action<string> fault)
    {
        this.fault = fault;
        textures = new SceneTextures<Texture2D>(Load, Raylib_cs.Raylib.UnloadTexture);
        var image = Raylib_cs.Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        white = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>The sprite's texture; one with id 0 when the file cannot be drawn.</summary>
    public Texture2D Get(Sprite sprite) => sprite.IsBuiltIn ? white : textures.Get(sprite) ?? default;

    /// <summary>A frame was drawn: large textures it has long stopped drawing are freed.</summary>
    public void EndFrame() => textures.EndFrame();

    /// <summary>Frees the textures of the scene just left.</summary>
    public void Release() => textures.Release();

    private Texture2D? Load(Sprite sprite)
    {
        if (sprite.ReadChecked() is not { } png) return null;
        var t = TextureUpload.Load(png);
        if (t.Id == 0)
        {
            fault($"image could not be loaded: '{sprite.Name}' ({sprite.Path})");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    public void Dispose()
    {
        textures.Release();
        Raylib_cs.Raylib.UnloadTexture(white);
    }
}
