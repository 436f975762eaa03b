using System.Text;

namespace EcoMetro.Platform;

/// <summary>
/// The run's log: one line per notable event, into game.log and standard error, so a run can be
/// checked from outside. The previous run's file is kept as "game.log.1". Safe to call from any thread.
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
        // When the last run's log cannot be moved aside, this run's lines follow it instead of replacing it.
        var mode = KeepPrevious(path) ? FileMode.Create : FileMode.Append;
        file = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
            file?.WriteLine(line);
            if (echoed) echo?.WriteLine(line);
        }
        Written?.Invoke(line);
    }

    // The last run's log often holds the report a player needs (a file kept aside, a crash).
    private static bool KeepPrevious(string path)
    {
        if (!File.Exists(path)) return true;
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

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
