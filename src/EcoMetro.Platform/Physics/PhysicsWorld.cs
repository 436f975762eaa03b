using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The per-frame overlap pass: sweep along x, report enter/stay/exit, separate simulated bodies.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Fraction of an overlap between simulated bodies resolved per frame.</summary>
    public const float SeparationRate = 0.25f;

    /// <summary>One collider's world box, kept in the collider's slot and worked out again only when it moved.</summary>
    private struct Entry
    {
        public Vector2 Center, Half;
        public float Left, Right, Radius;
        public long Stamp;
        public bool Circle, Live, Heard, HasBody, Simulated;
    }

    // Slots: colliders[i] has its box in boxes[i]. The sweep order is a list of slots kept from the
    // last frame, so sorting it moves a few numbers, never the boxes or the colliders. The live
    // colliders come first in it; the others wait behind them, in the order they left.
    private readonly List<Collider> colliders = new();
    private Entry[] boxes = new Entry[64];
    private int[] order = new int[64];
    private int[] spare = new int[64];
    private int liveCount;
    // Most frames nobody joins, leaves, or is switched on or off: then only the live ones are visited.
    private bool livenessChanged;
    private readonly TouchingPairs touching = new();

    public int Count => colliders.Count;

    internal void Add(Collider c)
    {
        var slot = colliders.Count;
        if (slot == boxes.Length)
        {
            Array.Resize(ref boxes, slot * 2);
            Array.Resize(ref order, slot * 2);
            spare = new int[slot * 2];
        }
        c.Slot = slot;
        colliders.Add(c);
        boxes[slot] = new Entry { Stamp = -1 };
        order[slot] = slot;
        livenessChanged = true;
    }

    /// <summary>A collider was switched on or off, or its object (de)activated.</summary>
    internal void LivenessChanged() => livenessChanged = true;

    /// <summary>The last slot moves into the freed one; the sweep order keeps everyone else's place.</summary>
    internal void Remove(Collider c)
    {
        var slot = c.Slot;
        if (slot < 0) return;
        var last = colliders.Count - 1;
        var at = Array.IndexOf(order, slot, 0, colliders.Count);
        Array.Copy(order, at + 1, order, at, last - at);
        if (slot != last)
        {
            var moved = colliders[last];
            colliders[slot] = moved;
            moved.Slot = slot;
            boxes[slot] = boxes[last];
            order[Array.IndexOf(order, last, 0, last)] = slot;
        }
        colliders.RemoveAt(last);
        c.Slot = -1;
        livenessChanged = true;
    }

    /// <summary>Every live collider containing the point, in no particular order.</summary>
    public void CollidersAt(Vector2 world, List<Collider> result)
    {
        result.Clear();
        foreach (var c in colliders)
            if (c.IsLive && c.Contains(world)) result.Add(c);
    }

    internal void Step()
    {
        if (livenessChanged) SortAll();
        else
        {
            for (var i = 0; i < liveCount; i++) Refresh(order[i]);
            SortByLeftEdge(liveCount);
        }
        touching.NextFrame();
        var count = liveCount;
        for (var i = 0; i < count; i++)
        {
            ref var a = ref boxes[order[i]];
            for (var j = i + 1; j < count; j++)
            {
                ref var b = ref boxes[order[j]];
                if (b.Left > a.Right) break;
                // Decided on the boxes alone, so most pairs never touch the colliders themselves.
                if (!a.HasBody && !b.HasBody) continue;
                var heard = a.Heard || b.Heard;
                var pushed = a.Simulated && b.Simulated;
                if ((!heard && !pushed) || !Overlaps(ref a, ref b)) continue;
                var ca = colliders[order[i]];
                var cb = colliders[order[j]];
                if (ca.Object == cb.Object) continue;
                if (heard) touching.Add(ca, cb);
                if (pushed) Separate(ca, cb, ref a, ref b);
            }
        }
        touching.Settle();

        // By index: the hooks below may add and destroy objects, never pairs.
        var now = touching.Now;
        for (var i = 0; i < now.Count; i++)
        {
            var pair = now[i];
            if (pair.Entered) Send(pair.A, pair.B, Hooks.TriggerEnter);
            Send(pair.A, pair.B, Hooks.TriggerStay);
        }
        var last = touching.Last;
        for (var i = 0; i < last.Count; i++)
        {
            var pair = last[i];
            if (!touching.Stays(pair) && !pair.A.Object.IsDestroyed && !pair.B.Object.IsDestroyed) Send(pair.A, pair.B, Hooks.TriggerExit);
        }
    }

    /// <summary>Every collider's liveness and box; the live ones sorted to the front, the others behind in their order.</summary>
    private void SortAll()
    {
        livenessChanged = false;
        var count = colliders.Count;
        for (var slot = 0; slot < count; slot++)
        {
            ref var e = ref boxes[slot];
            e.Live = colliders[slot].IsLive;
            if (e.Live) Refresh(slot);
            else
            {
                e.Left = e.Right = float.PositiveInfinity;
                e.Stamp = -1;
            }
        }
        SortByLeftEdge(count);
        // Sorting leaves them there already, unless a live box has no finite left edge.
        liveCount = 0;
        var dead = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = order[i];
            if (boxes[slot].Live) order[liveCount++] = slot;
            else spare[dead++] = slot;
        }
        Array.Copy(spare, 0, order, liveCount, dead);
    }

    /// <summary>Works out a live collider's world box again when its transforms or shape changed since it was last worked out.</summary>
    private void Refresh(int slot)
    {
        var c = colliders[slot];
        ref var e = ref boxes[slot];
        e.Heard = c.Object.TriggerListeners > 0;
        var body = c.Body;
        e.HasBody = body != null;
        e.Simulated = body is { Simulated: true };
        var stamp = c.ShapeVersion;
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.Version > stamp) stamp = t.Version;
        if (stamp <= e.Stamp) return;
        e.Stamp = stamp;
        e.Center = c.Center;
        e.Half = c.HalfExtentsAt(c.Transform.LossyScale);
        e.Left = e.Center.X - e.Half.X;
        e.Right = e.Center.X + e.Half.X;
        e.Circle = c is CircleCollider;
        e.Radius = e.Half.X;
    }

    /// <summary>Insertion sort of the slots by left edge: the order changes little from one frame to the next.</summary>
    private void SortByLeftEdge(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var slot = order[i];
            var left = boxes[slot].Left;
            var j = i - 1;
            while (j >= 0 && boxes[order[j]].Left > left)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = slot;
        }
    }

    private static void Send(Collider a, Collider b, Hooks kind)
    {
        SendTo(a, b, kind);
        SendTo(b, a, kind);
    }

    private static void SendTo(Collider receiver, Collider other, Hooks kind)
    {
        var o = receiver.Object;
        if (o.TriggerListeners == 0) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) return;
            var c = comps[i];
            if (!c.HearsTriggers || (c.EmptyHooks & kind) != 0) continue;
            switch (kind)
            {
                case Hooks.TriggerEnter: c.OnTriggerEnter(other); break;
                case Hooks.TriggerStay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
            if (ComponentHooks.Learn(c) && (c.EmptyHooks & Hooks.Triggers) == Hooks.Triggers) StopHearing(c);
        }
    }

    /// <summary>The component's type turned out to have no trigger hook: its object stops asking for reports.</summary>
    private static void StopHearing(Component c)
    {
        c.HearsTriggers = false;
        c.Object.TriggerListeners--;
    }

    private static bool Overlaps(ref Entry a, ref Entry b)
    {
        if (MathF.Abs(a.Center.Y - b.Center.Y) > a.Half.Y + b.Half.Y) return false;
        return (a.Circle, b.Circle) switch
        {
            (true, true) => Vector2.DistanceSquared(a.Center, b.Center) <= (a.Radius + b.Radius) * (a.Radius + b.Radius),
            (true, false) => CircleBox(a.Center, a.Radius, b.Center, b.Half),
            (false, true) => CircleBox(b.Center, b.Radius, a.Center, a.Half),
            _ => true,
        };
    }

    private static bool CircleBox(Vector2 c, float r, Vector2 boxCenter, Vector2 half)
    {
        var nearest = Vector2.Clamp(c, boxCenter - half, boxCenter + half);
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }

    private static void Separate(Collider ca, Collider cb, ref Entry a, ref Entry b)
    {
        var delta = b.Center - a.Center;
        var distance = delta.Length();
        var reach = MathF.Max(a.Half.X, a.Half.Y) + MathF.Max(b.Half.X, b.Half.Y);
        if (distance >= reach) return;
        var direction = distance > 1e-5f ? delta / distance : new Vector2(0, 1);
        var push = direction * ((reach - distance) * SeparationRate / 2);
        ca.Transform.Translate(-push.X, -push.Y);
        cb.Transform.Translate(push.X, push.Y);
    }
}
