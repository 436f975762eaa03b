/*
 * Checks that coin amounts stop at the ends of the int instead of wrapping round. The first two
 * tests try Coins.Add and Coins.Times alone. The others follow the same limit through the
 * on-screen counter and through a complete autopilot route into the saved profile.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Tests.Autopilot;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Profile;

public class CoinsTests
{
    /// <summary>
    /// 2147480000 + 5000 would pass the top by 1353 and stops at 2147483647. The third case lands
    /// exactly on the top, and -59900 shows that a negative balance is kept.
    /// </summary>
    [Theory]
    [InlineData(2147480000, 5000, int.MaxValue)]
    [InlineData(int.MaxValue, 3000, int.MaxValue)]
    [InlineData(int.MaxValue - 50, 50, int.MaxValue)]
    [InlineData(100, -60000, -59900)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(1200, 50, 1250)]
    public void Adding_stops_at_the_ends_of_the_int(int a, int b, int sum) => Assert.Equal(sum, Coins.Add(a, b));

    /// <summary>
    /// 50 times 50,000,000 is 2,500,000,000, more than an int holds. The sign of the true product
    /// decides at which end it stops.
    /// </summary>
    [Theory]
    [InlineData(50, 120, 6000)]
    [InlineData(50, 50_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, 2, int.MaxValue)]
    [InlineData(-50, 50_000_000, int.MinValue)]
    [InlineData(0, int.MaxValue, 0)]
    public void Multiplying_stops_at_the_ends_of_the_int(int a, int b, int product) => Assert.Equal(product, Coins.Times(a, b));

    [Fact]
    public void The_counter_reaches_the_top_balance_without_wrapping()
    {
        using var game = new TestGame();
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        var p = game.Tagged<_GeneralController>(Tags.GeneralController);
        var o = game.Engine.CreateObject("CurrencyText");
        o.Tag = Tags.CurrencyText;
        var label = o.AddComponent<TextLabel>();
        p.gameCurrencyFrontend = int.MaxValue - 5000;
        p.gameCurrencyBackend = int.MaxValue;
        // A gap of 5000 closes in 40 frames, so the counter spends the remaining 20 at the top,
        // where one more step would wrap.
        game.Frames(60);
        Assert.Equal(int.MaxValue, p.gameCurrencyFrontend);
        Assert.Equal("2147483647", label.Text);
        p.gameCurrencyBackend = 0;
        p.gameCurrencyFrontend = int.MaxValue;
        game.Frames(3);
        Assert.Equal(int.MaxValue - 3 * 1111, p.gameCurrencyFrontend);
    }

    [Fact]
    public void A_route_driven_near_the_top_of_the_coins_and_counters_saves_the_top_instead_of_negative_numbers()
    {
        string[] counters = ["GamesCompleted", "GameTime", "PassengersTransported", "StationsServiced"];
        // Takes off the closing brace, appends the counters at their maximum and closes the object
        // again. The coins start only 3647 below the top.
        var prefs = AutopilotRun.SeasonedProfile(coins: 2147480000).TrimEnd('}') + string.Concat(counters.Select(k => $",\"{k}\":{int.MaxValue}")) + "}";
        using var run = new AutopilotRun(1, 0, prefs);
        Assert.True(run.RunToQuit());
        Assert.Equal("ROUTE COMPLETED", run.Recorder.Outcome);
        // Units must have been collected, or the balance would not have been pushed against the
        // limit.
        Assert.True(run.Recorder.UnitsCollected > 0);
        Assert.Equal(int.MaxValue, run.Game.Prefs.GetInt("Currency"));
        Assert.Equal(int.MaxValue, run.Recorder.CoinsAfter);
        foreach (var key in counters) Assert.True(run.Game.Prefs.GetInt(key) == int.MaxValue, $"{key} is {run.Game.Prefs.GetInt(key)}");
    }
}
