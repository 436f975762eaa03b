/*
 * Follows the next-station display through one cycle: fade in, a flip that swaps its text, and a
 * hide that arrives during the flip. The steps share one timeline, so each wait counts from where
 * the last one ended, and changing one shifts the checks after it.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Track;

namespace EcoMetro.Game.Tests.Track;

public class DigitalInfoPanelTests
{
    [Fact]
    public void The_display_fades_in_flips_to_the_next_station_after_3_s_and_a_hide_lets_the_flip_finish()
    {
        using var scene = new TrackScene(7);
        var panel = scene.Game.Tagged<DigitalInfoPanelController>(Tags.DigitalInfoPanel);
        scene.Game.Tagged<_GameController>(Tags.SceneControllers).stringNextStationName = "Willow Park";
        Assert.Equal(0, panel.spriteDigitalInfoPanel.Color.A);

        panel.ShowDigitalInfoPanel();
        scene.Game.Frames(20);
        Assert.Equal(1, panel.spriteDigitalInfoPanel.Color.A, 3);
        Assert.Equal(1, panel.textLineNumber.Color.A, 3);
        Assert.Equal((1f, 0f, 0f), (panel.textNextStation.Color.R, panel.textNextStation.Color.G, panel.textNextStation.Color.B));
        Assert.Equal("7", panel.textLineNumber.Text);

        // With the 20 frames above, about 2.83 s have passed at 60 frames a second, just short of
        // the 3 s flip; the wait below allows 60 frames more.
        scene.Game.Seconds(2.5f);
        Assert.Equal("the next station is", panel.textNextStation.Text);
        Assert.True(scene.DriveUntil(() => panel.boolRotateTextTo90, 0, 60));
        // Halfway through the flip the panel is told to hide: the flip still swaps the text and turns back.
        scene.Game.Frames(9);
        panel.HideDigitalInfoPanel();
        scene.Game.Frames(9);
        Assert.Equal("Willow Park", panel.textNextStation.Text);
        scene.Game.Frames(18);
        Assert.Equal(0, panel.rotateToDegree);
        Assert.Equal(1, panel.textNextStation.Transform.LocalScale.Y, 3);
        Assert.Equal(0, panel.spriteDigitalInfoPanel.Color.A, 3);
        Assert.Equal(0, panel.textNextStation.Color.A, 3);
    }
}
