/*
 * Checks the file that places stations and line badges on the city map, and what the game does
 * when that file does not fit the other tables. Edit makes one named change to the rows of a copy
 * of the shipped assets; the test then starts the lobby, reads the launch faults, opens the map
 * and counts the objects drawn. The last test reads the shipped file directly and checks the
 * distances and limits of its places.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Depot;

public class CityMapPlacesTests
{
    /// <summary>
    /// This constant hides the System.IO class of the same name, which therefore has to be written
    /// in full below.
    /// </summary>
    private const string File = "tables/CityMapPlaces.csv";

    // The shipped file: a header, stations 1 to 89 in rows 2 to 90, then lines 1 to 21; station 2 is on line 1 alone.
    private static void Edit(string change, List<string> rows)
    {
        // The comma after the 5 keeps stations 50 to 59 out. With the header at index 0 the result
        // is 5, which is file row 6 in the messages.
        var station5 = rows.FindIndex(r => r.StartsWith("Station,5,", StringComparison.Ordinal));
        // Cells are addressed by position: 1 is ID, 2 is X, 6 is Align and 8 is Far. A change to
        // the column order must be carried over to the cases below.
        var cells = rows[station5].Split(',');
        switch (change)
        {
            case "station row gone": rows.RemoveAll(r => r.StartsWith("Station,2,", StringComparison.Ordinal)); break;
            case "badge row gone": rows.RemoveAll(r => r.StartsWith("Line,3,", StringComparison.Ordinal)); break;
            case "not a number": rows[station5] = string.Join(',', cells.Select((c, i) => i == 2 ? "abc" : c)); break;
            case "no such alignment": rows[station5] = string.Join(',', cells.Select((c, i) => i == 6 ? "Middle" : c)); break;
            // Keeps cells 0 to 7, up to Shape, so Far is the first one missing.
            case "short row": rows[station5] = string.Join(',', cells.Take(8)); break;
            // The file has 1 + 89 + 21 = 111 rows, so each of the added rows is row 112.
            case "repeated station": rows.Add(rows[station5]); break;
            case "station on no line": rows.Add(string.Join(',', cells.Select((c, i) => i == 1 ? "95" : c))); break;
            case "badge of no line": rows.Add("Line,22,,,,,,,0,0,0,1,1"); break;
            // Only the header text changes. All 89 dots and 21 badges are still expected, so the
            // cells are read by position and not by column name.
            case "other header": rows[0] = rows[0].Replace("LabelX", "NameX", StringComparison.Ordinal); break;
        }
    }

    /// <summary>The launch check names what the file lacks or holds amiss; the map opens anyway with what it can place.</summary>
    [Theory]
    [InlineData("no file", File + ": missing file", 0, 0)]
    [InlineData("station row gone", File + ": no place for station 2 (on line 1)", 88, 21)]
    [InlineData("badge row gone", File + ": no place for the badge of line 3", 89, 20)]
    [InlineData("not a number", File + " row 6 column X: 'abc' is not a number", 88, 21)]
    [InlineData("no such alignment", File + " row 6 column Align: 'Middle' is not one of Left, Center, Right", 88, 21)]
    [InlineData("short row", File + " row 6 column Far: missing cell", 88, 21)]
    [InlineData("repeated station", File + " row 112 column ID: station 5 repeats row 6, whose place is the one used", 89, 21)]
    [InlineData("station on no line", File + " row 112 column ID: station 95 is on no line of the tables", 89, 21)]
    [InlineData("badge of no line", File + " row 112 column ID: line 22 has no stations in the tables", 89, 21)]
    [InlineData("other header", File + " row 1: the header is not 'Place,ID,X,Y,LabelX,LabelY,Align,Shape,Far,Left,Bottom,Right,Top'", 89, 21)]
    public void A_places_file_that_does_not_fit_the_tables_is_named_and_the_map_still_opens(string change, string fault, int dots, int badges)
    {
        using var assets = new ShippedAssetsCopy();
        // A name that Edit does not know changes nothing, so a new case needs a branch there; 'no
        // file' is handled here because it removes the file itself.
        if (change == "no file") System.IO.File.Delete(assets.TablePath("CityMapPlaces"));
        else assets.Edit("CityMapPlaces", rows => Edit(change, rows));
        // Station 5 is marked as discovered because several cases break just its row, which shows
        // how the map treats a discovered station that has no place.
        using var game = new TestGame(prefsJson: DepotGame.Prefs(("FirstRun", "false"), ("Station5Explored", 1)), assetsRoot: assets.Root);
        game.Start(SceneNames.Lobby).Frames(5);
        Assert.Contains("fault " + fault, game.Faults);

        game.Lobby().SomeButtonTouched(DepotEvents.CityMap, 0);
        game.Frames(5);
        Assert.Equal(dots, game.Engine.Objects.Count(o => o.Name == "Dot" && !o.IsDestroyed));
        Assert.Equal(badges, game.Engine.Objects.Count(o => o.Name.StartsWith("Badge", StringComparison.Ordinal) && !o.IsDestroyed));
        // The object and the answer must agree in both directions: true where station 5 keeps its
        // place, false where its row cannot be used.
        Assert.Equal(game.Engine.Objects.Any(o => o.Name == "Station5" && !o.IsDestroyed), game.Find<CityMapController>()!.ShowsDiscovered(5));
        // Each fault names the file, and one broken row (or no file at all) is not a fault for every station.
        var named = game.Faults.Where(f => f.Contains("CityMapPlaces", StringComparison.Ordinal)).ToList();
        Assert.All(named, f => Assert.StartsWith("fault " + File, f));
        // With no file, a fault for each of the 89 stations would bury the cause; the upper limit
        // of 2 guards against that.
        Assert.InRange(named.Count, 1, 2);
    }

    [Fact]
    public void A_line_runs_on_past_a_station_without_a_place()
    {
        using var assets = new ShippedAssetsCopy().Edit("CityMapPlaces", rows => Edit("station row gone", rows));
        using var game = new TestGame(prefsJson: DepotGame.Prefs(("FirstRun", "false")), assetsRoot: assets.Root);
        game.Start(SceneNames.Lobby).Frames(5);
        game.Lobby().SomeButtonTouched(DepotEvents.CityMap, 0);
        game.Frames(5);

        // Line 1 is stations 1, 2, 3, 4: without 2 it joins 1 to 3 to 4.
        Assert.Equal(2, game.Engine.Objects.Count(o => o.Name == "Line1" && !o.IsDestroyed));
        // A station without a place gets no object, though the line that passes it is still drawn.
        Assert.DoesNotContain(game.Engine.Objects, o => o.Name == "Station2" && !o.IsDestroyed);
    }

    [Fact]
    public void The_shipped_places_hold_all_89_stations_apart_inside_the_frame_and_share_transfer_stations()
    {
        using var game = DepotGame.StartLobby();
        var tables = game.Engine.FindWithTag(Tags.Tables)!;
        var lineStations = CityMapLines.Of(tables.GetComponent<Class_Lines>()!, tables.GetComponent<Class_Sectors>()!);
        var places = CityMapPlaces.Read(game.Engine.Resources, lineStations);

        Assert.Empty(places.Faults);
        Assert.Equal(89, places.Dots.Count);
        Assert.Equal([1, 2, 3, 4], lineStations[0]);
        // Only 89 stations exist, so a larger sum over the lines means that some station is
        // counted on more than one. Each still has a single dot.
        Assert.True(lineStations.Sum(l => l.Count) > 89, "no station is shared between lines");
        // Places are measured from the centre of the frame, so half its size is the limit on
        // either side. The 1e-4 allows for rounding at the edge.
        var half = CityMapBuilder.StationFrame / 2;
        Assert.All(places.Dots.Values, p => Assert.True(MathF.Abs(p.X) <= half.X + 1e-4f && MathF.Abs(p.Y) <= half.Y + 1e-4f, $"{p} outside the frame"));
        var points = places.Dots.Values.ToList();
        // Skip(i + 1) takes each pair once and leaves out the distance of a point to itself, which
        // would make the minimum 0. For 89 points that is 89 × 88 / 2 = 3916 distances.
        var closest = points.SelectMany((p, i) => points.Skip(i + 1).Select(q => System.Numerics.Vector2.Distance(p, q))).Min();
        // Outlined dots are at most 0.4 across.
        Assert.True(closest > 0.4f, $"two stations drawn on each other ({closest})");
    }
}
