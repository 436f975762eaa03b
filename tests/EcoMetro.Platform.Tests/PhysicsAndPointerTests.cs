/*
 * Covers overlap reporting, the pushing apart of simulated bodies, pointer routing, focus changes
 * and draw order. Scenes are built in the fixture's Start callback, pointer and focus changes are
 * fed through its Backend, and Frames lets the engine act on them; the draw list is built on
 * request. Journals write labelled lines to one list per test, which is then filtered for the
 * hooks of interest. Make is the shared recipe for an object with a collider, a journal and, if
 * asked, a Body.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class PhysicsAndPointerTests
{
    private static Journal Make(Engine e, List<string> journal, string name, Vector3 at, bool body, Collider collider)
    {
        var o = e.CreateObject(name, null, at);
        // Tag and label are both the name, so a line such as 'Passenger:enter Wagon' gives the
        // listener first and the other object's tag second.
        o.Tag = name;
        if (body) o.AddComponent<Body>();
        o.AddComponent(collider);
        var j = o.AddComponent<Journal>();
        j.Label = name;
        j.Lines = journal;
        return j;
    }

    [Fact]
    public void Triggers_report_enter_then_stay_then_exit_with_the_other_tag()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        Journal mover = null!;
        f.Start(e =>
        {
            mover = Make(e, journal, "Passenger", new(0, 0, 0), body: true, new CircleCollider { Radius = 0.2f });
            Make(e, journal, "Wagon", new(1, 0, 0), body: false, new BoxCollider { Size = new(0.5f, 2f) });
        });
        f.Frames(1);
        Assert.DoesNotContain(journal, l => l.Contains("enter"));
        // The wagon's box spans 0.75..1.25. The circle of radius 0.2 reached only 0.2 before; from
        // 0.7 it reaches 0.9 and overlaps.
        mover.Transform.LocalX = 0.7f;
        f.Frames(2);
        // Two frames give three lines, since the frame of the enter already reports a stay.
        Assert.Equal(["Passenger:enter Wagon", "Passenger:stay Wagon", "Passenger:stay Wagon"],
            journal.Where(l => l.StartsWith("Passenger:") && l.Contains("Wagon")).ToList());
        // The wagon has no Body; one on either side is enough for both to be told.
        Assert.Contains("Wagon:enter Passenger", journal);
        mover.Transform.LocalX = 3f;
        f.Frames(1);
        Assert.Contains("Passenger:exit Wagon", journal);
    }

    [Fact]
    public void Overlaps_without_a_body_on_either_side_are_not_reported()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Start(e =>
        {
            Make(e, journal, "A", new(0, 0, 0), body: false, new BoxCollider());
            Make(e, journal, "B", new(0.2f, 0, 0), body: false, new BoxCollider());
        });
        f.Frames(3);
        Assert.DoesNotContain(journal, l => l.Contains("enter") || l.Contains("stay"));
    }

    [Fact]
    public void Simulated_bodies_are_pushed_apart_and_kinematic_ones_are_not()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        Journal a = null!, b = null!, k = null!;
        f.Start(e =>
        {
            a = Make(e, journal, "A", new(0, 0, 0), body: true, new CircleCollider { Radius = 0.3f });
            b = Make(e, journal, "B", new(0.1f, 0, 0), body: true, new CircleCollider { Radius = 0.3f });
            k = Make(e, journal, "K", new(0, 5, 0), body: true, new CircleCollider { Radius = 0.3f });
            Make(e, journal, "L", new(0.1f, 5, 0), body: true, new CircleCollider { Radius = 0.3f });
        });
        // K and L overlap just as A and B do but keep Simulated as created, and they stand 5 up,
        // out of reach of this pair.
        a.Object.GetComponent<Body>()!.Simulated = true;
        b.Object.GetComponent<Body>()!.Simulated = true;
        f.Frames(30);
        // Two radii of 0.3 part fully at 0.6. The pair starts 0.1 apart and the check asks for
        // more than 0.5, so a little remaining overlap is tolerated.
        Assert.True(b.Transform.X - a.Transform.X > 0.5f);
        Assert.Equal(0, k.Transform.X);
    }

    [Fact]
    public void Pointer_press_goes_to_the_topmost_collider_and_release_to_where_the_press_began()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Start(e =>
        {
            e.CreateObject("camera").AddComponent<Camera>().ViewHalfHeight = 5.76f;
            foreach (var (name, order) in new[] { ("Low", 1), ("High", 5) })
            {
                var o = e.CreateObject(name);
                o.AddComponent<SpriteRenderer>().SortingOrder = order;
                o.AddComponent(new BoxCollider { Size = new(2, 2) });
                var j = o.AddComponent<Journal>();
                j.Label = name;
                j.Lines = journal;
            }
        });
        var centre = new Vector2(640, 360);
        f.Backend.PointerDown(centre);
        f.Frames(1);
        // Far from both boxes, so High can hear the release only because it took the press.
        f.Backend.PointerUp(new Vector2(10, 10));
        f.Frames(1);
        Assert.Equal(["High:down", "High:up"], journal.Where(l => l.EndsWith(":down") || l.EndsWith(":up")).ToList());
    }

    [Fact]
    public void Focus_loss_and_return_reach_every_active_component_as_pause_and_resume()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Start(e =>
        {
            var j = e.CreateObject("a").AddComponent<Journal>();
            j.Label = "a";
            j.Lines = journal;
        });
        f.Backend.SetFocus(false);
        f.Frames(1);
        f.Backend.SetFocus(true);
        f.Frames(1);
        Assert.Equal(["a:pause True", "a:pause False"], journal.Where(l => l.Contains("pause")).ToList());
    }

    [Fact]
    public void Draw_order_is_sorting_order_then_farther_z_then_creation()
    {
        using var f = new EngineFixture();
        f.Start(e =>
        {
            e.CreateObject("camera").AddComponent<Camera>();
            void Sprite(string name, int order, float z) =>
                e.CreateObject(name, null, new(0, 0, z)).AddComponent<SpriteRenderer>().Sprite = new Sprite(name, "none.png");
            Sprite("front", 2, 0);
            Sprite("near", 1, 0);
            Sprite("far", 1, 5);
            Sprite("near-later", 1, 0);
        });
        // Orders are set on the live renderers before the list is asked for; the camera object has
        // no renderer and is passed over.
        foreach (var o in f.Engine.Objects)
            if (o.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = o.Name == "front" ? 2 : 1;
        var names = f.Engine.BuildDrawList().Items.Select(i => i.Sprite!.Name).ToList();
        // Far comes first for its z of 5, the two at z 0 tie and keep creation order, and front
        // comes last though it was made first.
        Assert.Equal(["far", "near", "near-later", "front"], names);
    }
}
