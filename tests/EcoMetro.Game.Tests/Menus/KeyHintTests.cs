/*
 * Checks that key hints and hint texts follow both the current bindings and the device used last.
 * Hint reduces a key object to its art and its visible cap text, and the tests compare that pair
 * after key taps, pad taps and rebinding. A binding changed through the map needs a few frames
 * before the drawn hints are read, while Format answers at once.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Driving;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others in
/// it.
/// </summary>
[Collection(EditionCollection.Name)]
public class KeyHintTests
{
    /// <summary>
    /// Cap is null when CapText is missing as well as when it is inactive, so (true, null) means a
    /// drawn key without a visible cap text.
    /// </summary>
    private static (bool Art, string? Cap) Hint(TestGame game, string name)
    {
        var o = game.Named(name);
        var cap = o.Find("CapText");
        return (o.GetComponent<SpriteRenderer>()!.Sprite != null, cap is { ActiveInHierarchy: true } ? cap.GetComponent<TextLabel>()!.Text : null);
    }

    [Theory]
    [InlineData(Edition.GooglePlay)]
    [InlineData(Edition.Steam)]
    public void Hints_show_keys_until_a_gamepad_is_used_then_its_buttons_in_every_edition(Edition edition)
    {
        using var drive = new DrivingScene(options: new GameOptions { Seed = 1, Edition = edition });
        var game = drive.Game.Frames(5);
        Assert.True(game.Named("KeyD").ActiveInHierarchy);
        Assert.Equal((true, null), Hint(game, "KeyD"));
        Assert.Equal((false, "H"), Hint(game, "KeyH"));

        // This tap only makes the gamepad the device in use, as the Q further down does for the
        // keyboard.
        game.TapPad(PadButton.X);
        Assert.Equal((false, "RT"), Hint(game, "KeyD"));
        Assert.Equal((false, "LT"), Hint(game, "KeyA"));
        Assert.Equal((false, "B"), Hint(game, "KeyEsc"));
        Assert.Equal((false, "Y"), Hint(game, "KeyH"));

        game.Tap(Key.Q);
        Assert.Equal((true, null), Hint(game, "KeyD"));
    }

    [Fact]
    public void A_rebound_key_is_hinted_by_its_name()
    {
        using var drive = new DrivingScene();
        var game = drive.Game;
        game.Engine.Input.Map.Bind(GameActions.Forward, [Key.W, Key.Right], [PadButton.RightTrigger]);
        game.Frames(2);
        Assert.Equal((false, "W"), Hint(game, "KeyD"));
    }

    [Fact]
    public void Hint_texts_name_the_binding_of_the_device_in_use()
    {
        using var drive = new DrivingScene();
        var game = drive.Game;
        var input = game.Engine.Input;
        // {nothing} matches no action and so comes out as its bare name; an unclosed brace stays
        // as written.
        const string template = "Hold (or {forward}) to drive, {brake} to brake, {nothing} stays";
        Assert.Equal("Hold (or D) to drive, A to brake, nothing stays", Game.Ui.ActionHintText.Format(template, input));
        Assert.Equal("Hold the right half of the screen (or D) to drive", game.Named("TutorialDrive").GetComponent<TextLabel>()!.Text);

        game.TapPad(PadButton.X);
        Assert.Equal("Hold (or RT) to drive, LT to brake, nothing stays", Game.Ui.ActionHintText.Format(template, input));
        input.Map.Bind(GameActions.Forward, [Key.W]);
        game.Tap(Key.Q);
        Assert.StartsWith("Hold (or W) to drive", Game.Ui.ActionHintText.Format(template, input));
        Assert.Equal("unclosed {forward", Game.Ui.ActionHintText.Format("unclosed {forward", input));
    }
}
