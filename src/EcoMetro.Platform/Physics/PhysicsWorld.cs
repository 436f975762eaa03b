using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>The per-frame overlap pass: sweep along x, report enter/stay/exit, separate simulated bodies.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Fraction of an overlap between simulated bodies resolved per frame.</summary>
    public const float SeparationRate = 0.25f;

    /// <summary>One live collider of this frame, with its world box worked out once.</summary>
    private struct Entry
    {
        public Collider Collider;
        public Body? Body;
        public Vector2 Center, Half;
        public float Left, Right, Radius;
        public bool Circle, Heard;
    }

    // Kept in last frame's order along x, so each frame's sort has little to move.
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> asleep = new();
    private Entry[] live = new Entry[64];
    private int liveCount;
    private Dictionary<long, (Collider A, Collider B)> touching = new();
    private Dictionary<long, (Collider A, Collider B)> touchingNext = new();
    private readonly List<(Collider A, Collider B, bool Entered)> reports = new();

    public int Count => colliders.Count;

    internal void Add(Collider c) => colliders.Add(c);

    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>Every live collider containing the point, in no particular order.</summary>
    public void CollidersAt(Vector2 world, List<Collider> result)
    {
        result.Clear();
        foreach (var c in colliders)
            if (c.IsLive && c.Contains(world)) result.Add(c);
    }

    internal void Step()
    {
        Gather();
        SortByLeftEdge();
        touchingNext.Clear();
        reports.Clear();
        for (var i = 0; i < liveCount; i++)
        {
            ref var a = ref live[i];
            for (var j = i + 1; j < liveCount; j++)
            {
                ref var b = ref live[j];
                if (b.Left > a.Right) break;
                if (a.Body == null && b.Body == null) continue;
                var heard = a.Heard || b.Heard;
                var pushed = a.Body is { Simulated: true } && b.Body is { Simulated: true };
                if (!heard && !pushed) continue;
                if (a.Collider.Object == b.Collider.Object || !Overlaps(ref a, ref b)) continue;
                if (heard)
                {
                    var (first, second) = a.Collider.Serial < b.Collider.Serial ? (a.Collider, b.Collider) : (b.Collider, a.Collider);
                    var key = first.Serial << 32 | (second.Serial & 0xFFFFFFFF);
                    touchingNext[key] = (first, second);
                    reports.Add((first, second, !touching.ContainsKey(key)));
                }
                if (pushed) Separate(ref a, ref b);
            }
        }

        foreach (var (a, b, entered) in reports)
        {
            if (entered) Send(a, b, static (c, o) => c.OnTriggerEnter(o));
            Send(a, b, static (c, o) => c.OnTriggerStay(o));
        }
        foreach (var (key, pair) in touching)
            if (!touchingNext.ContainsKey(key) && !pair.A.Object.IsDestroyed && !pair.B.Object.IsDestroyed)
                Send(pair.A, pair.B, static (c, o) => c.OnTriggerExit(o));
        (touching, touchingNext) = (touchingNext, touching);
    }

    private void Gather()
    {
        liveCount = 0;
        foreach (var c in colliders)
        {
            if (!c.IsLive) continue;
            if (liveCount == live.Length) Array.Resize(ref live, live.Length * 2);
            var scale = c.Transform.LossyScale;
            ref var e = ref live[liveCount++];
            e.Collider = c;
            e.Body = c.Body;
            e.Center = c.Center;
            e.Half = c.HalfExtentsAt(scale);
            e.Left = e.Center.X - e.Half.X;
            e.Right = e.Center.X + e.Half.X;
            e.Circle = c is CircleCollider;
            e.Radius = e.Half.X;
            e.Heard = c.Object.TriggerListeners > 0;
        }
    }

    /// <summary>Insertion sort: the order changes little from one frame to the next.</summary>
    private void SortByLeftEdge()
    {
        for (var i = 1; i < liveCount; i++)
        {
            var item = live[i];
            var j = i - 1;
            while (j >= 0 && live[j].Left > item.Left)
            {
                live[j + 1] = live[j];
                j--;
            }
            live[j + 1] = item;
        }
        if (liveCount == colliders.Count)
        {
            for (var i = 0; i < liveCount; i++) colliders[i] = live[i].Collider;
            return;
        }
        // Live ones first in their new order, then the others in their old order.
        asleep.Clear();
        foreach (var c in colliders)
            if (!c.IsLive) asleep.Add(c);
        colliders.Clear();
        for (var i = 0; i < liveCount; i++) colliders.Add(live[i].Collider);
        colliders.AddRange(asleep);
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
            var c = comps[i];
            if (!c.HearsTriggers) continue;
            hook(c, other);
            if (ComponentHooks.Learn(c) && ComponentHooks.Lacks(c, Hooks.Triggers)) StopHearing(c);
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

    private static void Separate(ref Entry a, ref Entry b)
    {
        var delta = b.Center - a.Center;
        var distance = delta.Length();
        var reach = MathF.Max(a.Half.X, a.Half.Y) + MathF.Max(b.Half.X, b.Half.Y);
        if (distance >= reach) return;
        var direction = distance > 1e-5f ? delta / distance : new Vector2(0, 1);
        var push = direction * ((reach - distance) * SeparationRate / 2);
        a.Collider.Transform.Translate(-push.X, -push.Y);
        b.Collider.Transform.Translate(push.X, push.Y);
    }
}
