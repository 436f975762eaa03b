using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Tests.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Intro;

public class IntroTests
{
    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    [Fact]
    public void First_run_imports_every_line_default_paint_with_red_doors_then_goes_to_the_depot()
    {
        using var game = new TestGame();
        game.Start(SceneNames.Intro).Frames(1);
        var table = game.Tagged<Class_VehicleColors>(Tags.Tables);
        var p = Profile(game);
        Assert.False(p.boolFirstRun);
        // Table IDs and saved keys count lines from 1, the array from 0, hence the line - 1 below.
        for (var line = 1; line <= 21; line++)
        {
            var row = table.Find_ID(line.ToString())!;
            // The table supplies the first nine values, three colours of red, green and blue; the
            // fourth colour is 9, 1, 1 on every line, whatever the table holds.
            int[] expected =
            [
                int.Parse(row.CColor1Red), int.Parse(row.CColor1Green), int.Parse(row.CColor1Blue),
                int.Parse(row.CColor2Red), int.Parse(row.CColor2Green), int.Parse(row.CColor2Blue),
                int.Parse(row.CColor3Red), int.Parse(row.CColor3Green), int.Parse(row.CColor3Blue), 9, 1, 1,
            ];
            Assert.Equal(expected, Enumerable.Range(0, 12).Select(v => p.arrayVehiclesColors[line - 1, v]));
        }
        Assert.Contains("debug First run - Loading vehicle colors from CSV!", game.Log);
        Assert.Contains("debug First session - Vehicle colors converted and saved!", game.Log);

        using var doc = JsonDocument.Parse(game.SavedPrefs);
        var saved = doc.RootElement;
        Assert.Equal("false", saved.GetProperty("FirstRun").GetString());
        // The red of colour 4 is value (4 - 1) * 3 = 9 of the twelve, here for the last line.
        Assert.Equal(9, saved.GetProperty("VehicleOnLine21Color4R").GetInt32());
        // 21 lines of 12 values each make 252 keys.
        Assert.Equal(252, saved.EnumerateObject().Count(k => k.Name.StartsWith("VehicleOnLine", StringComparison.Ordinal)));

        Assert.Equal(SceneNames.Intro, game.Engine.Scenes.ActiveName);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1.1f));
    }

    [Fact]
    public void Later_runs_leave_the_saved_paint_alone()
    {
        using var game = new TestGame(prefsJson: """{"FirstRun": "false", "VehicleOnLine3Color2G": 4}""");
        game.Start(SceneNames.Intro).Frames(1);
        var p = Profile(game);
        Assert.Equal(4, p.arrayVehiclesColors[2, 4]);
        // A value with no saved key reads as 10. An import would have made it 9, so this also
        // shows that none ran.
        Assert.Equal(10, p.arrayVehiclesColors[2, 9]);
        Assert.DoesNotContain("debug First run - Loading vehicle colors from CSV!", game.Log);
    }

    [Fact]
    public void The_intro_counts_the_discovered_stations()
    {
        // The stored total of 40 must be ignored. Five stations are marked 1; station 5 is marked
        // 2 and does not count, so the result is 5.
        using var game = new TestGame(prefsJson: """
            {"FirstRun": "false", "StationsDiscovered": 40, "Station1Explored": 1, "Station2Explored": 1,
             "Station30Explored": 1, "Station88Explored": 1, "Station89Explored": 1, "Station5Explored": 2}
            """);
        game.Start(SceneNames.Intro).Frames(1);
        Assert.Equal(5, Profile(game).stationsDiscovered);
    }

    [Fact]
    public void A_pause_left_by_the_previous_scene_is_lifted()
    {
        using var game = new TestGame();
        // Both are set before the scene starts, as if a paused scene had just been left.
        game.Engine.Time.TimeScale = 0;
        game.Engine.Audio.Paused = true;
        game.Start(SceneNames.Intro);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(game.Engine.Audio.Paused);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 1.1f));
    }

    [Fact]
    public void After_a_reset_the_intro_imports_the_default_paint_again()
    {
        using var game = new TestGame();
        game.Start(SceneNames.Intro);
        Assert.True(game.RunUntilScene(SceneNames.Lobby));
        var p = Profile(game);
        // Saves a paint of 0 before the reset, so the later comparison looks for the table's value
        // in its place.
        p.arrayVehiclesColors[0, 0] = 0;
        p.SaveVehiclesColors();
        p.ResetProgress();
        game.Engine.Scenes.Load(SceneNames.Intro);
        game.Frames(2);
        Assert.False(p.boolFirstRun);
        Assert.Equal(int.Parse(game.Tagged<Class_VehicleColors>(Tags.Tables).Find_ID("1")!.CColor1Red), p.arrayVehiclesColors[0, 0]);
        // The intro has now run twice in one process; it must not leave a second controller
        // behind.
        Assert.Equal(1, game.Engine.CountWithTag(Tags.GeneralController));
    }

    [Fact]
    public void A_missing_paint_row_is_a_named_fault_and_the_line_keeps_its_paint()
    {
        using var assets = new FixtureAssets();
        var table = File.ReadAllLines(Path.Combine(TestGame.RepoAssets, "tables", "VehicleColors.csv"));
        // Only the row whose ID is exactly 5 goes, since the comma keeps longer IDs out of the
        // match. This table is the only file in the folder, so other faults may be logged too.
        assets.Write("tables/VehicleColors.csv", string.Join("\n", table.Where(l => !l.StartsWith("5,", StringComparison.Ordinal))) + "\n");
        using var game = new TestGame(assetsRoot: assets.Root);
        game.Start(SceneNames.Intro).Frames(1);
        Assert.Contains("fault tables/VehicleColors.csv: no row with ID '5'; the line's paint stays as it was", game.Log);
        Assert.Equal(10, Profile(game).arrayVehiclesColors[4, 9]);
        Assert.Equal(9, Profile(game).arrayVehiclesColors[5, 9]);
    }

    [Fact]
    public void The_intro_shows_its_picture_and_names_it_when_missing()
    {
        // The block disposes the first game before the second one is launched.
        using (var game = new TestGame())
        {
            game.Start(SceneNames.Intro);
            Assert.Equal("Intro-Picture", Named(game, "IntroPicture").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        using var content = new ContentFixture();
        // Must come before content.Write(), which produces the folder the game reads.
        content.Images.Remove(IntroSceneBuilder.PicturePath);
        using var bare = new TestGame(assetsRoot: content.Write());
        bare.Start(SceneNames.Intro);
        Assert.Equal("ECO CITY METRO", Named(bare, "IntroTitle").GetComponent<TextLabel>()!.Text);
        Assert.Contains(bare.Faults, f => f.StartsWith("fault missing image 'Depot/Intro-Picture'", StringComparison.Ordinal));
        Assert.True(bare.RunUntilScene(SceneNames.Lobby));
    }

    /// <summary>
    /// Passes over destroyed objects that are still listed. First throws when nothing matches, so a
    /// missing object fails the test here.
    /// </summary>
    private static SceneObject Named(TestGame game, string name) => game.Engine.Objects.First(o => o.Name == name && !o.IsDestroyed);
}
