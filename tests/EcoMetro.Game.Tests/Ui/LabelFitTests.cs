/*
 * Checks that the game's text fits what it is drawn on and stays readable as the window grows. Two
 * tests walk the views of SceneTour and judge the labels that LabelAudit reads from each engine,
 * gathering faults in a list so that one failure shows them together. The last test gives the same
 * audit a scene with one known fault, so an audit that had stopped finding anything would fail
 * there.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

public class LabelFitTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void No_label_runs_past_what_it_sits_on_or_into_another(int width, int height)
    {
        var faults = new List<string>();
        SceneTour.Visit((width, height), (view, game) =>
            faults.AddRange(LabelAudit.Overflows(LabelAudit.Labels(game.Engine)).Select(f => $"{view}: {f}")));
        Assert.True(faults.Count == 0, $"{faults.Count} at {width}x{height}:\n" + string.Join('\n', faults.Distinct()));
    }

    [Fact]
    public void Text_is_at_least_12_pixels_to_the_em_in_the_smallest_window_and_grows_with_it()
    {
        var small = new Dictionary<string, float>();
        var faults = new List<string>();
        SceneTour.Visit((800, 600), (view, game) =>
        {
            foreach (var l in LabelAudit.Labels(game.Engine))
            {
                // Keyed by view and object name so that the second tour can look up the same
                // label; labels sharing both keep the last size read.
                small[view + "/" + l.Label.Object.Name] = l.EmPixels;
                // The limit leaves 0.05 of a pixel under 12 for rounding.
                if (l.EmPixels < 11.95f) faults.Add($"{view}: \"{l.Text}\" ({l.Label.Object.Name}) {l.EmPixels:0.0} px");
            }
        });
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));

        var grown = 0;
        SceneTour.Visit((1920, 1080), (view, game) =>
        {
            // From 800x600 the width grows 2.4 times and the height 1.8, so more than double means
            // the text outgrew the height.
            foreach (var l in LabelAudit.Labels(game.Engine))
                if (small.TryGetValue(view + "/" + l.Label.Object.Name, out var before) && l.EmPixels > before * 2) grown++;
        });
        Assert.True(grown > small.Count / 2, $"{grown} of {small.Count} labels grew with the window");
    }

    [Fact]
    public void The_audit_sees_a_caption_wider_than_its_button_and_a_boxed_one_fitting()
    {
        TextLabel loose = null!, boxed = null!;
        using var game = UiScene.Start(SceneNames.Game, e =>
        {
            var root = e.CreateObject("Fixture");
            UiFactory.Sprite(e, root, "Plate", new Vector3(-5, 0, 0), new Vector2(2.2f, 1.5f), Color.White, 1);
            loose = UiFactory.Text(e, root, "Loose", new Vector3(-5, 0, 0), "CLOSE DOORS", 24, Color.Black, 2);
            UiFactory.Sprite(e, root, "Plate2", new Vector3(5, 0, 0), new Vector2(2.2f, 1.5f), Color.White, 1);
            boxed = UiFactory.Text(e, root, "Boxed", new Vector3(5, 0, 0), "CLOSE DOORS", 24, Color.Black, 2)
                .Boxed(new Vector2(2.0f, 1.3f), TextFit.Wrap);
        });

        var labels = LabelAudit.Labels(game.Engine);
        // Single also proves that the boxed caption raises no fault.
        var fault = Assert.Single(LabelAudit.Overflows(labels));
        Assert.Contains("(Loose)", fault);
        // The space after Plate keeps Plate2 from matching.
        Assert.Contains("runs past Plate ", fault);
        Assert.Equal("CLOSE\nDOORS", labels.Single(l => l.Label == boxed).Text);
        // Still 24, so wrapping alone made the caption fit its 2.0 by 1.3 box.
        Assert.Equal(24, boxed.Fitted(game.Engine.Backend.Text).FontSize);
    }
}
