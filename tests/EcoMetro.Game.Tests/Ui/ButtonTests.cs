/*
 * Checks what a pointer press on a button causes: messages with the button's id at the scene's
 * receiver, a click sound from the panels, and a change in the button's own look. WithButtons adds
 * two buttons to a scene, and the tests press and release at their pixels, running a frame after
 * each step so that the input is processed. The last test uses the real pause menu instead.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Left has id 7 and Right id 3, so the recorded events tell them apart. By default Left sends
    /// only on the press, since its release message is a bare prefix.
    /// </summary>
    private static TestGame WithButtons(string scene, out SceneObject left, out SceneObject right, string leftDown = "OnMouseDown_Start",
        string leftUp = "OnMouseUp_", bool leftIsPanelButton = false)
    {
        // A lambda cannot capture out parameters, so the buttons go through these locals. They are
        // assigned only if the callback has run by the time UiScene.Start returns.
        SceneObject? l = null, r = null;
        var game = UiScene.Start(scene, e =>
        {
            l = ButtonFactory.Create(e, null, "Left", new Vector3(-5, 0, 0), new Vector2(2, 2), leftDown, leftUp, id: 7,
                panelButton: leftIsPanelButton).Object;
            r = ButtonFactory.Create(e, null, "Right", new Vector3(5, 0, 0), new Vector2(2, 2), "OnMouseDown_GoForward", "OnMouseUp_GoForward", id: 3).Object;
        });
        left = l!;
        right = r!;
        return game;
    }

    [Theory]
    [InlineData(SceneNames.Lobby)]
    [InlineData(SceneNames.Shop)]
    [InlineData(SceneNames.Game)]
    public void Presses_and_releases_reach_the_scene_controller_with_the_button_id(string scene)
    {
        using var game = WithButtons(scene, out _, out var right);
        game.Click(right);
        Assert.Equal(["OnMouseDown_GoForward 3", "OnMouseUp_GoForward 3"], game.Receiver().Events);
    }

    [Fact]
    public void A_button_in_the_intro_sends_nothing()
    {
        using var game = WithButtons(SceneNames.Intro, out var left, out var right);
        game.Click(left).Click(right);
        // The same Right button does reach the receiver in the other three scenes, so the silence
        // here comes from the scene and not from the button.
        Assert.Empty(game.Receiver().Events);
    }

    [Fact]
    public void The_release_goes_to_the_button_where_the_press_began()
    {
        using var game = WithButtons(SceneNames.Game, out var left, out var right, leftDown: "OnMouseDown_GoBackward", leftUp: "OnMouseUp_GoBackward");
        game.Backend.PointerDown(game.PixelOf(right));
        game.Frames(1);
        game.Backend.PointerUp(game.PixelOf(left));
        game.Frames(1);
        // Left has messages of its own, so a release delivered by pointer position would show up
        // as "OnMouseUp_GoBackward 7".
        Assert.Equal(["OnMouseDown_GoForward 3", "OnMouseUp_GoForward 3"], game.Receiver().Events);
    }

    [Fact]
    public void Bare_prefixes_send_nothing_and_a_release_only_button_sends_on_release()
    {
        using var game = WithButtons(SceneNames.Lobby, out var left, out _, leftDown: "OnMouseDown_", leftUp: "OnMouseUp_");
        game.Click(left);
        Assert.Empty(game.Receiver().Events);

        // The message is changed on the finished button and takes effect at the next release. The
        // press message is still the bare prefix, so nothing may arrive until the pointer goes up.
        left.GetComponent<_ButtonController>()!.stringOnMouseUp = "OnMouseUp_GoForward";
        game.Backend.PointerDown(game.PixelOf(left));
        game.Frames(1);
        Assert.Empty(game.Receiver().Events);
        game.Backend.PointerUp(game.PixelOf(left));
        game.Frames(1);
        Assert.Equal(["OnMouseUp_GoForward 7"], game.Receiver().Events);
    }

    [Fact]
    public void A_panel_button_reaches_the_panels_even_with_the_bare_prefix_and_only_clicks()
    {
        using var game = WithButtons(SceneNames.Lobby, out var left, out _, leftDown: "OnMouseDown_", leftIsPanelButton: true);
        game.Click(left);
        Assert.Empty(game.Receiver().Events);
        // The click sound is the sign that the panels were reached. Exactly one shows that press
        // and release together count as a single click.
        Assert.Equal(1, game.Backend.HeadlessAudio.CountOneShots("Click2"));
    }

    [Fact]
    public void A_held_button_looks_pressed_and_returns_to_its_look_on_release()
    {
        using var game = WithButtons(SceneNames.Lobby, out var left, out _);
        var look = left.GetComponent<SpriteRenderer>()!;
        game.Backend.PointerDown(game.PixelOf(left));
        game.Frames(1);
        // Tint and size are only required to be below normal, so the pressed look can be adjusted
        // freely; the look after release must match exactly.
        Assert.True(look.Color.R < 1f);
        Assert.True(left.Transform.LocalScale.X < 1f);
        game.Backend.PointerUp(game.PixelOf(left));
        game.Frames(1);
        Assert.Equal(Color.White, look.Color);
        Assert.Equal(Vector2.One, left.Transform.LocalScale);
    }

    [Fact]
    public void A_colour_set_by_the_press_itself_stays_after_the_release()
    {
        using var game = UiScene.Start(SceneNames.Lobby);
        var panels = game.Panels();
        panels.ShowPauseMenu();
        game.Frames(1);
        var sound = panels.spritePauseMenuBackgroundSound;
        game.Click(sound.Object);
        // Click covers press and release. The press switches the sound off and turns the button
        // red, and a release that put back the colour from before the press would undo that.
        Assert.Equal(new Color(1, 0, 0), sound.Color);
        Assert.Equal("SOUNDS OFF", panels.textPauseMenuButtonSound.Text);
    }
}
