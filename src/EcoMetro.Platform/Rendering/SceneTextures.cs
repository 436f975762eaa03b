namespace EcoMetro.Platform;

/// <summary>
/// What a backend made of sprite files, loaded at first draw and released when the scene is left,
/// so memory holds the running scene's images, not every image drawn since launch. A file that
/// could not be loaded is not tried again (its fault was told once).
/// </summary>
public sealed class SceneTextures<T> where T : struct
{
    private readonly Dictionary<string, T> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly Func<Sprite, T?> load;
    private readonly Action<T> unload;

    /// <param name="load">Makes the texture of a sprite whose file passed its checks; null when that failed (and told why).</param>
    /// <param name="unload">Frees a texture made by load.</param>
    public SceneTextures(Func<Sprite, T?> load, Action<T> unload)
    {
        this.load = load;
        this.unload = unload;
    }

    /// <summary>Textures held now.</summary>
    public int Count => loaded.Count;

    /// <summary>The sprite's texture, loaded now if the scene has not drawn it yet; null when it cannot be drawn.</summary>
    public T? Get(Sprite sprite)
    {
        if (loaded.TryGetValue(sprite.Path, out var t)) return t;
        if (failed.Contains(sprite.Path)) return null;
        // A file that fails the checks (reported by the sprite) never reaches the decoder.
        if (sprite.Problem == null && load(sprite) is { } made) return loaded[sprite.Path] = made;
        failed.Add(sprite.Path);
        return null;
    }

    /// <summary>Frees every texture held; the next scene loads what it draws.</summary>
    public void Release()
    {
        foreach (var t in loaded.Values) unload(t);
        loaded.Clear();
    }
}
