/*
 * Opens the city map with different sets of discovered stations and checks that its labels stay
 * readable. Sets supplies the station numbers, Discovered turns them into saved preferences, and
 * the test starts the lobby with those, opens the map and measures the boxes of names, badges and
 * dots. Every overlap is collected before the test fails, so one run shows them all.
 */
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Depot;

public class CityMapLabelTests
{
    private static string Discovered(IEnumerable<int> stations) =>
        DepotGame.Prefs([("FirstRun", "false"), .. stations.Select(s => ($"Station{s}Explored", (object)1))]);

    /// <summary>Counts of discovered stations spread over the city, all of them, and a few seeded random sets.</summary>
    public static TheoryData<string, int[]> Sets()
    {
        var sets = new TheoryData<string, int[]>();
        // 89 is prime, so steps of 37 visit each station once before repeating: 38, 75, 23 and so
        // on. The numbers are thus distinct and spread out for any count up to 89.
        foreach (var count in new[] { 0, 1, 30, 60, 75, 89 })
            sets.Add($"{count} spread", Enumerable.Range(1, count).Select(i => (i * 37) % 89 + 1).ToArray());
        foreach (var seed in new[] { 3, 11, 42 })
        {
            // A fixed seed gives the same set on each run, so a failure can be repeated. About two
            // stations in three are kept.
            var random = new Random(seed);
            sets.Add($"random {seed}", Enumerable.Range(1, 89).Where(_ => random.Next(3) > 0).ToArray());
        }
        return sets;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Names_and_badges_cover_no_other_name_badge_or_dot_and_every_discovered_station_is_named(string set, int[] stations)
    {
        using var game = DepotGame.StartLobby(Discovered(stations));
        game.Lobby().SomeButtonTouched("OnMouseDown_CityMap", 0);
        game.Frames(20);
        var discovered = stations.Length;

        var map = game.Find<CityMapController>()!;
        var labels = LabelAudit.Labels(game.Engine).Where(l => l.Label.Object.Name is "Name" or "Number").ToList();
        var dots = game.Engine.Objects.Where(o => o.Name == "Dot" && !o.IsDestroyed)
            .Select(o => WorldRect.Of(o.GetComponent<SpriteRenderer>()!))
            .ToList();
        var badges = game.Engine.Objects.Where(o => o.Name.StartsWith("Badge", StringComparison.Ordinal) && !o.IsDestroyed)
            .Select(o => WorldRect.Of(o.GetComponent<SpriteRenderer>()!))
            .ToList();
        Assert.Equal(89, dots.Count);
        Assert.Equal(21, badges.Count);
        Assert.Equal(discovered, Enumerable.Range(1, 89).Count(map.ShowsDiscovered));
        // One name for each discovered station plus one number for each of the 21 badges.
        Assert.Equal(discovered + 21, labels.Count);

        var names = labels.Where(l => l.Label.Object.Name == "Name").Select(l => (l.Text, l.Box)).ToList();
        // Numbers are left out, as they stand on their own badges and would count as overlaps. The
        // badge index follows the order of the engine's objects, so it need not be the line
        // number.
        var boxes = names.Concat(badges.Select((b, i) => ($"badge {i + 1}", b))).ToList();
        var faults = new List<string>();
        for (var a = 0; a < boxes.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a box with itself.
            for (var b = a + 1; b < boxes.Count; b++)
                if (boxes[a].Item2.Overlaps(boxes[b].Item2, 0)) faults.Add($"{boxes[a].Item1} covers {boxes[b].Item1}");
            foreach (var dot in dots)
                if (boxes[a].Item2.Overlaps(dot, 0)) faults.Add($"{boxes[a].Item1} covers a dot");
        }
        Assert.True(faults.Count == 0, $"{set}, {faults.Count}:\n" + string.Join('\n', faults));
    }
}
