using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>A direction asked for without a line goes to the line the depot will start on, and only to an existing line's key.</summary>
public class DirectionLaunchTests
{
    [Theory]
    [InlineData("""{"ChosenLine": 99, "Line21Unlocked": 1}""", 21)]
    [InlineData("""{"ChosenLine": -4}""", 1)]
    [InlineData("""{"ChosenLine": "x"}""", 1)]
    [InlineData("""{"ChosenLine": 7}""", 1)]
    [InlineData("""{"ChosenLine": 7, "Line7Unlocked": 1}""", 7)]
    public void The_direction_is_stored_for_the_line_the_depot_starts_on(string prefs, int line)
    {
        using var game = new TestGame(new GameOptions { Seed = 1, Autopilot = true, AutopilotDirection = 1 }, prefsJson: prefs);
        Assert.Equal(1, game.Prefs.GetInt(ProfileKeys.LineDirection(line - 1)));
        var directions = Enumerable.Range(0, 200).Where(i => game.Prefs.HasKey(ProfileKeys.LineDirection(i))).ToList();
        Assert.Equal([line - 1], directions);
    }
}
