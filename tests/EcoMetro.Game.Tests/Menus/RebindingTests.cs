/*
 * Checks the controls tab of the settings, from choosing a slot to driving with the new key.
 * OpenControls walks there from the lobby; a test then focuses a slot, activates it and sends the
 * new input. Activation makes the slot wait, and the next key or button is taken as the binding
 * instead of its usual action, so the order of taps matters. Results are read from the live input
 * map, the slot's label and the controls file in the profile folder.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

public class RebindingTests
{
    /// <summary>
    /// Leaves the focus on TabControls, and the caller has to dispose the game.
    /// </summary>
    private static TestGame OpenControls()
    {
        var game = DepotGame.StartLobby();
        game.TabTo("ButtonOpenSettings").Tap(Key.Enter).TabTo("TabControls").Tap(Key.Enter);
        return game;
    }

    private static string ControlsJson(TestGame game) => File.ReadAllText(Path.Combine(game.ProfileDir, ControlsFile.FileName));

    /// <summary>
    /// The first number is the action and the second its slot: Slot0_1 is the second key of
    /// Forward, and Slot2_3 the second pad button of Doors.
    /// </summary>
    private static string SlotText(TestGame game, int action, int slot) => game.Named($"Slot{action}_{slot}Text").GetComponent<TextLabel>()!.Text;

    [Fact]
    public void Pressing_a_new_key_rebinds_the_slot_writes_controls_json_and_the_next_launch_drives_with_it()
    {
        using var game = OpenControls();
        game.TabTo("Slot0_0").Tap(Key.Enter);
        Assert.Equal("...", SlotText(game, 0, 0));
        Assert.StartsWith("Press the new key for Drive", game.Named("Conflicts").GetComponent<TextLabel>()!.Text);
        // The arrow is the new key, not a move of the focus.
        game.Tap(Key.Up);
        // Only the chosen slot changes: Up replaces D in first place and Right stays second.
        Assert.Equal([Key.Up, Key.Right], game.Engine.Input.Map.KeysOf(GameActions.Forward));
        Assert.Equal("Slot0_0", game.FocusedName());
        Assert.Contains("\"UP\"", ControlsJson(game));

        // The relaunch has to get the keys from the file, and an empty fault list shows that what
        // was written was accepted on reading.
        game.Relaunch();
        Assert.Equal([Key.Up, Key.Right], game.Engine.Input.Map.KeysOf(GameActions.Forward));
        Assert.Empty(game.Faults);

        // The new key drives: a route started from the depot moves while Up is held.
        game.Start(SceneNames.Lobby).Frames(15).Tap(Key.Enter).Arrive(SceneNames.Game);
        game.Press(Key.Up).Seconds(2);
        Assert.True(game.Tagged<Game.Driving.VehicleController>(Tags.MyVehicle).vehicleSpeed > 0);
    }

    [Fact]
    public void A_gamepad_button_rebinds_a_pad_slot()
    {
        using var game = OpenControls();
        // The first A only activates the slot and is not captured itself; the X in the next tap
        // is.
        game.TabTo("Slot2_3").TapPad(PadButton.A);
        game.TapPad(PadButton.X);
        Assert.Equal([PadButton.A, PadButton.X], game.Engine.Input.Map.PadsOf(GameActions.Doors));
        Assert.Contains("\"X\"", ControlsJson(game));
    }

    [Fact]
    public void A_shared_key_is_shown_as_a_conflict_and_reset_brings_the_defaults_back()
    {
        using var game = OpenControls();
        // D already belongs to Slot0_0. The new binding is accepted all the same, so both actions
        // now share the key.
        game.TabTo("Slot1_0").Tap(Key.Enter).Tap(Key.D);
        var conflicts = game.Named("Conflicts").GetComponent<TextLabel>()!.Text;
        Assert.Contains("Brake and Drive", conflicts);
        // Only the shared key is marked, not the rest of the two actions' bindings.
        foreach (var slot in new[] { "Slot0_0", "Slot1_0" })
            Assert.Equal(Settings.SettingsScreenText.Conflict, game.Named(slot + "Text").GetComponent<TextLabel>()!.Color);
        foreach (var slot in new[] { "Slot0_1", "Slot0_2", "Slot0_3", "Slot1_1", "Slot1_2" })
            Assert.Equal(Color.White, game.Named(slot + "Text").GetComponent<TextLabel>()!.Color);

        game.TabTo("ButtonResetControls").Tap(Key.Enter);
        Assert.Equal([Key.A, Key.Left], game.Engine.Input.Map.KeysOf(GameActions.Brake));
        // Reset removes the file instead of writing the defaults into it.
        Assert.False(File.Exists(Path.Combine(game.ProfileDir, ControlsFile.FileName)));
        Assert.Equal("", game.Named("Conflicts").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Escape_gives_up_the_wait_and_backspace_empties_a_slot_but_never_the_last_binding()
    {
        using var game = OpenControls();
        // Escape is also this slot's own key, yet while the slot waits it neither closes the
        // settings nor stays on show as a wait: the label returns from dots to Esc.
        game.TabTo("Slot4_0").Tap(Key.Enter).Tap(Key.Escape);
        Assert.Equal([Key.Escape], game.Engine.Input.Map.KeysOf(GameActions.Back));
        Assert.True(game.Find<SettingsScreen>()!.IsOpen);
        Assert.Equal("Esc", SlotText(game, 4, 0));

        game.TabTo("Slot0_1").Tap(Key.Enter).Tap(Key.Backspace);
        Assert.Equal([Key.D], game.Engine.Input.Map.KeysOf(GameActions.Forward));

        var map = game.Engine.Input.Map;
        map.Bind(GameActions.Help, [Key.H]);
        // Help holds the single key H here, so clearing it is refused with false and the map stays
        // as it was.
        Assert.False(Rebinding.ClearKey(map, GameActions.Help, 0));
        Assert.Equal([Key.H], map.KeysOf(GameActions.Help));
    }

    [Theory]
    [InlineData(Key.LeftShift, "LEFT_SHIFT")]
    [InlineData(Key.F11, "F11")]
    [InlineData(Key.PageUp, "PAGE_UP")]
    [InlineData(Key.Seven, "SEVEN")]
    public void Written_key_names_are_read_back_as_the_same_key(Key key, string name)
    {
        // Names are upper case with underscores between words, as PageUp becomes PAGE_UP. Writer
        // and parser must agree on this, or a saved binding would not load again.
        Assert.Equal(name, ControlsWriter.KeyName(key));
        Assert.True(InputScript.TryParseKey(name, out var back));
        Assert.Equal(key, back);
    }
}
