/*
 * Starts the game and inspects the tagged object that carries the table components. The tests
 * cover the shipped tables, a launch with one table file missing, and a return to the intro, after
 * which the long-lived objects must still exist once each.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;

namespace EcoMetro.Game.Tests.Data;

public class TablesObjectTests
{
    [Fact]
    public void The_tables_object_loads_the_shipped_tables()
    {
        using var game = new TestGame();
        game.Start(SceneNames.Intro);
        var tables = game.Engine.FindWithTag(Tags.Tables)!;
        Assert.True(tables.GetComponent<Class_Lines>()!.IsLoaded());
        // These counts are those of the shipped files, 21 lines and 89 stations, and change with
        // the data.
        Assert.Equal(21, tables.GetComponent<Class_Lines>()!.NumRows());
        Assert.True(tables.GetComponent<Class_Sectors>()!.IsLoaded());
        Assert.True(tables.GetComponent<Class_StationColors>()!.IsLoaded());
        Assert.Equal(89, tables.GetComponent<Class_StationNames>()!.NumRows());
        Assert.Equal(21, tables.GetComponent<Class_VehicleColors>()!.NumRows());
        Assert.DoesNotContain(game.Faults, f => f.StartsWith("fault tables/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_table_file_is_named_and_the_game_starts_without_it()
    {
        using var content = new ContentFixture();
        content.Tables.Remove("Sectors");
        using var game = new TestGame(assetsRoot: content.Write());
        game.Start(SceneNames.Intro);
        Assert.True(game.RunUntilScene(SceneNames.Lobby));
        Assert.Single(game.Faults, "fault tables/Sectors.csv: missing file");
        // The component is still there without its file but reports itself as not loaded, so
        // callers have to ask before relying on its rows.
        Assert.False(game.Tagged<Class_Sectors>(Tags.Tables).IsLoaded());
    }

    [Fact]
    public void The_long_lived_objects_exist_once_after_scenes_come_and_go()
    {
        using var game = new TestGame();
        game.Start(SceneNames.Intro);
        Assert.True(game.RunUntilScene(SceneNames.Lobby));
        // Enters the intro a second time, where a second set of these objects could be created.
        // The frame that follows runs before they are counted.
        game.Engine.Scenes.Load(SceneNames.Intro);
        game.Frames(1);
        foreach (var tag in new[] { Tags.Tables, Tags.GeneralController, Tags.ResourcesController })
            Assert.Equal(1, game.Engine.CountWithTag(tag));
    }
}
