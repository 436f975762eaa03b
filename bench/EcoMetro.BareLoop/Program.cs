// The yardstick for the game's windowed costs: a bare raylib window drawing what the game drew per
// frame (a full-window backdrop, as many sprite quads covering as many pixels, as many glyph quads
// from a font atlas, as many texture switches, the same window flags), with nothing else around it.
//   EcoMetro.BareLoop --frames N [--size WxH] [--sprites N --sprite-pixels P] [--glyphs N --glyph-pixels P]
//                     [--switches N] [--msaa] [--images DIR] [--font PNG]
// --frames 1 measures start-up to the first presented frame. Prints one line of key=value figures.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

var options = new Dictionary<string, string>(StringComparer.Ordinal);
for (var i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unexpected argument {args[i]}");
    options[args[i][2..]] = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "";
}
double Number(string name, double fallback) =>
    options.TryGetValue(name, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : fallback;

var frames = (int)Number("frames", 600);
var size = options.GetValueOrDefault("size", "1280x720").Split('x');
int width = int.Parse(size[0], CultureInfo.InvariantCulture), height = int.Parse(size[1], CultureInfo.InvariantCulture);
var sprites = (int)Number("sprites", 130);
var spriteSide = MathF.Sqrt((float)(Number("sprite-pixels", sprites * 64 * 64) / Math.Max(1, sprites)));
var glyphs = (int)Number("glyphs", 100);
var glyphSide = MathF.Sqrt((float)(Number("glyph-pixels", glyphs * 16 * 16) / Math.Max(1, glyphs)));
// The backdrop and the glyphs take one switch each; the sprites take the rest.
var spriteGroups = Math.Max(1, (int)Math.Round(Number("switches", 80)) - 2);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow;
if (options.ContainsKey("msaa")) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(width, height, "bare loop");
var textures = new List<Texture2D>();
if (options.TryGetValue("images", out var folder))
    foreach (var file in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Take(64))
        textures.Add(Raylib.LoadTexture(file));
while (textures.Count < 2)
{
    var image = Raylib.GenImageColor(64, 64, textures.Count == 0 ? Color.White : Color.Gray);
    textures.Add(Raylib.LoadTextureFromImage(image));
    Raylib.UnloadImage(image);
}
var font = options.TryGetValue("font", out var fontPath) ? Raylib.LoadTexture(fontPath) : textures[0];

var clock = Stopwatch.StartNew();
var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
var costs = new double[frames];
var drawn = 0;
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++, drawn++)
{
    var started = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawRectangle(0, 0, width, height, Color.DarkGray);
    for (var i = 0; i < sprites; i++)
    {
        var t = textures[i * spriteGroups / Math.Max(1, sprites) % textures.Count];
        var x = (i * 37 + f * 3) % width;
        var y = i * 53 % height;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(x, y, spriteSide, spriteSide),
            new Vector2(spriteSide / 2, spriteSide / 2), 0, Color.White);
    }
    for (var i = 0; i < glyphs; i++)
    {
        var x = 40 + i * glyphSide % (width - 80);
        var y = 40 + (int)(i * glyphSide / (width - 80)) * glyphSide * 1.2f;
        Raylib.DrawTexturePro(font, new Rectangle(i % 16 * 64, 0, 48, 64), new Rectangle(x, y, glyphSide, glyphSide), Vector2.Zero, 0, Color.White);
    }
    Raylib.EndDrawing();
    costs[f] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
}
var wall = clock.Elapsed.TotalSeconds;
var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
Array.Sort(costs, 0, drawn);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"bare loop: frames={drawn} wallSeconds={wall:0.000} cpuSeconds={cpu:0.000} p50Micros={costs[drawn / 2]:0} size={width}x{height} sprites={sprites} glyphs={glyphs} groups={spriteGroups}"));
foreach (var t in textures) Raylib.UnloadTexture(t);
Raylib.CloseWindow();
