/*
 * Guards the engine's skipping of empty hooks by counting the calls that reach small component
 * types. The types differ in which hooks they override, and they share the counters of Counting.
 * One test covers the frame hooks, including inherited ones and components added later. The other
 * moves a body in and out of a wall to cover the trigger hooks.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

/// <summary>The engine learns from the first calls which hooks a type leaves empty; these are the cases it must not get wrong.</summary>
public class HookDiscoveryTests
{
    /// <summary>
    /// Overrides no hook itself, so a counter moves only when a derived type's override runs.
    /// </summary>
    private class Counting : Component
    {
        public int Updates, LateUpdates, Enters, Exits;
    }

    private class Updating : Counting
    {
        protected override void OnUpdate() => Updates++;
    }

    // Overrides no update of its own: its ancestor's still runs every frame.
    private sealed class LateLeafOfUpdating : Updating
    {
        protected override void OnLateUpdate() => LateUpdates++;
    }

    private sealed class LateOnly : Counting
    {
        protected override void OnLateUpdate() => LateUpdates++;
    }

    private sealed class EnterOnly : Counting
    {
        protected override void OnTriggerEnter(Collider other) => Enters++;
    }

    private sealed class ExitOnly : Counting
    {
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    /// <summary>
    /// Leaves all hooks empty and sits beside the counting types, so that skipping it must not
    /// silence its neighbours on the same object.
    /// </summary>
    private sealed class Idle : Component;

    [Fact]
    public void Each_type_keeps_the_frame_hooks_it_or_an_ancestor_overrides_and_later_copies_do_too()
    {
        using var f = new EngineFixture();
        LateLeafOfUpdating leaf = null!;
        LateOnly late = null!;
        f.Start(e =>
        {
            var o = e.CreateObject("o");
            o.AddComponent<Idle>();
            leaf = o.AddComponent<LateLeafOfUpdating>();
            late = o.AddComponent<LateOnly>();
        });
        f.Frames(3);
        // Three frames give exactly three updates, so loading the scene must not run one of its
        // own. The leaf's Updates come from its parent's override.
        Assert.Equal((3, 3), (leaf.Updates, leaf.LateUpdates));
        Assert.Equal((0, 3), (late.Updates, late.LateUpdates));

        // Added after the engine learnt the types.
        var second = f.Engine.CreateObject("second");
        // What was learnt belongs to the type, so a new instance must start with the same hooks as
        // the first.
        var lateCopy = second.AddComponent<LateOnly>();
        var leafCopy = second.AddComponent<LateLeafOfUpdating>();
        second.AddComponent<Idle>();
        f.Frames(2);
        Assert.Equal(2, lateCopy.LateUpdates);
        Assert.Equal((2, 2), (leafCopy.Updates, leafCopy.LateUpdates));
        // The first copies carry on undisturbed: 3 + 2 = 5.
        Assert.Equal((5, 5), (leaf.Updates, leaf.LateUpdates));
    }

    [Fact]
    public void A_type_overriding_one_trigger_hook_hears_it_on_every_overlap_after_the_others_were_found_empty()
    {
        using var f = new EngineFixture();
        SceneObject mover = null!;
        EnterOnly enter = null!;
        ExitOnly exit = null!;
        f.Start(e =>
        {
            // The mover starts 5 units out; with a radius of 0.2 against a box reaching 0.5 from
            // its centre, nothing overlaps until it is moved to 0.
            mover = e.CreateObject("mover", null, new Vector3(5, 0, 0));
            mover.AddComponent<Body>();
            mover.AddComponent(new CircleCollider { Radius = 0.2f });
            enter = mover.AddComponent<EnterOnly>();
            exit = mover.AddComponent<ExitOnly>();
            var wall = e.CreateObject("wall");
            wall.AddComponent(new BoxCollider { Size = new(1, 1) });
            wall.AddComponent<Idle>();
        });
        // Each pass is one entry and one exit. ExitOnly is first called for an enter it does not
        // override, and EnterOnly for an exit, and neither may cost them the hook they do override
        // on this pass or a later one.
        for (var pass = 0; pass < 3; pass++)
        {
            mover.Transform.LocalX = 0;
            f.Frames(4);
            mover.Transform.LocalX = 5;
            f.Frames(2);
        }
        // Staying inside for several frames adds no further enters, so three passes give three.
        Assert.Equal((3, 0), (enter.Enters, enter.Exits));
        Assert.Equal((0, 3), (exit.Enters, exit.Exits));
    }
}
