namespace EcoMetro.Platform;

/// <summary>
/// The run's log: one line per notable event, into game.log and standard error, so a run can be
/// checked from outside. Safe to call from any thread.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter? file;
    private readonly TextWriter? echo;
    private readonly Queue<string> recent = new();

    /// <summary>How many recent lines are kept in memory; the file keeps them all.</summary>
    public const int KeptLines = 4096;

    /// <param name="path">The log file, or null for no file.</param>
    /// <param name="echo">Where lines are echoed (standard error), or null.</param>
    public GameLog(string? path, TextWriter? echo)
    {
        this.echo = echo;
        if (path == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    /// <summary>The most recent lines (at most <see cref="KeptLines"/>), oldest first.</summary>
    public IReadOnlyList<string> Lines { get { lock (gate) return recent.ToArray(); } }

    /// <summary>Raised with every line, on the thread that wrote it.</summary>
    public event Action<string>? Written;

    public void Write(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines) recent.Dequeue();
            file?.WriteLine(line);
            echo?.WriteLine(line);
        }
        Written?.Invoke(line);
    }

    /// <summary>A data, resource or save-file fault.</summary>
    public void Fault(string what) => Write("fault " + what);

    /// <summary>A diagnostic line for developers.</summary>
    public void Debug(string what) => Write("debug " + what);

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
