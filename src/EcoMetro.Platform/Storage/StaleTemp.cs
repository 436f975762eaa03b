namespace EcoMetro.Platform;

/// <summary>The temp file of an atomic save, which one left by an interrupted run (a file or a folder) would make fail for ever.</summary>
public static class StaleTemp
{
    /// <summary>
    /// Removes whatever stands at the temp path; a link is removed itself, never what it points at.
    /// A removed folder is told to <paramref name="note"/>. Throws IOException or UnauthorizedAccessException.
    /// </summary>
    public static void Remove(string temp, Action<string> note)
    {
        var info = new FileInfo(temp);
        if (info.LinkTarget != null || info.Exists)
        {
            File.Delete(temp);
        }
        else if (Directory.Exists(temp))
        {
            Directory.Delete(temp, recursive: true);
            note($"removed the stale folder {temp} that stood in the way of saving");
        }
    }
}
