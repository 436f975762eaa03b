using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// Draws the 21 lines and 89 stations of the city, each line in its colour, where the places file
/// puts them, and marks the stations the player has discovered, with their names.
/// </summary>
public sealed class CityMapController : Component
{
    private const float LineWidth = 0.11f, ParallelGap = 0.1f;
    private static readonly Color Unknown = Color.FromBytes(150, 156, 164);
    private static readonly Color Ink = Color.FromBytes(32, 40, 52);

    /// <summary>Names and badges are drawn at the smallest size text takes.</summary>
    public const int NameFontSize = UiFactory.MinFontSize, BadgeFontSize = UiFactory.MinFontSize;

    private readonly Dictionary<int, SpriteRenderer> dots = new();
    private readonly Dictionary<int, TextLabel> names = new();
    private bool drawn;

    /// <summary>
    /// Draws the map the first time the player opens it, from the places file: most depot visits
    /// never look at it. What the file lacks is left out and named as a fault.
    /// </summary>
    public void DrawOnce()
    {
        if (drawn) return;
        drawn = true;
        var tables = Engine.FindWithTag(Tags.Tables);
        var lines = tables?.GetComponent<Class_Lines>();
        var sectors = tables?.GetComponent<Class_Sectors>();
        var stationNames = tables?.GetComponent<Class_StationNames>();
        var colors = tables?.GetComponent<Class_VehicleColors>();
        var profile = FindWithTag<_GeneralController>(Tags.GeneralController);
        if (lines == null || sectors == null || stationNames == null || colors == null || profile == null) return;
        var map = CityMapPlaces.Read(Engine.Resources, CityMapLines.Of(lines, sectors));
        foreach (var fault in map.Faults) Engine.Resources.Report(fault);
        DrawLines(map, colors);
        DrawStations(map, stationNames);
        DrawBadges(map, colors);
        MarkDiscovered(map, profile);
    }

    private void DrawLines(CityMapPlaces map, Class_VehicleColors colors)
    {
        // A line runs on past a station that has no place, from one placed station to the next.
        var chains = map.LineStations.Select(l => l.Where(map.Dots.ContainsKey).ToList()).ToArray();
        var shared = new Dictionary<(int, int), int>();
        var used = new Dictionary<(int, int), int>();
        foreach (var stations in chains)
            for (var k = 1; k < stations.Count; k++)
            {
                var key = (Math.Min(stations[k - 1], stations[k]), Math.Max(stations[k - 1], stations[k]));
                shared[key] = shared.GetValueOrDefault(key) + 1;
            }
        for (var n = 1; n <= chains.Length; n++)
        {
            var stations = chains[n - 1];
            var color = LineColor(colors, n);
            for (var k = 1; k < stations.Count; k++)
            {
                var key = (Math.Min(stations[k - 1], stations[k]), Math.Max(stations[k - 1], stations[k]));
                var slot = used.GetValueOrDefault(key);
                used[key] = slot + 1;
                var offset = (slot - (shared[key] - 1) / 2f) * ParallelGap;
                Segment(map.Dots[key.Item1], map.Dots[key.Item2], offset, color, n);
            }
        }
    }

    private void Segment(Vector2 a, Vector2 b, float offset, Color color, int line)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f) return;
        var normal = new Vector2(-d.Y / length, d.X / length) * offset;
        var r = UiFactory.Sprite(Engine, Object, "Line" + line, new Vector3((a + b) / 2 + normal, 0), new Vector2(length + LineWidth, LineWidth), color,
            DepotLook.ItemOrder);
        r.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>Each line's number beside its first station, where it covers no dot and no other badge.</summary>
    private void DrawBadges(CityMapPlaces map, Class_VehicleColors colors)
    {
        foreach (var (line, (box, far)) in map.Badges)
        {
            if (far && map.Dots.TryGetValue(map.LineStations[line - 1][0], out var first)) Leader(first, box, LineColor(colors, line));
            var badge = UiFactory.Sprite(Engine, Object, "Badge" + line, new Vector3(box.Centre, -0.1f), box.Size, LineColor(colors, line),
                DepotLook.ItemOrder + 4);
            UiFactory.Text(Engine, badge.Object, "Number", new Vector3(0, 0, -0.01f), TableNumber.Key(line), BadgeFontSize, Color.White,
                DepotLook.TextOrder + 2);
        }
    }

    private void DrawStations(CityMapPlaces map, Class_StationNames stationNames)
    {
        foreach (var (station, at) in map.Dots)
        {
            var size = CityMapLines.DotSize(map.LineStations, station);
            var round = Engine.Resources.Sprite(DepotArt.Round);
            var outline = UiFactory.Sprite(Engine, Object, "Station" + station, new Vector3(at, -0.1f), new Vector2(size + 0.1f, size + 0.1f), Ink,
                DepotLook.ItemOrder + 2, round);
            dots[station] = UiFactory.Sprite(Engine, outline.Object, "Dot", new Vector3(0, 0, -0.01f), new Vector2(size, size), Unknown,
                DepotLook.ItemOrder + 3, round);
            if (!map.Names.TryGetValue(station, out var name)) continue;
            var shapes = CityMapNames.Shapes(CityMapNames.Of(stationNames, station));
            var label = UiFactory.Text(Engine, outline.Object, "Name", new Vector3(name.Side.Offset, -0.02f), shapes[Math.Min(name.Side.Shape, shapes.Length - 1)],
                NameFontSize, Ink, DepotLook.TextOrder, name.Side.Alignment);
            label.Visible = false;
            names[station] = label;
        }
    }

    private void MarkDiscovered(CityMapPlaces map, _GeneralController profile)
    {
        foreach (var (station, dot) in dots)
        {
            var discovered = station >= 1 && station <= profile.arrayDiscoveredStations.Length && profile.arrayDiscoveredStations[station - 1] == 1;
            dot.Color = discovered ? DepotLook.Amber : Unknown;
            if (!discovered || !names.TryGetValue(station, out var label)) continue;
            label.Visible = true;
            var name = map.Names[station];
            if (name.Side.Far) Leader(map.Dots[station], name.Box, Ink);
        }
    }

    /// <summary>A thin line from a point (in the map's coordinates) to the nearest edge of its label placed further away.</summary>
    private void Leader(Vector2 from, MapBox to, Color color)
    {
        var end = Vector2.Clamp(from, to.Min, to.Max);
        var d = end - from;
        var length = d.Length();
        if (length < 0.05f) return;
        var r = UiFactory.Sprite(Engine, Object, "Leader", new Vector3((from + end) / 2, -0.05f), new Vector2(length, 0.035f), color with { A = 0.7f },
            DepotLook.ItemOrder + 1);
        r.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>The line's colour: the stripe of its standard paint.</summary>
    private static Color LineColor(Class_VehicleColors colors, int line)
    {
        var r = colors.Find_ID(TableNumber.Key(line));
        if (r == null) return Ink;
        return new Color(TableNumber.Parse(r.CColor2Red) / 10f, TableNumber.Parse(r.CColor2Green) / 10f, TableNumber.Parse(r.CColor2Blue) / 10f);
    }

    /// <summary>Whether the map shows a station as discovered (for checks of the map).</summary>
    public bool ShowsDiscovered(int station) => names.TryGetValue(station, out var label) && label.Visible;
}
