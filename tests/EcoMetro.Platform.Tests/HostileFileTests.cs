/*
 * Gives the platform's readers damaged or crafted data and checks the reason each refusal gives.
 * For pictures and sounds, a case name goes to Png or Wav, which builds a small valid file with
 * that one change; the test writes it to a temporary Folder and compares the answers of
 * ResourceFile with those of Sprite or AudioClip. The remaining tests cover log lines and the
 * keeping of the last log, and how a saved window placement is fitted to the monitors or set
 * aside.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using EcoMetro.Platform;
using EcoMetro.Platform.Raylib;

namespace EcoMetro.Platform.Tests;

/// <summary>Damaged and crafted image, sound and window files: refused with a reason, never an exception.</summary>
public class HostileFileTests
{
    // A valid 4x3 RGBA image, then changes to it and what each must be refused for (null: accepted).
    public static TheoryData<string, string?> PngCases() => new()
    {
        { "valid", null },
        { "interlaced", null },
        { "empty", "shorter than a PNG header" },
        { "not png", "not a PNG file" },
        { "width 50000", "size 50000x3" },
        { "width 0", "size 0x3" },
        { "bad colour type", "colour type 5" },
        { "idat length huge", "chunk 'IDAT' length 4294967280 runs past the end of the file" },
        { "idat byte flipped", "chunk 'IDAT' fails its checksum" },
        { "ihdr byte flipped", "chunk 'IHDR' fails its checksum" },
        { "truncated", "ends before its IEND chunk" },
        { "pixels short", "pixel data ends early" },
        { "pixels not zlib", "pixel data does not decompress" },
        { "pixels one byte over", "pixel data is larger than a 4x3 image" },
        // Broken past the declared size: refused as too large, so inflating stopped at that size.
        { "pixels inflate to a megabyte", "pixel data is larger than a 4x3 image" },
    };

    [Theory]
    [MemberData(nameof(PngCases))]
    public void A_png_is_checked_chunk_by_chunk(string change, string? problem)
    {
        using var folder = new Folder();
        var file = folder.Write("a.png", Png(change));
        var found = ResourceFile.Problem(file);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);

        // The sprite's first check reads the chunks; the bytes it hands a decoder have passed the
        // pixel data's too. A bad file is drawn as nothing and named once.
        var chunksBad = problem != null && !change.StartsWith("pixels", StringComparison.Ordinal);
        var faults = new List<string>();
        var sprite = new Sprite("a", file, faults.Add);
        // For "pixels short" there is no problem yet and the width is 4; ReadChecked below then
        // returns null and fills Problem in.
        Assert.Equal(chunksBad ? found : null, sprite.Problem);
        Assert.Equal(chunksBad ? 0 : 4, sprite.PixelWidth);
        var bytes = sprite.ReadChecked();
        Assert.Equal(problem == null ? File.ReadAllBytes(file) : null, bytes);
        // Asked again, the sprite gives the same answer, and the count below shows that it did not
        // report the fault twice.
        Assert.Equal(bytes, sprite.ReadChecked());
        Assert.Equal(found, sprite.Problem);
        Assert.Equal(problem == null ? 0 : 1, faults.Count);
        if (problem != null) Assert.Equal($"image 'a' cannot be drawn: {file} {found}; drawn as nothing", faults[0]);
        // Read without a sprite, the file must give the same bytes and the same reason.
        Assert.Equal(bytes, ResourceFile.ReadImage(file, out var whole));
        Assert.Equal(found, whole);
    }

    /// <summary>
    /// Null means accepted; other texts must occur in the reason. 4294967280 and 4294967295 are the
    /// 0xFFFFFFF0 and 0xFFFFFFFF that Wav writes as sizes.
    /// </summary>
    public static TheoryData<string, string?> WavCases() => new()
    {
        { "valid", null },
        { "fmt size huge", "chunk 'fmt ' size 4294967280 runs past the end of the file" },
        { "riff size huge", "RIFF size 4294967295 runs past the end of the file" },
        { "data size huge", "chunk 'data' size 4294967295 runs past the end of the file" },
        { "fmt size small", "fmt chunk size 4 is below 16" },
        { "no channels", "0 channels" },
        { "7 bits", "7 bits per sample" },
        { "byte rate wrong", "byte rate 1 does not match" },
        { "compressed", "sample format 2 is not PCM" },
        { "no data", "no data chunk" },
        { "half frame", "not a whole number of 2-byte frames" },
        { "not wav", "not a RIFF/WAVE file" },
        { "empty", "shorter than a WAV header" },
    };

    [Theory]
    [MemberData(nameof(WavCases))]
    public void A_wav_is_checked_against_its_length(string change, string? problem)
    {
        using var folder = new Folder();
        var file = folder.Write("a.wav", Wav(change));
        var faults = new List<string>();
        var clip = new AudioClip("a", file, faults.Add);
        if (problem == null)
        {
            Assert.Null(clip.Problem);
            // 200 data bytes are 100 frames of 2 bytes, and 100 / 8000 is 0.0125 seconds.
            Assert.Equal(0.0125f, clip.Length, 4);
        }
        else
        {
            Assert.Contains(problem, clip.Problem);
            Assert.Equal(0, clip.Length);
            Assert.Equal($"sound 'a' cannot be played: {file} {clip.Problem}; plays as silence", Assert.Single(faults));
        }
        Assert.Equal(clip.Problem, ResourceFile.Problem(file));
        // What a decoder is handed: the checked bytes, or nothing, without a second report.
        Assert.Equal(problem == null ? File.ReadAllBytes(file) : null, clip.ReadChecked());
        Assert.Equal(problem == null ? 0 : 1, faults.Count);
    }

    [Fact]
    public void Every_logged_value_stays_on_one_line_and_the_last_log_is_kept()
    {
        using var folder = new Folder();
        var path = Path.Combine(folder.Path, "game.log");
        File.WriteAllText(path, "last run\n");
        var echo = new StringWriter();
        // The log is closed at the end of this block, before its file is read back.
        using (var log = new GameLog(path, echo))
        {
            log.Write("message Blue A\nB | C\r\nD\tE\u0007F\u2028G\u0085H");
            log.Fault("plain");
        }
        // A verbatim string, so these backslashes are the characters expected in the file.
        const string escaped = @"message Blue A\nB | C\r\nD\tE\u0007F\u2028G\u0085H";
        Assert.Equal([escaped, "fault plain"], File.ReadAllLines(path));
        // The echo may end its lines with the platform's line break, so that is evened out first.
        Assert.Equal($"{escaped}\n{"fault plain"}\n", echo.ToString().Replace("\r\n", "\n"));
        Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
    }

    [Fact]
    public void The_last_log_is_never_replaced_when_it_cannot_be_moved_aside()
    {
        using var folder = new Folder();
        var path = Path.Combine(folder.Path, "game.log");
        File.WriteAllText(path, "last run\n");
        // A folder already holding the ".1" name blocks the move; the new run must then be added
        // after the old lines.
        Directory.CreateDirectory(path + ".1");
        using (var log = new GameLog(path, null)) log.Write("this run");
        Assert.Equal(["last run", "this run"], File.ReadAllLines(path));
    }

    // The virtual screen's monitor, and a second one to its right.
    private static readonly MonitorArea[] Monitors = [new(0, 0, 1280, 720), new(1280, 0, 1920, 1080)];

    /// <summary>
    /// Each row is a saved placement and its fitted result. At y 600 a height of 500 hangs below
    /// 720, so y becomes 720 - 500 = 220. The window at x 1000 has 280 of its 800 columns on the
    /// first monitor and 520 on the second, so it lands on the second at (1280, 580). Centring
    /// 800x500 on 1280x720 gives (240, 110). In the int.MaxValue row, y plus height is beyond the
    /// range of an int.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement> Fits() => new()
    {
        // Fits already: unchanged, on either monitor.
        { new(100, 50, 800, 500, false), new(100, 50, 800, 500, false) },
        { new(1400, 100, 1600, 900, false), new(1400, 100, 1600, 900, false) },
        // Too large: the monitor's size, pushed back onto it.
        { new(30, 20, 20000, 20000, false), new(0, 0, 1280, 720, false) },
        { new(1300, 10, 50000, 50000, true), new(1280, 0, 1920, 1080, true) },
        { new(int.MinValue, int.MaxValue, int.MaxValue, int.MaxValue, false), new(0, 0, 1280, 720, false) },
        // Too small: the least the game lays out.
        { new(0, 0, 10, 10, false), new(0, 0, 640, 360, false) },
        // Hanging over the edge: moved in; off every monitor: centred on the current one.
        { new(100, 600, 800, 500, false), new(100, 220, 800, 500, false) },
        { new(1000, 600, 800, 500, false), new(1280, 580, 800, 500, false) },
        { new(-5000, -5000, 800, 500, false), new(240, 110, 800, 500, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_remembered_placement_is_fitted_to_a_monitor(WindowPlacement saved, WindowPlacement fitted) =>
        Assert.Equal(fitted, saved.FitTo(Monitors, current: 0));

    /// <summary>
    /// Only Fullscreen may be left out. A fraction, a zero height, a flag of the wrong type, text
    /// cut short and a bare null each make the file unusable.
    /// </summary>
    [Theory]
    [InlineData("""{"X":1,"Y":2,"Width":800,"Height":600,"Fullscreen":true}""", false)]
    [InlineData("""{"X":1,"Y":2,"Width":800,"Height":600}""", false)]
    [InlineData("""{"X":1,"Y":2,"Width":800.5,"Height":600}""", true)]
    [InlineData("""{"X":1,"Y":2,"Width":800,"Height":0}""", true)]
    [InlineData("""{"X":1,"Y":2,"Width":800,"Height":600,"Fullscreen":"yes"}""", true)]
    [InlineData("""{"X":1,"Y":2,"Width":800""", true)]
    [InlineData("null", true)]
    public void A_placement_file_is_read_or_kept_aside(string text, bool unusable)
    {
        using var folder = new Folder();
        var path = folder.Write("window.json", Encoding.UTF8.GetBytes(text));
        var faults = new List<string>();
        var placement = WindowPlacement.Load(path, faults.Add);
        Assert.Equal(unusable, placement == null);
        Assert.Equal(unusable, File.Exists(path) == false);
        Assert.Equal(unusable ? 1 : 0, faults.Count);
        // The unusable file has left its old name, and its text must survive unchanged in exactly
        // one damaged copy.
        if (unusable) Assert.Equal(text, File.ReadAllText(Directory.GetFiles(folder.Path, "window.json.damaged-*").Single()));
        else
        {
            placement!.Save(path, faults.Add);
            Assert.Equal(placement, WindowPlacement.Load(path, faults.Add));
        }
    }

    /// <summary>
    /// Builds a mono 16-bit WAV at 8000 Hz with 200 data bytes and the named change. A name that
    /// matches nothing gives the valid file, so a new case needs its own branch here.
    /// </summary>
    private static byte[] Wav(string change)
    {
        short channels = 1, bits = 16, format = 1;
        int rate = 8000, fmtSize = 16, riffExtra = 0;
        // Worked out before the switch, so "no channels" and "7 bits" keep 16000, which no longer
        // matches them; the expected reasons need those two checked ahead of the byte rate.
        var byteRate = rate * 2;
        var data = new byte[200];
        switch (change)
        {
            case "no channels": channels = 0; break;
            case "7 bits": bits = 7; break;
            case "byte rate wrong": byteRate = 1; break;
            case "compressed": format = 2; break;
            // 201 bytes are 100 whole frames and one byte over.
            case "half frame": data = new byte[201]; break;
            case "empty": return [];
            case "not wav": return Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVX");
        }
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is filled in once the length is known.
        w.Write(0u);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        // Only the stated size changes; the 16 bytes of format fields still follow.
        w.Write(change == "fmt size huge" ? 0xFFFFFFF0 : change == "fmt size small" ? 4u : (uint)fmtSize);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(byteRate);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        if (change != "no data")
        {
            w.Write("data"u8);
            w.Write(change == "data size huge" ? 0xFFFFFFFF : (uint)data.Length);
            w.Write(data);
        }
        var bytes = s.ToArray();
        // The RIFF size leaves out the first 8 bytes: the valid file has 12 + 24 + 208 = 244 bytes
        // and states 236.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), change == "riff size huge" ? 0xFFFFFFFF : (uint)(bytes.Length - 8 + riffExtra));
        return bytes;
    }

    /// <summary>
    /// Builds an RGBA PNG with the named change; a name that matches nothing gives the valid image.
    /// Header and pixel changes are made before the chunks are written, so their checksums are
    /// right and the reader must find the fault itself. Damage to the finished bytes comes last and
    /// leaves the checksums stale.
    /// </summary>
    internal static byte[] Png(string change, int width = 4, int height = 3)
    {
        switch (change)
        {
            case "empty": return [];
            case "not png": return Encoding.ASCII.GetBytes("GIF89a" + new string(' ', 40));
        }
        var ihdr = new byte[13];
        // Only the header's width changes; the rows below are still made for the width passed in.
        BinaryPrimitives.WriteInt32BigEndian(ihdr, change == "width 50000" ? 50000 : change == "width 0" ? 0 : width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        // Type 6 is RGBA; PNG defines no type 5.
        ihdr[9] = (byte)(change == "bad colour type" ? 5 : 6);
        ihdr[12] = (byte)(change == "interlaced" ? 1 : 0);
        // Interlaced, the seven passes of a 4x3 image hold rows of 1, 0, 0, 1, 2, 2 and 4 pixels.
        var rows = new byte[change == "interlaced" ? 54 : (change == "pixels short" ? height - 1 : height) * (1 + width * 4) + (change == "pixels one byte over" ? 1 : 0)];
        // Each row has a filter byte before its pixels: the plain 4x3 image takes 3 * (1 + 16) =
        // 51 bytes, and the interlaced one 12 * 4 + 6 = 54. "pixels short" has 34 and "pixels one
        // byte over" 52.
        var zipped = new MemoryStream();
        // Disposed before the bytes are taken, since closing writes the last block and the
        // checksum of the zlib stream.
        using (var z = new ZLibStream(zipped, CompressionLevel.Optimal, leaveOpen: true)) z.Write(rows);
        var idat = change switch
        {
            "pixels not zlib" => Encoding.ASCII.GetBytes("no zlib here"),
            "pixels inflate to a megabyte" => InflatesThenBreaks(1 << 20),
            _ => zipped.ToArray(),
        };
        var s = new MemoryStream();
        s.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(s, "IHDR", ihdr);
        // The start of the IDAT chunk: four bytes of length, four of type, then the body.
        var idatAt = (int)s.Length;
        Chunk(s, "IDAT", idat);
        Chunk(s, "IEND", []);
        var bytes = s.ToArray();
        switch (change)
        {
            case "idat length huge": BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(idatAt), 0xFFFFFFF0); break;
            // Offset 9 is the second byte of the body, so length and type stay readable and the
            // checksum fails.
            case "idat byte flipped": bytes[idatAt + 9] ^= 0x55; break;
            // The size starts at byte 16, so byte 20 is the top byte of the height. The reason
            // expected is the checksum, not the size.
            case "ihdr byte flipped": bytes[20] ^= 0x01; break;
            // An IEND chunk is 12 bytes: length, type, no body and checksum.
            case "truncated": return bytes[..^12];
        }
        return bytes;
    }

    // A zlib stream of that many zero bytes, then a block no inflater accepts.
    private static byte[] InflatesThenBreaks(int size)
    {
        var s = new MemoryStream();
        s.Write([0x78, 0x01]);
        // DeflateStream writes bare deflate data, so the two zlib header bytes are written by hand
        // above.
        using var deflate = new DeflateStream(s, CompressionLevel.Fastest, leaveOpen: true);
        deflate.Write(new byte[size]);
        // Flushed, not closed: the blocks so far are whole and none is the last.
        deflate.Flush();
        // The low three bits of 0xFF announce a last block of type 3, which deflate reserves.
        s.WriteByte(0xFF);
        // The bytes are copied before the deflater is disposed, so what it writes on closing is
        // not in the result.
        return s.ToArray();
    }

    /// <summary>
    /// Writes one PNG chunk. The length counts the body alone, while the checksum covers the type
    /// and the body; numbers are big-endian.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, bit by bit with the lowest bit first: it starts from all ones and
    /// is inverted at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>
    /// A temporary folder of its own for each test, so fixed names such as "a.png" do not collide.
    /// </summary>
    internal sealed class Folder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("ecometro-hostile-").FullName;

        public string Write(string name, byte[] bytes)
        {
            // The Path property hides the class of the same name here, hence the full name.
            var file = System.IO.Path.Combine(Path, name);
            File.WriteAllBytes(file, bytes);
            return file;
        }

        /// <summary>
        /// Recursive, because tests leave more behind than they wrote, such as moved logs and
        /// damaged copies.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
