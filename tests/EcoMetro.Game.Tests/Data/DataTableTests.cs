/*
 * Checks the table classes that turn CSV text into rows with named columns, using the lines and
 * station names tables. Each test loads a short text with Load and then reads it back by position,
 * by key or as a list. Load may be called again on the same table and replaces rows and faults,
 * while rowList stays open to callers, so lookups and row numbers have to follow changes made
 * there as well.
 */
using EcoMetro.Game.Data;

namespace EcoMetro.Game.Tests.Data;

public class DataTableTests
{
    private const string LinesHeader = "ID,UnlockCost,TotalSectors,TotalStations,FirstSector\n";

    [Fact]
    public void A_header_alone_gives_no_rows_and_counts_as_loaded()
    {
        var table = new Class_Lines();
        table.Load(LinesHeader);
        Assert.True(table.IsLoaded());
        Assert.Equal(0, table.NumRows());
        Assert.Null(table.GetAt(0));
    }

    [Fact]
    public void The_first_line_is_dropped_even_when_it_looks_like_data()
    {
        var table = new Class_Lines();
        table.Load("1,0,9,4,1\n2,2500,10,4,10\n");
        Assert.Equal(1, table.NumRows());
        Assert.Equal("2", table.GetAt(0)!.ID);
        Assert.Null(table.Find_ID("1"));
    }

    [Fact]
    public void Cells_map_to_columns_in_order_and_extra_cells_are_lost()
    {
        var table = new Class_Lines();
        table.Load(LinesHeader + "3,3300,13,5,20,extra,more\n");
        var row = table.GetAt(0)!;
        Assert.Equal(["3", "3300", "13", "5", "20"], new[] { row.ID, row.UnlockCost, row.TotalSectors, row.TotalStations, row.FirstSector });
        Assert.True(table.IsLoaded());
        Assert.Same(table.rowList, table.GetRowList());
        // Positions run from 0 to NumRows() - 1; the one just past the end gives null and does not
        // throw.
        Assert.Null(table.GetAt(table.NumRows()));
    }

    [Fact]
    public void Row_numbers_count_the_header_and_follow_a_reload_and_the_list()
    {
        var table = new Class_StationNames();
        table.Load("ID,EN,CZ\n7,First,a\n8,Other,b\n7,First,a\n");
        // The first and third rows hold equal cells yet get 2 and 4, so a row is recognised by
        // identity and not by its contents.
        Assert.Equal([2, 3, 4], table.rowList.Select(table.RowNumber));
        var old = table.GetAt(0)!;
        table.Load("ID,EN,CZ\n9,New,c\n");
        Assert.Equal(2, table.RowNumber(table.GetAt(0)!));
        // The old row is no longer in the list. Its number is 1, the header's place, which no row
        // in the list can have.
        Assert.Equal(1, table.RowNumber(old));
        // Rows put in by a caller are numbered where they stand now.
        table.rowList.Insert(0, old);
        Assert.Equal([2, 3], table.rowList.Select(table.RowNumber));
    }

    [Fact]
    public void Find_follows_a_reload_and_rows_changed_by_a_caller()
    {
        var table = new Class_StationNames();
        table.Load("ID,EN,CZ\n7,First,a\n8,Other,b\n");
        Assert.Equal("Other", table.Find_ID("8")!.EN);
        table.Load("ID,EN,CZ\n8,New,c\n");
        Assert.Equal("New", table.Find_ID("8")!.EN);
        Assert.Null(table.Find_ID("7"));
        // Changing a key in place does not pass through the table, so an index built by an earlier
        // Find would be out of date here. The old key must stop matching and the new one must be
        // found.
        table.GetAt(0)!.ID = "9";
        Assert.Null(table.Find_ID("8"));
        Assert.Equal("New", table.Find_ID("9")!.EN);
        // Two rows now have key 9, and the inserted one stands first, so it must win over the row
        // found a moment ago.
        table.rowList.Insert(0, new Class_StationNames.Row { ID = "9", EN = "Inserted" });
        Assert.Equal("Inserted", table.Find_ID("9")!.EN);
    }

    [Theory]
    [InlineData("01")]
    [InlineData(" 1")]
    [InlineData("1 ")]
    [InlineData("1.0")]
    [InlineData("+1")]
    public void Keys_match_exactly(string cell)
    {
        var table = new Class_Lines();
        table.Load(LinesHeader + cell + ",0,9,4,1\n");
        Assert.Null(table.Find_ID("1"));
        // The cell is found under its exact text, so the row is there and only the spelling keeps
        // '1' from matching. No trimming or number conversion takes place.
        Assert.Same(table.GetAt(0), table.Find_ID(cell));
    }

    [Fact]
    public void Find_returns_the_first_of_equal_keys_and_FindAll_all_in_file_order()
    {
        var table = new Class_StationNames();
        table.Load("ID,EN,CZ\n7,First,a\n8,Other,b\n7,Second,c\n");
        Assert.Equal("First", table.Find_ID("7")!.EN);
        Assert.Equal(["First", "Second"], table.FindAll_ID("7").Select(r => r.EN));
        Assert.Empty(table.FindAll_ID("9"));
        Assert.Equal("8", table.Find_EN("Other")!.ID);
        Assert.Equal("Second", table.Find_CZ("c")!.EN);
        // Letter case counts: 'other' does not find 'Other'.
        Assert.Null(table.Find_EN("other"));
    }

    [Fact]
    public void A_quoted_comma_stays_in_its_cell()
    {
        var table = new Class_StationNames();
        table.Load("ID,EN,CZ\n5,\"Park, North\",Sever\n");
        var row = table.Find_ID("5")!;
        Assert.Equal("Park, North", row.EN);
        Assert.Equal("Sever", row.CZ);
    }

    /// <summary>
    /// The fault names the first column without a cell. A blank line counts as a row with no cells,
    /// so it is short from ID on, even at the end of the file: header, two rows, then row 4.
    /// </summary>
    [Theory]
    [InlineData(LinesHeader + "1,0,9\n", "tables/Lines.csv row 2 column TotalStations: missing cell")]
    [InlineData(LinesHeader + "1,0,9,4,1\n\n2,5,5,5,5\n", "tables/Lines.csv row 3 column ID: missing cell")]
    [InlineData(LinesHeader + "1,0,9,4,1\n2,5,5,5,5\n\n", "tables/Lines.csv row 4 column ID: missing cell")]
    public void A_short_row_is_a_named_fault_and_the_table_is_not_loaded(string csv, string fault)
    {
        var table = new Class_Lines();
        table.Load(csv);
        Assert.False(table.IsLoaded());
        Assert.Equal([fault], table.loadFaults);
        // FirstSector is the last column, so a row left half filled by a short line would show
        // here as null.
        Assert.All(table.rowList, r => Assert.NotNull(r.FirstSector));
    }

    [Fact]
    public void A_second_load_replaces_every_row()
    {
        var table = new Class_Lines();
        // This load fails on purpose, leaving a fault behind that the next load has to clear.
        table.Load(LinesHeader + "1,0,9\n");
        table.Load(LinesHeader + "4,1,1,1,1\n");
        Assert.True(table.IsLoaded());
        Assert.Equal(["4"], table.rowList.Select(r => r.ID));
        Assert.Empty(table.loadFaults);
    }
}
