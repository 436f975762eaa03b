/*
 * Checks which trigger callbacks a mover with a Body hears when colliders around it move, change
 * shape, go away or come back between frames. MoverAndWalls builds a row of separate walls,
 * MoverAndHeldWall a single wall under a parent. A test changes something between frames, runs
 * another frame and compares the lines that Hits gathered. An enter comes with a stay in the same
 * frame, so counts of stays include newcomers.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

/// <summary>The overlap pass works a box out again only when something under it changed: every kind of change must be seen.</summary>
public class OverlapPassTests
{
    private sealed class Hits : Component
    {
        public readonly List<string> Lines = new();
        protected override void OnTriggerEnter(Collider other) => Lines.Add("enter " + other.Object.Name);
        protected override void OnTriggerStay(Collider other) => Lines.Add("stay " + other.Object.Name);
        protected override void OnTriggerExit(Collider other) => Lines.Add("exit " + other.Object.Name);
    }

    /// <summary>A mover with a body that hears its overlaps, and a row of walls without one.</summary>
    private static Hits MoverAndWalls(Engine e, float moverWidth, List<SceneObject> walls, int count, float firstX, float spacing, float wallSize)
    {
        var mover = e.CreateObject("mover");
        mover.AddComponent<Body>();
        mover.AddComponent(new BoxCollider { Size = new(moverWidth, 1) });
        for (var i = 0; i < count; i++)
        {
            // Wall i stands at firstX + i * spacing: with -2.5 and 1, wall 4 is centred on 1.5.
            var w = e.CreateObject("wall" + i, null, new Vector3(firstX + i * spacing, 0, 0));
            w.AddComponent(new BoxCollider { Size = new(wallSize, wallSize) });
            walls.Add(w);
        }
        return mover.AddComponent<Hits>();
    }

    /// <summary>A 1x1 mover with a body that hears its overlaps at x 0, and a 1x1 wall held by a holder at x.</summary>
    private static Hits MoverAndHeldWall(Engine e, float x, out SceneObject holder, out SceneObject wall)
    {
        var mover = e.CreateObject("mover");
        mover.AddComponent<Body>();
        mover.AddComponent(new BoxCollider { Size = new(1, 1) });
        var hits = mover.AddComponent<Hits>();
        holder = e.CreateObject("holder", null, new Vector3(x, 0, 0));
        // The wall sits at the holder's origin, so moving, scaling or deactivating the holder
        // affects the wall without touching it directly.
        wall = e.CreateObject("wall", holder);
        wall.AddComponent(new BoxCollider { Size = new(1, 1) });
        return hits;
    }

    /// <summary>What one more frame reported.</summary>
    private static List<string> Frame(EngineFixture f, Hits hits)
    {
        hits.Lines.Clear();
        f.Frames(1);
        // Copied because the next call clears the same list.
        return hits.Lines.ToList();
    }

    // A wall child of a holder at x 3 (its box 2.5..3.5) and a still mover with a body at x 0.
    public static TheoryData<string> Changes => new() { "holder moves", "holder grows", "wall grows", "wall offset", "circle radius", "wall moves", "wall re-parented" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_that_stood_still_is_found_where_a_change_put_it(string change)
    {
        using var f = new EngineFixture();
        SceneObject holder = null!, wall = null!, circle = null!;
        Hits hits = null!;
        f.Start(e =>
        {
            hits = MoverAndHeldWall(e, 3, out holder, out wall);
            circle = e.CreateObject("circle", null, new Vector3(0, 3, 0));
            circle.AddComponent(new CircleCollider { Radius = 0.4f });
        });
        // Still frames come first, so that anything kept from earlier frames is in place before
        // the change. The circle's lowest point is 2.6, well above the mover's top at 0.5.
        f.Frames(3);
        Assert.Empty(hits.Lines);

        // Each case must bring one collider to the mover, whose box spans -0.5..0.5.
        switch (change)
        {
            case "holder moves": holder.Transform.Position = new Vector3(0.8f, 0, 0); break;
            // The wall keeps its centre at 3 but becomes 5 wide, 0.5..5.5: it just touches the
            // mover's edge, so this row needs touching to count as overlap.
            case "holder grows": holder.Transform.LocalScale = new Vector2(5, 1); break;
            case "wall grows": wall.GetComponent<BoxCollider>()!.Size = new Vector2(6, 1); break;
            case "wall offset": wall.GetComponent<BoxCollider>()!.Offset = new Vector2(-2.5f, 0); break;
            // From y 3 the circle now reaches down to 0.2, inside the mover.
            case "circle radius": circle.GetComponent<CircleCollider>()!.Radius = 2.8f; break;
            case "wall moves": wall.Transform.LocalX = -2.6f; break;
            // Without keepWorldPosition the local position of zero becomes the world position,
            // which drops the wall onto the mover.
            case "wall re-parented": wall.Transform.SetParent(null, keepWorldPosition: false); break;
        }
        f.Frames(1);
        Assert.Single(hits.Lines, l => l.StartsWith("enter", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_colliders_in_the_middle_keeps_the_others_and_new_ones_reporting()
    {
        using var f = new EngineFixture();
        Hits hits = null!;
        var walls = new List<SceneObject>();
        // The mover spans -5..5, so the walls at -2.5 to 2.5 and the late one at 4 all overlap it.
        f.Start(e => hits = MoverAndWalls(e, 10, walls, 6, -2.5f, 1, 0.5f));
        f.Frames(2);
        f.Engine.Destroy(walls[1]);
        f.Engine.Destroy(walls[4]);
        var late = f.Engine.CreateObject("late", null, new Vector3(4, 0, 0));
        late.AddComponent(new BoxCollider { Size = new(0.5f, 0.5f) });
        walls[2].SetActive(false);
        hits.Lines.Clear();
        f.Frames(1);
        // Destroyed walls 1 and 4 leave without an exit, while the merely deactivated wall 2
        // reports one. Sorting takes the reporting order out of the comparison.
        Assert.Equal(["enter late", "exit wall2", "stay late", "stay wall0", "stay wall3", "stay wall5"], hits.Lines.Order().ToList());

        walls[2].SetActive(true);
        hits.Lines.Clear();
        f.Frames(1);
        Assert.Contains("enter wall2", hits.Lines);
        // One is taken off for the mover's own collider, leaving walls 0, 2, 3 and 5 and the late
        // one.
        Assert.Equal(5, f.Engine.Physics.Count - 1);
    }

    public static TheoryData<string> WaysOff => new() { "collider switched off", "object deactivated", "parent deactivated" };

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void A_collider_taken_out_and_put_back_reports_exit_then_enter_where_it_stands_now(string way)
    {
        using var f = new EngineFixture();
        SceneObject holder = null!, wall = null!;
        Hits hits = null!;
        f.Start(e => hits = MoverAndHeldWall(e, 0.5f, out holder, out wall));
        void Switch(bool on)
        {
            switch (way)
            {
                case "collider switched off": wall.GetComponent<Collider>()!.Enabled = on; break;
                case "object deactivated": wall.SetActive(on); break;
                case "parent deactivated": holder.SetActive(on); break;
            }
        }
        f.Frames(2);

        // Out and back between two frames must go unnoticed: the overlap held in both frames, so
        // only a stay is due.
        Switch(false);
        Switch(true);
        Assert.Equal(["stay wall"], Frame(f, hits));

        Switch(false);
        Assert.Equal(["exit wall"], Frame(f, hits));
        Assert.Empty(Frame(f, hits));

        // Moved while out: back in, it is found where it stands now, not where it left.
        holder.Transform.Position = new Vector3(5, 0, 0);
        Switch(true);
        // At x 5 the wall is clear of the mover and its exit was already reported, so nothing is
        // due.
        Assert.Empty(Frame(f, hits));
        holder.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal(["enter wall", "stay wall"], Frame(f, hits));
    }

    [Fact]
    public void Many_pairs_at_once_each_enter_stay_and_exit_once()
    {
        using var f = new EngineFixture();
        Hits hits = null!;
        var walls = new List<SceneObject>();
        // The 150 walls, centred from -18.5 to 18.75, lie inside the mover's -20..20, and at 0.2
        // wide with 0.25 between centres no two touch, so each makes one pair.
        f.Start(e => hits = MoverAndWalls(e, 40, walls, 150, -18.5f, 0.25f, 0.2f));
        Assert.Equal(150, Frame(f, hits).Count(l => l.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(150, Frame(f, hits).Count(l => l.StartsWith("stay", StringComparison.Ordinal)));

        // Every third wall leaves, then comes back: only those exit and enter again.
        for (var i = 0; i < walls.Count; i += 3) walls[i].Transform.Y = 5;
        var left = Frame(f, hits);
        // Indexes 0, 3 and so on up to 147 make 50 walls; at y 5 they are clear of the mover,
        // whose top is 0.5.
        Assert.Equal(walls.Where((_, i) => i % 3 == 0).Select(w => "exit " + w.Name).Order(), left.Where(l => l.StartsWith("exit", StringComparison.Ordinal)).Order());
        Assert.Equal(100, left.Count(l => l.StartsWith("stay", StringComparison.Ordinal)));
        Assert.DoesNotContain(left, l => l.StartsWith("enter", StringComparison.Ordinal));
        for (var i = 0; i < walls.Count; i += 3) walls[i].Transform.Y = 0;
        var back = Frame(f, hits);
        Assert.Equal(50, back.Count(l => l.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(150, back.Count(l => l.StartsWith("stay", StringComparison.Ordinal)));
        Assert.DoesNotContain(back, l => l.StartsWith("exit", StringComparison.Ordinal));
    }
}
