using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// The analytics service: each event becomes one line of analytics.jsonl in the profile folder,
/// {"time": ISO-8601, "event": NAME}, written off the game thread from a bounded queue. Sending
/// never waits: when the queue is full the event is dropped and counted. Each event is also
/// logged as "event NAME". Call <see cref="FlushAll"/> (or <see cref="Flush"/>) before exiting.
/// The file is never written through a link (one found there is kept aside and reported) and is
/// turned over to "analytics.jsonl.1" past <see cref="RotateBytes"/>; a write that fails (a full
/// disk) loses those events, says so once, and holds nothing up.
/// </summary>
public sealed class Analytics
{
    public const string FileName = ProfileFiles.Analytics;
    public const int DefaultCapacity = 256;

    /// <summary>The size past which the file is turned over; one older file is kept.</summary>
    public const long RotateBytes = 1 << 20;

    /// <summary>How long a flush at exit waits for the writer before giving up.</summary>
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(3);

    private static readonly ConditionalWeakTable<Engine, Analytics> PerEngine = new();
    private static readonly List<WeakReference<Analytics>> Live = new();

    private readonly ConcurrentQueue<string> queue = new();
    private readonly Func<TextWriter> openWriter;
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private readonly int capacity;
    private readonly object gate = new();
    private int pending;
    private int draining;
    private int dropped;
    private bool writeFaultReported;

    static Analytics() => AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();

    internal Analytics(GameLog log, Func<DateTime> clock, Func<TextWriter> openWriter, int capacity = DefaultCapacity)
    {
        this.log = log;
        this.clock = clock;
        this.openWriter = openWriter;
        this.capacity = capacity;
        lock (Live) Live.Add(new WeakReference<Analytics>(this));
    }

    /// <summary>The service of one running game, writing into its profile folder.</summary>
    public static Analytics Of(Engine engine) => PerEngine.GetValue(engine, e =>
    {
        var path = Path.Combine(e.ProfileDir, FileName);
        return new Analytics(e.Log, () => e.System.Now, () => OpenAppend(path, e.Log));
    });

    /// <summary>Events dropped because the queue was full.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    /// <summary>While set (a replay is watched), events are neither logged nor written.</summary>
    public bool Muted { get; set; }

    /// <summary>Queues one event; returns at once.</summary>
    public void Send(string eventName)
    {
        if (Muted) return;
        log.Write("event " + eventName);
        if (Interlocked.Increment(ref pending) > capacity)
        {
            Interlocked.Decrement(ref pending);
            var count = Interlocked.Increment(ref dropped);
            log.Fault($"analytics queue full: dropped {eventName} ({count} dropped so far)");
            return;
        }
        var line = LineOf(clock().ToString("o"), eventName);
        queue.Enqueue(line);
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Waits until every queued event is written (or a few seconds have passed).</summary>
    public void Flush() => Flush(FlushTimeout);

    /// <summary>Waits until every queued event is written or <paramref name="limit"/> has passed
    /// (<see cref="Timeout.InfiniteTimeSpan"/>: no limit, for callers that must see every line).</summary>
    internal void Flush(TimeSpan limit)
    {
        // Timed by the monotonic clock: the wall clock may stand at the end of the calendar or jump back.
        var waited = Stopwatch.StartNew();
        lock (gate)
        {
            while (Volatile.Read(ref pending) > 0)
            {
                if (limit == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                var left = limit - waited.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) break;
            }
        }
        var unwritten = Volatile.Read(ref pending);
        if (unwritten > 0) log.Fault($"analytics: {unwritten} events not written at flush");
        if (Dropped > 0) log.Write($"analytics dropped {Dropped} events (queue full)");
    }

    /// <summary>Flushes every live service; the executable calls it at exit.</summary>
    public static void FlushAll()
    {
        List<Analytics> all = new();
        lock (Live)
        {
            Live.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var w in Live)
                if (w.TryGetTarget(out var a)) all.Add(a);
        }
        foreach (var a in all) a.Flush();
    }

    private void Drain()
    {
        while (true)
        {
            WriteQueued();
            Volatile.Write(ref draining, 0);
            // An event queued after the last look but before the flag cleared would wait forever otherwise.
            if (queue.IsEmpty || Interlocked.CompareExchange(ref draining, 1, 0) != 0) return;
        }
    }

    private void WriteQueued()
    {
        TextWriter? writer = null;
        // Lines handed to the writer but not yet flushed: a failed flush loses them too.
        var unflushed = 0;
        try
        {
            writer = openWriter();
            while (queue.TryDequeue(out var line))
            {
                unflushed++;
                writer.WriteLine(line);
                if (!queue.IsEmpty) continue;
                writer.Flush();
                for (; unflushed > 0; unflushed--) Written();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFaultReported) log.Fault($"analytics could not be written: {StorageFault.Describe(e)}");
            writeFaultReported = true;
            // Lost lines still leave the queue, so it never fills up behind a broken file, and a flush never waits for them.
            for (; unflushed > 0; unflushed--) Written();
            while (queue.TryDequeue(out _)) Written();
        }
        finally
        {
            try { writer?.Dispose(); }
            catch (IOException) { }
        }
    }

    private void Written()
    {
        if (Interlocked.Decrement(ref pending) > 0) return;
        lock (gate) Monitor.PulseAll(gate);
    }

    // The profile folder is made at launch; one that is gone (a finished test's) is not made again.
    private static StreamWriter OpenAppend(string path, GameLog log)
    {
        if (DamagedFile.KeepLinkAside(path) is { } link)
            log.Fault(DamagedFile.LinkKeptAside(path, link));
        else if (new FileInfo(path) is { Exists: true, Length: >= RotateBytes }) File.Move(path, path + ProfileFiles.OlderSuffix, overwrite: true);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    /// <summary>{"time": TIME, "event": NAME}; a log file, so "+" and the like stay as they are.</summary>
    private static string LineOf(string time, string eventName)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("event", eventName);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
