using System.Text.Json;

namespace EcoMetro.Platform;

/// <summary>What one background write of the preferences came to, told to the game thread with the log lines it made.</summary>
internal readonly record struct SaveReport(SaveProblem Problem, string? Fault, IReadOnlyList<string> Lines, Exception? Unexpected);

/// <summary>
/// Writes snapshots of the preferences off the game thread, one at a time and in the order they were
/// saved, each by <see cref="AtomicFile"/>. A snapshot still
/// waiting when a newer one arrives is dropped: only the newest needs to reach the disk.
/// </summary>
internal sealed class PreferenceWriter(string path, StorageFiles files)
{
    private readonly object gate = new();
    private readonly Queue<SaveReport> finished = new();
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

    public bool TryTakeFinished(out SaveReport outcome)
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

    private SaveReport Write(KeyValuePair<string, object>[] snapshot)
    {
        var lines = new List<string>();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var outcome = AtomicFile.Write(path, Serialize(snapshot), lines.Add, files);
            return new SaveReport(outcome.Problem, outcome.Written ? null : $"preferences could not be saved to {path}: {outcome.Reason}", lines, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = StorageFault.Classify(e, path, replacing: false, files);
            return new SaveReport(problem, $"preferences could not be saved to {path}: {StorageFault.Cause(problem)} ({e.Message})", lines, null);
        }
        catch (Exception e)
        {
            // Thrown again on the game thread, where it ends in the crash report as it always did.
            return new SaveReport(SaveProblem.CannotWrite, null, lines, e);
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
