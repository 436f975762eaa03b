using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>
/// The overlays where a station's platform begins, drawn like the other transitions: the boundary
/// is the image's vertical middle, the old look on the left and the platform on the right (the
/// game mirrors them where a platform ends). The island platform runs between the two tracks.
/// </summary>
public static class PlatformEndArt
{
    private const float Mid = TileWidth / 2f;

    // Pixel rows of the bands, from the image's top (world y 8.4).
    private const float UpperWallTop = 480, UpperWallBottom = UpperWallTop + WallHeight;
    private const float PlatformTop = UpperWallBottom + RailsHeight;
    private const float PlatformBottom = PlatformTop + StripHeight + CenterHeight + StripHeight;
    private const float LowerWallTop = PlatformBottom + RailsHeight, LowerWallBottom = LowerWallTop + WallHeight;

    private static readonly SKColor Concrete = Art.Rgb(198, 200, 206);
    private static readonly SKColor WarmConcrete = Art.Rgb(214, 206, 188);

    /// <summary>A tunnel (left) into an underground platform (right): a ramp down to the track bed and pillars at the walls.</summary>
    public static void Tunnel(SKCanvas c)
    {
        Ramp(c, Mid - 104, Mid + 6, Concrete, 0);
        Railing(c, Mid - 4);
        Pillar(c, Mid, Concrete);
    }

    /// <summary>Open ground (left) into an outdoor platform (right): a warm ramp with a railing and fence posts at the walls.</summary>
    public static void Outdoor(SKCanvas c)
    {
        Ramp(c, Mid - 104, Mid + 6, WarmConcrete, 0);
        Railing(c, Mid - 4);
        Post(c, Mid, UpperWallTop - 10);
        Post(c, Mid, LowerWallTop - 10);
    }

    /// <summary>The underwater tube (left) into a platform under the rock (right): the bulkhead, then the ramp up.</summary>
    public static void Water(SKCanvas c)
    {
        TransitionArt.Water(c);
        Ramp(c, Mid + 30, Mid + 130, Concrete, 1);
    }

    /// <summary>Open ground (left) into an underground platform (right): the tunnel portal, then the ramp up in its shade.</summary>
    public static void Portal(SKCanvas c)
    {
        TransitionArt.Outdoor(c);
        Ramp(c, Mid + 24, Mid + 124, Concrete, 1);
        Art.Gradient(c, new SKRect(Mid + 24, PlatformTop, Mid + 124, PlatformBottom),
            SKShader.CreateLinearGradient(new SKPoint(Mid + 24, 0), new SKPoint(Mid + 124, 0), [Art.Rgb(0, 0, 0, 110), Art.Rgb(0, 0, 0, 0)], SKShaderTileMode.Clamp));
    }

    /// <summary>
    /// The sloped end of the island platform between x0 and x1, seen from above: grooves across it
    /// darken towards its low end, yellow edge lines along both tracks. <paramref name="highAt"/> is
    /// 0 when the high end (the platform's level) is at x1, 1 when it is at x0.
    /// </summary>
    private static void Ramp(SKCanvas c, float x0, float x1, SKColor floor, int highAt)
    {
        const float inset = 4;
        var top = PlatformTop + inset;
        var bottom = PlatformBottom - inset;
        Art.Shadow(c, x0, top, x1 - x0, bottom - top, 10, 8, 4, 110);
        Art.Round(c, x0, top, x1 - x0, bottom - top, 10, floor);
        var width = x1 - x0;
        for (var x = x0 + 8; x < x1 - 6; x += 12)
        {
            var towardsHigh = highAt == 0 ? (x - x0) / width : (x1 - x) / width;
            Art.Rect(c, x, top + 14, 5, bottom - top - 28, Art.Shade(floor, -0.28f + 0.22f * towardsHigh));
        }
        var lowEnd = highAt == 0 ? x0 : x1 - 10;
        Art.Rect(c, lowEnd, top + 6, 10, bottom - top - 12, Art.Shade(floor, -0.35f));
        Art.Rect(c, x0 + 6, top, width - 12, 7, Palette.Amber);
        Art.Rect(c, x0 + 6, bottom - 7, width - 12, 7, Palette.Amber);
    }

    /// <summary>A low railing across the platform's end, where passengers turn back.</summary>
    private static void Railing(SKCanvas c, float x)
    {
        var top = PlatformTop + 16;
        var bottom = PlatformBottom - 16;
        Art.Line(c, x + 2, top + 2, x + 2, bottom + 2, SKColors.Black.WithAlpha(70), 6);
        Art.Line(c, x, top, x, bottom, Art.Rgb(86, 92, 102), 5);
        for (var y = top; y <= bottom; y += 34) Art.Circle(c, x, y, 6, Art.Rgb(230, 60, 50));
    }

    /// <summary>Square pillars where the station's walls meet the tunnel's, hiding the joint of the two.</summary>
    private static void Pillar(SKCanvas c, float x, SKColor color)
    {
        foreach (var top in new[] { UpperWallTop, LowerWallTop })
        {
            Art.Shadow(c, x - 18, top - 10, 36, WallHeight + 20, 4, 6, 4, 120);
            Art.Round(c, x - 18, top - 10, 36, WallHeight + 20, 4, color);
            Art.Rect(c, x - 18, top - 10, 8, WallHeight + 20, Art.Shade(color, 0.3f));
        }
    }

    /// <summary>A timber fence post with a lamp on it, where the platform's fence meets the open line's.</summary>
    private static void Post(SKCanvas c, float x, float top)
    {
        Art.Shadow(c, x - 14, top, 28, WallHeight + 20, 6, 6, 4, 120);
        Art.Round(c, x - 14, top, 28, WallHeight + 20, 6, Art.Rgb(150, 104, 64));
        Art.Circle(c, x, top + (WallHeight + 20) / 2f, 8, Art.Rgb(255, 236, 170));
        Art.Circle(c, x, top + (WallHeight + 20) / 2f, 4, SKColors.White);
    }
}
