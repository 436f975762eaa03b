/*
 * Checks the signal help dialog, the flashing sign on the warning panel and the tutorial texts, by
 * stepping a headless game frame by frame. A rig made without arguments has seen no help yet, so
 * new section data opens the dialog by itself; with SeasonedProfile all seven help flags are set
 * and it opens only on request. Arrives hands over a section value, the frames after it let the
 * panel slide in, and the results are read from the scene objects, the time scale and the profile.
 * An open dialog holds the time scale at 0 and closing it restores 1.
 */
using EcoMetro.Game.Signals;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Menus;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

public class SignalHelpTests
{
    private const int PanelSlideFrames = 15;

    [Fact]
    public void A_situation_explains_itself_the_first_time_and_never_again()
    {
        using var rig = new SignalsRig();
        // Set by hand so that the check below proves something: opening the dialog has to clear a
        // forward touch that is still held.
        rig.Controller.boolMouseForwardTouched = true;
        rig.Arrives(90).Frames(PanelSlideFrames);

        Assert.True(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(0, rig.Game.Engine.Time.TimeScale);
        Assert.False(rig.Controller.boolMouseForwardTouched);
        Assert.Equal(1, rig.Game.Backend.HeadlessAudio.CountOneShots("Notification"));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], rig.Profile.arrayTrafficLightsTutorials);
        Assert.Contains("\"TLT0Seen\": 1", rig.Game.SavedPrefs);

        rig.Controller.SomeButtonTouched("OnMouseDown_Help", 0);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Game.Engine.Time.TimeScale);

        // The same value 90 arrives again after the signal was passed. The notification count is
        // for the whole run, so staying at 1 means that the second arrival made no sound either.
        rig.PassesSignal().Arrives(90).Frames(PanelSlideFrames);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Game.Backend.HeadlessAudio.CountOneShots("Notification"));
    }

    [Fact]
    public void A_new_sign_flashes_and_ends_shown_even_when_the_game_pauses_meanwhile()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100);
        Assert.False(rig.Lights.objTextDigitalSign.ActiveSelf);
        // With game time stopped, the flashing can only go on if it does not depend on scaled
        // time.
        rig.Game.Engine.Time.TimeScale = 0;
        var shown = new List<bool>();
        // Samples fall 13, 26, 39, 52, 65 and 78 frames after the arrival. The sign alternates
        // from on to off up to the fifth, and the equal last pair shows that it has stopped
        // flashing in the visible state.
        for (var i = 0; i < 6; i++)
        {
            rig.Frames(13);
            shown.Add(rig.Lights.objTextDigitalSign.ActiveSelf);
        }
        Assert.Equal([true, false, true, false, true, true], shown);
    }

    [Fact]
    public void A_help_opened_by_hand_as_the_panel_settles_stays_open()
    {
        using var rig = new SignalsRig();
        // Stops four frames short of the slide, then goes on one frame at a time until the panel's
        // x falls below 9.6, so that the press lands just as the panel settles.
        rig.Arrives(100).Frames(PanelSlideFrames - 4);
        while (rig.Lights.objTrafficLightsWarning.Transform.LocalX >= 9.6f) rig.Frames(1);
        rig.Controller.SomeButtonTouched("OnMouseDown_Help", 0);
        // With these, at least 11 + 5 = 16 frames have run, more than the 15 allowed for the
        // slide, so an automatic opening due in that time must not toggle the dialog shut.
        rig.Frames(5);
        Assert.True(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Profile.arrayTrafficLightsTutorials[1]);
    }

    [Fact]
    public void The_help_button_pauses_the_game_while_the_help_is_open_and_pulses_meanwhile()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(40).Frames(PanelSlideFrames);
        rig.Game.Click(rig.Lights.objButtonHelp);

        Assert.True(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(0, rig.Game.Engine.Time.TimeScale);
        Assert.Equal("ButtonNo", rig.Lights.spriteButtonHelp.Sprite?.Name);
        var alphas = new HashSet<float>();
        // Time scale is 0 here, so the pulse has to run on real frames. Sixty of them must reach
        // both ends of the swing: an alpha within 0.01 of 0.4, and one that rounds to 1 at three
        // decimals.
        for (var i = 0; i < 60; i++)
        {
            rig.Frames(1);
            alphas.Add(rig.Lights.spriteButtonHelp.Color.A);
        }
        Assert.InRange(alphas.Min(), 0.39f, 0.41f);
        Assert.Equal(1, alphas.Max(), 3);

        rig.Game.Click(rig.Lights.objButtonHelp);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Game.Engine.Time.TimeScale);
        Assert.Equal("ButtonHelp2", rig.Lights.spriteButtonHelp.Sprite?.Name);
        // Closing must reset the tint to full alpha, at whatever point of the pulse it happens.
        Assert.Equal(Color.White, rig.Lights.spriteButtonHelp.Color);
    }

    [Fact]
    public void The_help_button_does_nothing_while_the_warning_panel_is_out()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // No section data has arrived, so the panel has not slid in. The handler is called
        // directly, without a click, and must refuse by itself.
        rig.Controller.SomeButtonTouched("OnMouseDown_Help", 0);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, rig.Game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Before_the_first_stop_the_tutorial_texts_blink_in_and_stay()
    {
        using var rig = new SignalsRig();
        var texts = rig.Game.Find<HelpController>()!.objCanvasTutorialTexts;
        var shown = new List<bool>();
        // The quarter second puts the samples at 0.25, 0.75, 1.25 and so on up to 5.75 s, midway
        // between changes that fall on half seconds, so a frame of drift can't flip a result.
        rig.Seconds(0.25f);
        for (var t = 0; t < 12; t++)
        {
            shown.Add(texts.ActiveSelf);
            rig.Seconds(0.5f);
        }
        // Hidden for the first second, then eight half-second toggles ending visible.
        Assert.Equal([false, false, true, false, true, false, true, false, true, false, true, true], shown);
    }

    [Fact]
    public void After_the_first_stop_no_tutorial_texts_are_shown()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // Six seconds is later than the last sample of the test above, where the texts have
        // already come to stay.
        rig.Seconds(6);
        Assert.False(rig.Game.Find<HelpController>()!.objCanvasTutorialTexts.ActiveSelf);
    }
}

public class SignalHelpDialogTests
{
    private const int PanelSlideFrames = 15;

    [Theory]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    [InlineData(Key.None, PadButton.A)]
    public void The_dialog_that_opens_by_itself_has_its_close_button_focused_and_the_menu_keys_press_it(Key key, PadButton? pad)
    {
        using var rig = new SignalsRig();
        rig.Arrives(90).Frames(PanelSlideFrames);
        Assert.True(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        var game = rig.Game;
        game.Frames(1);
        Assert.Equal("ButtonHelpClose", game.FocusedName());
        Assert.Equal("Enter or H", game.Named("TextHelpCloseKeys").GetComponent<TextLabel>()!.Text);

        // The gamepad row passes Key.None, so a given pad button decides the path and the key is
        // then ignored.
        if (pad is { } button) game.TapPad(button);
        else game.Tap(key);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
        Assert.Equal(1, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Enter_closes_the_dialog_even_while_the_pointer_hides_the_focus()
    {
        using var rig = new SignalsRig();
        rig.Arrives(90).Frames(PanelSlideFrames);
        rig.Game.Click(rig.Game.Named("HelpPanelBackground"));
        rig.Game.Tap(Key.Enter);
        Assert.False(rig.Lights.objTrafficLightsHelp.ActiveSelf);
    }
}
