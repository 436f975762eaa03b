using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The running scene's textures, one per file (see <see cref="SceneTextures{T}"/>); a broken file is reported once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly SceneTextures<Texture2D> textures;
    private readonly Action<string> fault;
    private readonly Texture2D white;
    private readonly DrawRecorder? recorder;

    public TextureCache(Action<string> fault, DrawRecorder? recorder)
    {
        this.fault = fault;
        this.recorder = recorder;
        textures = new SceneTextures<Texture2D>(Load, Unload);
        var image = Raylib_cs.Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        white = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        recorder?.MadeWhite(white);
    }

    /// <summary>The sprite's texture; one with id 0 when the file cannot be drawn.</summary>
    public Texture2D Get(Sprite sprite) => sprite.IsBuiltIn ? white : textures.Get(sprite) ?? default;

    /// <summary>A frame was drawn: large textures it has long stopped drawing are freed.</summary>
    public void EndFrame() => textures.EndFrame();

    /// <summary>Frees the textures of the scene just left.</summary>
    public void Release() => textures.Release();

    private Texture2D? Load(Sprite sprite)
    {
        var t = TextureUpload.Load(sprite.Path);
        if (t.Id == 0)
        {
            fault($"image could not be loaded: '{sprite.Name}' ({sprite.Path})");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        recorder?.Loaded(t, sprite.Path, TextureFilter.Bilinear);
        return t;
    }

    private void Unload(Texture2D t)
    {
        Raylib_cs.Raylib.UnloadTexture(t);
        recorder?.Unloaded(t);
    }

    public void Dispose()
    {
        textures.Release();
        Unload(white);
    }
}
