using EcoMetro.AssetForge;
using SkiaSharp;

namespace EcoMetro.Content.Tests;

/// <summary>Signs that must tell apart stay apart by shape once colour is taken away.</summary>
public class ColourVisionTests
{
    private const string Objects = "DrivingScene_Atlases/ObjectsAtlas/";
    private const string Separate = "DrivingScene_Separate/";

    /// <summary>Pairs of pictures a player must tell apart at a glance: tunnel heads, warning lamps, help button faces.</summary>
    public static TheoryData<string, string> Pairs => new()
    {
        { Objects + "RailSignalLightRed", Objects + "RailSignalLightGreen" },
        { Objects + "RailSignalLightRed", Objects + "RailSignalLightYellow" },
        { Objects + "RailSignalLightYellow", Objects + "RailSignalLightGreen" },
        { Separate + "Signal-WarningLamp-Red", Separate + "Signal-WarningLamp-Green" },
        { Separate + "Signal-WarningLamp-Red", Separate + "Signal-WarningLamp-Yellow" },
        { Separate + "Signal-WarningLamp-Yellow", Separate + "Signal-WarningLamp-Green" },
        { Separate + "ButtonHelp2", Separate + "ButtonNo" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Pictures_differ_in_their_bright_shape_under_every_colour_blindness(string first, string second)
    {
        using var a = Load(first);
        using var b = Load(second);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        foreach (var kind in ColourVision.All)
        {
            using var seenA = ColourVision.Simulate(a, kind);
            using var seenB = ColourVision.Simulate(b, kind);
            var difference = ShapeDifference(BrightMask(seenA), BrightMask(seenB));
            // A lamp of one shape recoloured would give 0; a quarter of the bright area must be elsewhere.
            Assert.True(difference >= 0.25, $"{first} and {second} under {kind}: only {difference:P0} of their bright shapes differ");
        }
    }

    [Fact]
    public void A_lamp_differing_only_in_colour_fails_the_shape_check()
    {
        using var red = Draw(c => Art.Circle(c, 32, 32, 20, Art.Rgb(255, 60, 50)));
        using var green = Draw(c => Art.Circle(c, 32, 32, 20, Art.Rgb(60, 230, 90)));
        using var seenRed = ColourVision.Simulate(red, ColourVision.Kind.Deuteranopia);
        using var seenGreen = ColourVision.Simulate(green, ColourVision.Kind.Deuteranopia);
        Assert.True(ShapeDifference(BrightMask(seenRed), BrightMask(seenGreen)) < 0.05);
    }

    /// <summary>Pixels at least half as bright as the picture's brightest: what reads as lit, whatever the hue.</summary>
    private static bool[] BrightMask(SKBitmap picture)
    {
        var luminance = new float[picture.Width * picture.Height];
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                luminance[y * picture.Width + x] = ColourVision.Luminance(picture.GetPixel(x, y));
        var threshold = luminance.Max() / 2;
        return luminance.Select(l => l >= threshold).ToArray();
    }

    /// <summary>Share of the pixels lit in either mask that are lit in only one.</summary>
    private static double ShapeDifference(bool[] a, bool[] b)
    {
        var either = a.Zip(b).Count(p => p.First || p.Second);
        var one = a.Zip(b).Count(p => p.First != p.Second);
        return either == 0 ? 0 : (double)one / either;
    }

    private static SKBitmap Load(string name) =>
        SKBitmap.Decode(Path.Combine(RepoPaths.Assets, name + ".png")) ?? throw new FileNotFoundException(name);

    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
