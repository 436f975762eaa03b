using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Data;

public class ContentCheckTests
{
    private static List<string> Check(ContentFixture content)
    {
        using var log = new GameLog(null, null);
        return ContentCheck.Run(new ResourceStore(content.Write(), log));
    }

    [Fact]
    public void Complete_content_has_no_faults()
    {
        using var content = new ContentFixture();
        Assert.Empty(Check(content));
    }

    [Fact]
    public void A_missing_line_row_is_named()
    {
        using var content = new ContentFixture();
        content.Tables["Lines"].RemoveAll(l => l.StartsWith("5,", StringComparison.Ordinal));
        Assert.Equal(["tables/Lines.csv: no row with ID '5' (needed by line 5)"], Check(content));
    }

    [Fact]
    public void A_short_row_names_file_row_and_column()
    {
        using var content = new ContentFixture();
        content.Tables["StationNames"][1] = "1";
        Assert.Contains("tables/StationNames.csv row 2 column EN: missing cell", Check(content));
    }

    [Theory]
    [InlineData("Lines", 3, "3,300,one,1,4", "tables/Lines.csv row 4 column TotalSectors: 'one' is not a whole number")]
    [InlineData("Lines", 3, "3,,1,1,4", "tables/Lines.csv row 4 column UnlockCost: empty cell where a whole number is needed")]
    [InlineData("Sectors", 3, "3,1,,,,,fast,,,,0", "tables/Sectors.csv row 4 column MaxSpeed: 'fast' is not a whole number")]
    [InlineData("Sectors", 3, "3,1,,,,,90,x,,,0", "tables/Sectors.csv row 4 column OppositeTrain: 'x' is not a whole number")]
    [InlineData("Sectors", 2, "2,21,1,north,,,100,,,,0", "tables/Sectors.csv row 3 column ExitDirection: 'north' is not a whole number")]
    [InlineData("Sectors", 2, "2,21,1,1,3,,100,,7,,0", "tables/Sectors.csv row 3 column NextStation: station '7' has no row in tables/StationNames.csv")]
    [InlineData("StationColors", 1, "1,1,85,93,87,1,18,6x3,26,1,55,80,59,14,47,20", "tables/StationColors.csv row 2 column StripG: '6x3' is not a number")]
    [InlineData("VehicleColors", 4, "4,10,10,10,,2,3,2,6,3,9,9,9,2,6.5,3,10,10,10", "tables/VehicleColors.csv row 5 column CColor2Green: '6.5' is not a whole number")]
    public void A_cell_read_as_a_number_must_hold_one(string table, int index, string line, string fault)
    {
        using var content = new ContentFixture();
        content.Tables[table][index] = line;
        Assert.Contains(fault, Check(content));
    }

    [Fact]
    public void A_station_without_colours_or_name_is_named()
    {
        using var content = new ContentFixture();
        content.Tables["Sectors"][7] = "7,1,2,,,,100,,,,0";
        var faults = Check(content);
        Assert.Contains("tables/StationColors.csv: no row with ID '2' (needed by tables/Sectors.csv row 8)", faults);
        Assert.Contains("tables/StationNames.csv: no row with ID '2' (needed by tables/Sectors.csv row 8)", faults);
    }

    [Fact]
    public void Missing_sprites_and_sounds_are_named_once_with_their_folder()
    {
        using var content = new ContentFixture();
        content.Sprites.Remove((SpriteCollection.Landscape, "TW_1"));
        content.Sprites.Remove((SpriteCollection.People, "11_4"));
        content.Sprites.Remove((SpriteCollection.StationTiles, "Station_Wall_1"));
        content.Sounds.Remove("Click2");
        content.Images.Remove("Lobby_Separate/L10s");
        var faults = Check(content);
        Assert.Single(faults, f => f.StartsWith("missing sprite 'TW_1' in DrivingScene_Atlases/Landscape (needed by tables/Sectors.csv row", StringComparison.Ordinal));
        Assert.Contains("missing sprite '11_4' in DrivingScene_Atlases/PeopleAtlas (needed by the passengers)", faults);
        Assert.Contains("missing sprite 'Station_Wall_1' in DrivingScene_Atlases/StationTilesAtlas (needed by tables/StationColors.csv row 2)", faults);
        Assert.Contains("missing sound 'Click2' in AudioClips (needed by the game's sounds)", faults);
        Assert.Contains("missing image 'Lobby_Separate/L10s' (needed by line 10)", faults);
        Assert.Equal(5, faults.Count);
    }

    [Theory]
    [InlineData("sound", ContentNames.Sounds.LoopTraction, "missing sound 'Loop_Traction' in AudioClips (needed by the game's sounds)")]
    [InlineData("sound", ContentNames.Sounds.DepotMusic, "missing sound 'Music_Depot' in AudioClips (needed by the game's sounds)")]
    [InlineData("image", UiArt.CoinPath, "missing image 'Ui/Coin' (needed by the overlays)")]
    [InlineData("image", DepotArt.StartButton, "missing image 'Depot/Depot-StartButton' (needed by the depot and the shop)")]
    [InlineData("separate", ContentNames.Separate.KeyEsc, "missing sprite 'Key_Esc' in DrivingScene_Separate (needed by the driving scene)")]
    [InlineData("separate", "Signal-WarningLamp-White", "missing sprite 'Signal-WarningLamp-White' in DrivingScene_Separate (needed by the driving scene)")]
    public void Art_and_sounds_that_only_scenes_name_are_checked(string kind, string name, string fault)
    {
        using var content = new ContentFixture();
        switch (kind)
        {
            case "sound": content.Sounds.Remove(name); break;
            case "image": content.Images.RemoveAll(i => i == name); break;
            default: content.Sprites.Remove((SpriteCollection.Other, name)); break;
        }
        Assert.Equal([fault], Check(content));
    }

    /// <summary>A name added for a scene but left out of its folder's list would never be checked.</summary>
    [Theory]
    [InlineData(typeof(ContentNames.Landscape))]
    [InlineData(typeof(ContentNames.Objects))]
    [InlineData(typeof(ContentNames.Sounds))]
    [InlineData(typeof(ContentNames.Separate))]
    public void Every_name_of_a_folder_list_is_in_its_checked_list(Type list)
    {
        var all = ((IEnumerable<string>)(list.GetField("All")?.GetValue(null) ?? list.GetProperty("All")!.GetValue(null)!)).ToHashSet();
        var constants = list.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name is not ("Cab" or "Middle"))
            .Select(f => (string)f.GetRawConstantValue()!);
        Assert.All(constants, c => Assert.Contains(c, all));
    }

    [Fact]
    public void A_truncated_sectors_table_names_each_sector_a_route_reads()
    {
        using var content = new ContentFixture();
        content.Tables["Sectors"].RemoveRange(21, 3);
        var faults = Check(content);
        Assert.Equal(
        [
            "tables/Sectors.csv: no row with ID '21' (needed by line 19 forward)",
            "tables/Sectors.csv: no row with ID '22' (needed by line 20 forward)",
            "tables/Sectors.csv: no row with ID '23' (needed by line 21 forward)",
        ], faults);
    }

    [Fact]
    public void A_missing_table_file_is_named_and_the_rest_is_still_checked()
    {
        using var content = new ContentFixture();
        content.Tables.Remove("StationNames");
        content.Sounds.Remove("Cash");
        var faults = Check(content);
        Assert.Contains("tables/StationNames.csv: missing file", faults);
        Assert.Contains("missing sound 'Cash' in AudioClips (needed by the game's sounds)", faults);
    }

    [Fact]
    public void A_missing_folder_is_named_once_at_launch_with_each_name_it_should_hold()
    {
        using var content = new ContentFixture();
        content.Sprites.RemoveAll(s => s.Collection == SpriteCollection.Objects);
        using var game = new TestGame(assetsRoot: content.Write());
        game.Start("A_Intro").Frames(1);
        Assert.Single(game.Faults, f => f.StartsWith("fault missing resource folder 'DrivingScene_Atlases/ObjectsAtlas'", StringComparison.Ordinal));
        Assert.Contains("fault missing sprite 'Roof_Ground' in DrivingScene_Atlases/ObjectsAtlas (needed by the signals and stations)", game.Faults);
        Assert.Equal(1 + ContentNames.Objects.All.Length, game.Faults.Count());
    }

    [Fact]
    public void The_game_logs_content_faults_at_launch_and_starts_anyway()
    {
        using var content = new ContentFixture();
        content.Tables["Lines"].RemoveAll(l => l.StartsWith("5,", StringComparison.Ordinal));
        using var game = new TestGame(assetsRoot: content.Write());
        game.Start("A_Intro");
        Assert.True(game.RunUntilScene("B_Lobby"));
        Assert.Single(game.Faults, "fault tables/Lines.csv: no row with ID '5' (needed by line 5)");
    }
}
