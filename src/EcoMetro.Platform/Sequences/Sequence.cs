/*
 * Drives one iterator, and any iterators it yields, from a stack whose top is the one being
 * advanced. Tick returns early while the stored wait or awaited sequence is unfinished; otherwise
 * it keeps stepping until a yield pauses it or the stack empties. Between ticks at most one of the
 * two pause fields is set.
 */
using System.Collections;

namespace EcoMetro.Platform;

/// <summary>A running iterator of one component. Yield a nested iterator to run it to its end.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Sequence? awaited;
    private long startFrame = -1;

    internal Sequence(Component owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public string Name { get; }
    public bool IsFinished { get; private set; }

    internal void Stop() => IsFinished = true;

    /// <summary>Advances the iterator when its current wait is over.</summary>
    internal void Tick(GameTime time, bool firstStep)
    {
        if (IsFinished) return;
        if (firstStep) startFrame = time.FrameCount;
        else
        {
            // A sequence started this frame has taken its first step already.
            if (time.FrameCount == startFrame) return;
            if (wait != null && !wait.IsDone(time)) return;
            if (awaited != null && !awaited.IsFinished) return;
        }
        wait = null;
        awaited = null;
        // IsFinished is checked on each pass because the iterator's own code may stop this
        // sequence during MoveNext.
        while (!IsFinished && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The iterator below resumes in the same Tick, so ending a nested one costs no
                // frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    w.Begin(time);
                    // A wait that is already over, such as Seconds(0), does not pause.
                    if (w.IsDone(time)) continue;
                    wait = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                // Unlike a nested iterator, the other sequence is not advanced here, only polled.
                // A stopped one counts as finished too, so waiting on it cannot hang.
                case Sequence other:
                    if (other.IsFinished) continue;
                    awaited = other;
                    return;
                default:
                    throw new InvalidOperationException($"sequence '{Name}' yielded {top.Current.GetType().Name}; yield null, a Wait or an iterator");
            }
        }
        IsFinished = true;
    }
}
