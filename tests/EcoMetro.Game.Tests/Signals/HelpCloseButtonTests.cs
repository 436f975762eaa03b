/*
 * Checks the layout and the action of the help panel's close button at two screen sizes. It lets
 * the help open by itself, measures button, labels and panel as world rectangles for each help
 * text, then clicks the button and expects the game to run again.
 */
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

public class HelpCloseButtonTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(2340, 1080)]
    public void The_red_button_of_the_help_sits_inside_its_panel_clear_of_the_texts_and_closes_it(int width, int height)
    {
        using var rig = new SignalsRig();
        rig.Game.Backend.ScreenWidth = width;
        rig.Game.Backend.ScreenHeight = height;
        // With no saved profile the tutorial is unseen, so the help opens by itself once the panel
        // has slid in.
        rig.Arrives(95).Frames(15);
        Assert.True(rig.Lights.objTrafficLightsHelp.ActiveSelf);

        var close = rig.Game.Named("ButtonHelpClose").GetComponent<SpriteRenderer>()!;
        var panel = WorldRect.Of(rig.Game.Named("HelpPanelBackground").GetComponent<SpriteRenderer>()!);
        Assert.True(WorldRect.Of(close).Inside(panel, -0.05f), $"{WorldRect.Of(close)} inside {panel}");
        var help = rig.Lights.objTextHelpTrafficLights.GetComponent<TextLabel>()!;
        // Putting all seven texts into the same label tests each length without driving the train
        // into each situation.
        for (var situation = 0; situation < 7; situation++)
        {
            help.Text = SignalHelpTexts.ForSituation(situation).Text;
            var labels = LabelAudit.Labels(rig.Game.Engine).Where(l => l.Label.Object.Name is "TextHelpTrafficLights" or "TextHelpClose").ToList();
            // Without this count, a renamed or hidden label would drop out of the loop below and
            // its checks would pass unseen.
            Assert.Equal(2, labels.Count);
            foreach (var label in labels)
            {
                Assert.False(label.Box.Overlaps(WorldRect.Of(close), 0), $"\"{label.Text}\" under the close button");
                Assert.True(label.Box.Inside(panel, -0.1f), $"\"{label.Text}\" inside the panel");
            }
            Assert.False(labels[0].Box.Overlaps(labels[1].Box, 0));
        }

        rig.Game.Click(close.Object);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Game.Engine.Time.TimeScale);
    }
}
