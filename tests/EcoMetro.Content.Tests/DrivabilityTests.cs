/*
 * Checks that the lines can be driven within the stamina: a line's sectors become pairs of station
 * and speed limit, which RouteTimeEstimate turns into door closing times and a required upgrade
 * level.
 */
namespace EcoMetro.Content.Tests;

public class DrivabilityTests
{
    private static readonly ContentTables Tables = ContentTables.Instance;

    private static List<(int Station, int MaxSpeed)> Route(int line) =>
        Tables.SectorsOfLine(line).Select(s => (Tables.StationOf(s), Tables.Sectors.Int(s, "MaxSpeed"))).ToList();

    [Fact]
    public void Line_one_fits_the_first_stamina_in_both_directions()
    {
        var route = Route(1);
        // Compares the very last closing, which is stricter than Drivable with its last but one.
        Assert.True(RouteTimeEstimate.DoorClosings(route, 0)[^1] < RouteTimeEstimate.Stamina(0));
        Assert.True(RouteTimeEstimate.DoorClosings(route.AsEnumerable().Reverse().ToList(), 0)[^1] < RouteTimeEstimate.Stamina(0));
    }

    [Fact]
    public void Every_line_fits_the_stamina_of_a_level_the_player_can_reach_by_then()
    {
        var discovered = new HashSet<int>();
        for (var line = 1; line <= 21; line++)
        {
            var level = RouteTimeEstimate.RequiredLevel(Route(line));
            Assert.True(level.HasValue, $"line {line} fits no stamina level");
            // upgrades open once ten stations are discovered, so until then a line must need none
            if (discovered.Count < 10) Assert.Equal(0, level);
            Assert.True(level <= line - 1, $"line {line} needs level {level}");
            discovered.UnionWith(Tables.StationsOfLine(line));
        }
    }
}
