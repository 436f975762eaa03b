namespace EcoMetro.Platform;

/// <summary>
/// What a backend made of sprite files, loaded at first draw and freed when the scene is left, so
/// memory holds the running scene's images rather than every image drawn since launch. A large one
/// the scene stops drawing for a while (a panel closed, a tunnel portal passed) is freed too, and
/// loads again when drawn again. A file that could not be loaded is not tried again (its fault was
/// told once).
/// </summary>
public sealed class SceneTextures<T> where T : struct
{
    /// <summary>Frames a large texture may go undrawn before it is freed: 10 s at 60 frames a second.</summary>
    public const int IdleFrames = 600;

    /// <summary>Decoded size from which a texture is large; smaller ones stay for the whole scene.</summary>
    public const long LargeBytes = 1 << 20;

    private readonly Dictionary<string, Held> held = new(StringComparer.Ordinal);
    private readonly List<Held> large = new();
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly Func<Sprite, T?> load;
    private readonly Action<T> unload;
    private long frame;

    /// <param name="load">Makes the texture of a sprite whose file passed its checks; null when that failed (and told why).</param>
    /// <param name="unload">Frees a texture made by load.</param>
    public SceneTextures(Func<Sprite, T?> load, Action<T> unload)
    {
        this.load = load;
        this.unload = unload;
    }

    /// <summary>Textures held now.</summary>
    public int Count => held.Count;

    /// <summary>Whether the sprite's texture is held, or known not to load: a <see cref="Get"/> of it loads nothing.</summary>
    public bool Knows(Sprite sprite) => held.ContainsKey(sprite.Path) || failed.Contains(sprite.Path);

    /// <summary>The sprite's texture, loaded now if it is not held; null when it cannot be drawn.</summary>
    public T? Get(Sprite sprite)
    {
        if (held.TryGetValue(sprite.Path, out var h))
        {
            h.LastDrawn = frame;
            return h.Texture;
        }
        if (failed.Contains(sprite.Path)) return null;
        // A file that fails the checks (reported by the sprite) never reaches the decoder.
        if (sprite.Problem != null || load(sprite) is not { } made)
        {
            failed.Add(sprite.Path);
            return null;
        }
        h = new Held(sprite.Path, made) { LastDrawn = frame };
        held[sprite.Path] = h;
        if ((long)sprite.PixelWidth * sprite.PixelHeight * 4 >= LargeBytes) large.Add(h);
        return made;
    }

    /// <summary>Ends a drawn frame: frees the large textures it has not drawn for <see cref="IdleFrames"/>.</summary>
    public void EndFrame()
    {
        for (var i = large.Count - 1; i >= 0; i--)
        {
            var h = large[i];
            if (frame - h.LastDrawn <= IdleFrames) continue;
            unload(h.Texture);
            held.Remove(h.Path);
            large.RemoveAt(i);
        }
        frame++;
    }

    /// <summary>Frees every texture held; the next scene loads what it draws.</summary>
    public void Release()
    {
        foreach (var h in held.Values) unload(h.Texture);
        held.Clear();
        large.Clear();
    }

    private sealed class Held(string path, T texture)
    {
        public string Path { get; } = path;
        public T Texture { get; } = texture;
        public long LastDrawn { get; set; }
    }
}
