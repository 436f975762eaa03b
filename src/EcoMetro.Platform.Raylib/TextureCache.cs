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
    // Pictures being decoded on workers before their first draw, by file.
    private readonly Dictionary<string, (Task<TextureUpload.Decoded?> Task, long Frame)> ahead = new(StringComparer.Ordinal);
    // Pictures decoded ahead that no frame drew in time: not decoded ahead again in this scene.
    private readonly HashSet<string> unwanted = new(StringComparer.Ordinal);
    private long frame;

    /// <summary>Frames a picture decoded ahead waits for its first draw before it is dropped.</summary>
    public const int AheadFrames = 120;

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

    /// <summary>Whether a <see cref="Get"/> of the sprite loads nothing.</summary>
    public bool Knows(Sprite sprite) => sprite.IsBuiltIn || textures.Knows(sprite);

    /// <summary>
    /// Starts decoding the sprite's picture on a worker unless it is held, on its way or large, so a frame that
    /// meets many new pictures waits for the slowest of them rather than for their sum, and pictures
    /// hidden under a cover are ready when it lifts.
    /// </summary>
    public void DecodeAhead(Sprite sprite)
    {
        if (sprite.Problem != null || Knows(sprite) || ahead.ContainsKey(sprite.Path) || unwanted.Contains(sprite.Path)) return;
        // A large picture decodes when drawn, as before: two of them decoded at once would raise the memory's peak.
        if ((long)sprite.PixelWidth * sprite.PixelHeight * 4 >= SceneTextures<Texture2D>.LargeBytes) return;
        ahead[sprite.Path] = (Task.Run(() => sprite.ReadCheckedQuietly() is { } png ? TextureUpload.Decode(png) : null), frame);
    }

    /// <summary>Whether every pixel of the texture is fully opaque, so that it hides what lies under it.</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture.Id);

    /// <summary>A frame was drawn: large textures it has long stopped drawing are freed.</summary>
    public void EndFrame()
    {
        textures.EndFrame();
        frame++;
        if (ahead.Count == 0) return;
        foreach (var (path, (task, asked)) in ahead)
        {
            if (frame - asked < AheadFrames || !task.IsCompleted) continue;
            Drop(task);
            ahead.Remove(path);
            unwanted.Add(path);
        }
    }

    private static void Drop(Task<TextureUpload.Decoded?> task)
    {
        if (task.Result is { } unused) TextureUpload.Drop(unused);
    }

    /// <summary>Frees the textures of the scene just left.</summary>
    public void Release()
    {
        textures.Release();
        foreach (var (task, _) in ahead.Values) Drop(task);
        ahead.Clear();
        unwanted.Clear();
    }

    private Texture2D? Load(Sprite sprite)
    {
        var decoded = ahead.Remove(sprite.Path, out var waiting) ? waiting.Task.Result : null;
        // What the worker could not read or decode is tried here again, so its fault is told as ever.
        if (decoded == null)
        {
            if (sprite.ReadChecked() is not { } png) return null;
            decoded = TextureUpload.Decode(png);
        }
        var t = decoded is { } d ? TextureUpload.Upload(d) : default;
        if (t.Id == 0)
        {
            fault($"image could not be loaded: '{sprite.Name}' ({sprite.Path})");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        if (decoded!.Value.Opaque) opaque.Add(t.Id);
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
