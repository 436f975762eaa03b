// The yardstick for the game's windowed costs: a bare raylib window that replays a draw log the game
// wrote with --record-draws (the same textures made and freed at the same frames, the same clears,
// rectangles and textured quads, the same window flags), with nothing else around it.
//   EcoMetro.DrawReplay [LOG] [--size WxH] [--frames N]
// Without a log it shows empty frames: a bare window (--frames 1 measures start-up to the first frame).
// Prints one line of key=value figures, among them the fill: window pixels drawn per frame by
// rectangles and quads (each cut to the window; the clear is not counted), in screens.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using EcoMetro.Platform.Raylib;
using Raylib_cs;

string? log = null;
var size = "1280x720";
var frames = long.MaxValue;
// Each option consumes the argument after it by advancing i inside the switch, so a value is not
// examined again as an argument. One bare argument is taken as the log; a second one, or an option
// not listed here, throws.
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--size": size = args[++i]; break;
        case "--frames": frames = long.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            if (args[i].StartsWith("--", StringComparison.Ordinal) || log != null) throw new ArgumentException($"unexpected argument {args[i]}");
            log = args[i];
            break;
    }
}
// Empty frames have no natural end, so without a log the unlimited default becomes one frame. With
// a log the limit stays at long.MaxValue and the end of the records stops the run.
if (log == null && frames == long.MaxValue) frames = 1;
var wh = size.Split('x');
int width = int.Parse(wh[0], CultureInfo.InvariantCulture), height = int.Parse(wh[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// raylib reads the flags when it creates the window, so they are set before InitWindow.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "draw replay");
// Timing starts once the window exists, so its creation is outside both figures, while opening the
// log and loading its textures are inside.
var clock = Stopwatch.StartNew();
var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
long shown = 0;
double filled = 0;
if (log == null)
{
    for (; shown < frames && !Raylib.WindowShouldClose(); shown++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
}
else
{
    using var reader = new BinaryReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16));
    // Reading the magic number also moves the reader to the first record, which is where
    // Replay.Run expects it.
    if (reader.ReadInt32() != DrawLog.Magic) throw new InvalidDataException($"{log} is not a draw log");
    shown = Replay.Run(reader, frames, width, height, out filled);
}
var wall = clock.Elapsed.TotalSeconds;
var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
// The fill is averaged per frame, then divided by the window's area: 18,432,000 pixels over 10
// frames at 1280x720 is 1,843,200 / 921,600 = 2.000 screens. With no frames shown it prints 0
// instead of dividing by zero.
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw replay: frames={shown} wallSeconds={wall:0.000} cpuSeconds={cpu:0.000} size={width}x{height} fillScreens={(shown == 0 ? 0 : filled / shown / width / height):0.000}"));
Raylib.CloseWindow();

/// <summary>
/// A record is a tag byte followed by its fields, with no length stored. Each case must therefore
/// read exactly its own fields, in order, or every later record is misread.
/// </summary>
internal static class Replay
{
    /// <summary>Replays records until the log ends or the frames are shown; returns the frames shown.</summary>
    public static long Run(BinaryReader reader, long frames, int width, int height, out double filled)
    {
        filled = 0;
        // Keyed by the log's own texture numbers, which need not match the ids raylib hands out in
        // this process.
        var textures = new Dictionary<uint, Texture2D>();
        long shown = 0;
        var stream = reader.BaseStream;
        var length = stream.Length;
        // The frame count changes only at a FrameEnd record, so a frame limit stops the replay
        // between frames, never inside one.
        while (shown < frames && stream.Position < length)
        {
            switch (reader.ReadByte())
            {
                case DrawLog.Load:
                    {
                        var id = reader.ReadUInt32();
                        var file = reader.ReadString();
                        var grey = reader.ReadBoolean();
                        var filter = (TextureFilter)reader.ReadByte();
                        var image = Raylib.LoadImage(file);
                        // The conversion works on the image in memory, so it has to come before
                        // the upload.
                        if (grey) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
                        var t = Raylib.LoadTextureFromImage(image);
                        Raylib.UnloadImage(image);
                        Raylib.SetTextureFilter(t, filter);
                        textures[id] = t;
                        break;
                    }
                case DrawLog.LoadWithCopies:
                    {
                        var id = reader.ReadUInt32();
                        // Tuple elements are evaluated left to right, so the first path in the
                        // record is the full image and the second its copies.
                        var (full, copies) = (Raylib.LoadImage(reader.ReadString()), Raylib.LoadImage(reader.ReadString()));
                        if (reader.ReadBoolean())
                        {
                            Raylib.ImageFormat(ref full, PixelFormat.UncompressedGrayAlpha);
                            Raylib.ImageFormat(ref copies, PixelFormat.UncompressedGrayAlpha);
                        }
                        // Both images feed one texture, so they are freed only after this call.
                        textures[id] = MipmapChain.Load(full, copies, out _);
                        Raylib.UnloadImage(full);
                        Raylib.UnloadImage(copies);
                        break;
                    }
                case DrawLog.White:
                    {
                        var image = Raylib.GenImageColor(4, 4, Color.White);
                        textures[reader.ReadUInt32()] = Raylib.LoadTextureFromImage(image);
                        Raylib.UnloadImage(image);
                        break;
                    }
                case DrawLog.Mipmaps:
                    {
                        var id = reader.ReadUInt32();
                        var t = textures[id];
                        Raylib.GenTextureMipmaps(ref t);
                        Raylib.SetTextureFilter(t, (TextureFilter)reader.ReadByte());
                        // Texture2D is a struct and t is a copy: storing it back keeps the mipmap
                        // count that GenTextureMipmaps wrote into it. The filter is set after
                        // generation because raylib chooses its mipmapped filtering by that count.
                        textures[id] = t;
                        break;
                    }
                case DrawLog.Unload:
                    // Removing the entry along with the texture keeps the clean-up at the end from
                    // unloading it twice. A number that is not held is ignored.
                    if (textures.Remove(reader.ReadUInt32(), out var gone)) Raylib.UnloadTexture(gone);
                    break;
                // A clear record also opens the frame that FrameEnd closes, so rectangles and
                // quads belong between the two.
                case DrawLog.Clear:
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(ReadColor(reader));
                    break;
                case DrawLog.Rectangle:
                    {
                        var (x, y, w, h) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                        Raylib.DrawRectangle(x, y, w, h, ReadColor(reader));
                        filled += Covered(x, y, w, h, width, height);
                        break;
                    }
                case DrawLog.Quad:
                    {
                        // A quad naming a texture that is not loaded throws KeyNotFoundException
                        // here.
                        var t = textures[reader.ReadUInt32()];
                        var source = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                        var dest = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                        var origin = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                        var rotation = reader.ReadSingle();
                        Raylib.DrawTexturePro(t, source, dest, origin, rotation, ReadColor(reader));
                        // Rotated quads are counted by their unrotated box: the game's are turned little.
                        filled += Covered(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height, width, height);
                        break;
                    }
                case DrawLog.FrameEnd:
                    Raylib.EndDrawing();
                    shown++;
                    break;
                case var tag:
                    // The tag has already been read, so the position is one past it; subtracting 1
                    // gives the tag's own offset.
                    throw new InvalidDataException($"unknown record {tag} at byte {stream.Position - 1}");
            }
        }
        // Frees what the log had not unloaded when the replay stopped. This needs the graphics
        // context, so it runs before the caller closes the window.
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        return shown;
    }

    /// <summary>
    /// Multiplies the box's overlap with the window on each axis. In 1280x720, a 200x100 box at
    /// (1200, -20) covers 1280-1200 = 80 by 80-0 = 80, so 6400 pixels. Each axis is clamped to 0 by
    /// itself; otherwise a box outside on both would multiply two negatives into a positive area.
    /// </summary>
    private static double Covered(float x, float y, float w, float h, int width, int height) =>
        Math.Max(0, Math.Min(x + w, width) - Math.Max(x, 0)) * (double)Math.Max(0, Math.Min(y + h, height) - Math.Max(y, 0));

    /// <summary>
    /// Constructor arguments are evaluated left to right, so the four bytes are taken as red,
    /// green, blue, alpha.
    /// </summary>
    private static Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
}
