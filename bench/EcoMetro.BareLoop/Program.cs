// The yardstick for the game's windowed costs: a bare raylib window that draws the same number
// of textured sprites per frame, with nothing else around it.
//   EcoMetro.BareLoop FRAMES SPRITES [IMAGE_FOLDER]
// FRAMES 1 measures start-up to the first presented frame.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
var sprites = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
var folder = args.Length > 2 ? args[2] : null;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "bare loop");
var textures = new List<Texture2D>();
if (folder != null)
    foreach (var file in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Take(64))
        textures.Add(Raylib.LoadTexture(file));
if (textures.Count == 0)
{
    var image = Raylib.GenImageColor(64, 64, Color.White);
    textures.Add(Raylib.LoadTextureFromImage(image));
    Raylib.UnloadImage(image);
}

var clock = Stopwatch.StartNew();
var costs = new double[frames];
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    var started = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    for (var i = 0; i < sprites; i++)
    {
        var t = textures[i % textures.Count];
        var x = (i * 37 + f * 3) % 1280;
        var y = i * 53 % 720;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(x, y, 64, 64), new Vector2(32, 32), 0, Color.White);
    }
    Raylib.EndDrawing();
    costs[f] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
}
Array.Sort(costs);
Console.WriteLine($"bare loop: {frames} frames of {sprites} sprites in {clock.Elapsed.TotalSeconds:0.000} s, frame p50 {costs[frames / 2]:0} us");
foreach (var t in textures) Raylib.UnloadTexture(t);
Raylib.CloseWindow();
