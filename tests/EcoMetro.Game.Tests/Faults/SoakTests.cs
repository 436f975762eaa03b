using EcoMetro.Game.Autopilot;

namespace EcoMetro.Game.Tests.Faults;

/// <summary>The heap is the process's: the soak measures it alone, with no other test allocating beside it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}

[Collection(SoakCollection.Name)]
public class SoakTests
{
    [Fact]
    public void Routes_one_after_another_in_one_process_leave_memory_and_the_scene_flat()
    {
        var routes = SoakRun.Run(TestGame.RepoAssets, routes: 12);
        Assert.Equal(12, routes.Count);
        Assert.All(routes, r => Assert.Equal("ROUTE COMPLETED", r.Outcome));
        // Every route ends in the same depot: the same objects, and no heap left behind by earlier routes.
        Assert.Single(routes.Select(r => r.Objects).Distinct());
        var settled = routes[3].HeapMegabytes;
        Assert.True(routes[^1].HeapMegabytes - settled < 2.0,
            $"heap grew from {settled:0.00} MB after route 4 to {routes[^1].HeapMegabytes:0.00} MB after route 12");
    }
}
