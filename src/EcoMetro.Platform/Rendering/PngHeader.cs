using System.Buffers.Binary;
using System.IO.Compression;

namespace EcoMetro.Platform;

/// <summary>
/// Reads an image's size from its PNG chunks. Every chunk's length is checked against the file and
/// its checksum against its bytes, so a damaged or crafted file is refused with its reason before
/// a decoder sees it.
/// </summary>
internal static class PngHeader
{
    /// <summary>The largest side the game draws; anything larger is refused rather than allocated.</summary>
    public const int MaxSide = 8192;

    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size in pixels from the header alone, or the reason the header is unusable.</summary>
    public static (int Width, int Height, string? Problem) ReadSize(string path)
    {
        try
        {
            // 8 signature bytes, then the IHDR chunk: 4 length, 4 name, 13 data and 4 checksum
            // bytes, 33 in all.
            Span<byte> head = stackalloc byte[33];
            using var file = File.OpenRead(path);
            // A single Read may return fewer bytes than asked for even before the end of the file,
            // so ReadAtLeast keeps reading; a short count here means the file really is too short.
            var read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (read < head.Length) return (0, 0, "shorter than a PNG header");
            var problem = CheckStart(head, out var header);
            return problem == null ? (header.Width, header.Height, null) : (0, 0, problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (0, 0, $"unreadable ({e.Message})");
        }
    }

    /// <summary>The size in pixels after checking every chunk, or the reason the file cannot be drawn.</summary>
    /// <param name="inflate">Also decompress the pixel data and check it fills the image exactly.</param>
    public static (int Width, int Height, string? Problem) Read(string path, bool inflate = false)
    {
        var (w, h, problem, _) = ReadFile(path, inflate);
        return (w, h, problem);
    }

    /// <summary>
    /// The file's bytes for a decoder once every chunk is checked and the pixel data inflates to exactly
    /// the size the header declares, or the reason it cannot be drawn. Inflating stops one byte past that
    /// size, so a small file crafted to inflate to gigabytes costs no more than its declared image.
    /// </summary>
    public static (byte[]? Bytes, string? Problem) ReadForDecoder(string path)
    {
        var (_, _, problem, bytes) = ReadFile(path, inflate: true);
        return (bytes, problem);
    }

    private static (int, int, string?, byte[]?) ReadFile(string path, bool inflate)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var (w, h, problem, pixels) = Walk(bytes);
            if (problem == null && inflate) problem = CheckPixels(pixels!, w, h);
            return problem == null ? (w, h, null, bytes) : (0, 0, problem, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (0, 0, $"unreadable ({e.Message})", null);
        }
    }

    // The signature and a whole IHDR chunk: the first 33 bytes of every PNG.
    private static string? CheckStart(ReadOnlySpan<byte> file, out Header header)
    {
        header = default;
        if (!file[..Signature.Length].SequenceEqual(Signature)) return "not a PNG file";
        var ihdr = file[Signature.Length..];
        if (Name(ihdr[4..8]) != "IHDR") return "does not start with an IHDR chunk";
        // The slice starts at the chunk's length field, so the name is at 4, the data at 8 and the
        // checksum at 21.
        var length = BinaryPrimitives.ReadUInt32BigEndian(ihdr);
        if (length != 13) return $"IHDR length {length} is not 13";
        // A PNG checksum covers the chunk's name and data but not its length, hence 4..21.
        if (Crc(ihdr[4..21]) != BinaryPrimitives.ReadUInt32BigEndian(ihdr[21..])) return "chunk 'IHDR' fails its checksum";
        return ReadHeader(ihdr[8..21], out header);
    }

    /// <summary>
    /// The IHDR values that later checks need; BitsPerPixel counts all channels, so 8-bit RGBA
    /// gives 32 and a 4-bit palette image gives 4.
    /// </summary>
    private readonly record struct Header(int Width, int Height, int Colour, int BitsPerPixel, bool Interlaced);

    private static (int, int, string?, PixelData?) Walk(byte[] file)
    {
        if (file.Length < 33) return (0, 0, "shorter than a PNG header", null);
        var problem = CheckStart(file, out var header);
        if (problem != null) return (0, 0, problem, null);
        var data = new PixelData(file, header);
        var palette = false;
        // CheckStart has already verified IHDR, so the walk begins at the chunk after it.
        var position = 33;
        while (true)
        {
            // 12 bytes is the smallest chunk: length, name and checksum around an empty body.
            if (position + 12 > file.Length) return (0, 0, "ends before its IEND chunk", null);
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(position));
            var name = Name(file.AsSpan(position + 4, 4));
            // This must come before the casts and slices below, which rely on the length fitting
            // an int and the chunk lying inside the file. 12L makes the sum a long, so a huge
            // length cannot wrap around and pass.
            if (length > int.MaxValue || position + 12L + length > file.Length)
                return (0, 0, $"chunk '{name}' length {length} runs past the end of the file ({file.Length} bytes)", null);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(position + 8 + (int)length));
            if (Crc(file.AsSpan(position + 4, 4 + (int)length)) != stored) return (0, 0, $"chunk '{name}' fails its checksum", null);
            // Chunks with other names match no case and are stepped over once their checksum has
            // passed.
            switch (name)
            {
                case "IHDR": return (0, 0, "holds two IHDR chunks", null);
                case "PLTE": palette = true; break;
                case "IDAT": data.Add(position + 8, (int)length); break;
                case "IEND":
                    if (data.Count == 0) return (0, 0, "holds no IDAT chunk", null);
                    if (header.Colour == 3 && !palette) return (0, 0, "a palette image without a PLTE chunk", null);
                    return (header.Width, header.Height, null, data);
            }
            // Moves to the next chunk's length field; a body of 13 bytes advances by 25.
            position += 12 + (int)length;
        }
    }

    private static string? ReadHeader(ReadOnlySpan<byte> b, out Header header)
    {
        header = default;
        // Read as unsigned, a side above int.MaxValue stays a large number and fails the range
        // check, so the int casts at the end lose nothing.
        var w = BinaryPrimitives.ReadUInt32BigEndian(b);
        var h = BinaryPrimitives.ReadUInt32BigEndian(b[4..]);
        int depth = b[8], colour = b[9];
        if (w is < 1 or > MaxSide || h is < 1 or > MaxSide) return $"size {w}x{h} (1 to {MaxSide} pixels a side can be drawn)";
        // Samples per pixel for each colour type: grey 1, RGB 3, palette index 1, grey with alpha
        // 2, RGBA 4. Zero marks an unknown type, which the depth switch alone would let through at
        // 8 or 16 bits.
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        var depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (channels == 0 || !depthFits) return $"colour type {colour} with bit depth {depth} is not a PNG format";
        if (b[10] != 0 || b[11] != 0 || b[12] > 1) return "unknown compression, filter or interlace method";
        header = new Header((int)w, (int)h, colour, channels * depth, b[12] == 1);
        return null;
    }

    // The zlib stream of the IDAT chunks must inflate to exactly one filter byte plus one row per line.
    private static string? CheckPixels(PixelData data, int width, int height)
    {
        var header = data.Header;
        var expected = header.Interlaced ? InterlacedSize(header) : RowsSize(width, height, header.BitsPerPixel);
        var (total, broken) = Inflate(data, expected + 1);
        if (broken != null) return $"pixel data does not decompress ({broken})";
        if (total > expected) return $"pixel data is larger than a {width}x{height} image";
        return total == expected ? null : $"pixel data ends early ({total} of {expected} bytes)";
    }

    /// <summary>
    /// How many bytes a zlib stream inflates to, reading no more than <paramref name="cap"/> of them, so
    /// the size is at most the cap; or why the stream breaks before the cap.
    /// </summary>
    private static (long Size, string? Broken) Inflate(Stream compressed, long cap)
    {
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress, leaveOpen: true);
            var buffer = new byte[(int)Math.Clamp(cap, 1, 64 * 1024)];
            long total = 0;
            int read;
            while (total < cap && (read = zlib.Read(buffer.AsSpan(0, (int)Math.Min(buffer.Length, cap - total)))) > 0) total += read;
            return (total, null);
        }
        catch (InvalidDataException e)
        {
            return (0, e.Message);
        }
    }

    /// <summary>
    /// Rows are padded to whole bytes and preceded by one filter byte: 10 pixels at 1 bit take 2 +
    /// 1 = 3 bytes, so 4 rows take 12. An empty pass has no rows and so no filter bytes either.
    /// </summary>
    private static long RowsSize(long width, long height, int bitsPerPixel) =>
        width == 0 || height == 0 ? 0 : height * (1 + (width * bitsPerPixel + 7) / 8);

    private static long InterlacedSize(Header h)
    {
        // Adam7: start and step of each pass, in x and y.
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
        ReadOnlySpan<int> y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        // Each side is the count of pixels the pass hits, rounded up. At width 5 the second pass,
        // starting at 4 with step 8, has (5 - 4 + 7) / 8 = 1 column; at width 4 it has 0 and adds
        // nothing.
        for (var p = 0; p < 7; p++)
            total += RowsSize((h.Width - x0[p] + dx[p] - 1) / dx[p], (h.Height - y0[p] + dy[p] - 1) / dy[p], h.BitsPerPixel);
        return total;
    }

    /// <summary>
    /// CRC-32 remainders of every byte value, for the bit-reversed polynomial, so Crc can take a
    /// byte per step instead of a bit.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// Standard CRC-32 as PNG uses it: the register starts with all bits set and is inverted at the
    /// end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Bytes outside printable ASCII become '?', which keeps error messages readable and cannot
    /// produce a name the checks look for.
    /// </summary>
    private static string Name(ReadOnlySpan<byte> type)
    {
        Span<char> c = stackalloc char[4];
        for (var i = 0; i < 4; i++) c[i] = type[i] is >= 0x20 and < 0x7F ? (char)type[i] : '?';
        return new string(c);
    }

    /// <summary>The IDAT chunks' bodies read as one stream, without copying them together.</summary>
    private sealed class PixelData(byte[] file, Header header) : Stream
    {
        /// <summary>
        /// Ranges within the file array, in file order; Walk adds one only after checking that it
        /// lies inside the file.
        /// </summary>
        private readonly List<(int Start, int Length)> parts = new();
        /// <summary>
        /// The read position: the index of the current range and the bytes already taken from it.
        /// </summary>
        private int part, offset;

        public Header Header => header;
        public int Count => parts.Count;
        public void Add(int start, int length) => parts.Add((start, length));

        public override int Read(byte[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        /// <summary>
        /// Hands out at most the rest of the current range, so a read may be short before the end.
        /// Used-up and empty ranges are skipped first, because returning 0 for an empty IDAT would
        /// tell the inflater that the data had ended.
        /// </summary>
        public override int Read(Span<byte> buffer)
        {
            while (part < parts.Count && offset == parts[part].Length) (part, offset) = (part + 1, 0);
            if (part == parts.Count) return 0;
            var n = Math.Min(buffer.Length, parts[part].Length - offset);
            file.AsSpan(parts[part].Start + offset, n).CopyTo(buffer);
            offset += n;
            return n;
        }

        public override bool CanRead => true;
        /// <summary>
        /// The stream runs forward once; the inflater needs only Read, so the seeking and writing
        /// members throw.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
