/*
 * Turns a draw list in world units into raylib quads in window pixels, and tells the recorder and
 * the statistics what was drawn. Draw derives scale and origin from the camera, fills the
 * background, asks FirstShown where visible drawing begins, then walks the remaining items in list
 * order, later ones on top. Sprites go through Outside and the texture cache to Quad; labels go
 * through DrawText, which sends one quad per visible glyph. It must run between raylib's
 * BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rect = Raylib_cs.Rectangle;

namespace EcoMetro.Platform.Raylib;

/// <summary>Draws a frame's draw list through the scene camera: sprites as textured quads, labels from the atlas.</summary>
internal sealed class SpriteBatchRenderer
{
    private readonly TextureCache textures;
    private readonly FontAtlas? font;
    private readonly DrawRecorder? recorder;

    public SpriteBatchRenderer(TextureCache textures, FontAtlas? font, DrawRecorder? recorder)
    {
        this.textures = textures;
        this.font = font;
        this.recorder = recorder;
    }

    public DrawStats Stats { get; } = new();

    public void Draw(DrawList list, Camera? camera, int screenWidth, int screenHeight)
    {
        Stats.BeginFrame();
        var upp = camera?.UnitsPerPixel(screenWidth, screenHeight) ?? 0;
        // With no camera or no usable scale the frame is plain black; the test also keeps 1 / upp
        // from dividing by zero.
        if (camera == null || upp <= 0)
        {
            Clear(RColor.Black);
            return;
        }
        var (vx, vy, vw, vh) = camera.PixelViewport(screenWidth, screenHeight);
        var ppu = 1 / upp;
        var cam = camera.Transform.Position;
        // This is the pixel where world (0, 0) lands. World y grows upwards and screen y
        // downwards, hence the opposite signs. With an 800x600 viewport at (0, 0), 100 pixels per
        // unit and the camera at (2, 1), the origin is (200, 400), and an item at (2, 1) lands on
        // the centre, (400, 300).
        var originX = vx + vw / 2 - cam.X * ppu;
        var originY = vy + vh / 2 + cam.Y * ppu;
        var (bx, by, bw, bh, backdrop) = ((int)vx, (int)vy, (int)MathF.Ceiling(vw), (int)MathF.Ceiling(vh), ToRaylib(camera.Background));
        // A solid backdrop over the whole window is the clear itself: the pixels are written once, not twice.
        if (backdrop.A == 255 && bx <= 0 && by <= 0 && bx + bw >= screenWidth && by + bh >= screenHeight) Clear(backdrop);
        else
        {
            Clear(RColor.Black);
            Raylib_cs.Raylib.DrawRectangle(bx, by, bw, bh, backdrop);
            recorder?.Rectangle(bx, by, bw, bh, backdrop);
            // Texture id 0 stands for the untextured rectangle in the statistics.
            Stats.Quad(0, vw, vh, glyph: false);
        }

        var items = list.Items;
        var first = FirstShown(items, originX, originY, ppu, screenWidth, screenHeight);
        // What the cover hides is decoded meanwhile, ready for when it lifts.
        for (var i = 0; i < first; i++)
            if (items[i].Sprite is { IsBuiltIn: false } hidden) textures.DecodeAhead(hidden);
        var decodingAhead = false;
        for (var i = first; i < items.Count; i++)
        {
            var item = items[i];
            var sx = originX + item.Center.X * ppu;
            var sy = originY - item.Center.Y * ppu;
            if (item.Sprite is { } sprite)
            {
                var w = item.Size.X * ppu;
                var h = item.Size.Y * ppu;
                if (Outside(sx, sy, w, h, item.Rotation, screenWidth, screenHeight)) continue;
                // The scan ahead runs at most once a frame, and before Get, so the workers are
                // already decoding while Get loads this sprite.
                if (!decodingAhead && !textures.Knows(sprite))
                {
                    // The first new picture of the frame: every other one this frame draws is decoded beside it.
                    decodingAhead = true;
                    for (var j = i + 1; j < items.Count; j++)
                        if (items[j].Sprite is { IsBuiltIn: false } next) textures.DecodeAhead(next);
                }
                var texture = textures.Get(sprite);
                // Id 0 means the file cannot be drawn, so the item is left out.
                if (texture.Id == 0) continue;
                // A negative source width makes raylib mirror the picture.
                var source = new Rect(0, 0, item.FlipX ? -texture.Width : texture.Width, texture.Height);
                // The origin is half the size, so the quad is centred on (sx, sy) and turns about
                // its centre. The angle is negated because the y axis is flipped.
                Quad(texture, source, new Rect(sx, sy, w, h), new Vector2(w / 2, h / 2), -item.Rotation, ToRaylib(item.Color));
                Stats.Quad(texture.Id, w, h, glyph: false);
            }
            else if (item.Label is { } label && font != null)
            {
                // The item's own text wins over the label's, and its height is the height of one
                // line, not of the whole block.
                DrawText(item.Text ?? label.Text, label.Alignment, sx, sy, item.Size.Y * ppu, -item.Rotation, ToRaylib(item.Color));
            }
        }
    }

    /// <summary>
    /// The last item that covers the whole window with opaque pixels (a full-window picture, a solid
    /// fade): nothing drawn before it can show, so drawing starts there. 0 when there is none.
    /// </summary>
    private int FirstShown(IReadOnlyList<DrawItem> items, float originX, float originY, float ppu, int screenWidth, int screenHeight)
    {
        // The search runs from the end, so the topmost cover wins. Index 0 needs no test, since it
        // would give the same answer as finding none.
        for (var i = items.Count - 1; i > 0; i--)
        {
            var item = items[i];
            // These cheap tests come before Get, which may have to load the picture. A tint with
            // alpha below 1 lets what lies beneath show through.
            if (item.Sprite is not { } sprite || item.Rotation != 0 || item.Color.A < 1) continue;
            var (w, h) = (item.Size.X * ppu, item.Size.Y * ppu);
            var left = originX + item.Center.X * ppu - w / 2;
            var top = originY - item.Center.Y * ppu - h / 2;
            if (left > 0 || top > 0 || left + w < screenWidth || top + h < screenHeight) continue;
            var texture = textures.Get(sprite);
            if (texture.Id != 0 && textures.IsOpaque(texture)) return i;
        }
        return 0;
    }

    /// <summary>Whether a quad turned by the rotation lies wholly outside the window (a pixel's margin for rounding).</summary>
    private static bool Outside(float x, float y, float w, float h, float rotation, int screenWidth, int screenHeight)
    {
        // Half extents are taken without sign, so a negative size is tested like a positive one.
        float halfW = MathF.Abs(w) / 2, halfH = MathF.Abs(h) / 2;
        if (rotation != 0)
        {
            var radians = rotation * MathF.PI / 180f;
            // These are the half extents of the upright box around the turned quad: 100x20 turned
            // by 90 degrees goes from (50, 10) to (10, 50).
            var (cos, sin) = (MathF.Abs(MathF.Cos(radians)), MathF.Abs(MathF.Sin(radians)));
            (halfW, halfH) = (halfW * cos + halfH * sin, halfW * sin + halfH * cos);
        }
        return x + halfW < -1 || x - halfW > screenWidth + 1 || y + halfH < -1 || y - halfH > screenHeight + 1;
    }

    /// <summary>
    /// Clearing goes through here, as textured quads go through Quad, so that the recorder gets the
    /// same calls as raylib.
    /// </summary>
    private void Clear(RColor color)
    {
        Raylib_cs.Raylib.ClearBackground(color);
        recorder?.Clear(color);
    }

    /// <summary>Lines stacked around the anchor's height; each line aligned on the anchor.</summary>
    private void DrawText(string text, TextAlignment alignment, float x, float y, float lineHeightPx, float rotation, RColor tint)
    {
        // Lines under half a pixel high are skipped as too small to read.
        if (font == null || lineHeightPx < 0.5f) return;
        var metrics = font.Metrics;
        var scale = lineHeightPx / metrics.LineHeight;
        var lines = text.Split('\n');
        // Two lines of 20 pixels anchored at y = 100 start at 80, and lineTop below becomes -20
        // and then 0, measured from the anchor.
        var top = y - lines.Length * lineHeightPx / 2;
        var radians = rotation * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(radians), MathF.Sin(radians));
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var width = metrics.MeasurePixels(line) * scale;
            var startX = alignment switch { TextAlignment.Left => 0, TextAlignment.Right => -width, _ => -width / 2 };
            var penX = startX;
            var lineTop = top - y + i * lineHeightPx;
            foreach (var rune in line.EnumerateRunes())
            {
                var g = metrics.Get(rune.Value);
                // A glyph without width, such as a blank, draws nothing but still moves the pen.
                if (g.Width > 0)
                {
                    // Glyph position relative to the anchor, then rotated about it.
                    var lx = penX + g.OffsetX * scale;
                    var ly = lineTop + g.OffsetY * scale;
                    var px = x + lx * cos - ly * sin;
                    var py = y + lx * sin + ly * cos;
                    var dest = new Rect(px, py, g.Width * scale, g.Height * scale);
                    // The glyph's corner is already turned about the anchor, so the quad turns
                    // about that corner by the same angle, which keeps the line rigid.
                    Quad(font.Texture, new Rect(g.X, g.Y, g.Width, g.Height), dest, Vector2.Zero, rotation, tint);
                    Stats.Quad(font.Texture.Id, dest.Width, dest.Height, glyph: true);
                }
                penX += g.Advance * scale;
            }
        }
    }

    private void Quad(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, RColor tint)
    {
        Raylib_cs.Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        recorder?.Quad(texture, source, dest, origin, rotation, tint);
    }

    /// <summary>
    /// Channels are scaled from 0..1 to 0..255, rounded and then clamped before the cast, so 1.2
    /// gives 306 and ends as 255 rather than wrapping round.
    /// </summary>
    private static RColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));
}
