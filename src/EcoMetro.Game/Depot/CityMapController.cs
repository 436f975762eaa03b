/*
 * Draws the city map out of sprites and text on the first call to DrawOnce; later calls return at
 * once. The layout supplies unit-square positions, which are scaled onto FrameSize, and the parts
 * are then made in a fixed order: route segments, station dots with hidden names, line badges, and
 * last the discovered names. The order matters: badges are placed beside dots already held in
 * `dots`, and names keep clear of those dots and of the boxes collected in `badgeBoxes`. Labels
 * are placed using Transform.Position, while sprites take positions local to this object, so its
 * position is subtracted between the two.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>
/// Draws the 21 lines and 89 stations of the city from the tables, each line in its colour, and
/// marks the stations the player has discovered, with their names.
/// </summary>
public sealed class CityMapController : Component
{
    /// <summary>
    /// The gap is measured between centre lines, so parallel strips 0.11 wide at 0.1 apart overlap
    /// by 0.01 and show no background between them.
    /// </summary>
    private const float LineWidth = 0.11f, ParallelGap = 0.1f;
    private static readonly Color Unknown = Color.FromBytes(150, 156, 164);
    private static readonly Color Ink = Color.FromBytes(32, 40, 52);

    /// <summary>The area the stations fill, centred on this object.</summary>
    public Vector2 FrameSize { get; set; } = new(18f, 7.6f);

    /// <summary>Room between a dot and the nearest edge of its name or badge.</summary>
    private const float LabelGap = 0.22f;

    /// <summary>
    /// Keyed by station number and filled together with `names` in DrawStations, so a key found in
    /// one is in the other.
    /// </summary>
    private readonly Dictionary<int, SpriteRenderer> dots = new();
    private readonly Dictionary<int, TextLabel> names = new();
    /// <summary>
    /// Filled by PlaceBadges and read by PlaceNames as areas no name should cover.
    /// </summary>
    private readonly List<MapLabelPlacer.Box> badgeBoxes = new();
    private bool drawn;

    /// <summary>
    /// Lays the map out and draws it the first time the player opens it: most depot visits never
    /// look at it, and the layout is the depot's costliest step.
    /// </summary>
    public void DrawOnce()
    {
        if (drawn) return;
        drawn = true;
        var tables = Engine.FindWithTag(Tags.Tables);
        var profile = FindWithTag<_GeneralController>(Tags.GeneralController);
        var lines = tables?.GetComponent<Class_Lines>();
        var sectors = tables?.GetComponent<Class_Sectors>();
        var colors = tables?.GetComponent<Class_VehicleColors>();
        var stationNames = tables?.GetComponent<Class_StationNames>();
        if (lines == null || sectors == null || colors == null || stationNames == null || profile == null) return;
        var layout = CityMapLayout.Of(lines, sectors, FrameSize.X / FrameSize.Y);
        DrawLines(layout, colors);
        DrawStations(layout, stationNames);
        PlaceBadges(layout, colors);
        MarkDiscovered(profile);
    }

    /// <summary>
    /// Maps the unit square to local coordinates with (0.5, 0.5) at the origin; with the default
    /// frame, (0, 1) becomes (-9, 3.8).
    /// </summary>
    private Vector3 At(Vector2 unit, float z = 0) =>
        new((unit.X - 0.5f) * FrameSize.X, (unit.Y - 0.5f) * FrameSize.Y, z);

    private void DrawLines(CityMapLayout layout, Class_VehicleColors colors)
    {
        // Two passes are needed: a strip's offset depends on how many strips share its stretch,
        // which is known only once all lines are counted. `shared` holds that total, `used` the
        // slots handed out so far.
        var shared = new Dictionary<(int, int), int>();
        var used = new Dictionary<(int, int), int>();
        foreach (var stations in layout.LineStations)
            for (var k = 1; k < stations.Count; k++)
            {
                // The smaller station number goes first, so lines running a stretch in opposite
                // directions count as sharing it.
                var key = (Math.Min(stations[k - 1], stations[k]), Math.Max(stations[k - 1], stations[k]));
                shared[key] = shared.GetValueOrDefault(key) + 1;
            }
        for (var n = 1; n <= layout.LineStations.Length; n++)
        {
            var stations = layout.LineStations[n - 1];
            var color = LineColor(colors, n);
            for (var k = 1; k < stations.Count; k++)
            {
                var key = (Math.Min(stations[k - 1], stations[k]), Math.Max(stations[k - 1], stations[k]));
                var slot = used.GetValueOrDefault(key);
                used[key] = slot + 1;
                // Centres the bundle on the stretch: one strip gets 0, two get -0.05 and 0.05,
                // three get -0.1, 0 and 0.1.
                var offset = (slot - (shared[key] - 1) / 2f) * ParallelGap;
                // Drawn from the key's first station to its second, not in route order, so the
                // sideways normal points the same way for all strips of a stretch and each slot
                // keeps its own side.
                Segment(At(layout.Positions[key.Item1]), At(layout.Positions[key.Item2]), offset, color, n);
            }
        }
    }

    private void Segment(Vector3 a, Vector3 b, float offset, Color color, int line)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var length = d.Length();
        // Two stations at one point give no direction, and dividing by the length below would
        // yield NaN.
        if (length < 1e-4f) return;
        var normal = new Vector3(-d.Y / length, d.X / length, 0) * offset;
        // The extra LineWidth carries the strip half a width past each end, so consecutive
        // segments meet at a bend without a notch.
        var r = UiFactory.Sprite(Engine, Object, "Line" + line, (a + b) / 2 + normal, new Vector2(length + LineWidth, LineWidth), color,
            DepotLook.ItemOrder);
        r.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>Each line's number beside its first station, where it covers no dot and no other badge.</summary>
    private void PlaceBadges(CityMapLayout layout, Class_VehicleColors colors)
    {
        var badges = new List<(int Line, Vector2 At, Vector2 Size)>();
        for (var n = 1; n <= layout.LineStations.Length; n++)
        {
            var stations = layout.LineStations[n - 1];
            if (stations.Count == 0) continue;
            // Needs DrawStations to have run, since the dot is looked up by the line's first
            // station.
            var at = dots[stations[0]].Transform.Position;
            var width = Engine.MeasureText(TableNumber.Key(n), BadgeFontSize * TextLabel.DefaultCharacterSize) + 0.16f;
            // The minimum width keeps the badge of a short number from becoming a sliver.
            badges.Add((n, new Vector2(at.X, at.Y), new Vector2(MathF.Max(width, 0.46f), BadgeFontSize * TextLabel.DefaultCharacterSize + 0.08f)));
        }
        // Each badge offers a single shape, and the sides are matched back to the badges by index.
        var sides = MapLabelPlacer.Place(badges.Select(b => (b.At, new[] { b.Size })).ToList(), LabelGap, DotBoxes(), Frame());
        for (var i = 0; i < badges.Count; i++)
        {
            var (line, at, size) = badges[i];
            var box = MapLabelPlacer.BoxOf(at, size, sides[i]);
            if (sides[i].Far) Leader(at, box, LineColor(colors, line));
            badgeBoxes.Add(box);
            var local = box.Centre - new Vector2(Transform.Position.X, Transform.Position.Y);
            var badge = UiFactory.Sprite(Engine, Object, "Badge" + line, new Vector3(local, -0.1f), size, LineColor(colors, line), DepotLook.ItemOrder + 4);
            UiFactory.Text(Engine, badge.Object, "Number", new Vector3(0, 0, -0.01f), TableNumber.Key(line), BadgeFontSize, Color.White,
                DepotLook.TextOrder + 2);
        }
    }

    private const int BadgeFontSize = UiFactory.MinFontSize;

    /// <summary>
    /// Adds the same 0.1 as the outline in DrawStations, so the box covers the ring too: a 0.3 dot
    /// blocks 0.4 by 0.4.
    /// </summary>
    private List<MapLabelPlacer.Box> DotBoxes() => dots.Values.Select(d =>
    {
        var p = d.Transform.Position;
        var size = d.DrawnSize + new Vector2(0.1f);
        return MapLabelPlacer.Box.Around(new Vector2(p.X, p.Y), size);
    }).ToList();

    /// <summary>
    /// Labels may reach 0.6 sideways and 0.4 up or down past the stations' area; the default frame
    /// gives half extents of 9.6 by 4.2.
    /// </summary>
    private MapLabelPlacer.Box Frame()
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var half = FrameSize / 2 + new Vector2(0.6f, 0.4f);
        return new MapLabelPlacer.Box(centre - half, centre + half);
    }

    private void DrawStations(CityMapLayout layout, Class_StationNames stationNames)
    {
        // Distinct keeps a line that passes a station twice from making it look like a transfer
        // station.
        var lineCount = new Dictionary<int, int>();
        foreach (var stations in layout.LineStations)
            foreach (var s in stations.Distinct()) lineCount[s] = lineCount.GetValueOrDefault(s) + 1;
        foreach (var (station, unit) in layout.Positions)
        {
            var transfer = lineCount.GetValueOrDefault(station) > 1;
            var size = transfer ? 0.3f : 0.2f;
            var at = At(unit, -0.1f);
            var round = Engine.Resources.Sprite(DepotArt.Round);
            var outline = UiFactory.Sprite(Engine, Object, "Station" + station, at, new Vector2(size + 0.1f, size + 0.1f), Ink, DepotLook.ItemOrder + 2, round);
            // The dot is a child of the outline and 0.1 smaller, which leaves a ring 0.05 wide
            // around it.
            dots[station] = UiFactory.Sprite(Engine, outline.Object, "Dot", new Vector3(0, 0, -0.01f), new Vector2(size, size), Unknown,
                DepotLook.ItemOrder + 3, round);
            var name = stationNames.Find_ID(TableNumber.Key(station))?.EN ?? "";
            // This offset is provisional: PlaceNames replaces it for discovered stations, and the
            // others stay hidden.
            var label = UiFactory.Text(Engine, outline.Object, "Name", new Vector3(0.2f, 0.26f, -0.02f), name, UiFactory.MinFontSize, Ink,
                DepotLook.TextOrder, TextAlignment.Left);
            label.Visible = false;
            names[station] = label;
        }
    }

    private void MarkDiscovered(_GeneralController profile)
    {
        var shown = new List<int>();
        foreach (var (station, dot) in dots)
        {
            // Station n is at index n - 1; a station beyond the array's end counts as
            // undiscovered.
            var discovered = station >= 1 && station <= profile.arrayDiscoveredStations.Length && profile.arrayDiscoveredStations[station - 1] == 1;
            dot.Color = discovered ? DepotLook.Amber : Unknown;
            names[station].Visible = discovered;
            if (discovered) shown.Add(station);
        }
        PlaceNames(shown);
    }

    private void PlaceNames(List<int> stations)
    {
        // ToList measures every name before the loop below rewrites any label's text. A one-word
        // name has equal shapes, which Distinct reduces to one.
        var shapes = stations.Select(s =>
        {
            var label = names[s];
            var at = label.Transform.Parent!.Position;
            var texts = new[] { label.Text, TwoLines(label.Text) }.Distinct().ToArray();
            // A little room around each name keeps neighbours from touching.
            var sizes = texts.Select(t => new Vector2(Engine.MeasureText(t, label.LineHeight), label.LineHeight * (t.Count(c => c == '\n') + 1))
                + new Vector2(0.04f, 0.02f)).ToArray();
            return (At: new Vector2(at.X, at.Y), Texts: texts, Sizes: sizes);
        }).ToList();
        var sides = MapLabelPlacer.Place(shapes.Select(s => (s.At, s.Sizes)).ToList(), LabelGap, [.. DotBoxes(), .. badgeBoxes], Frame());
        for (var i = 0; i < stations.Count; i++)
        {
            var label = names[stations[i]];
            var side = sides[i];
            // Shape indexes the same array the sizes were measured from, so the text fits the box
            // that was placed.
            label.Text = shapes[i].Texts[side.Shape];
            // The label's parent is the station's outline, so the offset from the dot serves
            // directly as the local position.
            label.Transform.LocalPosition = new Vector3(side.Offset, label.Transform.LocalPosition.Z);
            label.Alignment = side.Alignment;
            if (side.Far) Leader(shapes[i].At, MapLabelPlacer.BoxOf(shapes[i].At, shapes[i].Sizes, side), Ink);
        }
    }

    /// <summary>A name broken at the space nearest its middle; unchanged when it is one word.</summary>
    private static string TwoLines(string name)
    {
        // "Old Town Hall" has 13 characters and middle 6; its spaces at 3 and 8 lie 3 and 2 away,
        // so it breaks after "Town". On a tie the earlier space wins, and the chosen space is
        // replaced by the line break.
        var best = -1;
        for (var i = 0; i < name.Length; i++)
            if (name[i] == ' ' && (best < 0 || Math.Abs(i - name.Length / 2) < Math.Abs(best - name.Length / 2))) best = i;
        return best < 0 ? name : name[..best] + "\n" + name[(best + 1)..];
    }

    /// <summary>A thin line from a point to the nearest edge of its label placed further away.</summary>
    private void Leader(Vector2 from, MapLabelPlacer.Box to, Color color)
    {
        // Clamping the point into the box yields the box's nearest point, or the point itself when
        // it lies inside, which the length check then skips.
        var end = Vector2.Clamp(from, to.Min, to.Max);
        var d = end - from;
        var length = d.Length();
        if (length < 0.05f) return;
        var mid = (from + end) / 2 - new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = UiFactory.Sprite(Engine, Object, "Leader", new Vector3(mid, -0.05f), new Vector2(length, 0.035f), color with { A = 0.7f },
            DepotLook.ItemOrder + 1);
        r.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>The line's colour: the stripe of its standard paint.</summary>
    private static Color LineColor(Class_VehicleColors colors, int line)
    {
        var r = colors.Find_ID(TableNumber.Key(line));
        if (r == null) return Ink;
        // The table holds each channel in tenths, so 7 becomes 0.7.
        return new Color(TableNumber.Parse(r.CColor2Red) / 10f, TableNumber.Parse(r.CColor2Green) / 10f, TableNumber.Parse(r.CColor2Blue) / 10f);
    }

    /// <summary>Whether the map shows a station as discovered (for checks of the map).</summary>
    public bool ShowsDiscovered(int station) => names.TryGetValue(station, out var label) && label.Visible;
}
