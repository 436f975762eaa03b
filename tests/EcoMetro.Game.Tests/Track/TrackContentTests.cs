using EcoMetro.Game.Data;

namespace EcoMetro.Game.Tests.Track;

public class TrackContentTests
{
    [Fact]
    public void Every_line_streams_in_both_directions_with_every_row_sprite_and_sound_it_asks_for()
    {
        for (var line = 1; line <= 21; line++)
        {
            foreach (var opposite in new[] { false, true })
            {
                using var scene = new TrackScene(line, opposite);
                var (first, total) = scene.LineSectors(line);
                var last = opposite ? first : first + total - 1;
                for (var i = 0; i < 20_000 && scene.Leading.currentSector != last; i++) scene.Rush();
                // Past the last sector too: the station there must leave the view cleanly.
                for (var i = 0; i < 60; i++) scene.Rush();
                Assert.True(scene.Game.Faults.Count() == 0, $"line {line} {(opposite ? "reverse" : "forward")}: {string.Join("; ", scene.Game.Faults)}");
            }
        }
    }

    [Fact]
    public void A_sector_cell_that_is_not_a_number_is_named_by_file_row_and_column_and_the_drive_goes_on()
    {
        using var assets = new FixtureAssets();
        foreach (var file in Directory.GetFiles(Path.Combine(TestGame.RepoAssets, "tables")))
            assets.Write(Path.Combine("tables", Path.GetFileName(file)), File.ReadAllText(file));
        var sectors = File.ReadAllLines(Path.Combine(assets.Root, Class_Sectors.File));
        // Row 4 of the file is sector 3 of line 1, a plain sector after the first station.
        sectors[3] = sectors[3].Replace("3,1,", "3,one,");
        assets.Write(Class_Sectors.File, string.Join('\n', sectors) + "\n");

        using var scene = new TrackScene(1, assetsRoot: assets.Root);
        while (scene.Leading.currentSector < 4) scene.Rush();
        Assert.Contains("fault tables/Sectors.csv row 4 column Environment: 'one' is not a whole number", scene.Game.Log);
        Assert.Equal(4, scene.Leading.currentSector);
    }
}
