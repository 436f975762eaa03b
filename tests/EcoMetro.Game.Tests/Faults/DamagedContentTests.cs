/*
 * Launches the game on damaged, absurd or absent content and checks that it still reaches the
 * depot and reports faults that say where the trouble is. Damage spoils one table of a temporary
 * copy of the shipped assets; the content check runs on that copy first, then a whole game is
 * started from it. The other tests put one extreme row into the Lines table or point the game at
 * an empty folder.
 */
using System.Text;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Faults;

public class DamagedContentTests
{
    /// <summary>
    /// Picks one of five kinds of damage and leaves the given array untouched. The input must not
    /// be empty and needs at least one line break, or some of the cases would throw.
    /// </summary>
    private static byte[] Damage(byte[] original, Random random)
    {
        var bytes = original.ToList();
        switch (random.Next(5))
        {
            case 0: // truncated
                // The length drawn is below the full one, so at least one byte is lost and the
                // result may be empty.
                return original[..random.Next(original.Length)];
            case 1: // stray quotes
                // The bound is drawn anew on each pass; between one and four quotes go in.
                // Changing the number of draws shifts every later round.
                for (var i = 0; i < 1 + random.Next(4); i++) bytes.Insert(random.Next(bytes.Count), (byte)'"');
                break;
            case 2: // random bytes over random places
                for (var i = 0; i < 1 + random.Next(20); i++) bytes[random.Next(bytes.Count)] = (byte)random.Next(256);
                break;
            case 3: // a line dropped
                var text = Encoding.UTF8.GetString(original).Split('\n').ToList();
                // Spares the header and the last piece, which is empty when the file ends in a
                // line break: of four pieces, only index 1 or 2 can go.
                text.RemoveAt(random.Next(1, text.Count - 1));
                return Encoding.UTF8.GetBytes(string.Join('\n', text));
            default: // a cell shifted by an extra comma
                bytes.Insert(random.Next(bytes.Count), (byte)',');
                break;
        }
        return bytes.ToArray();
    }

    [Fact]
    public void Damaged_tables_never_crash_the_check_or_the_game_and_every_fault_names_its_place()
    {
        // A fixed seed repeats the same tables and damages on each run, so a failing round can be
        // reproduced.
        var random = new Random(31);
        for (var round = 0; round < 40; round++)
        {
            // A fresh copy for each round keeps damage from piling up.
            using var copy = new ShippedAssetsCopy();
            var assets = copy.Root;
            var table = ShippedAssetsCopy.Tables[random.Next(ShippedAssetsCopy.Tables.Length)];
            var path = copy.TablePath(table);
            File.WriteAllBytes(path, Damage(File.ReadAllBytes(path), random));

            using var log = new GameLog(null, null);
            var engine = new Engine(new HeadlessBackend(), new EngineOptions(assets, assets, log));
            var faults = ContentCheck.Run(engine);
            // A fault must name a table file or quote the name of the thing at fault.
            Assert.All(faults, f => Assert.Matches(@"tables/\w+\.csv|'[^']+'", f));

            using var game = new TestGame(new GameOptions { Seed = round }, assetsRoot: assets);
            game.Start(SceneNames.Intro);
            Assert.True(game.RunUntilScene(SceneNames.Lobby, 5), $"round {round}: {table} damaged, the depot never came");
            game.Seconds(1);
        }
    }

    /// <summary>Counts far beyond the rows present are bounded by the rows wherever the game walks a route.</summary>
    [Theory]
    [InlineData("1,0,999999999,4,1")]
    [InlineData("1,0,2147483647,4,2147483000")]
    public void A_line_counted_far_beyond_its_table_neither_stalls_the_launch_nor_the_city_map(string row)
    {
        // Index 1 is the first row under the header, which the fault below calls row 2. 2147483647
        // is the largest int, so adding anything positive to it would overflow.
        using var assets = new ShippedAssetsCopy().Edit("Lines", lines => lines[1] = row);
        using var game = new TestGame(assetsRoot: assets.Root);
        game.Start(SceneNames.Intro);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 5));
        // Draws the map directly, since its walk along the line must also end.
        game.Engine.FindComponent<EcoMetro.Game.Depot.CityMap.CityMapController>()!.DrawOnce();
        Assert.Contains(game.Faults, f => f.StartsWith("fault tables/Lines.csv row 2 column TotalSectors: " + row.Split(',')[2] + " sectors", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_assets_folder_is_named_as_a_fault_and_the_game_still_reaches_the_depot()
    {
        // The folder exists but holds nothing, so it is the tables and resource folders in it that
        // are missing.
        var empty = Directory.CreateTempSubdirectory("ecometro-noassets-").FullName;
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = new TestGame(assetsRoot: empty);
            game.Start(SceneNames.Intro);
            Assert.True(game.RunUntilScene(SceneNames.Lobby, 5));
            game.Seconds(1);
            Assert.Contains(game.Faults, f => f.Contains("tables/Lines.csv"));
            Assert.Contains(game.Faults, f => f.Contains("missing resource folder 'AudioClips'"));
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }
}
