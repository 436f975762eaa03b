using System.Text;

namespace EcoMetro.Platform;

/// <summary>
/// The run's log: one line per notable event, into game.log and standard error, so a run can be
/// checked from outside. The previous run's file is kept as "game.log.1". Safe to call from any thread.
/// The file is never written through a link, and a file that stops taking lines (a full disk) or a
/// log already closed leaves the lines on standard error and in memory instead of failing the caller.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private readonly TextWriter? echo;
    private readonly Queue<string> recent = new();
    private string fileProblem = "";

    /// <summary>How many recent lines are kept in memory; the file keeps them all.</summary>
    public const int KeptLines = 4096;

    /// <param name="path">The log file, or null for no file.</param>
    /// <param name="echo">Where lines are echoed (standard error), or null.</param>
    public GameLog(string? path, TextWriter? echo)
    {
        this.echo = echo;
        if (path == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var link = DamagedFile.KeepLinkAside(path);
        // When the last run's log cannot be moved aside, this run's lines follow it instead of replacing it.
        var mode = KeepPrevious(path) ? FileMode.CreateNew : FileMode.Append;
        file = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        if (link is { } moved) Fault(DamagedFile.LinkKeptAside(path, moved));
    }

    /// <summary>The most recent lines (at most <see cref="KeptLines"/>), oldest first.</summary>
    public IReadOnlyList<string> Lines { get { lock (gate) return recent.ToArray(); } }

    /// <summary>Raised with every line, on the thread that wrote it.</summary>
    public event Action<string>? Written;

    /// <summary>Writes one line; line breaks and other control characters in it are escaped.</summary>
    public void Write(string line) => Write(line, echoed: true);

    /// <summary>Writes one line to the file only (a crash trace, whose one-line summary the caller shows).</summary>
    public void WriteQuiet(string line) => Write(line, echoed: false);

    /// <summary>A data, resource or save-file fault.</summary>
    public void Fault(string what) => Write("fault " + what);

    /// <summary>A diagnostic line for developers.</summary>
    public void Debug(string what) => Write("debug " + what);

    /// <summary>The text with line breaks as \n, \r, tabs as \t and other control characters as \uXXXX.</summary>
    public static string Escape(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.AsSpan().ContainsAnyInRange('\u007f', '\u009f') &&
            !text.AsSpan().ContainsAny('\u2028', '\u2029')) return text;
        var b = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029') b.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
        }
        return b.ToString();
    }

    private void Write(string line, bool echoed)
    {
        line = Escape(line);
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines) recent.Dequeue();
            if (file != null && !TryWriteFile(line))
            {
                var stopped = Escape($"fault game.log stopped taking lines ({fileProblem}); the rest of this run's log goes to standard error only");
                recent.Enqueue(stopped);
                echo?.WriteLine(stopped);
                echoed = true;
            }
            if (echoed) echo?.WriteLine(line);
        }
        Written?.Invoke(line);
    }

    // False when the file failed: it is then closed and written no more this run.
    private bool TryWriteFile(string line)
    {
        try
        {
            file!.WriteLine(line);
            return true;
        }
        catch (IOException e)
        {
            fileProblem = StorageFault.Describe(e);
            Close();
            return false;
        }
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Lines that did not reach the disk are still on standard error.
        }
        file = null;
    }

    // The last run's log often holds the report a player needs (a file kept aside, a crash).
    private static bool KeepPrevious(string path)
    {
        if (!DamagedFile.Taken(path)) return true;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Closes the file; lines written later (an exit handler's) go to standard error only.</summary>
    public void Dispose()
    {
        lock (gate) Close();
    }
}
