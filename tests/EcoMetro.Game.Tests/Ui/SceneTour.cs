/*
 * Supplies the views that layout checks run over, in four tours: the depot as a fresh and as a
 * seasoned player, the shop, and driving. Each tour starts a game of its own and disposes it when
 * it ends, so a check has to read what it needs during the call. Steps within a tour build on the
 * state left by earlier ones, and moving one can change the views after it. The frames run before
 * a check give an overlay time to appear and take its place.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Tests.Driving;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>
/// Walks a headless game through every scene and overlay a player meets, at a given window size,
/// and hands each settled view to a check.
/// </summary>
public static class SceneTour
{
    /// <summary>
    /// The label fit theory repeats these four sizes as constants, so the two lists have to be kept
    /// in step. The last one is wider than two to one and therefore brings in the letterbox bars.
    /// </summary>
    public static readonly (int W, int H)[] Sizes = [(800, 600), (1280, 720), (1920, 1080), (2340, 1080)];

    /// <summary>A player with most of the game behind them: coins, upgrades, lines, records and stations.</summary>
    public static string SeasonedPrefs()
    {
        var values = new List<(string, object)>
        {
            ("FirstRun", "false"), ("FirstCheckpoint", "true"), ("Currency", 1234567), ("StationsDiscovered", 60),
            ("StaminaLevel", 12), ("MaxSpeedLevel", 20), ("AccelerationLevel", 0), ("BrakesLevel", 19), ("ChosenLine", 3),
        };
        for (var n = 1; n <= 14; n++) values.Add(($"Line{n}Unlocked", 1));
        for (var n = 2; n <= 6; n++) values.Add(($"StationsOnLine{n}Explored", 3));
        values.Add(("StationsOnLine1Explored", 4));
        values.Add(("Line1TimeRecord", 754));
        // Sixty station flags match the StationsDiscovered count of 60 above, so the stored total
        // and the single entries agree.
        for (var s = 1; s <= 60; s++) values.Add(($"Station{s}Explored", 1));
        for (var t = 0; t < 7; t++) values.Add(($"TLT{t}Seen", 1));
        return DepotGame.Prefs([.. values]);
    }

    /// <summary>Runs the check on each view: (view name, game).</summary>
    public static void Visit((int W, int H) size, Action<string, TestGame> check)
    {
        // The player's name becomes part of the depot view names. Without it the two depot tours
        // would report under the same names, and LabelFitTests would overwrite one player's label
        // sizes with the other's.
        Depot(size, DepotGame.Prefs(("FirstRun", "false")), "fresh", check);
        Depot(size, SeasonedPrefs(), "seasoned", check);
        Shop(size, check);
        Driving(size, check);
    }

    /// <summary>
    /// Sets the window size and then runs two frames, because the camera is fitted to a new size
    /// only as frames run. It hands the game back so that calls can be chained.
    /// </summary>
    private static TestGame Sized(TestGame game, (int W, int H) size)
    {
        game.Backend.ScreenWidth = size.W;
        game.Backend.ScreenHeight = size.H;
        return game.Frames(2);
    }

    private static void Depot((int W, int H) size, string prefs, string who, Action<string, TestGame> check)
    {
        using var game = Sized(DepotGame.StartLobby(prefs), size).Frames(30);
        var lobby = game.Lobby();
        var panels = game.Panels();
        check($"depot ({who})", game);

        lobby.SomeButtonTouched("OnMouseDown_LineTouched", 21);
        check($"depot refusal ({who})", game.Frames(20));
        lobby.SomeButtonTouched("OnMouseDown_BuyBrakes", 0);
        check($"depot upgrade message ({who})", game.Frames(20));

        lobby.SomeButtonTouched("OnMouseDown_Paintshop", 0);
        check($"paintshop ({who})", game.Frames(20));
        lobby.SomeButtonTouched("OnMouseDown_CityMap", 0);
        check($"city map ({who})", game.Frames(20));
        // Goes back from the city map to the line choice, so the menus that follow open over the
        // depot's main page.
        lobby.SomeButtonTouched("OnMouseDown_ChooseLine", 0);

        panels.ShowPauseMenu();
        check($"pause menu ({who})", game.Frames(20));
        panels.SomeButtonTouched("OnMouseDown_ResetGame", 0);
        check($"reset question ({who})", game.Frames(5));
        panels.SomeButtonTouched("OnMouseDown_ReallyResetGame_No", 0);
        panels.SomeButtonTouched("OnMouseDown_Settings", 0);
        check($"settings ({who})", game.Frames(5));
        panels.SomeButtonTouched("OnMouseDown_Settings_Controls", 0);
        check($"settings controls ({who})", game.Frames(5));
        // A binding waiting for its key, and a conflict, lengthen the page's notes.
        panels.SomeButtonTouched("OnMouseDown_Settings_Rebind", 2);
        check($"settings waiting for a button ({who})", game.Frames(2));
        // Ends the wait for a key before the conflict is set up, so the next view shows the
        // conflict notes alone.
        game.Tap(Key.Escape);
        game.Engine.Input.Map.Bind(GameActions.Brake, [Key.D, Key.Left], [PadButton.RightTrigger, PadButton.Y]);
        check($"settings conflicts ({who})", game.Frames(2));
        // The defaults are put back before leaving the page, or the clashing brake keys would stay
        // in force for the rest of this tour.
        GameActions.ApplyDefaults(game.Engine.Input.Map);
        panels.SomeButtonTouched("OnMouseDown_Settings_Back", 0);
        panels.HidePauseMenu();
        panels.ShowExitMenu();
        check($"exit menu ({who})", game.Frames(5));
    }

    private static void Shop((int W, int H) size, Action<string, TestGame> check)
    {
        using var game = new TestGame(prefsJson: DepotGame.Prefs(("FirstRun", "false")));
        // The size is set before any scene is started, so the shop is built for this window from
        // the outset. The depot tour resizes a scene that is already running.
        Sized(game, size);
        game.Start(SceneNames.Shop).Frames(30);
        check("shop", game);
        var panels = game.Panels();
        panels.ShowLoadingVideoScreen();
        check("loading video", game.Frames(5));
        panels.HideLoadingVideoScreen();
        panels.ShowPlayerOutScreen();
        check("player out", game.Frames(5));
        panels.HidePlayerOutScreen();
        // Opens the overlay directly, so no ad has to be requested through the shop first.
        game.Find<AdsVideoOverlay>()!.Open("Rew-Shop", 15);
        check("ad video", game.Frames(5));
    }

    private static void Driving((int W, int H) size, Action<string, TestGame> check)
    {
        // The first run needs other preferences than the drive below, so it gets a scene of its
        // own, which is disposed before the second one is created.
        using (var first = new DrivingScene(DepotGame.Prefs(("FirstRun", "false"))))
        {
            Sized(first.Game, size).Seconds(5);
            check("driving, first run", first.Game);
            first.Lights.SetFirstTrafficLightsState(90);
            first.Game.Seconds(1);
            check("signal help", first.Game);
        }

        using var drive = new DrivingScene();
        var game = Sized(drive.Game, size).Frames(30);
        check("driving", game);
        // The mode is set by hand instead of driving to a station. The 40 frames then let the
        // scene react to it and offer the doors.
        drive.Vehicle.vehicleMode = VehicleModes.StopZoneStanding;
        check("doors offered", game.Frames(40));
        drive.Controller.LoadCloseDoorsButton();
        check("doors closing offered", game.Frames(2));
        // Leaves the station mode again, so the door buttons have time to go before the notices
        // are shown.
        drive.Vehicle.vehicleMode = VehicleModes.Approaching;
        game.Frames(40);
        // Both notices and a long banner are up at the same moment, so a check can also find them
        // running into one another.
        drive.Controller.objCanvasOutOfStamina!.SetActive(true);
        drive.Controller.objCanvasNewRecord!.SetActive(true);
        drive.Panels.ShowQuickMessage("Green", 5, "NEW STATION DISCOVERED", "Station 88 of 89 / Reward: 3000 coins");
        check("driving notices", game.Frames(30));
        // Switched on by hand, the notices have to be switched off by hand too, or they would show
        // up in the pause menu view.
        drive.Controller.objCanvasOutOfStamina!.SetActive(false);
        drive.Controller.objCanvasNewRecord!.SetActive(false);

        drive.Panels.ShowPauseMenu();
        check("driving pause menu", game.Frames(20));
        drive.Panels.HidePauseMenu();
        game.Frames(2);
        drive.Panels.ShowGameOverFailed("RED SIGNAL PASSED", RedSignalFailure.TooEarly, "TRY AGAIN");
        check("failed panel", game.Frames(30));
        // Cleared directly so that the failed panel does not lie under the completed one.
        drive.Panels.objGameOverFailed.SetActive(false);
        drive.Controller.unitsCollected = 1234;
        drive.Panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        // The completed panel gets 20 seconds where the failed one gets 30 frames, so the check
        // sees it in its late state.
        check("completed panel", game.Seconds(20));
    }
}
