/*
 * Advances the running sequences in the order they were started, once per Tick. Start also takes a
 * sequence's first step before it returns. The stop methods only mark sequences finished and Tick
 * removes them at its end, so Count can include finished ones.
 */
using System.Collections;

namespace EcoMetro.Platform;

/// <summary>Runs every component's timed sequences once per frame, after the frame updates.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly GameTime time;

    internal SequenceRunner(GameTime time) => this.time = time;

    public int Count => running.Count;

    internal Sequence Start(Component owner, string name, IEnumerator routine)
    {
        var sequence = new Sequence(owner, name, routine);
        // The caller still gets a sequence, already finished, and none of the routine's code has
        // run.
        if (!owner.Object.ActiveInHierarchy || owner.Object.IsDestroyed)
        {
            sequence.Stop();
            return sequence;
        }
        // Added before its first step, so that code in that step can find it through Stop or
        // IsRunning.
        running.Add(sequence);
        sequence.Tick(time, firstStep: true);
        return sequence;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var s in running)
            if (s.Owner == owner && s.Name == name) s.Stop();
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var s in running)
            if (s.Owner.Object == obj) s.Stop();
    }

    internal bool IsRunning(Component owner, string name)
    {
        // Finished sequences stay listed until a Tick ends, hence the IsFinished test.
        foreach (var s in running)
            if (!s.IsFinished && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    internal void Tick()
    {
        // Sequences started during this pass take their first step at once and wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Tick(time, firstStep: false);
        // Removing only after the loop keeps its indexes valid.
        running.RemoveAll(s => s.IsFinished);
    }
}
