/*
 * Walks through the lobby as a player would: starting a route, using the pause and exit menus,
 * switching between the depot halves and the city map, and leaving for the shop. Each test begins
 * with StartLobby, sends key taps, clicks or button events, and reads the active scene, panel
 * flags, camera position or audio log. Scene changes take time, so they are awaited with
 * RunUntilScene, while staying in the lobby is checked after 30 further frames.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public sealed class LobbyFlowTests
{
    [Fact]
    public void Enter_starts_the_chosen_line_through_the_transition()
    {
        using var game = StartLobby();
        game.Tap(Key.Enter);
        Assert.True(game.RunUntilScene(SceneNames.Game, 3));
    }

    [Fact]
    public void Escape_opens_the_pause_menu_and_closes_it_again_and_enter_presses_the_menu_not_start()
    {
        using var game = StartLobby();
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        game.Tap(Key.Escape);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        // Pausing sets the time scale to 0, yet the menu must still react to Enter and Escape
        // while time stands still.
        Assert.Equal(0f, game.Engine.Time.TimeScale);

        // Enter presses the menu's focused button (continue), never the depot's start behind it.
        game.Tap(Key.Enter).Frames(30);
        Assert.Equal(SceneNames.Lobby, game.Engine.Scenes.ActiveName);
        Assert.False(panels.objPauseMenu.ActiveSelf);

        game.Tap(Key.Escape);
        Assert.True(panels.objPauseMenu.ActiveSelf);
        game.Tap(Key.Escape);
        Assert.False(panels.objPauseMenu.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_exit_button_opens_the_exit_menu_and_enter_then_does_nothing()
    {
        using var game = StartLobby();
        game.Click(game.Named("ButtonExit"));
        Assert.True(game.Tagged<_PanelsController>(Tags.Panels).objExitMenu.ActiveSelf);
        game.Tap(Key.Enter).Frames(30);
        Assert.Equal(SceneNames.Lobby, game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_paintshop_and_city_map_move_between_the_halves_and_the_camera()
    {
        using var game = StartLobby();
        var lobby = game.Lobby();
        Assert.True(lobby.partChooseLine.ActiveSelf);
        Assert.False(lobby.partPaintshop.ActiveSelf);

        game.Click(game.Named("TabPaintshop"));
        Assert.False(lobby.partChooseLine.ActiveSelf);
        Assert.True(lobby.partPaintshop.ActiveSelf);
        Assert.Equal("PAINTSHOP", lobby.textCaptionLeft.Text);

        game.Click(game.Named("TabCityMap"));
        // The map lies in the same scene, 21.48 units to the right, so opening it moves the camera
        // instead of loading anything.
        Assert.Equal(new Vector3(21.48f, 0, -10), lobby.objCamera.Transform.Position);

        game.Click(game.Named("ButtonBack"));
        Assert.Equal(new Vector3(0, 0, -10), lobby.objCamera.Transform.Position);
        // The paintshop half was open before the map, but after the round trip the line half is
        // showing again.
        Assert.True(lobby.partChooseLine.ActiveSelf);
        Assert.Equal("CHOOSE LINE", lobby.textCaptionLeft.Text);
    }

    [Fact]
    public void The_city_map_marks_and_names_the_discovered_stations()
    {
        // The markers follow the keys of the single stations, while the 2 in the caption comes
        // from StationsDiscovered, so the profile has to set both.
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Station1Explored", 1), ("Station7Explored", 1), ("StationsDiscovered", 2)));
        var map = game.Find<CityMapController>()!;
        // The map is laid out when the player first opens it.
        Assert.False(map.ShowsDiscovered(1));
        game.Click(game.Named("TabCityMap"));
        Assert.True(map.ShowsDiscovered(1));
        Assert.True(map.ShowsDiscovered(7));
        Assert.False(map.ShowsDiscovered(2));
        Assert.Equal("ECO CITY MAP (2 OF 89 STATIONS DISCOVERED)", game.Lobby().textStationsDiscovered.Text);
    }

    [Fact]
    public void The_music_survives_the_way_to_the_shop_as_one_object()
    {
        using var game = StartLobby();
        var music = game.Engine.FindWithTag(Tags.LobbyAndStoreAudio);
        // Counted before leaving, so that the same count of 1 in the shop proves the clip was not
        // started again.
        Assert.Equal(1, game.Audio.Count(c => c == "play " + LobbyAndStoreMusic.ClipName));
        game.Lobby().SomeButtonTouched("OnMouseDown_GameShop", 0);
        Assert.True(game.RunUntilScene(SceneNames.Shop, 3));
        game.Frames(2);
        Assert.Equal(1, game.Engine.CountWithTag(Tags.LobbyAndStoreAudio));
        // A count of one would also fit a replacement object; comparing references shows it is the
        // instance from the lobby.
        Assert.Same(music, game.Engine.FindWithTag(Tags.LobbyAndStoreAudio));
        Assert.Equal(1, game.Audio.Count(c => c == "play " + LobbyAndStoreMusic.ClipName));
    }
}
