/*
 * Runs the content check over tables, sprites, images and sounds, and compares its fault messages
 * with the wording expected. Most tests take the smallest complete content from ContentFixture,
 * break one thing in its lists and call Check, which writes the files and returns the faults
 * found. The unbroken fixture gives no faults, so whatever turns up comes from the edit. One test
 * runs the check on the shipped assets, two start a whole game to see the faults logged at launch,
 * and one compares the name lists with their constants by reflection.
 */
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Data;

/// <summary>
/// Table lines sit in lists with the header at index 0, so index n is file row n + 1. The fixture
/// numbers its IDs from 1 without gaps, so index 3 holds ID 3 and is reported as row 4.
/// </summary>
public class ContentCheckTests
{
    /// <summary>
    /// The files are written only here, so a test must finish its edits before the call. The
    /// content must also stay undisposed until the faults are back, since the store reads from the
    /// folder that Write returns.
    /// </summary>
    private static List<string> Check(ContentFixture content)
    {
        using var log = new GameLog(null, null);
        return ContentCheck.Run(new ResourceStore(content.Write(), log));
    }

    /// <summary>
    /// Baseline for the tests that expect an exact list of faults: if the bare fixture had a fault
    /// of its own, each of those would fail too, so look at this one first.
    /// </summary>
    [Fact]
    public void Complete_content_has_no_faults()
    {
        using var content = new ContentFixture();
        Assert.Empty(Check(content));
    }

    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        // Reads the repository's own assets instead of a fixture, so an edit to a shipped table or
        // a removed picture that breaks a rule of the check fails here.
        using var log = new GameLog(null, null);
        Assert.Empty(ContentCheck.Run(new ResourceStore(TestGame.RepoAssets, log)));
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
        // The row keeps its ID and loses both names. The fault names EN, the first column without
        // a cell, and row 2, because the header counts as row 1.
        content.Tables["StationNames"][1] = "1";
        Assert.Contains("tables/StationNames.csv row 2 column EN: missing cell", Check(content));
    }

    /// <summary>
    /// Each case replaces one line and names the cell that must be reported. Index 3 in Lines
    /// becomes file row 4, and 'one' stands in the third cell, TotalSectors. The cases for exit
    /// direction and next station use index 2, because sector 2 is the fixture's only station.
    /// </summary>
    [Theory]
    [InlineData("Lines", 3, "3,300,one,1,4", "tables/Lines.csv row 4 column TotalSectors: 'one' is not a whole number")]
    [InlineData("Lines", 3, "3,,1,1,4", "tables/Lines.csv row 4 column UnlockCost: empty cell where a price in whole coins is needed")]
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
        // Contains, not Equal, because a replaced line may break a second rule. The Lines cases
        // with ID 3 state one station, for example, while sector 4 holds none.
        Assert.Contains(fault, Check(content));
    }

    /// <summary>Rules loading forgives but the data must keep; index -1 adds the line at the end.</summary>
    [Theory]
    [InlineData("Lines", 0, "ID,Price,TotalSectors,TotalStations,FirstSector",
        "tables/Lines.csv row 1 column UnlockCost: the header holds 'Price' where 'UnlockCost' is expected; the first row is never read as data")]
    [InlineData("StationNames", 0, "1,First Square,Prvni namesti",
        "tables/StationNames.csv row 1 column ID: the header holds '1' where 'ID' is expected; the first row is never read as data")]
    [InlineData("Lines", 3, "3,300,1,1,4,9", "tables/Lines.csv row 4 column 6: extra cell '9' beyond the last column FirstSector")]
    [InlineData("Sectors", -1, "5,1,,,,,90,,,,0", "tables/Sectors.csv row 25 column ID: ID '5' repeats row 6, whose cells are the ones used")]
    [InlineData("Sectors", -1, ContentFixture.SectorsHeader, "tables/Sectors.csv row 25 column ID: 'ID' is not an ID in plain decimal form")]
    [InlineData("Lines", 3, "03,300,1,1,4", "tables/Lines.csv row 4 column ID: '03' is not an ID in plain decimal form")]
    [InlineData("Lines", 1, "1,100,1,2,2", "tables/Lines.csv row 2 column TotalStations: 2 stations, but sectors 2 to 2 hold 1")]
    [InlineData("Lines", 2, "2,200,1,1,3", "tables/Lines.csv row 3 column TotalStations: 1 stations, but sectors 3 to 3 hold 0")]
    [InlineData("Lines", 4, "4,-400,1,1,5", "tables/Lines.csv row 5 column UnlockCost: '-400' is not a price in whole coins")]
    [InlineData("Sectors", 3, "3,1,,,,,0,,,,0", "tables/Sectors.csv row 4 column MaxSpeed: speed limit 0 holds the train at its signal for good; it must be 1 or more")]
    [InlineData("Sectors", 3, "3,1,,,,,-20,,,,0", "tables/Sectors.csv row 4 column MaxSpeed: speed limit -20 holds the train at its signal for good; it must be 1 or more")]
    [InlineData("StationColors", 1, "1,1,185,93,87,1,18,63,26,1,55,80,59,14,47,20", "tables/StationColors.csv row 2 column BaseR: colour value '185' is outside 0 to 100")]
    [InlineData("StationColors", 1, "1,1,85,93,87,1,18,63,26,1,55,80,59,14,47,-2", "tables/StationColors.csv row 2 column NameB: colour value '-2' is outside 0 to 100")]
    [InlineData("VehicleColors", 7, "7,10,10,10,,2,3,2,6,3,9,9,9,2,6,3,10,10,255", "tables/VehicleColors.csv row 8 column CColor3Blue: colour value '255' is outside 0 to 10")]
    public void A_table_rule_broken_names_file_row_and_column(string table, int index, string line, string fault)
    {
        using var content = new ContentFixture();
        // The fixture's Sectors table has a header and 23 sectors, 24 lines in all, so an added
        // line is file row 25, as the expected messages say.
        if (index < 0) content.Tables[table].Add(line);
        else content.Tables[table][index] = line;
        Assert.Contains(fault, Check(content));
    }

    [Fact]
    public void An_empty_table_file_is_named()
    {
        using var content = new ContentFixture();
        // An emptied list still writes a file, but one of zero length. That differs from removing
        // the table, which leaves no file and gives the 'missing file' fault instead.
        content.Tables["Lines"].Clear();
        var faults = Check(content);
        Assert.Contains("tables/Lines.csv: empty file, not even the header row", faults);
        // The empty file is reported as such and the lines that need its rows are reported as
        // well, so the first fault does not end the check.
        Assert.Contains("tables/Lines.csv: no row with ID '1' (needed by line 1)", faults);
    }

    /// <summary>A count far beyond the rows present must not be walked sector by sector.</summary>
    [Theory]
    [InlineData("1,100,999999999,1,2")]
    [InlineData("1,100,2147483647,1,2147483647")]
    public void A_line_longer_than_the_sectors_table_is_one_fault_and_the_check_stays_bounded(string row)
    {
        using var content = new ContentFixture();
        content.Tables["Lines"][1] = row;
        var faults = Check(content);
        // The third cell is TotalSectors, echoed in the message just as it was written. In the
        // second case the first sector and the count are both 2147483647, so adding them in 32
        // bits would overflow.
        var total = row.Split(',')[2];
        Assert.Contains($"tables/Lines.csv row 2 column TotalSectors: {total} sectors, but tables/Sectors.csv has only 23 rows", faults);
        // A walk over the stated count would add a fault for each absent sector, hundreds of
        // millions of them. The limit of 30 leaves room for a few related faults, and the failure
        // message shows only the first five.
        Assert.True(faults.Count <= 30, string.Join(" / ", faults.Take(5)));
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
        // All fixture sectors but sector 2 have environment 1 and so share this sprite: 22 rows
        // need it, yet one fault is expected.
        content.Sprites.Remove((SpriteCollection.Landscape, "TW_1"));
        content.Sprites.Remove((SpriteCollection.People, "11_4"));
        content.Sprites.Remove((SpriteCollection.StationTiles, "Station_Wall_1"));
        content.Sounds.Remove("Click2");
        content.Images.Remove("Lobby_Separate/L10s");
        var faults = Check(content);
        // Only the start of the message is compared, so the test does not depend on which of the
        // sharing rows is named.
        Assert.Single(faults, f => f.StartsWith("missing sprite 'TW_1' in DrivingScene_Atlases/Landscape (needed by tables/Sectors.csv row", StringComparison.Ordinal));
        Assert.Contains("missing sprite '11_4' in DrivingScene_Atlases/PeopleAtlas (needed by the passengers)", faults);
        Assert.Contains("missing sprite 'Station_Wall_1' in DrivingScene_Atlases/StationTilesAtlas (needed by tables/StationColors.csv row 2)", faults);
        Assert.Contains("missing sound 'Click2' in AudioClips (needed by the game's sounds)", faults);
        Assert.Contains("missing image 'Lobby_Separate/L10s' (needed by line 10)", faults);
        // Five names were removed and five faults must come back, which also rules out repeats of
        // the other four.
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
            // The image list is joined from several sources and may hold a path twice. Removing
            // only the first copy would leave the file to be written, and no fault would appear.
            case "image": content.Images.RemoveAll(i => i == name); break;
            default: content.Sprites.Remove((SpriteCollection.Other, name)); break;
        }
        // Equality with a one-item list shows both that the name is checked and that no second
        // group reports it again.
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
        // The list may be declared as a field or as a property. GetField gives null for a
        // property, so the second lookup takes over; a type with neither makes the test fail.
        var all = ((IEnumerable<string>)(list.GetField("All")?.GetValue(null) ?? list.GetProperty("All")!.GetValue(null)!)).ToHashSet();
        // Only string constants are compared, as IsLiteral leaves out static readonly fields such
        // as a list. Cab and Middle are exempt by name, so a new constant that should not be
        // checked must be added to that exception.
        var constants = list.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name is not ("Cab" or "Middle"))
            .Select(f => (string)f.GetRawConstantValue()!);
        // The comparison runs one way: each constant must be in the list, while the list may hold
        // further names that are no constants.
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
        // Removing the key means that no file is written at all. The missing sound is a second,
        // unrelated fault, there to show that the check goes on after a table it cannot read.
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
        // With no sprite left in the collection, Write has no file to put in its folder, so the
        // folder itself is never made.
        content.Sprites.RemoveAll(s => s.Collection == SpriteCollection.Objects);
        // The content is declared before the game and is therefore disposed after it, so the files
        // outlast the game that reads them.
        using var game = new TestGame(assetsRoot: content.Write());
        game.Start("A_Intro").Frames(1);
        Assert.Single(game.Faults, f => f.StartsWith("fault missing resource folder 'DrivingScene_Atlases/ObjectsAtlas'", StringComparison.Ordinal));
        Assert.Contains("fault missing sprite 'Roof_Ground' in DrivingScene_Atlases/ObjectsAtlas (needed by the signals and stations)", game.Faults);
        // One fault for the folder plus one for each name in the list. A larger count would mean
        // that the folder fault is repeated or that a name is reported twice.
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
        // This form of Single asks for exactly one entry equal to the text and ignores other
        // entries. It catches the same fault being logged again on the way from the intro to the
        // lobby.
        Assert.Single(game.Faults, "fault tables/Lines.csv: no row with ID '5' (needed by line 5)");
    }
}
