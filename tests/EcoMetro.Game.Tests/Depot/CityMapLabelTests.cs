using EcoMetro.Game.Depot;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Depot;

public class CityMapLabelTests
{
    private static string Discovered(IEnumerable<int> stations) =>
        DepotGame.Prefs([("FirstRun", "false"), .. stations.Select(s => ($"Station{s}Explored", (object)1))]);

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(1)]
    [InlineData(0)]
    public void Names_and_badges_cover_no_other_name_badge_or_dot_and_every_discovered_station_is_named(int discovered)
    {
        using var game = DepotGame.StartLobby(Discovered(Enumerable.Range(1, discovered).Select(i => (i * 37) % 89 + 1)));
        game.Lobby().SomeButtonTouched("OnMouseDown_CityMap", 0);
        game.Frames(20);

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
        Assert.Equal(discovered + 21, labels.Count);

        var names = labels.Where(l => l.Label.Object.Name == "Name").Select(l => (l.Text, l.Box)).ToList();
        var boxes = names.Concat(badges.Select((b, i) => ($"badge {i + 1}", b))).ToList();
        var faults = new List<string>();
        for (var a = 0; a < boxes.Count; a++)
        {
            for (var b = a + 1; b < boxes.Count; b++)
                if (boxes[a].Item2.Overlaps(boxes[b].Item2, 0)) faults.Add($"{boxes[a].Item1} covers {boxes[b].Item1}");
            foreach (var dot in dots)
                if (boxes[a].Item2.Overlaps(dot, 0)) faults.Add($"{boxes[a].Item1} covers a dot");
        }
        Assert.True(faults.Count == 0, $"{faults.Count}:\n" + string.Join('\n', faults));
    }
}
