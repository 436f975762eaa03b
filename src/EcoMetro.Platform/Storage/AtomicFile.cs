namespace EcoMetro.Platform;

/// <summary>What one write of a player file came to.</summary>
public readonly record struct WriteOutcome(SaveProblem Problem, string Reason)
{
    public static readonly WriteOutcome Saved = new(SaveProblem.None, "");

    public bool Written => Problem == SaveProblem.None;
}

/// <summary>
/// Writes every player file whole or not at all: a temp file beside it, flushed to disk, renamed
/// over the old one. Nothing is ever written through a link: a link found in the file's place is
/// kept aside and reported, and the real file takes its place. A rename refused because another
/// program holds the file is tried again for a short while.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="path"/>. Lines for game.log (a stale temp
    /// removed, a link kept aside) go to <paramref name="log"/> whole, faults with their "fault " prefix.
    /// A failure leaves the old file as it was and says why in the outcome.
    /// </summary>
    public static WriteOutcome Write(string path, ReadOnlySpan<byte> content, Action<string> log, StorageFiles? files = null)
    {
        files ??= StorageFiles.Real;
        var temp = path + ProfileFiles.TempSuffix;
        var replacing = false;
        try
        {
            StaleTemp.Remove(temp, log);
            using (var stream = files.CreateNew(temp))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            // Only now, with the new content safe on disk: a failure before this leaves the link as the player made it.
            var link = DamagedFile.KeepLinkAside(path);
            replacing = true;
            try
            {
                files.WhileHeld(path, () =>
                {
                    files.Replace(temp, path);
                    return true;
                });
            }
            catch when (link != null)
            {
                DamagedFile.PutBack(link.Value.Aside, path);
                throw;
            }
            if (link is { } moved) log("fault " + DamagedFile.LinkKeptAside(path, moved));
            return WriteOutcome.Saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            var problem = StorageFault.Classify(e, path, replacing, files);
            return new WriteOutcome(problem, $"{StorageFault.Cause(problem)} ({e.Message})");
        }
    }

    /// <summary>Writes the file; a failure is one fault line, "could not save PATH: REASON". True when written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> content, GameLog log)
    {
        var outcome = Write(path, content, log.Write);
        if (!outcome.Written) log.Fault($"could not save {path}: {outcome.Reason}");
        return outcome.Written;
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed before the next save instead.
        }
    }
}
