/*
 * Compares each frame's input state with the previous one and writes a script line for each
 * difference it records. Capture expects to be called once per frame with the frame number the
 * replay should use. A key held from frame 10 and let go at 13 gives two lines, key-down at 10 and
 * key-up at 13.
 */
using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>Writes the player's input as a replayable script, one change a line.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter writer;
    private readonly InputState last = new();

    public InputRecorder(string path)
    {
        // AutoFlush hands each line on at once, so a write error surfaces in the Capture that
        // caused it.
        writer = new StreamWriter(path) { AutoFlush = true };
        writer.WriteLine("# recorded input: FRAME key-down KEY | key-up KEY | pad-down BUTTON | pad-up BUTTON | press X Y | release X Y | focus-out | focus-in");
    }

    public void Capture(long frame, InputState now)
    {
        if (now.Focused != last.Focused) Write(frame, now.Focused ? InputScript.FocusIn : InputScript.FocusOut);
        for (var i = 1; i < InputState.KeyCount; i++)
        {
            if (now.Keys[i] == last.Keys[i] || !Enum.IsDefined((Key)i)) continue;
            writer.WriteLine(new InputEvent(frame, now.Keys[i] ? InputScript.KeyDown : InputScript.KeyUp, (Key)i, default));
        }
        for (var i = 1; i < InputState.PadButtonCount; i++)
        {
            if (now.PadButtons[i] == last.PadButtons[i] || !Enum.IsDefined((PadButton)i)) continue;
            writer.WriteLine(new InputEvent(frame, now.PadButtons[i] ? InputScript.PadDown : InputScript.PadUp, Key.None, default, (PadButton)i));
        }
        // Movement alone writes nothing; the position, rounded to whole pixels, travels with a
        // press or release.
        if (now.PointerDown != last.PointerDown)
            writer.WriteLine(new InputEvent(frame, now.PointerDown ? InputScript.Press : InputScript.Release, Key.None,
                new Vector2(MathF.Round(now.Pointer.X), MathF.Round(now.Pointer.Y))));
        now.CopyTo(last);
    }

    private void Write(long frame, string kind) => writer.WriteLine(new InputEvent(frame, kind, Key.None, default));

    public void Dispose() => writer.Dispose();
}
