/*
 * Checks that the pause button, the stamina display, the currency and the tutorial hints stay
 * readable whatever scenery passes behind them. It first verifies that each item lies wholly
 * inside its backing, then blends that backing over several sceneries and measures the label's
 * contrast against the result. Both parts run at two screen shapes.
 */
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public class HudBackingTests
{
    /// <summary>
    /// The backing lets some scenery through, so the samples run from white through greys to black
    /// to cover both extremes.
    /// </summary>
    private static readonly Color[] Scenery = [Color.White, Color.FromBytes(200, 204, 208), Color.FromBytes(120, 120, 120), Color.Black];

    private static WorldRect RectOf(TestGame game, string name) => WorldRect.Of(game.Named(name).GetComponent<SpriteRenderer>()!);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void The_controls_and_hints_over_the_scenery_keep_a_plate_under_them_that_holds_4_5_to_1_over_any_scenery(int width, int height)
    {
        // This profile has not seen the tutorials, so their hints are on screen to be measured.
        using var drive = new DrivingScene(DepotGame.Prefs(("FirstRun", "false")));
        drive.Game.Backend.ScreenWidth = width;
        drive.Game.Backend.ScreenHeight = height;
        var game = drive.Game.Seconds(5);

        foreach (var (backing, covered) in new[] { ("PauseBacking", "ButtonPause"), ("PauseBacking", "KeyEsc"), ("StaminaBacking", "StaminaIcon"),
                     ("StaminaBacking", "StaminaFrame") })
            Assert.True(RectOf(game, covered).Inside(RectOf(game, backing), 0), $"{covered} on {backing}");

        var labels = LabelAudit.Labels(game.Engine)
            .Where(l => l.Label.Object.Name is "CurrencyText" || l.Label.Object.Name.StartsWith("Tutorial", StringComparison.Ordinal)).ToList();
        // A fixed count stops the loop from passing when a hint is missing or has been renamed.
        Assert.Equal(4, labels.Count);
        foreach (var l in labels)
        {
            Assert.True(l.Box.Inside(l.Container, 0), $"\"{l.Text}\" on {l.ContainerName}");
            var plate = game.Named(l.ContainerName).GetComponent<SpriteRenderer>()!.Color;
            foreach (var scenery in Scenery)
            {
                var behind = Contrast.Over(scenery, plate, plate.A);
                var ratio = Contrast.Ratio(l.Label.Color, behind);
                Assert.True(ratio >= 4.5f, $"\"{l.Text}\" over {scenery}: {ratio:0.0}:1");
            }
        }
        // The backing colour is also checked by itself against plain white, apart from the labels
        // found in the scene.
        foreach (var scenery in Scenery)
            Assert.True(Contrast.Ratio(Color.White, Contrast.Over(scenery, HudBacking.Color, HudBacking.Color.A)) >= 4.5f);
    }
}
