using System.Text.Json;

namespace EcoMetro.Platform;

/// <summary>What one background write of the preferences came to, told to the game thread.</summary>
internal readonly record struct WriteOutcome(SaveProblem Problem, string? Fault, string? Note, Exception? Unexpected);

/// <summary>
/// Writes snapshots of the preferences off the game thread, one at a time and in the order they were
/// saved, each atomically (temp file flushed to disk, then renamed over the file). A snapshot still
/// waiting when a newer one arrives is dropped: only the newest needs to reach the disk.
/// </summary>
internal sealed class PreferenceWriter(string path)
{
    private readonly object gate = new();
    private readonly Queue<WriteOutcome> finished = new();
    private KeyValuePair<string, object>[]? waiting;
    private bool running;

    public void Enqueue(KeyValuePair<string, object>[] snapshot)
    {
        lock (gate)
        {
            waiting = snapshot;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Blocks until nothing is waiting or being written.</summary>
    public void WaitIdle()
    {
        lock (gate)
            while (running) Monitor.Wait(gate);
    }

    public bool TryTakeFinished(out WriteOutcome outcome)
    {
        lock (gate) return finished.TryDequeue(out outcome);
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, object>[] snapshot;
            lock (gate)
            {
                if (waiting == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                snapshot = waiting;
                waiting = null;
            }
            var outcome = Write(snapshot);
            lock (gate) finished.Enqueue(outcome);
        }
    }

    private WriteOutcome Write(KeyValuePair<string, object>[] snapshot)
    {
        var temp = path + ".tmp";
        string? note = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            StaleTemp.Remove(temp, line => note = line);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize(snapshot));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return new WriteOutcome(SaveProblem.None, null, note, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            var problem = Directory.Exists(path) ? SaveProblem.FolderInTheWay
                : e is UnauthorizedAccessException ? SaveProblem.ReadOnly : SaveProblem.CannotWrite;
            return new WriteOutcome(problem, $"preferences could not be saved to {path}: {e.Message}", note, null);
        }
        catch (Exception e)
        {
            // Thrown again on the game thread, where it ends in the crash report as it always did.
            return new WriteOutcome(SaveProblem.CannotWrite, null, note, e);
        }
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

    private static byte[] Serialize(KeyValuePair<string, object>[] snapshot)
    {
        Array.Sort(snapshot, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in snapshot)
            {
                json.WritePropertyName(key);
                PreferenceStore.WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
