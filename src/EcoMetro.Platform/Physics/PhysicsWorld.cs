using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The per-frame overlap pass: sweep along x, report enter/stay/exit, separate simulated bodies.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Fraction of an overlap between simulated bodies resolved per frame.</summary>
    public const float SeparationRate = 0.25f;

    // Kept in last frame's order along x, so each frame's sort has little to move.
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> asleepBuffer = new();
    private readonly List<(Collider C, Vector2 Center, Vector2 Half, Body? Body)> live = new();
    private HashSet<(Collider, Collider)> touching = new();
    private HashSet<(Collider, Collider)> touchingNext = new();
    private readonly List<(Collider A, Collider B, bool Entered)> reports = new();

    public int Count => colliders.Count;

    internal void Add(Collider c) => colliders.Add(c);


    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>Topmost-agnostic query: every live collider containing the point.</summary>
    public void CollidersAt(Vector2 world, List<Collider> result)
    {
        result.Clear();
        foreach (var c in colliders)
            if (c.IsLive && c.Contains(world)) result.Add(c);
    }

    internal void Step()
    {
        live.Clear();
        foreach (var c in colliders)
            if (c.IsLive) live.Add((c, c.Center, c.HalfExtents, c.Body));
        SortByLeftEdge();

        touchingNext.Clear();
        reports.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            var maxX = a.Center.X + a.Half.X;
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                if (b.Center.X - b.Half.X > maxX) break;
                if (a.Body == null && b.Body == null) continue;
                if (a.C.Object == b.C.Object) continue;
                var heard = a.C.Object.TriggerListeners > 0 || b.C.Object.TriggerListeners > 0;
                var pushed = a.Body is { Simulated: true } && b.Body is { Simulated: true };
                if (!heard && !pushed) continue;
                if (!Overlaps(a.C, a.Center, a.Half, b.C, b.Center, b.Half)) continue;
                if (heard)
                {
                    var key = a.C.Serial < b.C.Serial ? (a.C, b.C) : (b.C, a.C);
                    touchingNext.Add(key);
                    reports.Add((key.Item1, key.Item2, !touching.Contains(key)));
                }
                if (pushed) Separate(a.C, a.Center, b.C, b.Center, a.Half, b.Half);
            }
        }

        foreach (var (a, b, entered) in reports)
        {
            if (entered) { Send(a, b, (c, o) => c.OnTriggerEnter(o)); }
            Send(a, b, (c, o) => c.OnTriggerStay(o));
        }
        foreach (var key in touching)
            if (!touchingNext.Contains(key) && !key.Item1.Object.IsDestroyed && !key.Item2.Object.IsDestroyed)
                Send(key.Item1, key.Item2, (c, o) => c.OnTriggerExit(o));
        (touching, touchingNext) = (touchingNext, touching);
    }

    /// <summary>Insertion sort: the order changes little from one frame to the next.</summary>
    private void SortByLeftEdge()
    {
        for (var i = 1; i < live.Count; i++)
        {
            var item = live[i];
            var left = item.Center.X - item.Half.X;
            var j = i - 1;
            while (j >= 0 && live[j].Center.X - live[j].Half.X > left)
            {
                live[j + 1] = live[j];
                j--;
            }
            live[j + 1] = item;
        }
        var asleep = colliders.Count - live.Count;
        if (asleep == 0)
        {
            for (var i = 0; i < live.Count; i++) colliders[i] = live[i].C;
            return;
        }
        // Live ones first in their new order, then the others in their old order.
        asleepBuffer.Clear();
        foreach (var c in colliders)
            if (!c.IsLive) asleepBuffer.Add(c);
        colliders.Clear();
        foreach (var l in live) colliders.Add(l.C);
        colliders.AddRange(asleepBuffer);
    }

    private static void Send(Collider a, Collider b, Action<Component, Collider> hook)
    {
        SendTo(a, b, hook);
        SendTo(b, a, hook);
    }

    private static void SendTo(Collider receiver, Collider other, Action<Component, Collider> hook)
    {
        var o = receiver.Object;
        if (o.TriggerListeners == 0) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) return;
            if (comps[i].HearsTriggers) hook(comps[i], other);
        }
    }

    private static bool Overlaps(Collider a, Vector2 ca, Vector2 ha, Collider b, Vector2 cb, Vector2 hb)
    {
        if (MathF.Abs(ca.X - cb.X) > ha.X + hb.X || MathF.Abs(ca.Y - cb.Y) > ha.Y + hb.Y) return false;
        return (a, b) switch
        {
            (CircleCollider x, CircleCollider y) => Vector2.DistanceSquared(ca, cb) <= MathF.Pow(x.WorldRadius + y.WorldRadius, 2),
            (CircleCollider x, BoxCollider) => CircleBox(ca, x.WorldRadius, cb, hb),
            (BoxCollider, CircleCollider y) => CircleBox(cb, y.WorldRadius, ca, ha),
            _ => true,
        };
    }

    private static bool CircleBox(Vector2 c, float r, Vector2 boxCenter, Vector2 half)
    {
        var nearest = Vector2.Clamp(c, boxCenter - half, boxCenter + half);
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }

    private static void Separate(Collider a, Vector2 ca, Collider b, Vector2 cb, Vector2 ha, Vector2 hb)
    {
        var delta = cb - ca;
        var distance = delta.Length();
        var reach = MathF.Max(ha.X, ha.Y) + MathF.Max(hb.X, hb.Y);
        if (distance >= reach) return;
        var direction = distance > 1e-5f ? delta / distance : new Vector2(0, 1);
        var push = direction * ((reach - distance) * SeparationRate / 2);
        a.Transform.Translate(-push.X, -push.Y);
        b.Transform.Translate(push.X, push.Y);
    }
}
