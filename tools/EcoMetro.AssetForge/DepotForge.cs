/*
 * Draws the still pictures of the depot and shop screens, along with the intro picture and the
 * city map, and saves each as a PNG. Run pairs a file name and pixel size with a drawing callback,
 * and Image forwards them to the context, which clears a canvas to transparent, calls the callback
 * and writes the file. Callbacks work in pixels from the top left and are not told the canvas
 * size, so coordinates in a helper have to agree with the size given in Run.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Depot and shop backgrounds, the city map, the intro picture and the depot's widgets.</summary>
public sealed class DepotForge(ForgeContext ctx)
{
    public const string Folder = "Depot";

    public void Run()
    {
        Image("Intro-Picture", IntroArt.Width, IntroArt.Height, new IntroArt(ctx).Draw);
        Image("CityMap", CityMapArt.Width, CityMapArt.Height, new CityMapArt(ctx).Draw);
        Image("Depot-Background", 2048, 1152, DepotHall);
        Image("Shop-Background", 2048, 1152, Shop);
        Image("Depot-Panel", 900, 700, c => Card(c, 900, 700));
        Image("Depot-LinePriceTag", 140, 48, PriceTag);
        Image("Depot-Badge-Locked", BadgeArt.Size, BadgeArt.Size, BadgeArt.Locked);
        // A 4-pixel margin surrounds the bar (4 + 122 + 4 = 130, 4 + 16 + 4 = 24), and radius 8,
        // half its height, makes the ends semicircles.
        Image("Depot-ChosenLineMarker", 130, 24, c => Art.Round(c, 4, 4, 122, 16, 8, Art.Rgb(255, 222, 0)));
        Image("Depot-UpgradeButton", 340, 120, c => ButtonArt.Plate(c, 340, 120, Art.Rgb(46, 120, 210), 26));
        Image("Depot-StartButton", 320, 160, c => ButtonArt.Plate(c, 320, 160, Art.Rgb(50, 170, 84), 34));
        Image("Depot-PaintTriangleUp", 56, 44, c => Triangle(c, true));
        Image("Depot-PaintTriangleDown", 56, 44, c => Triangle(c, false));
        Image("Depot-PreviewWagon-Side", 360, 110, c => Art.Round(c, 0, 0, 360, 110, 18, Art.Rgb(238, 238, 238)));
        Image("Depot-PreviewWagon-Roof", 360, 26, c => Art.Round(c, 6, 0, 348, 26, 12, Art.Rgb(226, 226, 228)));
        Image("Depot-PreviewWagon-Stripe", 360, 14, c => Art.Rect(c, 0, 0, 360, 14, SKColors.White));
        Image("Depot-PreviewWagon-Door", 50, 90, PreviewDoor);
        Image("Depot-PreviewWagon-Windows", 360, 110, PreviewWindows);
        Image("Shop-VideoButton", 420, 220, c => ShopButton(c, Art.Rgb(240, 178, 30)));
        Image("Shop-FacebookButton", 420, 220, c => ShopButton(c, Art.Rgb(60, 90, 170)));
        Image("Shop-InstagramButton", 420, 220, c => ShopButton(c, Art.Rgb(200, 60, 130)));
    }

    private void Image(string name, int w, int h, Action<SKCanvas> draw) => ctx.Image(Folder, name, w, h, draw);

    private static void DepotHall(SKCanvas c)
    {
        Art.Gradient(c, new SKRect(0, 0, 2048, 1152), Art.Vertical(0, 1152, Art.Rgb(52, 64, 80), Art.Rgb(30, 38, 50)));
        for (var x = 0; x < 2048; x += 256) Art.Rect(c, x, 0, 16, 1152, Art.Rgb(60, 72, 90));
        foreach (var y in new[] { 300f, 700f, 1000f })
        {
            Art.Rect(c, 0, y, 2048, 70, Art.Rgb(40, 48, 60));
            Art.Rect(c, 0, y + 16, 2048, 6, Art.Rgb(120, 130, 140));
            Art.Rect(c, 0, y + 48, 2048, 6, Art.Rgb(120, 130, 140));
        }
        for (var x = 128; x < 2048; x += 256)
        {
            // The blurred glow goes down before the lamp, so the lamp's edges stay sharp on top of
            // it.
            using var glow = Art.Fill(Art.Rgb(255, 240, 200, 40));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
            c.DrawCircle(x, 120, 90, glow);
            Art.Round(c, x - 50, 110, 100, 20, 8, Art.Rgb(250, 244, 220));
        }
    }

    private static void Shop(SKCanvas c)
    {
        Art.Gradient(c, new SKRect(0, 0, 2048, 1152), Art.Vertical(0, 1152, Art.Rgb(60, 40, 100), Art.Rgb(30, 24, 60)));
        // The fixed seed repeats the same discs on every run; adding or reordering Next calls
        // changes the picture.
        var rng = new Random(9);
        for (var i = 0; i < 40; i++)
        {
            float x = rng.Next(2048), y = rng.Next(1152), r = 20 + rng.Next(30);
            Art.Circle(c, x, y, r, Art.Rgb(250, 200, 50, 40));
            // Over the first disc's alpha of 40 this one raises the middle to about 65 of 255 (40
            // + 30 * 215 / 255), leaving a fainter rim.
            Art.Circle(c, x, y, r * 0.7f, Art.Rgb(250, 200, 50, 30));
        }
    }

    private static void Card(SKCanvas c, float w, float h)
    {
        Art.Shadow(c, 10, 10, w - 20, h - 20, 30, 12, 6);
        Art.Round(c, 10, 10, w - 20, h - 20, 30, Art.Rgb(246, 248, 244, 240));
        // Inset 4 further than the card, with the radius cut from 30 to 26, so the two corners
        // stay concentric.
        Art.RoundStroke(c, 14, 14, w - 28, h - 28, 26, Art.Rgb(200, 206, 200), 3);
    }

    private static void PriceTag(SKCanvas c)
    {
        Art.Shadow(c, 4, 4, 132, 40, 20, 3, 2);
        Art.Round(c, 4, 4, 132, 40, 20, Art.Rgb(250, 250, 250));
        // Coin draws at its own scale and origin: a point at x 20 lands at 10 + 0.45 * 20 = 19.
        // Restore removes both transforms from the canvas.
        c.Save();
        c.Translate(10, 8);
        c.Scale(0.45f);
        UiForge.Coin(c);
        c.Restore();
    }

    private static void Triangle(SKCanvas c, bool up)
    {
        using var path = new SKPath();
        if (up) { path.MoveTo(28, 4); path.LineTo(52, 40); path.LineTo(4, 40); }
        else { path.MoveTo(4, 4); path.LineTo(52, 4); path.LineTo(28, 40); }
        path.Close();
        using var p = Art.Fill(up ? Art.Rgb(60, 170, 90) : Art.Rgb(210, 70, 60));
        c.DrawPath(path, p);
    }

    private static void PreviewDoor(SKCanvas c)
    {
        Art.Round(c, 0, 0, 50, 90, 6, Art.Rgb(240, 240, 240));
        Art.Round(c, 8, 10, 14, 40, 3, Art.Rgb(60, 90, 120));
        Art.Round(c, 28, 10, 14, 40, 3, Art.Rgb(60, 90, 120));
        Art.Rect(c, 24, 0, 2, 90, Art.Rgb(180, 180, 184));
    }

    private static void PreviewWindows(SKCanvas c)
    {
        // Gives four windows, at x 20, 100, 180 and 260, 60 wide with 20 between; the rest stays
        // transparent, and the picture has the same size as the wagon's side.
        for (var x = 20; x < 340; x += 80) Art.Round(c, x, 16, 60, 36, 6, Art.Rgb(60, 90, 120));
    }

    private static void ShopButton(SKCanvas c, SKColor color) => ButtonArt.Plate(c, 420, 220, color, 40);
}
