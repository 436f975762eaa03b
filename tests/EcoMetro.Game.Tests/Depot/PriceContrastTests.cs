/*
 * Checks that prices in the depot stay readable. One test starts a lobby from a made-up profile,
 * samples the alpha of the line and upgrade prices over 150 frames, then measures each label at
 * its faintest against the plate behind it. The other pins down Contrast.Ratio itself, on which
 * the first test's verdict rests.
 */
using EcoMetro.Game.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public class PriceContrastTests
{
    [Fact]
    public void Prices_read_at_4_5_to_1_against_their_plates_even_at_the_lowest_point_of_their_pulse()
    {
        // Some lines and upgrades affordable (yellow, pulsing), others not (black), one upgrade at its maximum.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Currency", 6000), ("StationsDiscovered", 20), ("BrakesLevel", 20),
            ("MaxSpeedLevel", 19)));
        var lobby = game.Lobby();
        var prices = Enumerable.Range(2, 20).Select(n => (lobby.textsLinesCostsOrPercentage[n - 1], game.Named($"PriceTag{n}Face")))
            .Concat(Enumerable.Range(0, 4).Select(k => (lobby.textsUpgradesCosts[k], game.Named($"ButtonUpgrade{k}Face"))))
            .Select(p => (Label: p.Item1, Plate: p.Item2.GetComponent<SpriteRenderer>()!))
            .ToList();
        var weakest = prices.ToDictionary(p => p.Label, _ => 1f);
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames(1);
            foreach (var p in prices) weakest[p.Label] = MathF.Min(weakest[p.Label], p.Label.Color.A);
        }

        // These two checks keep the loop below from passing for nothing: some label must have
        // dimmed below 0.75, and some label must be black.
        Assert.Contains(weakest.Values, a => a < 0.75f);
        Assert.Contains(prices, p => p.Label.Color.R < 0.01f);
        foreach (var (label, plate) in prices)
        {
            Assert.True(weakest[label] >= DepotSettings.PulseFloor - 0.001f, $"{label.Text} pulses down to {weakest[label]:0.00}");
            // "MAX" stands on the row itself: its plate is hidden with the button.
            var behind = plate.Color.A < 0.01f ? DepotLook.Row : plate.Color;
            // The faded label is blended with its plate first, because that mix is what the eye
            // sees against the plate.
            var ratio = Contrast.Ratio(Contrast.Over(behind, label.Color, weakest[label]), behind);
            Assert.True(ratio >= 4.5f, $"{label.Text} at {weakest[label]:0.00} on {behind}: {ratio:0.0}:1");
        }
    }

    /// <summary>
    /// Both numbers are rounded to one decimal, so 4.48 is compared as 4.5.
    /// </summary>
    [Theory]
    // Colours from the guidelines' own examples: black on white is 21:1, white on white 1:1, and #777 on white about 4.48:1.
    [InlineData(0, 0, 0, 255, 255, 255, 21f)]
    [InlineData(255, 255, 255, 255, 255, 255, 1f)]
    [InlineData(119, 119, 119, 255, 255, 255, 4.48f)]
    public void The_contrast_ratio_follows_the_relative_luminance_formula(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, float ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(Color.FromBytes(r1, g1, b1), Color.FromBytes(r2, g2, b2)), 1);
}
