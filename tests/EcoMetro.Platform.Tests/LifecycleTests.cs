/*
 * Pins down the order and timing of the engine's object lifecycle: hooks, scene loads, tag
 * lookups, activation, destruction, templates and transforms. EngineFixture.Start builds a scene
 * from a callback and Frames runs a given number of frames, so a test can look at the state
 * before, between and after them. Journal components append 'label:hook' lines to a list shared
 * within the test, and the order of those lines is what gets compared. Seeker and
 * CountingComponent are small probes for Require and OnCreate.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_create_enable_start_then_update_and_late_update_each_frame()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Start(e =>
        {
            foreach (var name in new[] { "a", "b" })
            {
                // Label and Lines are set after AddComponent returns, so the create line can come
                // out right only if OnCreate waits until the builder is done with the component.
                var j = e.CreateObject(name).AddComponent<Journal>();
                j.Label = name;
                j.Lines = journal;
            }
        });
        Assert.Equal(["a:create", "a:enable", "b:create", "b:enable"], journal);
        f.Frames(2);
        // Start runs once, in the first frame, and each phase finishes for both objects before the
        // next begins: both updates come before either late update.
        Assert.Equal(["a:create", "a:enable", "b:create", "b:enable",
            "a:start", "b:start", "a:update", "b:update", "a:late", "b:late",
            "a:update", "b:update", "a:late", "b:late"], journal);
    }

    [Fact]
    public void Scene_load_waits_for_the_end_of_the_frame_and_keeps_only_kept_objects()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        SceneObject? kept = null;
        // What the old scene drew is freed after its objects are gone and before the next one is built.
        f.Engine.Scenes.Register("Second", e =>
        {
            journal.Add($"build after {f.Backend.ScenesLeft} scenes left");
            e.CreateObject("fresh").Tag = "Fresh";
        });
        f.Start(e =>
        {
            var plain = e.CreateObject("plain").AddComponent<Journal>();
            plain.Label = "plain";
            plain.Lines = journal;
            kept = e.CreateObject("kept");
            kept.KeepAcrossLoads();
        });
        f.Frames(1);
        f.Engine.Scenes.Load("Second");
        // Load only files a request: until a frame has run, the old scene stays active and its
        // objects live.
        Assert.Equal("Test", f.Engine.Scenes.ActiveName);
        Assert.DoesNotContain("plain:destroy", journal);
        f.Frames(1);
        Assert.Equal("Second", f.Engine.Scenes.ActiveName);
        Assert.Equal(["plain:destroy", "build after 2 scenes left"], journal[^2..]);
        Assert.False(kept!.IsDestroyed);
        Assert.NotNull(f.Engine.FindWithTag("Fresh"));
        Assert.Contains("scene Second", f.Log.Lines);
    }

    [Fact]
    public void Lookups_by_tag_follow_retagging_and_destruction_in_creation_order()
    {
        using var f = new EngineFixture();
        SceneObject first = null!, second = null!, third = null!;
        f.Start(e =>
        {
            first = e.CreateObject("first");
            second = e.CreateObject("second");
            third = e.CreateObject("third");
            // Tagged in the reverse of creation order, so a lookup that followed tagging order
            // would return third.
            third.Tag = "Train";
            second.Tag = "Train";
        });
        Assert.Same(second, f.Engine.FindWithTag("Train"));
        first.Tag = "Train"; // tagged last, made first: it comes first
        Assert.Same(first, f.Engine.FindWithTag("Train"));
        Assert.Equal([first, second, third], f.Engine.FindAllWithTag("Train"));
        first.Tag = "Depot";
        // No frame runs before the next lookup, so a destroyed object must already be invisible to
        // it.
        f.Engine.Destroy(second);
        Assert.Same(third, f.Engine.FindWithTag("Train"));
        f.Frames(1);
        Assert.Equal(1, f.Engine.CountWithTag("Train"));
        Assert.Same(first, f.Engine.FindWithTag("Depot"));
        Assert.Null(f.Engine.FindWithTag("Nothing"));
    }

    /// <summary>
    /// A null fault marks the row that must succeed. The others tell a tag nobody carries from a
    /// tagged object without the component, and the message starts with the asking type, Seeker.
    /// </summary>
    [Theory]
    [InlineData("Train", null)]
    [InlineData("Nothing", "Seeker needs Ticker: no object is tagged 'Nothing'")]
    [InlineData("Depot", "Seeker needs Ticker: 'depot', tagged 'Depot', has no Ticker")]
    public void Require_finds_a_tagged_component_or_names_what_is_missing(string tag, string? fault)
    {
        using var f = new EngineFixture();
        Ticker ticker = null!;
        Seeker seeker = null!;
        f.Start(e =>
        {
            var train = e.CreateObject("train");
            train.Tag = "Train";
            ticker = train.AddComponent<Ticker>();
            e.CreateObject("depot").Tag = "Depot";
            seeker = e.CreateObject("seeker").AddComponent<Seeker>();
        });
        if (fault == null)
            Assert.Same(ticker, seeker.Find(tag));
        else
            Assert.Equal(fault, Assert.Throws<InvalidOperationException>(() => seeker.Find(tag)).Message);
    }

    [Fact]
    public void Tag_singleton_keeps_the_first_copy_and_destroys_a_second_at_once()
    {
        using var f = new EngineFixture();
        var created = 0;
        void Build(Engine e)
        {
            var o = e.CreateObject("profile");
            o.Tag = "Profile";
            // Added before the counter, which stands for any later component: its OnCreate must
            // not run on the duplicate that TagSingleton destroys.
            o.AddComponent<TagSingleton>();
            o.AddComponent(new CountingComponent(() => created++));
        }
        f.Engine.Scenes.Register("Again", Build);
        f.Start(Build);
        f.Frames(1);
        // Build never calls KeepAcrossLoads, yet this same object must outlive the load and win
        // over the copy built by 'Again'.
        var first = f.Engine.FindWithTag("Profile");
        f.Engine.Scenes.Load("Again");
        f.Frames(1);
        Assert.Equal(1, f.Engine.CountWithTag("Profile"));
        Assert.Same(first, f.Engine.FindWithTag("Profile"));
        Assert.Equal(1, created);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_sequences()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        SceneObject parent = null!;
        Ticker ticker = null!;
        f.Start(e =>
        {
            parent = e.CreateObject("parent");
            var child = e.CreateObject("child", parent);
            var j = child.AddComponent<Journal>();
            j.Label = "child";
            j.Lines = journal;
            ticker = child.AddComponent<Ticker>();
        });
        f.Frames(1);
        ticker.StartSequence("ienTick", ticker.Tick());
        parent.SetActive(false);
        Assert.Contains("child:disable", journal);
        Assert.False(ticker.IsSequenceRunning("ienTick"));
        // Clearing first makes the two checks exact: no update while inactive, and a lone enable
        // on return, with no second create or start.
        journal.Clear();
        f.Frames(1);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(["child:enable"], journal);
    }

    [Fact]
    public void Destroyed_objects_leave_lookups_at_once_and_their_children_go_too()
    {
        using var f = new EngineFixture();
        SceneObject parent = null!;
        f.Start(e =>
        {
            parent = e.CreateObject("parent");
            parent.Tag = "P";
            e.CreateObject("child", parent).Tag = "C";
        });
        // Only the parent is destroyed. Both tags must be gone at once, while the Objects list is
        // checked after a frame has passed.
        f.Engine.Destroy(parent);
        Assert.Null(f.Engine.FindWithTag("P"));
        Assert.Null(f.Engine.FindWithTag("C"));
        f.Frames(1);
        Assert.Empty(f.Engine.Objects);
    }

    [Fact]
    public void Instantiated_templates_are_created_at_once_and_started_next_frame()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Start(_ => { });
        Template recipe = e =>
        {
            var o = e.CreateObject("copy");
            var j = o.AddComponent<Journal>();
            j.Label = "copy";
            j.Lines = journal;
            return o;
        };
        // Create and enable run inside Instantiate, once the recipe has set the label. Start waits
        // for the next frame and comes before the first update, hence index 2 below.
        var copy = f.Engine.Instantiate(recipe, new System.Numerics.Vector3(3, 4, 0));
        Assert.Equal(["copy:create", "copy:enable"], journal);
        Assert.Equal(3, copy.Transform.X);
        f.Frames(1);
        Assert.Equal("copy:start", journal[2]);
    }

    [Fact]
    public void World_position_follows_parent_scale_and_rotation()
    {
        using var f = new EngineFixture();
        f.Start(_ => { });
        var parent = f.Engine.CreateObject("parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalScale = new(2, 2);
        parent.Transform.LocalRotation = 90;
        // The child's local (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and
        // moved by the parent's 10, giving (10, 2).
        var child = f.Engine.CreateObject("child", parent, new(1, 0, 0));
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 3);
        Assert.Equal(2, p.Y, 3);
        // Setting the world position runs the same steps backwards: (10, 4) less the parent is (0,
        // 4), turned back it is (4, 0), and halved it is (2, 0).
        child.Transform.Position = new(10, 4, 0);
        Assert.Equal(2, child.Transform.LocalPosition.X, 3);
    }

    private sealed class Seeker : Component
    {
        public Ticker Find(string tag) => Require<Ticker>(tag);
    }

    private sealed class CountingComponent(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }
}
