/*
 * Paints a line's stations as dots on a coloured bar, placed by RouteMonitorGeometry at 100 pixels
 * per unit. Draw works out the same Width from the line's sectors, so the caller must size the
 * canvas with Width and Height.
 */
using EcoMetro.Contracts;
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>The cab's route monitor of one line, drawn to the geometry the game's marker follows.</summary>
public sealed class RouteMonitorArt(ForgeContext ctx)
{
    public const int Height = 64;

    /// <summary>Picture width in pixels for a line of the given sector count.</summary>
    public static int Width(int sectors) => (int)Math.Round(100 * RouteMonitorGeometry.Width(sectors));

    public static float StationX(int sectorIndex) => (float)(100 * RouteMonitorGeometry.StationOffset(sectorIndex));

    public void Draw(SKCanvas c, ForgeTables.Line line)
    {
        var sectors = ctx.Tables.SectorsOf(line);
        var width = Width(sectors.Count);
        var color = Palette.Line(ctx.Tables, line.Id);
        Art.Round(c, 0, 0, width, Height, 12, Art.Rgb(20, 26, 34));
        Art.RoundStroke(c, 2, 2, width - 4, Height - 4, 10, Art.Rgb(90, 100, 112), 3);
        // The index is taken before sectors without a station are dropped, so stations in sectors
        // 0, 3 and 5 keep those offsets. At least one station is needed, as stops[0] is read
        // below.
        var stops = sectors.Select((s, i) => (s, i)).Where(p => p.s.Station > 0).Select(p => StationX(p.i)).ToList();
        const float y = Height / 2f;
        Art.Line(c, stops[0], y, stops[^1], y, color, 10);
        for (var k = 0; k < stops.Count; k++)
        {
            var terminal = k == 0 || k == stops.Count - 1;
            Art.Circle(c, stops[k], y, terminal ? 11 : 8, SKColors.White);
            Art.Circle(c, stops[k], y, terminal ? 6 : 4, color);
        }
        // The grey stubs end 16 px short of the end stations, clear of their 11 px dots.
        Art.Line(c, 14, y, stops[0] - 16, y, Art.Rgb(90, 100, 112), 3);
        Art.Line(c, stops[^1] + 16, y, width - 14, y, Art.Rgb(90, 100, 112), 3);
    }
}
