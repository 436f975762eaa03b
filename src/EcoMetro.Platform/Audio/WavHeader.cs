/*
 * Walks the chunks of a RIFF/WAVE stream to get its duration or a reason for refusing it. One
 * entry point opens the path and the other loads the whole file into memory, but both run the same
 * private Read. That method passes the fmt chunk to CheckFormat and returns at the first data
 * chunk, so whatever follows the data is not examined. A null problem means the checks passed; I/O
 * and access failures become problem text instead of exceptions.
 */
using System.Buffers.Binary;

namespace EcoMetro.Platform;

/// <summary>
/// Reads a PCM WAV file's chunks without loading the samples. Every size is checked against the
/// file's length, so a damaged or crafted file is refused with its reason before a decoder sees it.
/// </summary>
internal static class WavHeader
{
    /// <summary>
    /// Chunk ids as little-endian integers, so the first character is the lowest byte: 0x52 is the
    /// 'R' of RIFF.
    /// </summary>
    private const uint Riff = 0x46464952, Wave = 0x45564157, Fmt = 0x20746D66, Data = 0x61746164;

    /// <summary>The duration in seconds, or the reason the file cannot be played.</summary>
    public static (float Seconds, string? Problem) Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (0, $"unreadable ({e.Message})");
        }
    }

    /// <summary>The file's bytes for a decoder once its chunks are checked, or the reason it cannot be played.</summary>
    public static (byte[]? Bytes, string? Problem) ReadForDecoder(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            // Checks the same array that is returned, so the file cannot change between the check
            // and the decoding.
            var (_, problem) = Read(new MemoryStream(bytes, writable: false));
            return problem == null ? (bytes, null) : (null, problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"unreadable ({e.Message})");
        }
    }

    private static (float, string?) Read(Stream file)
    {
        var length = file.Length;
        Span<byte> head = stackalloc byte[12];
        if (length < 12 || file.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12) return (0, "shorter than a WAV header");
        if (U32(head) != Riff || U32(head[8..]) != Wave) return (0, "not a RIFF/WAVE file");
        // The stored size leaves out the first 8 bytes; a 1044-byte file stores 1036. The sum is a
        // long, so a size near the uint maximum does not wrap past the next check.
        long riffEnd = 8L + U32(head[4..]);
        if (riffEnd > length) return (0, $"RIFF size {riffEnd - 8} runs past the end of the file ({length} bytes)");

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        var haveFmt = false;
        int blockAlign = 0, byteRate = 0;
        var position = 12L;
        while (position + 8 <= riffEnd)
        {
            // Seeks each time because the fmt branch reads only 16 bytes of a chunk that may be
            // longer.
            file.Position = position;
            file.ReadExactly(chunk);
            var id = U32(chunk);
            long size = U32(chunk[4..]);
            var body = position + 8;
            if (body + size > riffEnd) return (0, $"chunk '{Name(chunk[..4])}' size {size} runs past the end of the file ({length} bytes)");
            if (id == Fmt)
            {
                if (size < 16) return (0, $"fmt chunk size {size} is below 16");
                file.ReadExactly(fmt);
                var problem = CheckFormat(fmt, out blockAlign, out byteRate);
                if (problem != null) return (0, problem);
                haveFmt = true;
            }
            else if (id == Data)
            {
                // Until a fmt chunk passes, blockAlign and byteRate are 0 and the arithmetic below
                // would divide by zero.
                if (!haveFmt) return (0, "data chunk before the fmt chunk");
                if (size % blockAlign != 0) return (0, $"data size {size} is not a whole number of {blockAlign}-byte frames");
                // With 44100 Hz 16-bit stereo, 176400 bytes at 176400 bytes per second give 1
                // second.
                return ((float)size / byteRate, null);
            }
            // Chunks start on even offsets, so an odd size has a pad byte: size 5 advances 6 past
            // the body.
            position = body + size + (size & 1);
        }
        return (0, haveFmt ? "no data chunk" : "no fmt chunk");
    }

    private static string? CheckFormat(ReadOnlySpan<byte> fmt, out int blockAlign, out int byteRate)
    {
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var rateOfBytes = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
        blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // Capped so the cast cannot turn negative; a capped rate fails the byte rate check below
        // anyway.
        byteRate = (int)Math.Min(rateOfBytes, int.MaxValue);
        // PCM, IEEE float, or the extensible form of either.
        if (format is not (1 or 3 or 0xFFFE)) return $"sample format {format} is not PCM";
        if (channels is < 1 or > 8) return $"{channels} channels (1 to 8 can be played)";
        if (rate is < 1000 or > 384000) return $"sample rate {rate} Hz (1000 to 384000 can be played)";
        if (bits is not (8 or 16 or 24 or 32)) return $"{bits} bits per sample (8, 16, 24 or 32 can be played)";
        if (blockAlign != channels * bits / 8) return $"block size {blockAlign} does not match {channels} channels of {bits} bits";
        // The limits above keep this product at or below 384000 * 32 = 12,288,000, so it cannot
        // overflow a uint.
        if (rateOfBytes != rate * (uint)blockAlign) return $"byte rate {rateOfBytes} does not match {rate} Hz of {blockAlign}-byte frames";
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> b) => BinaryPrimitives.ReadUInt32LittleEndian(b);

    private static string Name(ReadOnlySpan<byte> id)
    {
        Span<char> c = stackalloc char[4];
        // Bytes outside printable ASCII become '?', which keeps control characters out of the
        // message.
        for (var i = 0; i < 4; i++) c[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(c);
    }
}
