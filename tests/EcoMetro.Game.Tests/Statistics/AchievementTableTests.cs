/*
 * Checks how the achievement table is parsed, how its faults are worded and when a condition
 * holds. Most tests feed Parse a small text and look at both results: the achievements kept and
 * the list of faults, since a bad row is reported and skipped without stopping the rest. The
 * others run the content check over a fixture, and try the shipped table against counted routes.
 */
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Data;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Tests.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Statistics;

public class AchievementTableTests
{
    private const string Header = "ID,Title,Description,Condition";

    [Theory]
    [InlineData("First,T,D,routesCompleted>=1", "row 2 column ID: 'First' is not an ID")]
    [InlineData("a,,D,routesCompleted>=1", "row 2 column Title: empty cell")]
    [InlineData("a,T,D,routesDone>=1", "row 2 column Condition: 'routesDone' is not one of")]
    [InlineData("a,T,D,routesCompleted>=many", "row 2 column Condition: 'many' is not a whole number")]
    [InlineData("a,T,D,routesCompleted>=0", "row 2 column Condition: '0' is not a whole number of at least 1")]
    [InlineData("a,T,D,lines=1|22", "row 2 column Condition: '22' in 'lines=1|22' is not a line")]
    [InlineData("a,T,D,routes", "row 2 column Condition: 'routes' is neither")]
    [InlineData("a,T,D", "row 2 column Condition: missing cell")]
    public void A_broken_row_is_named_by_file_row_and_column_and_left_out(string row, string fault)
    {
        // Rows count from 1 with the header included, so the broken row is row 2. The good row b
        // after it must survive, which shows that parsing goes on past a fault.
        var table = AchievementTable.Parse($"{Header}\n{row}\nb,T,D,routesCompleted>=1\n", out var faults);
        Assert.Contains(faults, f => f.StartsWith("tables/Achievements.csv " + fault, StringComparison.Ordinal));
        Assert.Equal(["b"], table.All.Select(a => a.Id));
    }

    [Fact]
    public void An_id_used_twice_keeps_its_first_row()
    {
        var table = AchievementTable.Parse($"{Header}\na,First,D,routesCompleted>=1\na,Second,D,routesCompleted>=2\n", out var faults);
        Assert.Equal("tables/Achievements.csv row 3 column ID: 'a' repeats row 2, whose achievement is the one used", Assert.Single(faults));
        Assert.Equal("First", Assert.Single(table.All).Title);
    }

    [Fact]
    public void The_content_check_names_a_broken_row_of_the_shipped_table()
    {
        using var content = new ContentFixture();
        content.Tables["Achievements"].Add("lines-all,All lines,Complete them.,lines=0");
        using var log = new GameLog(null, null);
        var faults = ContentCheck.Run(new ResourceStore(content.Write(), log));
        Assert.Contains("tables/Achievements.csv row 3 column Condition: '0' in 'lines=0' is not a line from 1 to 21", faults);
    }

    [Fact]
    public void The_shipped_table_reads_and_a_family_is_earned_when_each_of_its_lines_is_completed_either_way()
    {
        var table = AchievementTable.Parse(File.ReadAllText(Path.Combine(TestGame.RepoAssets, AchievementTable.File)), out var faults);
        Assert.Empty(faults);
        Assert.InRange(table.All.Count, 18, 22);
        var red = table.All.Single(a => a.Id == "red-lines").Condition;
        var s = new PlayerStats(null);
        foreach (var (line, reverse) in new[] { (5, false), (8, true) })
        {
            s.RouteStarted(line, reverse);
            s.RouteCompleted(line, reverse, 100);
        }
        Assert.False(red.HoldsFor(s, null));
        s.RouteStarted(15, false);
        s.RouteCompleted(15, false, 100);
        Assert.True(red.HoldsFor(s, null));
    }
}
