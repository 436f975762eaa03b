using System.Buffers.Binary;

namespace EcoMetro.Platform;

/// <summary>Reads a PCM WAV file's duration from its chunks without loading the samples.</summary>
internal static class WavHeader
{
    public static float ReadSeconds(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (file.Length < 12 || reader.ReadUInt32() != 0x46464952) return 0; // "RIFF"
            reader.ReadUInt32();
            if (reader.ReadUInt32() != 0x45564157) return 0; // "WAVE"
            int byteRate = 0;
            while (file.Position + 8 <= file.Length)
            {
                var id = reader.ReadUInt32();
                var size = reader.ReadUInt32();
                if (id == 0x20746D66)
                {
                    var fmt = reader.ReadBytes((int)size);
                    if (fmt.Length >= 12) byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(8, 4));
                }
                else if (id == 0x61746164)
                {
                    return byteRate > 0 ? (float)size / byteRate : 0;
                }
                else
                {
                    file.Position += size + (size & 1);
                }
            }
            return 0;
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
