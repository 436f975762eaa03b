using System.Text.Json;
using Raylib_cs;
using Rect = Raylib_cs.Rectangle;

namespace EcoMetro.Platform.Raylib;

/// <summary>A pre-rendered glyph atlas (PNG + JSON of glyph boxes) drawn with textured quads.</summary>
internal sealed class FontAtlas : IDisposable
{
    internal readonly record struct Glyph(Rect Source, float OffsetX, float OffsetY, float Advance);

    private readonly Dictionary<int, Glyph> glyphs = new();
    private Texture2D texture;
    private bool smoothed;
    private readonly Glyph fallback;

    private FontAtlas(Texture2D texture, float lineHeight, Dictionary<int, Glyph> glyphs)
    {
        this.texture = texture;
        LineHeight = lineHeight;
        this.glyphs = glyphs;
        fallback = glyphs.TryGetValue('?', out var q) ? q : new Glyph(default, 0, 0, lineHeight * 0.5f);
    }

    /// <summary>Pixel height of one line in the atlas.</summary>
    public float LineHeight { get; }

    public Texture2D Texture => texture;

    /// <summary>Loads "NAME.json" and "NAME.png"; null (with the reason) when either is missing or broken.</summary>
    public static FontAtlas? Load(string basePath, out string? problem)
    {
        problem = null;
        var json = basePath + ".json";
        var png = basePath + ".png";
        if (!File.Exists(json) || !File.Exists(png))
        {
            problem = $"font atlas missing: {json} / {png}";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(json));
            var root = doc.RootElement;
            var lineHeight = root.GetProperty("lineHeight").GetSingle();
            var map = new Dictionary<int, Glyph>();
            foreach (var g in root.GetProperty("glyphs").EnumerateArray())
            {
                map[g.GetProperty("c").GetInt32()] = new Glyph(
                    new Rect(g.GetProperty("x").GetSingle(), g.GetProperty("y").GetSingle(), g.GetProperty("w").GetSingle(), g.GetProperty("h").GetSingle()),
                    g.GetProperty("xo").GetSingle(), g.GetProperty("yo").GetSingle(), g.GetProperty("adv").GetSingle());
            }
            if (ResourceFile.ImageProblem(png) is { } bad)
            {
                problem = $"font atlas image unusable: {png} {bad}";
                return null;
            }
            var texture = Raylib_cs.Raylib.LoadTexture(png);
            if (texture.Id == 0)
            {
                problem = $"font atlas image unreadable: {png}";
                return null;
            }
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new FontAtlas(texture, lineHeight, map);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            problem = $"font atlas broken: {json} ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Builds the smaller copies that keep small text smooth. It is slow on software drivers, so it
    /// waits until the first frame is on screen.
    /// </summary>
    public void Smooth()
    {
        if (smoothed) return;
        smoothed = true;
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    public Glyph Get(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : fallback;

    /// <summary>Width in atlas pixels of one line.</summary>
    public float Measure(ReadOnlySpan<char> line)
    {
        float w = 0;
        foreach (var ch in line) w += Get(ch).Advance;
        return w;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(texture);
}
