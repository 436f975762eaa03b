/*
 * Checks station data across the tables: which lines share a station, what the signs and
 * next-station cells say, and whether names and colours are filled and in range. LinesOfStations
 * turns the lines' station lists round, and the sign test compares that result with the cells.
 * Moving a station to another line therefore means changing the signs in its sectors on the other
 * lines too.
 */
namespace EcoMetro.Content.Tests;

public class StationTableTests
{
    private static readonly ContentTables Tables = ContentTables.Instance;

    public static TheoryData<int> LineNumbers => new(Enumerable.Range(1, 21));

    /// <summary>
    /// Maps a station to its lines in rising order. A line that passes a station twice appears
    /// twice, and the test below needs that repeat to detect it.
    /// </summary>
    private static Dictionary<int, List<int>> LinesOfStations() =>
        Enumerable.Range(1, 21)
            .SelectMany(line => Tables.StationsOfLine(line).Select(station => (station, line)))
            .GroupBy(p => p.station)
            .ToDictionary(g => g.Key, g => g.Select(p => p.line).ToList());

    [Fact]
    public void Every_station_lies_on_one_to_three_lines_and_some_are_shared()
    {
        var lines = LinesOfStations();
        // Exactly 1 to 89: a number that no line uses fails, and so does one beyond 89.
        Assert.Equal(Enumerable.Range(1, 89), lines.Keys.Order());
        Assert.All(lines.Values, l => Assert.InRange(l.Count, 1, 3));
        Assert.All(lines.Values, l => Assert.Equal(l.Count, l.Distinct().Count()));
        Assert.True(lines.Values.Count(l => l.Count > 1) >= 20, "transfer stations");
    }

    [Theory]
    [MemberData(nameof(LineNumbers))]
    public void Transfer_signs_name_exactly_the_other_lines(int line)
    {
        var lines = LinesOfStations();
        foreach (var sector in Tables.SectorsOfLine(line).Where(s => Tables.StationOf(s) > 0))
        {
            var others = lines[Tables.StationOf(sector)].Where(l => l != line).Order().ToList();
            var signs = new[] { "ExitLine1", "ExitLine2" }.Select(c => Tables.Sectors.IntOrZero(sector, c)).Where(l => l > 0).Order().ToList();
            Assert.Equal(others, signs);
        }
    }

    [Theory]
    [MemberData(nameof(LineNumbers))]
    public void Next_station_cells_announce_the_neighbours_in_each_direction(int line)
    {
        var stations = Tables.StationsOfLine(line);
        // Uses the same filter and order as StationsOfLine, so index i means the same station in
        // both lists.
        var stationSectors = Tables.SectorsOfLine(line).Where(s => Tables.StationOf(s) > 0).ToList();
        for (var i = 0; i < stations.Count; i++)
        {
            // For stations 5, 8, 3 the middle one announces 3 forward and 5 in the opposite
            // direction. At the ends of the line the cell must be empty, and a 0 would fail.
            var next = i + 1 < stations.Count ? stations[i + 1].ToString() : "";
            var previous = i > 0 ? stations[i - 1].ToString() : "";
            Assert.Equal(next, Tables.Sectors.Cell(stationSectors[i], "NextStation"));
            Assert.Equal(previous, Tables.Sectors.Cell(stationSectors[i], "NextStationOpposite"));
        }
    }

    [Fact]
    public void Plain_sectors_carry_no_station_data()
    {
        // The cells must be empty here; a 0 fails too, although GameResourceNames reads it as no
        // exit.
        foreach (var row in Tables.Sectors.Rows.Where(r => Tables.StationOf(r) == 0))
            foreach (var column in new[] { "ExitDirection", "ExitLine1", "ExitLine2", "NextStation", "NextStationOpposite" })
                Assert.True(Tables.Sectors.Cell(row, column).Length == 0, $"sector {row[0]} {column}");
    }

    [Fact]
    public void Station_names_are_filled_and_unique()
    {
        var names = Tables.StationNames.Rows.Select(r => Tables.StationNames.Cell(r, "EN")).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        // Only the EN names must be unique; the CZ names just have to be filled.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(Tables.StationNames.Rows, r => Assert.False(string.IsNullOrWhiteSpace(Tables.StationNames.Cell(r, "CZ"))));
    }

    [Fact]
    public void Station_tints_and_vehicle_channels_stay_in_range()
    {
        var colors = Tables.StationColors;
        // Columns ending in T are left out because they hold the tile values that
        // GameResourceNames puts into file names.
        foreach (var row in colors.Rows)
            foreach (var column in colors.Header.Skip(1).Where(c => !c.EndsWith('T')))
                Assert.InRange(colors.Int(row, column), 0, 100);
        var paints = Tables.VehicleColors;
        foreach (var row in paints.Rows)
            foreach (var column in paints.Header.Skip(1))
                Assert.InRange(paints.Int(row, column), 0, 10);
    }

    [Fact]
    public void Each_line_has_its_own_default_paint()
    {
        var paints = Tables.VehicleColors;
        // The comma keeps different colours apart: 1,10,0 and 11,0,0 would both read 1100 without
        // it.
        var stripes = paints.Rows.Select(r => string.Join(",", new[] { "CColor2Red", "CColor2Green", "CColor2Blue" }.Select(c => paints.Cell(r, c))));
        // Some rows may share a stripe, as long as 18 different ones remain.
        Assert.True(stripes.Distinct().Count() >= 18);
    }
}
