using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Tests.Driving;

public sealed class RouteTests
{
    [Fact]
    public void Line_1_driven_by_keys_ends_with_route_completed_and_a_saved_profile()
    {
        using var scene = new DrivingScene(DrivingScene.Seasoned(", \"Currency\": 1000"));
        var driver = new KeyDriver(scene);

        Assert.True(driver.DriveUntil(() => scene.Controller.boolGameoverGameplayBlocked, 140), "the run never ended");
        Assert.True(scene.Said("ROUTE COMPLETED"), string.Join("\n", scene.Game.Log.TakeLast(8)));
        Assert.Equal(4, scene.Vehicle.stationsServiced);

        var units = scene.Controller.unitsCollected;
        Assert.True(units > 0, "nobody boarded");
        // The 1000 coins from the starting profile, a reward for each of the four newly discovered
        // stations, and the ticket price for each unit collected.
        var coins = 1000 + 4 * _AppData.rewardNewStationDiscovered + units * _AppData.ticketPrice;
        Assert.Equal(coins, scene.Profile.gameCurrencyBackend);

        // The end panel appears some time after the run is blocked, hence the wait.
        scene.Game.Seconds(3.5f);
        Assert.Contains(scene.Game.Log, l => l == "panel THE SHIFT IS OVER");

        scene.Game.Relaunch();
        // Fetched after the relaunch, so the values come from what was saved and not from the old
        // run.
        var saved = scene.Game.Engine.Prefs;
        Assert.Equal(coins, saved.GetInt("Currency", 0));
        Assert.Equal(4, saved.GetInt("StationsOnLine1Explored", 0));
        Assert.Equal(4, saved.GetInt("StationsDiscovered", 0));
        Assert.Equal(1, saved.GetInt("Line1Direction", 0));
        Assert.InRange(saved.GetInt("Line1TimeRecord", 0), 30, 141);
        Assert.All(Enumerable.Range(1, 4), s => Assert.Equal(1, saved.GetInt($"Station{s}Explored", 0)));
    }
}
