using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>The colours of each environment and each line.</summary>
public static class Palette
{
    public static readonly SKColor Rock = Art.Rgb(24, 26, 31);
    public static readonly SKColor Water = Art.Rgb(22, 86, 140);
    public static readonly SKColor Sand = Art.Rgb(196, 178, 128);
    public static readonly SKColor Steel = Art.Rgb(128, 138, 150);
    public static readonly SKColor Ink = Art.Rgb(28, 36, 48);
    public static readonly SKColor Paper = Art.Rgb(246, 248, 244);
    public static readonly SKColor Leaf = Art.Rgb(76, 160, 80);
    public static readonly SKColor Amber = Art.Rgb(255, 210, 50);

    /// <summary>Main colour of a tunnel wall look (1 to 19) or outdoor look (21 and up).</summary>
    public static SKColor TunnelWall(int environment) => ((environment - 1) % 6) switch
    {
        0 => Art.Rgb(150, 152, 156),
        1 => Art.Rgb(166, 84, 62),
        2 => Art.Rgb(72, 124, 184),
        3 => Art.Rgb(204, 174, 124),
        4 => Art.Rgb(96, 118, 84),
        _ => Art.Rgb(74, 74, 86),
    };

    public static SKColor Grass(int environment) => ((environment - 21) % 4) switch
    {
        0 => Art.Rgb(118, 184, 82),
        1 => Art.Rgb(96, 164, 86),
        2 => Art.Rgb(206, 182, 96),
        _ => Art.Rgb(150, 156, 150),
    };

    /// <summary>A line's colour: its default stripe paint, channels 0 to 10.</summary>
    public static SKColor Line(ForgeTables tables, int line)
    {
        var row = tables.VehicleColors[line - 1];
        return Art.Rgb(Channel(row[13]), Channel(row[14]), Channel(row[15]));
    }

    private static int Channel(int tenths) => Math.Clamp(tenths * 255 / 10, 0, 255);
}
