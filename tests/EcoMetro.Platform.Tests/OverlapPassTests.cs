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
            var mover = e.CreateObject("mover");
            mover.AddComponent<Body>();
            mover.AddComponent(new BoxCollider { Size = new(1, 1) });
            hits = mover.AddComponent<Hits>();
            holder = e.CreateObject("holder", null, new Vector3(3, 0, 0));
            wall = e.CreateObject("wall", holder);
            wall.AddComponent(new BoxCollider { Size = new(1, 1) });
            circle = e.CreateObject("circle", null, new Vector3(0, 3, 0));
            circle.AddComponent(new CircleCollider { Radius = 0.4f });
        });
        f.Frames(3);
        Assert.Empty(hits.Lines);

        switch (change)
        {
            case "holder moves": holder.Transform.Position = new Vector3(0.8f, 0, 0); break;
            case "holder grows": holder.Transform.LocalScale = new Vector2(5, 1); break;
            case "wall grows": wall.GetComponent<BoxCollider>()!.Size = new Vector2(6, 1); break;
            case "wall offset": wall.GetComponent<BoxCollider>()!.Offset = new Vector2(-2.5f, 0); break;
            case "circle radius": circle.GetComponent<CircleCollider>()!.Radius = 2.8f; break;
            case "wall moves": wall.Transform.LocalX = -2.6f; break;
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
        f.Start(e =>
        {
            var mover = e.CreateObject("mover");
            mover.AddComponent<Body>();
            mover.AddComponent(new BoxCollider { Size = new(10, 1) });
            hits = mover.AddComponent<Hits>();
            for (var i = 0; i < 6; i++)
            {
                var w = e.CreateObject("wall" + i, null, new Vector3(i - 2.5f, 0, 0));
                w.AddComponent(new BoxCollider { Size = new(0.5f, 0.5f) });
                walls.Add(w);
            }
        });
        f.Frames(2);
        f.Engine.Destroy(walls[1]);
        f.Engine.Destroy(walls[4]);
        var late = f.Engine.CreateObject("late", null, new Vector3(4, 0, 0));
        late.AddComponent(new BoxCollider { Size = new(0.5f, 0.5f) });
        walls[2].SetActive(false);
        hits.Lines.Clear();
        f.Frames(1);
        Assert.Equal(["enter late", "exit wall2", "stay late", "stay wall0", "stay wall3", "stay wall5"], hits.Lines.Order().ToList());

        walls[2].SetActive(true);
        hits.Lines.Clear();
        f.Frames(1);
        Assert.Contains("enter wall2", hits.Lines);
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
        f.Start(e =>
        {
            var mover = e.CreateObject("mover");
            mover.AddComponent<Body>();
            mover.AddComponent(new BoxCollider { Size = new(1, 1) });
            hits = mover.AddComponent<Hits>();
            holder = e.CreateObject("holder", null, new Vector3(0.5f, 0, 0));
            wall = e.CreateObject("wall", holder);
            wall.AddComponent(new BoxCollider { Size = new(1, 1) });
        });
        void Switch(bool on)
        {
            switch (way)
            {
                case "collider switched off": wall.GetComponent<Collider>()!.Enabled = on; break;
                case "object deactivated": wall.SetActive(on); break;
                case "parent deactivated": holder.SetActive(on); break;
            }
        }
        List<string> Frame()
        {
            hits.Lines.Clear();
            f.Frames(1);
            return hits.Lines.ToList();
        }
        f.Frames(2);

        Switch(false);
        Switch(true);
        Assert.Equal(["stay wall"], Frame());

        Switch(false);
        Assert.Equal(["exit wall"], Frame());
        Assert.Empty(Frame());

        // Moved while out: back in, it is found where it stands now, not where it left.
        holder.Transform.Position = new Vector3(5, 0, 0);
        Switch(true);
        Assert.Empty(Frame());
        holder.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal(["enter wall", "stay wall"], Frame());
    }
}
