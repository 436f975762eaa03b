/*
 * Checks the raw text of the game's CSV tables: header order, cell counts, number spelling, ID
 * sequences and cells that must be filled. Tests get their tables from the shared ContentTables
 * instance and only read them, so they can run in any order. The tests that take a table name look
 * it up with Single, so an unknown or doubled name fails before any check. The row checks lean on
 * each other: one allows empty cells in general, another lists the columns where they are
 * forbidden.
 */
using System.Text.RegularExpressions;

namespace EcoMetro.Content.Tests;

public class TableFormatTests
{
    private static readonly ContentTables Tables = ContentTables.Instance;

    public static TheoryData<string, string> Headers => new()
    {
        { "Lines", "ID,UnlockCost,TotalSectors,TotalStations,FirstSector" },
        { "Sectors", "ID,Environment,StationName,ExitDirection,ExitLine1,ExitLine2,MaxSpeed,OppositeTrain,NextStation,NextStationOpposite,RailTurning" },
        { "StationColors", "ID,BaseT,BaseR,BaseG,BaseB,StripT,StripR,StripG,StripB,WallT,WallR,WallG,WallB,NameR,NameG,NameB" },
        { "StationNames", "ID,EN,CZ" },
        { "VehicleColors", "ID,UColor1Red,UColor1Green,UColor1Blue,UColor2Red,UColor2Green,UColor2Blue,UColor3Red,UColor3Green,UColor3Blue,CColor1Red,CColor1Green,CColor1Blue,CColor2Red,CColor2Green,CColor2Blue,CColor3Red,CColor3Green,CColor3Blue" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Header_lists_the_columns_in_order(string table, string header)
    {
        // Compares the unsplit first line, so a swapped column, an added space or a trailing
        // carriage return fails as well as a missing name.
        Assert.Equal(header, Tables.All.Single(t => t.Name == table).Lines[0]);
    }

    [Theory]
    [InlineData("Lines")]
    [InlineData("Sectors")]
    [InlineData("StationColors")]
    [InlineData("StationNames")]
    [InlineData("VehicleColors")]
    public void Every_row_is_complete_and_numbers_are_plain_decimal(string table)
    {
        var file = Tables.All.Single(t => t.Name == table);
        // Accepts one spelling per number: 0, 17 and -5 match, while 007, -0, +5 and 1.5 do not.
        var plain = new Regex("^(0|-?[1-9][0-9]*)$");
        for (var i = 0; i < file.Rows.Count; i++)
        {
            var row = file.Rows[i];
            // Rows leaves out the header and file rows count from 1, so i = 0 is row 2 of the file
            // and Lines[1].
            var where = $"{table}.csv row {i + 2}";
            Assert.False(file.Lines[i + 1].Length == 0, where + " is blank");
            Assert.DoesNotContain('"', file.Lines[i + 1]);
            Assert.DoesNotContain('\r', file.Lines[i + 1]);
            // Must come before the cell loop: a row longer than the header would otherwise run
            // past the end of Header.
            Assert.True(row.Length == file.Header.Length, $"{where} has {row.Length} cells");
            for (var c = 0; c < row.Length; c++)
            {
                var column = file.Header[c];
                if (column is "EN" or "CZ") continue;
                // An empty cell passes here, since some columns are optional;
                // Cells_the_game_converts_are_never_empty covers those that are not.
                Assert.True(row[c].Length == 0 || plain.IsMatch(row[c]), $"{where} column {column}: '{row[c]}'");
            }
        }
    }

    [Theory]
    [InlineData("Lines", 21)]
    [InlineData("StationColors", 89)]
    [InlineData("StationNames", 89)]
    [InlineData("VehicleColors", 21)]
    public void Keyed_tables_hold_ids_one_to_n_in_order(string table, int count)
    {
        var file = Tables.All.Single(t => t.Name == table);
        // IDs are compared as text and in sequence, so a gap, a duplicate, a swapped pair or "01"
        // in place of "1" fails, as does any row beyond count.
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString()), file.Rows.Select(r => r[0]));
    }

    [Fact]
    public void Sector_ids_run_from_one_without_gaps()
    {
        // The expected count comes from the table itself, so sectors can be added at the end
        // without a change here, but not inserted with an ID out of sequence.
        var ids = Tables.Sectors.Rows.Select(r => r[0]).ToList();
        Assert.Equal(Enumerable.Range(1, ids.Count).Select(i => i.ToString()), ids);
    }

    [Theory]
    [InlineData("Sectors", "Environment,MaxSpeed,RailTurning")]
    [InlineData("StationColors", "BaseT,BaseR,BaseG,BaseB,StripT,StripR,StripG,StripB,WallT,WallR,WallG,WallB,NameR,NameG,NameB")]
    [InlineData("VehicleColors", "UColor1Red,UColor1Green,UColor1Blue,UColor2Red,UColor2Green,UColor2Blue,UColor3Red,UColor3Green,UColor3Blue,CColor1Red,CColor1Green,CColor1Blue,CColor2Red,CColor2Green,CColor2Blue,CColor3Red,CColor3Green,CColor3Blue")]
    [InlineData("Lines", "UnlockCost,TotalSectors,TotalStations,FirstSector")]
    public void Cells_the_game_converts_are_never_empty(string table, string columns)
    {
        var file = Tables.All.Single(t => t.Name == table);
        foreach (var column in columns.Split(','))
            foreach (var row in file.Rows)
                Assert.True(file.Cell(row, column).Length > 0, $"{table} row {row[0]} column {column} is empty");
    }
}
