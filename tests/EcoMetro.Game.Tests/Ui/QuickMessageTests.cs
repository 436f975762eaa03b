/*
 * Pins the life of the coloured banner messages: fading in, counting down, fading out, giving way
 * to another colour, and the cases where none is shown. Each test opens the depot, calls
 * ShowQuickMessage and steps the headless game by frames or seconds. Two states have to be told
 * apart: the boolShowHide flag of a colour turns false when its countdown ends, while the banner
 * object stays active until the fade-out is over.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Ui;

public class QuickMessageTests
{
    /// <summary>
    /// Runs one frame after the scene starts, so the depot is up before a message is asked for. The
    /// caller has to dispose the game.
    /// </summary>
    private static (TestGame Game, _PanelsController Panels) InDepot()
    {
        var game = UiScene.NewGame().Start(SceneNames.Lobby);
        game.Frames(1);
        return (game, game.Tagged<_PanelsController>(Tags.Panels));
    }

    /// <summary>
    /// A duration of 0 is treated as 1. For 5 seconds the message must still be up at 4.9 s, be
    /// fading at 5.05 s and be gone at 5.35 s.
    /// </summary>
    [Theory]
    [InlineData(5, 5f)]
    [InlineData(1, 1f)]
    [InlineData(0, 1f)]
    public void A_message_starts_fading_out_after_its_duration_in_whole_seconds(int duration, float upFor)
    {
        var (game, panels) = InDepot();
        using var _ = game;
        panels.ShowQuickMessage("Blue", duration, "OPPOSITE ROUTE", "Going in the opposite direction!");

        game.Seconds(upFor - 0.1f);
        Assert.True(panels.boolShowHideQuickMessageBlue);
        game.Seconds(0.15f);
        Assert.False(panels.boolShowHideQuickMessageBlue);
        // The object has to outlive the flag, or the banner would vanish without a fade.
        Assert.True(panels.objQuickMessageBlue.ActiveSelf);
        game.Seconds(0.3f);
        Assert.False(panels.objQuickMessageBlue.ActiveSelf);
    }

    [Fact]
    public void A_negative_duration_stays_until_a_scene_change_hides_it()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        // A negative duration starts no countdown that could end the message; 20 seconds later it
        // must still be fully up, and it goes only with the scene change.
        panels.ShowQuickMessage("Red", -1, "OPERATION DELAY", "Hurry up!");
        game.Seconds(20);
        Assert.True(panels.boolShowHideQuickMessageRed);
        Assert.True(panels.objQuickMessageRed.ActiveSelf);

        panels.ShowTransitionScreen(false, "", SceneNames.Shop);
        Assert.True(game.RunUntilScene(SceneNames.Shop, 1));
        Assert.False(panels.objQuickMessageRed.ActiveSelf);
    }

    [Fact]
    public void A_shown_message_fades_in_over_ten_frames_and_settles_at_half_a_unit_after_thirteen()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        panels.ShowQuickMessage("Green", 5, "TIME RECORD", "You were 3 seconds faster. Excellent!");
        Assert.Equal(0f, panels.spriteQuickMessageGreen.Color.A);
        // The banner starts transparent at 3.1 and slides to 0.5, which is 2.6 units in 13 frames,
        // or 0.2 a frame on average. The fade is done three frames before the slide.
        Assert.Equal(3.1f, panels.objQuickMessageGreen.Transform.LocalY, 3);

        game.Frames(10);
        Assert.True(panels.spriteQuickMessageGreen.Color.A >= 0.999f);
        Assert.True(panels.textQuickMessageGreenBig.Color.A >= 0.999f);
        Assert.Equal(-5f, panels.objQuickMessageGreen.Transform.LocalPosition.Z);
        game.Frames(3);
        Assert.Equal(0.5f, panels.objQuickMessageGreen.Transform.LocalY, 3);
        // Thirty more frames show that the slide stops at its target and does not run past it.
        game.Frames(30);
        Assert.Equal(0.5f, panels.objQuickMessageGreen.Transform.LocalY, 3);
    }

    [Fact]
    public void A_new_colour_hides_the_old_one_at_once_and_restarts_the_countdown()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        panels.ShowQuickMessage("Red", 2, "NOT ENOUGH COINS", "Get more coins to unlock the line!");
        game.Seconds(1.5f);
        panels.ShowQuickMessage("Green", 2, "NEW LINE UNLOCKED", "Have a nice ride!");
        Assert.False(panels.objQuickMessageRed.ActiveSelf);
        Assert.False(panels.boolShowHideQuickMessageRed);
        Assert.True(panels.objQuickMessageGreen.ActiveSelf);

        // The red countdown would have ended at 2 s; only the green one (2 s from now) runs.
        game.Seconds(1.8f);
        Assert.True(panels.boolShowHideQuickMessageGreen);
        // The countdown drops in whole seconds: 1.8 s into a 2 second message one step has been
        // taken, which leaves 1. At 2.1 s the second step has ended it.
        Assert.Equal(1, panels.dismissCountdownQuickMessageGreen);
        game.Seconds(0.3f);
        Assert.False(panels.boolShowHideQuickMessageGreen);
    }

    [Fact]
    public void Messages_are_dropped_while_the_completed_panel_is_up_or_for_an_unknown_colour()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        // Yellow has no banner, so the call must return quietly without an exception or a log
        // entry.
        panels.ShowQuickMessage("Yellow", 5, "WHAT", "ever");
        // The panel is switched on directly, because its being active is enough to make the next
        // message drop.
        panels.objGameOverCompleted.SetActive(true);
        panels.ShowQuickMessage("Green", 5, "VIDEO FINISHED", "You have been granted 2000 coins!");

        Assert.False(panels.objQuickMessageGreen.ActiveSelf);
        Assert.False(panels.boolShowHideQuickMessageGreen);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("message ", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_shown_message_is_logged_on_one_line()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        panels.ShowQuickMessage("Blue", 3, "TWO\nLINES", "small");
        // The log holds a backslash and the letter n in place of the line break, which keeps one
        // message to one line. The label itself keeps the real break, as checked next.
        Assert.Contains("message Blue TWO\\nLINES | small", game.Log);
        Assert.Equal("TWO\nLINES", panels.textQuickMessageBlueBig.Text);
    }

    [Fact]
    public void A_text_too_long_for_the_banner_is_drawn_smaller_and_the_next_one_at_full_size()
    {
        var (game, panels) = InDepot();
        using var _ = game;
        var small = panels.textQuickMessageBlueSmall;
        var font = game.Engine.Backend.Text;
        panels.ShowQuickMessage("Blue", 3, "INFO", "Discover new stations and lines to receive great rewards!");
        var fitted = small.Fitted(font);
        // The upper bound is one below the full size, so the test fails if the text was not shrunk
        // at all.
        Assert.InRange(fitted.FontSize, UiFactory.MinFontSize, QuickMessagesBuilder.SmallFontSize - 1);
        Assert.True(fitted.Width <= QuickMessagesBuilder.TextWidth);

        panels.ShowQuickMessage("Blue", 3, "INFO", "short");
        // The smaller size must not stick to the label: fitting has to start from full size again
        // for each text.
        Assert.Equal(QuickMessagesBuilder.SmallFontSize, small.Fitted(font).FontSize);
    }
}
