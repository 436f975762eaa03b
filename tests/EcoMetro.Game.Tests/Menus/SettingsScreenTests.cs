/*
 * Operates the settings screen by keyboard, gamepad and pointer, and checks that a change reaches
 * three places: the running engine, the caption on screen and the file in the profile folder.
 * OpenSettings brings the lobby to the open screen, rows are addressed by names such as Row0Down,
 * and SavedOptions reads back what was written. Relaunch starts the game again on the same
 * profile, which shows whether a value lasts. Further tests put a damaged file or a leftover
 * temporary in the way of loading and saving.
 */
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

public class SettingsScreenTests
{
    private static SettingsScreen Screen(TestGame game) => game.Find<SettingsScreen>()!;

    /// <summary>
    /// Returns a running game that the caller must dispose, as the tests do with a using
    /// declaration.
    /// </summary>
    private static TestGame OpenSettings()
    {
        var game = DepotGame.StartLobby();
        game.TabTo("ButtonOpenSettings").Tap(Key.Enter);
        Assert.True(Screen(game).IsOpen);
        return game;
    }

    /// <summary>
    /// Parses the file anew on each call, so the assertions see what is on disk and not the values
    /// in memory. It throws when no file has been written yet, so call it only after a change that
    /// saves.
    /// </summary>
    private static JsonElement SavedOptions(TestGame game) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(game.ProfileDir, PlayerSettings.FileName))).RootElement;

    [Fact]
    public void It_opens_from_the_pause_menu_and_escape_closes_it_before_the_menu()
    {
        using var game = DepotGame.StartLobby();
        game.Tap(Key.Escape).TabTo("ButtonSettings").Tap(Key.Enter);
        Assert.True(Screen(game).IsOpen);
        // It opens on its first row.
        Assert.Equal("Row0Down", game.FocusedName());
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        // Two layers are open here and one Escape may close only the upper one; the pause menu
        // stays up and gets the focus back on the button that led to the settings.
        game.Tap(Key.Escape);
        Assert.False(Screen(game).IsOpen);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        Assert.Equal("ButtonSettings", game.FocusedName());
        game.Tap(Key.Escape);
        Assert.False(panels.objPauseMenu.ActiveSelf);
    }

    [Fact]
    public void Volumes_step_by_ten_within_0_to_100_apply_to_their_bus_and_last_across_launches()
    {
        using var game = OpenSettings();
        // Music starts at 100, so a step up must leave it there.
        game.TabTo("Row0Up").Tap(Key.Enter);
        Assert.Equal(100, PlayerSettings.Of(game.Engine).MusicVolume);
        // Three presses, two with Enter and one with Space, take the music from 100 to 70, which
        // the bus carries as 0.7. The single press on Row1Down brings the effects to 0.9.
        game.TabTo("Row0Down").Tap(Key.Enter).Tap(Key.Enter).Tap(Key.Space);
        game.TabTo("Row1Down").Tap(Key.Enter);
        Assert.Equal(0.7f, game.Engine.Audio.BusVolume(AudioBus.Music), 3);
        Assert.Equal(0.9f, game.Engine.Audio.BusVolume(AudioBus.Effects), 3);
        Assert.Equal(70, SavedOptions(game).GetProperty("musicVolume").GetInt32());

        game.Tap(Key.Escape);
        // The log is emptied so that only the click on the tab can match. It is expected at 0.225,
        // which is 0.9 times 0.25, after the effects bus was lowered to 0.9.
        game.Audio.Clear();
        game.Click(game.Named("TabPaintshop"));
        Assert.Contains("oneshot Click2 0.225", game.Audio);

        game.Relaunch().Start(SceneNames.Lobby).Frames(5);
        Assert.Equal(70, PlayerSettings.Of(game.Engine).MusicVolume);
        Assert.Equal(0.9f, game.Engine.Audio.BusVolume(AudioBus.Effects), 3);
    }

    [Fact]
    public void Display_and_window_size_go_through_the_window()
    {
        using var game = OpenSettings();
        // The size is changed and checked while the game still runs in a window, before the
        // display row switches it to fullscreen.
        game.TabTo("Row4Toggle").Tap(Key.Enter);
        Assert.Equal((1600, 900), (game.Engine.ScreenWidth, game.Engine.ScreenHeight));
        game.TabTo("Row3Toggle").Tap(Key.Enter);
        Assert.True(game.Engine.Backend.Window.Fullscreen);
        Assert.Equal("FULLSCREEN", game.Named("Row3ToggleText").GetComponent<TextLabel>()!.Text);
        // No walk is needed: the focus is still on Row3Toggle, so Enter switches the same row
        // back.
        game.Tap(Key.Enter);
        Assert.False(game.Engine.Backend.Window.Fullscreen);
    }

    [Fact]
    public void Sound_and_reduce_flashing_toggle_and_are_kept()
    {
        using var game = OpenSettings();
        game.TabTo("Row2Toggle").Tap(Key.Enter);
        // The two options are kept in different places: sound in the player's profile, reduced
        // flashing in the settings file.
        Assert.False(game.Profile().boolSound);
        Assert.Equal(0f, game.Engine.Audio.MasterVolume);
        game.TabTo("Row5Toggle").Tap(Key.Enter);
        Assert.True(PlayerSettings.Of(game.Engine).ReduceFlashing);
        Assert.True(SavedOptions(game).GetProperty("reduceFlashing").GetBoolean());
    }

    [Fact]
    public void The_stop_guide_is_on_at_first_turns_off_by_keyboard_or_gamepad_and_stays_as_set()
    {
        using var game = OpenSettings();
        var caption = game.Named("Row6ToggleText").GetComponent<TextLabel>()!;
        Assert.True(PlayerSettings.Of(game.Engine).StopGuide);
        Assert.Equal("ON", caption.Text);
        game.TabTo("Row6Toggle").Tap(Key.Enter);
        Assert.Equal("OFF", caption.Text);
        Assert.False(SavedOptions(game).GetProperty("stopGuide").GetBoolean());
        // The focus is first moved away to the back button; otherwise it would already be on
        // Row6Toggle and PadTo would end without a single D-pad step.
        game.TabTo("ButtonSettingsBack").PadTo("Row6Toggle").TapPad(PadButton.A);
        Assert.True(PlayerSettings.Of(game.Engine).StopGuide);
        // Turned off again before the relaunch, because off differs from the starting value: a
        // setting that was lost would come back as on.
        game.TapPad(PadButton.A);

        game.Relaunch().Start(SceneNames.Lobby).Frames(5);
        Assert.False(PlayerSettings.Of(game.Engine).StopGuide);
    }

    /// <summary>
    /// The cases are broken syntax, a number beyond 100, text in place of a boolean and a number in
    /// place of a boolean.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"musicVolume\": 150}")]
    [InlineData("{\"reduceFlashing\": \"yes\"}")]
    [InlineData("{\"stopGuide\": 1}")]
    public void A_damaged_settings_file_is_kept_aside_and_reported_and_the_defaults_apply(string content)
    {
        using var game = new TestGame(prefsJson: "{\"FirstRun\":\"false\"}");
        File.WriteAllText(Path.Combine(game.ProfileDir, PlayerSettings.FileName), content);
        // The file is written into an existing profile folder, so the game has to be launched
        // again to read it.
        game.Relaunch();
        Assert.Equal(100, PlayerSettings.Of(game.Engine).MusicVolume);
        Assert.Contains(game.Faults, f => f.Contains("broken settings") && f.Contains("kept aside"));
        var aside = Directory.GetFiles(game.ProfileDir, PlayerSettings.FileName + ".damaged-*");
        // Exactly one copy is expected, holding the unreadable content unchanged, so the player's
        // file can still be looked at.
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
    }

    [Theory]
    [InlineData(PlayerSettings.FileName, "folder")]
    [InlineData(PlayerSettings.FileName, "link")]
    [InlineData("controls.json", "folder")]
    [InlineData("controls.json", "link")]
    public void A_stale_temp_in_the_way_of_a_settings_save_is_removed_and_never_written_through(string file, string stale)
    {
        using var game = new TestGame(prefsJson: "{\"FirstRun\":\"false\"}");
        var temp = Path.Combine(game.ProfileDir, file + ".tmp");
        var outside = Path.Combine(game.ProfileDir, "outside.txt");
        File.WriteAllText(outside, "mine");
        // The folder gets a file inside, because a plain delete of a directory fails when it isn't
        // empty. The link points at outside.txt, so a save that wrote through it would overwrite
        // the word checked below.
        if (stale == "folder") File.WriteAllText(Path.Combine(Directory.CreateDirectory(temp).FullName, "a"), "a");
        else File.CreateSymbolicLink(temp, outside);

        if (file == PlayerSettings.FileName) PlayerSettings.Of(game.Engine).SetMusicVolume(30);
        else Assert.True(ControlsWriter.Write(game.Engine.Input.Map, game.ProfileDir, game.Engine.Log));

        Assert.False(Path.Exists(temp));
        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.DoesNotContain(game.Faults, f => f.Contains("could not save"));
        // Removing the obstacle isn't enough: the real file must also hold the new data, the
        // volume just set or the key map's "forward" entry.
        if (file == PlayerSettings.FileName) Assert.Equal(30, SavedOptions(game).GetProperty("musicVolume").GetInt32());
        else Assert.True(JsonDocument.Parse(File.ReadAllText(Path.Combine(game.ProfileDir, file))).RootElement.TryGetProperty("forward", out _));
    }

    [Fact]
    public void Reduce_flashing_holds_the_start_text_and_affordable_prices_steady()
    {
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("Currency", 900000)));
        var lobby = game.Lobby();
        var alphas = new HashSet<float>();
        // Collects the distinct alpha values over 30 frames; more than five prove that the text
        // pulses, without which the steady check below would show nothing.
        for (var i = 0; i < 30; i++) alphas.Add(game.Frames(1).Lobby().textButtonStart.Color.A);
        Assert.True(alphas.Count > 5, "the start text pulses by default");

        PlayerSettings.Of(game.Engine).SetReduceFlashing(true);
        // Gives the lobby two frames to take up the setting before steadiness is demanded on each
        // frame.
        game.Frames(2);
        for (var i = 0; i < 30; i++)
        {
            game.Frames(1);
            Assert.Equal(1f, lobby.textButtonStart.Color.A);
            Assert.Equal(1f, lobby.textsLinesCostsOrPercentage[1].Color.A);
        }
    }

    [Fact]
    public void With_the_pointer_in_use_enter_under_the_settings_starts_no_route()
    {
        using var game = DepotGame.StartLobby();
        // Opening by click leaves no button focused, so Enter has nothing to press and could reach
        // the lobby's start shortcut behind the screen.
        game.Click(game.Named("ButtonOpenSettings"));
        Assert.True(Screen(game).IsOpen);
        game.Tap(Key.Enter).Frames(30);
        Assert.False(game.Tagged<_PanelsController>(Tags.Panels).objTransitionScreen.ActiveSelf);
        Assert.True(Screen(game).IsOpen);
    }
}
