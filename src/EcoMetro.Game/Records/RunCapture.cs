using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>Takes note of every frame of a drive: its input, as changes from the frame before, and its step.</summary>
internal sealed class RunCapture : IFrameFeed
{
    private readonly InputState last = new();
    private readonly List<InputEvent> heldAtStart = new();
    private readonly List<InputEvent> input = new();
    private readonly List<(float Seconds, int Count)> steps = new();

    /// <param name="heldAtStart">The input of the frame the drive was built in.</param>
    public RunCapture(InputState heldAtStart)
    {
        InputChanges.Append(new InputState(), heldAtStart, 0, this.heldAtStart, exactPointer: true);
        heldAtStart.CopyTo(last);
    }

    public long Frames { get; private set; }

    public IReadOnlyList<InputEvent> HeldAtStart => heldAtStart;

    public float Next(InputState devices, float realDelta)
    {
        InputChanges.Append(last, devices, Frames, input, exactPointer: true);
        devices.CopyTo(last);
        if (steps.Count > 0 && steps[^1].Seconds == realDelta) steps[^1] = (realDelta, steps[^1].Count + 1);
        else steps.Add((realDelta, 1));
        Frames++;
        return realDelta;
    }

    /// <summary>The input and steps of the first frames, as a record keeps them.</summary>
    public (List<InputEvent> Input, List<(float, int)> Steps) Take(long frames)
    {
        var kept = new List<(float, int)>();
        var left = frames;
        foreach (var (seconds, count) in steps)
        {
            if (left <= 0) break;
            var n = (int)Math.Min(count, left);
            kept.Add((seconds, n));
            left -= n;
        }
        return (input.Where(e => e.Frame < frames).ToList(), kept);
    }
}
