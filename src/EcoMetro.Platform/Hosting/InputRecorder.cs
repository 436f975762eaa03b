/*
 * Compares each frame's input with the previous frame's and writes only the differences, so
 * Capture has to be called in frame order.
 */
namespace EcoMetro.Platform;

/// <summary>Writes the player's input as a replayable script, one change a line.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter writer;
    private readonly InputState last = new();
    private readonly List<InputEvent> changes = new();

    public InputRecorder(string path)
    {
        // Flushing after every write lets a disk error surface in Capture, at the frame concerned.
        writer = new StreamWriter(path) { AutoFlush = true };
        writer.WriteLine("# recorded input: FRAME key-down KEY | key-up KEY | pad-down BUTTON | pad-up BUTTON | press X Y | release X Y | focus-out | focus-in");
    }

    public void Capture(long frame, InputState now)
    {
        changes.Clear();
        InputChanges.Append(last, now, frame, changes, exactPointer: false);
        foreach (var e in changes) writer.WriteLine(e);
        // Becomes the baseline for the next comparison.
        now.CopyTo(last);
    }

    public void Dispose() => writer.Dispose();
}
