/*
 * Paints the layers of a train wagon, each public method drawing one layer onto a canvas supplied
 * by the caller. The layers share the coordinate system set by WagonLength and WagonWidth, and
 * line up because the stripes and both roofs derive their positions from Edge and StripeWidth.
 * Middle and cab variants differ at the right end, where the cab has its curved nose; StripeCab
 * extends StripeMiddle, while BodyCab fills the path from CabOutline. Door leaves, gangway and
 * alarm lamp are separate small images with fixed pixel sizes of their own.
 */
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>
/// The train seen from above as stacked layers of one size (wagon length x width), drawn white and
/// grey so the paint tints them: body (sides), stripe, roof; plus untinted windscreen and door leaves.
/// The cab pieces have their nose at the right; mirror them for the rear wagon.
/// </summary>
public static class WagonArt
{
    /// <summary>
    /// The stripe covers 14 to 24 pixels in from each side, and the roofs begin at the sum of the
    /// two, so changing either value moves stripe and roof together.
    /// </summary>
    private const float Edge = 14, StripeWidth = 10;
    private static readonly SKColor Body = Art.Rgb(236, 236, 236);
    private static readonly SKColor Detail = Art.Rgb(190, 190, 194);

    public static void BodyMiddle(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, WagonLength - 8, WagonWidth - 8, 10, 6, 4, 110);
        Art.Round(c, 4, 0, WagonLength - 8, WagonWidth, 10, Body);
        // The body stops 4 pixels short of each end; these narrower pieces bridge that gap and
        // reach the image's edge. The cab has one at the left only, because its nose is at the
        // right.
        Art.Rect(c, 0, 30, 6, WagonWidth - 60, Detail);
        Art.Rect(c, WagonLength - 6, 30, 6, WagonWidth - 60, Detail);
    }

    public static void BodyCab(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, WagonLength - 8, WagonWidth - 8, 10, 6, 4, 110);
        using var path = CabOutline(0);
        using var p = Art.Fill(Body);
        c.DrawPath(path, p);
        Art.Rect(c, 0, 30, 6, WagonWidth - 60, Detail);
    }

    public static void StripeMiddle(SKCanvas c)
    {
        Art.Rect(c, 8, Edge, WagonLength - 16, StripeWidth, SKColors.White);
        Art.Rect(c, 8, WagonWidth - Edge - StripeWidth, WagonLength - 16, StripeWidth, SKColors.White);
    }

    public static void StripeCab(SKCanvas c)
    {
        StripeMiddle(c);
        // the stripe sweeps round the nose
        using var p = Art.Stroke(SKColors.White, StripeWidth);
        // Butt caps end the stroke exactly at the path's end points, so nothing pokes out past the
        // straight bands it joins.
        p.StrokeCap = SKStrokeCap.Butt;
        using var path = new SKPath();
        // Starts on the band's centre line, 14 + 5 = 19, and 8 pixels before the band ends at
        // WagonLength - 8, so the two overlap without a gap. The curve peaks at WagonLength - 9,
        // which puts the stroke's outer edge at WagonLength - 4.
        path.MoveTo(WagonLength - 16, Edge + StripeWidth / 2);
        path.QuadTo(WagonLength - 2, WagonWidth / 2f, WagonLength - 16, WagonWidth - Edge - StripeWidth / 2);
        c.DrawPath(path, p);
    }

    public static void Roof(SKCanvas c)
    {
        float top = Edge + StripeWidth, h = WagonWidth - 2 * top;
        Art.Round(c, 10, top, WagonLength - 28, h, 8, Art.Rgb(222, 222, 224));
        for (var x = 30; x < WagonLength - 30; x += 20) Art.Rect(c, x, top + 4, 2, h - 8, Detail);
        // The two roof boxes stand at fixed places, 70 to 130 and 250 to 310, and do not follow
        // WagonLength.
        foreach (var x in new[] { 70f, 250f })
        {
            Art.Shadow(c, x, top + 16, 60, h - 32, 6, 4, 3);
            Art.Round(c, x, top + 16, 60, h - 32, 6, Art.Rgb(246, 246, 246));
            for (var k = 0; k < 3; k++) Art.Circle(c, x + 15 + k * 15, WagonWidth / 2f, 5, Detail);
        }
    }

    public static void RoofInStation(SKCanvas c)
    {
        float top = Edge + StripeWidth, h = WagonWidth - 2 * top;
        // Uses the same rectangle and corner radius as Roof, so one can replace the other without
        // the outline shifting.
        Art.Round(c, 10, top, WagonLength - 28, h, 8, Art.Rgb(250, 250, 250));
        Art.Rect(c, 20, WagonWidth / 2f - 9, WagonLength - 48, 18, Art.Rgb(228, 228, 230));
        for (var x = 26; x < WagonLength - 40; x += 34)
        {
            Art.Round(c, x, top + 5, 28, 20, 4, Art.Rgb(190, 190, 196));
            Art.Round(c, x, WagonWidth - top - 25, 28, 20, 4, Art.Rgb(190, 190, 196));
        }
        for (var x = 60; x < WagonLength - 40; x += 80) Art.Circle(c, x, WagonWidth / 2f, 3, Art.Rgb(150, 150, 156));
        Art.RoundStroke(c, 10, top, WagonLength - 28, h, 8, Detail, 3);
    }

    public static void Windscreen(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(WagonLength - 36, 30);
        path.QuadTo(WagonLength - 10, 34, WagonLength - 8, WagonWidth / 2f);
        // Mirrors the first curve about half the wagon's width; change both together to keep the
        // glass symmetric.
        path.QuadTo(WagonLength - 10, WagonWidth - 34, WagonLength - 36, WagonWidth - 30);
        path.Close();
        using var glass = Art.Fill(Art.Rgb(30, 44, 60));
        c.DrawPath(path, glass);
        Art.Line(c, WagonLength - 30, 40, WagonLength - 18, 52, Art.Rgb(120, 160, 200, 160), 3);
        Art.Circle(c, WagonLength - 8, 24, 5, Art.Rgb(255, 250, 220));
        Art.Circle(c, WagonLength - 8, WagonWidth - 24, 5, Art.Rgb(255, 250, 220));
    }

    /// <summary>One door leaf, 0.48 x 0.12 units; the window edge faces the doorway's middle.</summary>
    public static void DoorLeaf(SKCanvas c, bool left)
    {
        Art.Round(c, 0, 0, 48, 12, 2, Art.Rgb(240, 240, 240));
        // The two leaves are mirror images in a 48-pixel width: the window spans 30 to 42 on the
        // left leaf and 6 to 18 on the right, each 6 pixels from the closing edge.
        Art.Rect(c, left ? 30 : 6, 3, 12, 6, Art.Rgb(60, 80, 100));
        Art.Rect(c, left ? 46 : 0, 0, 2, 12, Detail);
    }

    public static void Gangway(SKCanvas c)
    {
        Art.Round(c, 0, 0, 24, 90, 4, Art.Rgb(50, 52, 56));
        for (var y = 6; y < 90; y += 8) Art.Rect(c, 2, y, 20, 3, Art.Rgb(80, 82, 88));
    }

    public static void Alarm(SKCanvas c, bool on)
    {
        if (on)
        {
            // The blurred glow goes down first so that the lamp drawn afterwards stays sharp on
            // top of it.
            using var glow = Art.Fill(Art.Rgb(255, 90, 40, 170));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawCircle(16, 16, 13, glow);
        }
        Art.Circle(c, 16, 16, 8, Art.Rgb(40, 40, 44));
        Art.Circle(c, 16, 16, 6, on ? Art.Rgb(255, 120, 60) : Art.Rgb(110, 60, 56));
        if (on) Art.Circle(c, 14, 14, 2, Art.Rgb(255, 220, 190));
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The nose is two mirrored curves meeting at
    /// half the width; both have their nearest control point at the same x as the meeting point, so
    /// the tip is smooth.
    /// </summary>
    private static SKPath CabOutline(float inset)
    {
        var path = new SKPath();
        path.MoveTo(4 + inset, inset + 10);
        path.QuadTo(4 + inset, inset, 14 + inset, inset);
        path.LineTo(WagonLength - 60, inset);
        path.CubicTo(WagonLength - 14, inset, WagonLength - inset, 30, WagonLength - inset, WagonWidth / 2f);
        path.CubicTo(WagonLength - inset, WagonWidth - 30, WagonLength - 14, WagonWidth - inset, WagonLength - 60, WagonWidth - inset);
        path.LineTo(14 + inset, WagonWidth - inset);
        path.QuadTo(4 + inset, WagonWidth - inset, 4 + inset, WagonWidth - inset - 10);
        path.Close();
        return path;
    }
}
