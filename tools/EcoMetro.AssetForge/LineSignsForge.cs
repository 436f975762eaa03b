/*
 * Draws the round line badges and the exit signs. Run makes the driving scene's set and RunLobby a
 * larger badge set under the same names in another folder. Both badge sets come from Badge, which
 * derives its measures from the size, so they keep the same proportions.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>Line badges for the driving scene and the depot, and the exit-direction signs.</summary>
public sealed class LineSignsForge(ForgeContext ctx)
{
    public const string Folder = "DrivingScene_Atlases/LinesInfoAtlas";
    public const string LobbyFolder = "Lobby_Separate";

    private static readonly string[] ExitWords = ["EXIT", "CITY CENTRE", "BUS", "TRAM", "FERRY", "BIKES", "PARK", "RAILWAY"];

    public void Run()
    {
        foreach (var line in ctx.Tables.Lines)
            ctx.Image(Folder, $"L{line.Id}s", 96, 96, c => Badge(c, line.Id, 96));
        foreach (var n in ctx.Tables.ExitDirections)
            ctx.Image(Folder, "ExitLinesDirection" + n, 300, 76, c => ExitSign(c, n));
    }

    public void RunLobby()
    {
        foreach (var line in ctx.Tables.Lines)
            ctx.Image(LobbyFolder, $"L{line.Id}s", 160, 160, c => Badge(c, line.Id, 160));
    }

    private void Badge(SKCanvas c, int line, float size)
    {
        // Palette.Line reads row line - 1 of the vehicle colours, so line ids must start at 1 and
        // have a row there.
        var color = Palette.Line(ctx.Tables, line);
        float mid = size / 2, r = size * 0.42f;
        Art.ShadowCircle(c, mid, mid, r, size * 0.04f, size * 0.03f);
        Art.Circle(c, mid, mid, r, SKColors.White);
        Art.Circle(c, mid, mid, r * 0.86f, color);
        // Weighted brightness picks readable digits: (255, 204, 0) gives about 197 and dark ink,
        // (0, 102, 204) about 83 and white.
        var light = color.Red * 0.3 + color.Green * 0.59 + color.Blue * 0.11 > 170;
        Art.FitText(c, ctx.Bold, line.ToString(), mid, mid, r * 1.45f, size * 0.42f, light ? Palette.Ink : SKColors.White);
    }

    private void ExitSign(SKCanvas c, int n)
    {
        Art.Shadow(c, 4, 4, 292, 68, 10, 3, 2);
        Art.Round(c, 4, 4, 292, 68, 10, Art.Rgb(24, 92, 70));
        Art.RoundStroke(c, 7, 7, 286, 62, 8, Art.Rgb(255, 255, 255, 120), 2);
        Arrow(c, 38, 38);
        // Numbers start at 1, as 0 would index -1 and throw. Past the eighth word the list repeats
        // with a suffix: 9 is "EXIT 1" and 17 is "EXIT 2". Reordering the words relabels existing
        // signs.
        var word = ExitWords[(n - 1) % ExitWords.Length];
        if (n > ExitWords.Length) word += " " + (n - 1) / ExitWords.Length;
        Art.FitText(c, ctx.Bold, word, 178, 38, 200, 30, SKColors.White);
    }

    private static void Arrow(SKCanvas c, float x, float y)
    {
        Art.Circle(c, x, y, 22, SKColors.White);
        using var path = new SKPath();
        path.MoveTo(x, y - 15);
        path.LineTo(x + 12, y - 2);
        path.LineTo(x + 5, y - 2);
        path.LineTo(x + 5, y + 14);
        path.LineTo(x - 5, y + 14);
        path.LineTo(x - 5, y - 2);
        path.LineTo(x - 12, y - 2);
        path.Close();
        // Uses the plate's green, so the arrow looks cut out of the white disc.
        using var p = Art.Fill(Art.Rgb(24, 92, 70));
        c.DrawPath(path, p);
    }
}
