namespace EcoMetro.Platform.Raylib;

/// <summary>What the window drew, summed over its frames: the figures a fair bare-raylib yardstick must match.</summary>
public sealed class DrawStats
{
    public long Frames;
    public long Sprites;
    public long Glyphs;

    /// <summary>Changes of texture between consecutive quads (the full-window backdrop counts as one).</summary>
    public long TextureSwitches;

    /// <summary>Window pixels covered by sprite and glyph quads, before overlap (the fill a software renderer pays for).</summary>
    public double SpritePixels, GlyphPixels;

    private uint lastTexture;

    internal void BeginFrame()
    {
        Frames++;
        lastTexture = uint.MaxValue;
    }

    internal void Quad(uint texture, float width, float height, bool glyph)
    {
        if (texture != lastTexture) TextureSwitches++;
        lastTexture = texture;
        var area = (double)MathF.Abs(width * height);
        if (glyph)
        {
            Glyphs++;
            GlyphPixels += area;
        }
        else
        {
            Sprites++;
            SpritePixels += area;
        }
    }

    /// <summary>The per-frame figures for a run report.</summary>
    public IReadOnlyDictionary<string, object?> PerFrame()
    {
        double Per(double total) => Frames == 0 ? 0 : Math.Round(total / Frames, 1);
        return new Dictionary<string, object?>
        {
            ["frames"] = Frames,
            ["sprites"] = Per(Sprites),
            ["spritePixels"] = Math.Round(Per(SpritePixels)),
            ["glyphs"] = Per(Glyphs),
            ["glyphPixels"] = Math.Round(Per(GlyphPixels)),
            ["textureSwitches"] = Per(TextureSwitches),
        };
    }
}
