/*
 * Checks arrow-key navigation on the menu screens against a table of expected moves. For each
 * screen the test opens it from a fresh depot using keys, focuses the starting control, taps the
 * arrow and compares the name of the control now focused. Mismatches are gathered and reported
 * together, so one run shows everything a layout change has moved. The table's keys feed the
 * theory and also choose the route in Open, so the two have to agree.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

/// <summary>Where each arrow takes the focus on every menu screen: from, key, to ("-" keeps the focus where it is).</summary>
public class FocusMoveTests
{
    /// <summary>
    /// Each move is three words with single spaces between them, and moves are separated by a
    /// semicolon or a line end. Names are those of the focusable objects, and keys are members of
    /// Key. Moves need not be reversible: on the settings screen Row1Up goes Down to Row2Toggle,
    /// but Up from there leads to Row1Down; on the controls screen Slot5_3 goes Down to
    /// ButtonResetControls, whose Up leads to Slot5_2. Write both directions when both matter.
    /// </summary>
    private static readonly Dictionary<string, string> Moves = new()
    {
        ["settings"] = """
            TabGeneral Up - ; TabGeneral Down Row0Down ; TabGeneral Left - ; TabGeneral Right TabControls
            TabControls Up - ; TabControls Down Row0Down ; TabControls Left TabGeneral ; TabControls Right -
            Row0Down Up TabControls ; Row0Down Down Row1Down ; Row0Down Left - ; Row0Down Right Row0Up
            Row0Up Up TabControls ; Row0Up Down Row1Up ; Row0Up Left Row0Down ; Row0Up Right -
            Row1Down Up Row0Down ; Row1Down Down Row2Toggle ; Row1Down Left - ; Row1Down Right Row1Up
            Row1Up Up Row0Up ; Row1Up Down Row2Toggle ; Row1Up Left Row1Down ; Row1Up Right -
            Row2Toggle Up Row1Down ; Row2Toggle Down Row3Toggle ; Row2Toggle Left - ; Row2Toggle Right -
            Row3Toggle Up Row2Toggle ; Row3Toggle Down Row4Toggle ; Row3Toggle Left - ; Row3Toggle Right -
            Row4Toggle Up Row3Toggle ; Row4Toggle Down Row5Toggle ; Row4Toggle Left - ; Row4Toggle Right -
            Row5Toggle Up Row4Toggle ; Row5Toggle Down Row6Toggle ; Row5Toggle Left - ; Row5Toggle Right -
            Row6Toggle Up Row5Toggle ; Row6Toggle Down ButtonSettingsBack ; Row6Toggle Left - ; Row6Toggle Right -
            ButtonSettingsBack Up Row6Toggle ; ButtonSettingsBack Down - ; ButtonSettingsBack Left - ; ButtonSettingsBack Right -
            """,
        ["controls"] = """
            TabGeneral Down Slot0_0 ; TabControls Down Slot0_2 ; TabControls Right - ; Slot0_0 Up TabGeneral ; Slot0_3 Up TabControls
            Slot2_1 Up Slot1_1 ; Slot2_1 Down Slot3_1 ; Slot2_1 Right Slot2_2 ; Slot3_0 Left - ; Slot3_3 Right -
            Slot5_0 Down ButtonSettingsBack ; Slot5_3 Down ButtonResetControls
            ButtonSettingsBack Up Slot5_0 ; ButtonSettingsBack Right ButtonResetControls ; ButtonResetControls Up Slot5_2
            ButtonResetControls Left ButtonSettingsBack ; ButtonResetControls Right -
            """,
        ["depot"] = """
            LineSign1 Down LineSign8 ; LineSign7 Down LineSign14 ; LineSign14 Down LineSign21 ; LineSign1 Up - ; LineSign7 Up ButtonOpenSettings
            LineSign14 Right ButtonUpgrade2 ; LineSign21 Right ButtonGameShop ; LineSign21 Down TabStats ; LineSign16 Down TabChooseLine
            ButtonOpenSettings Down LineSign7 ; ButtonOpenSettings Left - ; ButtonExit Down ButtonUpgrade0 ; ButtonPause Down ButtonUpgrade0
            ButtonUpgrade0 Left LineSign7 ; ButtonUpgrade1 Left LineSign14 ; ButtonUpgrade3 Left LineSign21 ; ButtonUpgrade1 Right -
            ButtonUpgrade3 Down ButtonStart ; ButtonStart Up ButtonUpgrade3 ; ButtonStart Down - ; ButtonStart Right -
            ButtonGameShop Up ButtonOpenSettings ; ButtonGameShop Down - ; TabCityMap Up LineSign19 ; TabCityMap Right TabStats ; TabStats Right ButtonGameShop ; TabStats Left TabCityMap ; TabChooseLine Left -
            """,
        ["paintshop"] = """
            Lower0 Up - ; Lower0 Left - ; Lower2 Down ButtonZeroPaint ; Raise9 Right ButtonUpgrade2 ; Raise11 Right ButtonUpgrade3
            ButtonUpgrade3 Left Raise11 ; ButtonUpgrade1 Left - ; ButtonOpenSettings Down Raise9 ; ButtonZeroPaint Left - ; TabChooseLine Left -
            ButtonRandomPaint Right ButtonGameShop ; ButtonGameShop Up ButtonOpenSettings
            """,
        ["depot pause"] = """
            ButtonContinue Right ButtonSound ; ButtonContinue Down ButtonSettings ; ButtonSound Down ButtonMoreGames ; ButtonSettings Down ButtonRateGame
            ButtonRateGame Up ButtonSettings ; ButtonRateGame Left - ; ButtonRateGame Right - ; ButtonRateGame Down ButtonResetGame
            ButtonResetGame Up ButtonRateGame ; ButtonResetGame Left - ; ButtonResetGame Down -
            """,
        ["reset question"] = """
            ButtonResetGame Down ButtonReallyResetYes ; ButtonReallyResetNo Up ButtonResetGame ; ButtonReallyResetNo Left ButtonReallyResetYes
            ButtonReallyResetYes Left - ; ButtonReallyResetNo Right -
            """,
        ["exit"] = """
            ButtonExitGame Right ButtonMoreGames ; ButtonCancel Left ButtonMoreGames ; ButtonCancel Right - ; ButtonMoreGames Up - ; ButtonMoreGames Down -
            """,
        ["shop"] = """
            ButtonBack Down ButtonRewardedVideo ; ButtonBack Right - ; ButtonRewardedVideo Left - ; ButtonRewardedVideo Right ButtonFacebook
            ButtonFacebook Up ButtonBack ; ButtonInstagram Right -
            """,
        ["route pause"] = """
            ButtonContinue Right ButtonSound ; ButtonSound Right ButtonBackToLobby ; ButtonBackToLobby Down ButtonMoreGames ; ButtonMoreGames Right -
            ButtonSettings Left - ; ButtonSettings Right ButtonMoreGames ; ButtonRateGame Down ButtonResetGame
            """,
        ["completed"] = """
            ButtonDoubleIncome Right ButtonBackToLobby ; ButtonBackToLobby Left ButtonDoubleIncome ; ButtonBackToLobby Up - ; ButtonBackToLobby Down -
            """,
    };

    public static TheoryData<string> Screens => new(Moves.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Arrows_take_the_focus_where_the_player_looks(string screen)
    {
        // One game serves all of a screen's moves. That works because the moves only use arrows,
        // which shift the focus without pressing anything.
        using var game = Open(screen);
        var wrong = new List<string>();
        foreach (var move in Moves[screen].Split([';', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A dash becomes the starting name itself: "TabGeneral Up -" is checked as TabGeneral,
            // Up, TabGeneral. A doubled space yields a fourth, empty part and ends in the
            // FormatException, and an unknown key name makes Enum.Parse throw, so a typing slip in
            // the table can't pass unnoticed.
            var (from, key, to) = move.Split(' ') is [var f, var k, var t] ? (f, Enum.Parse<Key>(k), t == "-" ? f : t)
                : throw new FormatException(move);
            // The focus is set anew for every move, so a wrong landing doesn't carry over into the
            // next one and the order of the table doesn't matter.
            game.TabTo(from).Tap(key);
            if (game.FocusedName() != to) wrong.Add($"{from} {key}: {game.FocusedName()}, not {to}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static TestGame Open(string screen)
    {
        // Starts every screen from the same profile, past the first run and with coins and
        // discovered stations, so the set of controls doesn't vary from run to run.
        var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("Currency", 900000), ("StationsDiscovered", 12)));
        // There is no default case: "depot" needs no further keys and simply stays in the lobby. A
        // new table key without a case here would be tested on the lobby too, so add both
        // together.
        switch (screen)
        {
            case "settings": game.TabTo("ButtonOpenSettings").Tap(Key.Enter); break;
            // The settings open on another tab, so the controls tab has to be focused and entered
            // as a second step.
            case "controls": game.TabTo("ButtonOpenSettings").Tap(Key.Enter).TabTo("TabControls").Tap(Key.Enter); break;
            case "paintshop": game.TabTo("TabPaintshop").Tap(Key.Enter); break;
            case "depot pause": game.Tap(Key.Escape); break;
            // Goes through the pause menu and presses the reset button once. That only raises the
            // question, which is left open with its yes and no buttons.
            case "reset question": game.Tap(Key.Escape).TabTo("ButtonResetGame").Tap(Key.Enter); break;
            case "exit": game.TabTo("ButtonExit").Tap(Key.Enter); break;
            // The shop is a scene of its own, so the game must arrive there before any control can
            // be focused.
            case "shop": game.TabTo("ButtonGameShop").Tap(Key.Enter).Arrive(SceneNames.Shop); break;
            // No control is focused first: Enter on the freshly opened depot starts the route, and
            // Escape then pauses it.
            case "route pause": game.Tap(Key.Enter).Arrive(SceneNames.Game).Tap(Key.Escape); break;
            case "completed":
                game.Tap(Key.Enter).Arrive(SceneNames.Game);
                // Calls the panel directly instead of driving a whole route; the texts are just
                // filler, as only the buttons matter to the focus.
                game.Tagged<_PanelsController>(Tags.Panels).ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
                break;
        }
        // Gives the opened screen some frames to appear before the first control is looked for.
        return game.Frames(20);
    }
}
