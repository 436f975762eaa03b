using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// The cab's route monitor of one line. The marker moves one unit per 136.5 units of track and
/// starts 0.61 units inside an end, so each station dot is drawn where the marker stands when
/// the train stops there; the same picture serves both directions.
/// </summary>
public sealed class RouteMonitorArt(ForgeContext ctx)
{
    public const double SectorLength = 40.96;
    public const double StopPoint = 56.3;
    public const double TrackPerUnit = 136.5;
    public const double EndMargin = 0.61;
    public const int Height = 64;

    /// <summary>Picture width in pixels for a line of the given sector count.</summary>
    public static int Width(int sectors) =>
        (int)Math.Round(100 * (2 * EndMargin + ((sectors - 1) * SectorLength + 2 * StopPoint) / TrackPerUnit));

    public static float StationX(int sectorIndex) => (float)(100 * (EndMargin + (sectorIndex * SectorLength + StopPoint) / TrackPerUnit));

    public void Draw(SKCanvas c, ForgeTables.Line line)
    {
        var sectors = ctx.Tables.SectorsOf(line);
        var width = Width(sectors.Count);
        var color = Palette.Line(ctx.Tables, line.Id);
        Art.Round(c, 0, 0, width, Height, 12, Art.Rgb(20, 26, 34));
        Art.RoundStroke(c, 2, 2, width - 4, Height - 4, 10, Art.Rgb(90, 100, 112), 3);
        var stops = sectors.Select((s, i) => (s, i)).Where(p => p.s.Station > 0).Select(p => StationX(p.i)).ToList();
        const float y = Height / 2f;
        Art.Line(c, stops[0], y, stops[^1], y, color, 10);
        for (var k = 0; k < stops.Count; k++)
        {
            var terminal = k == 0 || k == stops.Count - 1;
            Art.Circle(c, stops[k], y, terminal ? 11 : 8, SKColors.White);
            Art.Circle(c, stops[k], y, terminal ? 6 : 4, color);
        }
        Art.Line(c, 14, y, stops[0] - 16, y, Art.Rgb(90, 100, 112), 3);
        Art.Line(c, stops[^1] + 16, y, width - 14, y, Art.Rgb(90, 100, 112), 3);
    }
}
