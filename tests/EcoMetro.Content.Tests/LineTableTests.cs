namespace EcoMetro.Content.Tests;

public class LineTableTests
{
    private static readonly ContentTables Tables = ContentTables.Instance;

    public static TheoryData<int> LineNumbers => new(Enumerable.Range(1, 21));

    [Fact]
    public void Line_sector_ranges_follow_each_other_from_sector_one()
    {
        var next = 1;
        foreach (var row in Tables.Lines.Rows)
        {
            Assert.Equal(next, Tables.Lines.Int(row, "FirstSector"));
            next += Tables.Lines.Int(row, "TotalSectors");
        }
        // the streaming reads one sector past the end in the driving direction: forward the next line's
        // first sector (two spare rows after the last line), reversed the previous line's last one
        Assert.True(Tables.Sectors.HasId(next) && Tables.Sectors.HasId(next + 1));
        foreach (var row in Tables.Lines.Rows.Skip(1))
            Assert.True(Tables.Sectors.HasId(Tables.Lines.Int(row, "FirstSector") - 1));
        // With 200 sectors in the lines, next ends at 201; rows 201 and 202 are the spare ones, so
        // the table holds 202 rows.
        Assert.Equal(next + 1, Tables.Sectors.Rows.Count);
    }

    [Theory]
    [MemberData(nameof(LineNumbers))]
    public void Line_has_lead_in_stations_gaps_of_one_to_four_and_a_tail(int line)
    {
        var sectors = Tables.SectorsOfLine(line);
        // The position is attached before the filter, so it still counts from the line's first
        // sector, starting at 0.
        var stationIndices = sectors.Select((s, i) => (s, i)).Where(p => Tables.StationOf(p.s) > 0).Select(p => p.i).ToList();
        Assert.Equal(Tables.Lines.Int(Tables.Lines.RowById(line), "TotalStations"), stationIndices.Count);
        Assert.True(stationIndices[0] >= 1, "the first sector has no station");
        Assert.True(stationIndices[^1] <= sectors.Count - 2, "a tail sector follows the last station");
        // Stations at positions 2 and 5 have 5 - 2 - 1 = 2 sectors between them; adjacent stations
        // give 0 and fail.
        foreach (var (a, b) in stationIndices.Zip(stationIndices.Skip(1)))
            Assert.InRange(b - a - 1, 1, 4);
    }

    [Theory]
    [MemberData(nameof(LineNumbers))]
    public void Station_sectors_are_100_and_no_limit_touches_a_station(int line)
    {
        var sectors = Tables.SectorsOfLine(line);
        for (var i = 0; i < sectors.Count; i++)
        {
            var speed = Tables.Sectors.Int(sectors[i], "MaxSpeed");
            if (Tables.StationOf(sectors[i]) > 0)
            {
                Assert.Equal(100, speed);
                // the sector before a station, in either direction, must be free
                Assert.Equal(90, Tables.Sectors.Int(sectors[i - 1], "MaxSpeed"));
                Assert.Equal(90, Tables.Sectors.Int(sectors[i + 1], "MaxSpeed"));
            }
            else
            {
                // The limit has to stay above zero, since RouteTimeEstimate divides by it.
                Assert.InRange(speed, 20, 90);
            }
        }
    }

    [Fact]
    public void Lines_offer_limits_opposite_trains_and_all_three_kinds_of_scenery()
    {
        var rows = Tables.Sectors.Rows;
        var environments = rows.Select(r => Tables.Sectors.Int(r, "Environment")).ToHashSet();
        Assert.True(environments.Count(e => e < 20) >= 4, "several tunnel looks");
        Assert.Contains(20, environments);
        Assert.True(environments.Count(e => e > 20) >= 2, "several outdoor looks");
        Assert.True(rows.Count(r => Tables.Sectors.Int(r, "MaxSpeed") < 90) >= 20);
        Assert.True(rows.Count(r => Tables.Sectors.Cell(r, "OppositeTrain") == "1") >= 20);
        Assert.True(rows.Count(r => Tables.Sectors.Cell(r, "ExitDirection").Length > 0) >= 20);
    }

    [Theory]
    [MemberData(nameof(LineNumbers))]
    public void Underwater_never_meets_outdoors_directly(int line)
    {
        var environments = Tables.SectorsOfLine(line).Select(s => Tables.Sectors.Int(s, "Environment")).ToList();
        // Pairs each sector with the next one. The run 20, 21 fails in either order, while 20, 5,
        // 21 passes because a value below 20 separates them.
        foreach (var (a, b) in environments.Zip(environments.Skip(1)))
            Assert.False((a == 20 && b > 20) || (a > 20 && b == 20), $"line {line}: {a} next to {b}");
    }

    [Fact]
    public void Unlock_prices_start_free_and_rise_to_about_400000()
    {
        var costs = Tables.Lines.Rows.Select(r => Tables.Lines.Int(r, "UnlockCost")).ToList();
        Assert.Equal(0, costs[0]);
        // Strictly rising, so two equal prices fail as well.
        Assert.All(costs.Zip(costs.Skip(1)), p => Assert.True(p.Second > p.First));
        Assert.InRange(costs[^1], 350000, 450000);
    }

    [Fact]
    public void Later_lines_are_longer()
    {
        var sectors = Tables.Lines.Rows.Select(r => Tables.Lines.Int(r, "TotalSectors")).ToList();
        Assert.True(sectors[0] <= 10, "line 1 is short");
        Assert.True(sectors.Take(7).Average() < sectors.Skip(14).Average());
    }
}
