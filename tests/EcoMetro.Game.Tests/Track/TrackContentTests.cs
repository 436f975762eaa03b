using EcoMetro.Game.Data;
using EcoMetro.Game.Track;

namespace EcoMetro.Game.Tests.Track;

public class TrackContentTests
{
    [Fact]
    public void Every_line_streams_in_both_directions_with_every_row_sprite_and_sound_it_asks_for_and_art_at_every_seam()
    {
        for (var line = 1; line <= 21; line++)
        {
            foreach (var opposite in new[] { false, true })
            {
                using var scene = new TrackScene(line, opposite);
                var (first, total) = scene.LineSectors(line);
                var last = opposite ? first : first + total - 1;
                var look = scene.Leading.lookOnTiles;
                for (var i = 0; i < 20_000 && scene.Leading.currentSector != last; i++)
                {
                    var sector = scene.Leading.currentSector;
                    scene.Rush();
                    if (scene.Leading.currentSector == sector) continue;
                    SeamIsCovered(line, opposite, sector, look, scene.Leading);
                    // Updated only after the check, because look must still hold the sector just
                    // left while the leading tile already shows the new one.
                    look = scene.Leading.lookOnTiles;
                }
                // Past the last sector too: the station there must leave the view cleanly.
                for (var i = 0; i < 60; i++) scene.Rush();
                Assert.True(scene.Game.Faults.Count() == 0, $"line {line} {(opposite ? "reverse" : "forward")}: {string.Join("; ", scene.Game.Faults)}");
            }
        }
    }

    /// <summary>Where two sectors side by side differ in look, transition art covers their meeting; elsewhere none shows.</summary>
    private static void SeamIsCovered(int line, bool opposite, int fromSector, TrackLook from, SectorFirstPartController leading)
    {
        var to = leading.lookOnTiles;
        var overlay = leading.spriteTunnelTransition;
        // Only the environment kind and Station decide whether art is needed, so two environment
        // numbers of the same kind meet without any.
        var kindOf = (TrackLook l) => (EnvironmentLooks.Kind(l.Environment), l.Station);
        var seam = $"line {line} {(opposite ? "reverse" : "forward")} sectors {fromSector} to {leading.currentSector} ({from} to {to})";
        if (kindOf(from) == kindOf(to))
        {
            Assert.True(overlay.Color.A == 0, seam + ": an overlay where nothing changes");
            return;
        }
        Assert.True(overlay.Color.A == 1 && overlay.Sprite != null, seam + ": no transition art");
    }

    [Fact]
    public void A_sector_cell_that_is_not_a_number_is_named_by_file_row_and_column_and_the_drive_goes_on()
    {
        // The edit goes into a copy of the tables under a separate assets root, which leaves the
        // repository's own files unchanged.
        using var assets = new FixtureAssets();
        foreach (var file in Directory.GetFiles(Path.Combine(TestGame.RepoAssets, "tables")))
            assets.Write(Path.Combine("tables", Path.GetFileName(file)), File.ReadAllText(file));
        var sectors = File.ReadAllLines(Path.Combine(assets.Root, Class_Sectors.File));
        // Row 4 of the file is sector 3 of line 1, a plain sector after the first station.
        sectors[3] = sectors[3].Replace("3,1,", "3,one,");
        assets.Write(Class_Sectors.File, string.Join('\n', sectors) + "\n");

        using var scene = new TrackScene(1, assetsRoot: assets.Root);
        while (scene.Leading.currentSector < 4) scene.Rush();
        // The row number counts the header line, so sector 3 is named as row 4. Reaching sector 4
        // shows that the bad row was passed.
        Assert.Contains("fault tables/Sectors.csv row 4 column Environment: 'one' is not a whole number", scene.Game.Log);
        Assert.Equal(4, scene.Leading.currentSector);
    }
}
