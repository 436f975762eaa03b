using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>
/// The overlays shown where one environment meets another. The boundary is the image's vertical
/// middle: unmirrored, the left half lies over the old look and the right half over the new one.
/// </summary>
public static class TransitionArt
{
    private const float Mid = TileWidth / 2f;

    /// <summary>Outdoors (left) into a tunnel (right): a concrete portal with the tunnel's shade behind it.</summary>
    public static void Outdoor(SKCanvas c)
    {
        Art.Gradient(c, new SKRect(Mid, 0, TileWidth, TransitionHeight),
            SKShader.CreateLinearGradient(new SKPoint(Mid, 0), new SKPoint(TileWidth, 0), [Art.Rgb(0, 0, 0, 170), Art.Rgb(0, 0, 0, 0)], SKShaderTileMode.Clamp));
        Art.Gradient(c, new SKRect(Mid - 110, 0, Mid - 20, TransitionHeight),
            SKShader.CreateLinearGradient(new SKPoint(Mid - 110, 0), new SKPoint(Mid - 20, 0), [Art.Rgb(90, 150, 70, 0), Art.Rgb(80, 130, 60, 230)], SKShaderTileMode.Clamp));
        Art.Shadow(c, Mid - 24, -20, 56, TransitionHeight + 40, 4, 10, 8, 120);
        Art.Rect(c, Mid - 24, 0, 48, TransitionHeight, Art.Rgb(176, 176, 170));
        Art.Rect(c, Mid - 24, 0, 10, TransitionHeight, Art.Rgb(200, 200, 194));
        for (var y = 0; y < TransitionHeight; y += 80) Art.Rect(c, Mid - 24, y, 48, 3, Art.Rgb(150, 150, 146));
        var rng = new Random(3);
        for (var i = 0; i < 60; i++)
            Art.Circle(c, Mid - 40 - rng.Next(60), rng.Next(TransitionHeight), 4 + rng.Next(6), Art.Rgb(60, 120 + rng.Next(40), 56, 200));
    }

    /// <summary>A tunnel (left) into the underwater tube (right): a steel bulkhead and light through the glass.</summary>
    public static void Water(SKCanvas c)
    {
        Art.Gradient(c, new SKRect(Mid, 0, TileWidth, TransitionHeight),
            SKShader.CreateLinearGradient(new SKPoint(Mid, 0), new SKPoint(TileWidth, 0), [Art.Rgb(160, 220, 255, 110), Art.Rgb(160, 220, 255, 0)], SKShaderTileMode.Clamp));
        Art.Gradient(c, new SKRect(0, 0, Mid, TransitionHeight),
            SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Mid, 0), [Art.Rgb(0, 0, 0, 0), Art.Rgb(0, 0, 0, 120)], SKShaderTileMode.Clamp));
        Art.Shadow(c, Mid - 30, -20, 60, TransitionHeight + 40, 4, 10, 6, 120);
        Art.Rect(c, Mid - 30, 0, 60, TransitionHeight, Art.Rgb(104, 114, 126));
        Art.Rect(c, Mid - 22, 0, 44, TransitionHeight, Art.Rgb(134, 144, 156));
        for (var y = 10; y < TransitionHeight; y += 28)
        {
            Art.Circle(c, Mid - 26, y, 3, Art.Rgb(190, 198, 206));
            Art.Circle(c, Mid + 26, y, 3, Art.Rgb(190, 198, 206));
        }
        for (var y = 0; y < TransitionHeight; y += 240) Art.Rect(c, Mid - 30, y, 60, 12, Palette.Amber);
    }
}
