using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>Writes a small file of the player's whole or not at all: a temporary file, flushed, renamed over the old one.</summary>
internal static class AtomicFile
{
    /// <returns>False (and the fault logged) when the file could not be written; the old one then stands.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> content, GameLog log)
    {
        var temp = path + ".tmp";
        try
        {
            StaleTemp.Remove(temp, log.Write);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"could not save {path}: {e.Message}");
            return false;
        }
    }
}
