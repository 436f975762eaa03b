using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Writes the player's input as a replayable script, one change a line.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter writer;
    private readonly InputState last = new();

    public InputRecorder(string path)
    {
        writer = new StreamWriter(path) { AutoFlush = true };
        writer.WriteLine("# recorded input: FRAME key-down KEY | key-up KEY | press X Y | release X Y");
    }

    public void Capture(long frame, InputState now)
    {
        for (var i = 1; i < InputState.KeyCount; i++)
        {
            if (now.Keys[i] == last.Keys[i] || !Enum.IsDefined(typeof(Key), i)) continue;
            writer.WriteLine(new InputEvent(frame, now.Keys[i] ? "key-down" : "key-up", (Key)i, default));
        }
        if (now.PointerDown != last.PointerDown)
            writer.WriteLine(new InputEvent(frame, now.PointerDown ? "press" : "release", Key.None, new Vector2(MathF.Round(now.Pointer.X), MathF.Round(now.Pointer.Y))));
        now.CopyTo(last);
    }

    public void Dispose() => writer.Dispose();
}
