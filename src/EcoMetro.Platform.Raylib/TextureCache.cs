using Raylib_cs;

namespace EcoMetro.Platform.Raylib;

/// <summary>Textures loaded once per file and kept for the run; a broken file is reported once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Action<string> fault;
    private readonly Texture2D white;

    public TextureCache(Action<string> fault)
    {
        this.fault = fault;
        var image = Raylib_cs.Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        white = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.IsBuiltIn) return white;
        if (textures.TryGetValue(sprite.Path, out var t)) return t;
        // A file that fails the checks (reported by the sprite) never reaches the decoder.
        if (sprite.Problem != null) return textures[sprite.Path] = default;
        t = Raylib_cs.Raylib.LoadTexture(sprite.Path);
        if (t.Id == 0) fault($"image could not be loaded: '{sprite.Name}' ({sprite.Path})");
        else Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        textures[sprite.Path] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t.Id != 0) Raylib_cs.Raylib.UnloadTexture(t);
        Raylib_cs.Raylib.UnloadTexture(white);
        textures.Clear();
    }
}
