using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>The running scene's textures, one per file (see <see cref="SceneTextures{T}"/>); a broken file is reported once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly SceneTextures<Texture2D> textures;
    private readonly Action<string> fault;
    private readonly Texture2D white;
    private readonly DrawRecorder? recorder;
    private readonly HashSet<uint> opaque = new();

    public TextureCache(Action<string> fault, DrawRecorder? recorder)
    {
        this.fault = fault;
        this.recorder = recorder;
        textures = new SceneTextures<Texture2D>(Load, Unload);
        var image = Raylib_cs.Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        white = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        recorder?.MadeWhite(white);
        opaque.Add(white.Id);
    }

    /// <summary>The sprite's texture; one with id 0 when the file cannot be drawn.</summary>
    public Texture2D Get(Sprite sprite) => sprite.IsBuiltIn ? white : textures.Get(sprite) ?? default;

    /// <summary>Whether every pixel of the texture is fully opaque, so that it hides what lies under it.</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture.Id);

    /// <summary>A frame was drawn: large textures it has long stopped drawing are freed.</summary>
    public void EndFrame() => textures.EndFrame();

    /// <summary>Frees the textures of the scene just left.</summary>
    public void Release() => textures.Release();

    private Texture2D? Load(Sprite sprite)
    {
        if (sprite.ReadChecked() is not { } png) return null;
        var t = TextureUpload.Load(png, out var solid);
        if (t.Id == 0)
        {
            fault($"image could not be loaded: '{sprite.Name}' ({sprite.Path})");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        if (solid) opaque.Add(t.Id);
        recorder?.Loaded(t, sprite.Path, TextureFilter.Bilinear);
        return t;
    }

    private void Unload(Texture2D t)
    {
        opaque.Remove(t.Id);
        Raylib_cs.Raylib.UnloadTexture(t);
        recorder?.Unloaded(t);
    }

    public void Dispose()
    {
        textures.Release();
        Unload(white);
    }
}
