/*
 * Plays the lobby, pause, exit, reset and end-of-shift menus through simulated keys and pointer,
 * and checks by object name which button holds the focus. The tests start a game of their own,
 * walk to a button with TabTo, send a key and read FocusedName, which is null while the focus is
 * hidden. Input takes effect as frames run, so steps that need time to settle are followed by
 * Frames or Arrive before the next assertion. RingInside measures the drawn focus ring, which lets
 * one test check geometry instead of names.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

public class FocusNavigationTests
{
    /// <summary>
    /// Starts the lobby with enough money and discovered stations for the upgrade buttons to show,
    /// so they take part in the Tab order and the arrow moves. The amount is also relied on further
    /// down: the reset test expects exactly 900000 to survive, so a change here must be made there
    /// too.
    /// </summary>
    private static TestGame RichDepot() => DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("Currency", 900000),
        ("StationsDiscovered", 12)));

    [Fact]
    public void Focus_starts_on_start_route_and_tab_walks_every_button_of_the_screen_in_both_directions()
    {
        using var game = RichDepot();
        Assert.Equal("ButtonStart", game.FocusedName());

        var forward = new List<string>();
        // The tap comes before the check because the focus already stands on ButtonStart; a plain
        // while loop would end with an empty list. One full round therefore ends with ButtonStart
        // as its last entry. The limit of 100 ends the walk if the focus never returns, well above
        // the 34 buttons expected.
        do { game.Tap(Key.Tab); forward.Add(game.FocusedName()!); } while (game.FocusedName() != "ButtonStart" && forward.Count < 100);
        var expected = Enumerable.Range(1, 21).Select(n => "LineSign" + n)
            .Concat(Enumerable.Range(0, 4).Select(k => "ButtonUpgrade" + k))
            .Concat(["TabChooseLine", "TabPaintshop", "TabCityMap", "TabStats", "ButtonOpenSettings", "ButtonExit", "ButtonPause", "ButtonGameShop", "ButtonStart"]);
        // Both lists are sorted, so this checks which buttons are visited and that none comes up
        // twice, but not their order. A button met a second time would add an entry and fail the
        // comparison.
        Assert.Equal(expected.Order(), forward.Order());
        // The paintshop's buttons are hidden and the city map's lie outside the view.
        Assert.DoesNotContain("Raise1", forward);
        Assert.DoesNotContain("ButtonBack", forward);

        var backward = new List<string>();
        // Shift stays held over the whole loop, so each Tab in it steps backwards.
        game.Press(Key.LeftShift);
        do { game.Tap(Key.Tab); backward.Add(game.FocusedName()!); } while (game.FocusedName() != "ButtonStart" && backward.Count < 100);
        game.Release(Key.LeftShift);
        // Both rounds end on ButtonStart, so that last entry is cut off before comparing: forward
        // A, B, Start must match backward B, A, Start. AsEnumerable picks the LINQ Reverse, which
        // returns a sequence; the list's own Reverse works in place and returns nothing.
        Assert.Equal(forward[..^1].AsEnumerable().Reverse(), backward[..^1]);
    }

    [Fact]
    public void Tab_reads_the_line_chooser_whole_row_by_row_before_the_upgrades_beside_it()
    {
        using var game = RichDepot();
        var order = new List<string>();
        do { game.Tap(Key.Tab); order.Add(game.FocusedName()!); } while (game.FocusedName() != "ButtonStart" && order.Count < 100);
        // The round starts at ButtonStart, so the chooser's place in it is looked up rather than
        // assumed. From there the next 21 names must be the signs in number order and the 4 after
        // them the upgrades; nothing is sorted here, unlike in the round-trip test.
        var lines = order.IndexOf("LineSign1");
        Assert.Equal(Enumerable.Range(1, 21).Select(n => "LineSign" + n), order.Skip(lines).Take(21));
        Assert.Equal(Enumerable.Range(0, 4).Select(k => "ButtonUpgrade" + k), order.Skip(lines + 21).Take(4));
    }

    [Fact]
    public void Up_from_start_route_goes_to_what_stands_above_it_not_to_a_line_off_to_the_side()
    {
        // Upgrades are still locked: their buttons above the start button are hidden, the top bar's stand higher.
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false")));
        game.TabTo("ButtonStart").Tap(Key.Up);
        Assert.Equal("ButtonExit", game.FocusedName());
    }

    /// <summary>
    /// The signs stand in rows of seven: Down from 1 lands on 8, Up from 9 on 2, and Right from 7,
    /// the end of the first row, leaves the chooser for the upgrades. The two ButtonPause cases
    /// expect the same name back, because arrows stop at the edge where Tab would wrap round.
    /// </summary>
    [Theory]
    [InlineData("LineSign1", Key.Right, "LineSign2")]
    [InlineData("LineSign1", Key.Down, "LineSign8")]
    [InlineData("LineSign9", Key.Up, "LineSign2")]
    [InlineData("LineSign9", Key.Left, "LineSign8")]
    [InlineData("LineSign7", Key.Right, "ButtonUpgrade0")]
    [InlineData("ButtonUpgrade0", Key.Down, "ButtonUpgrade1")]
    [InlineData("ButtonStart", Key.Left, "ButtonGameShop")]
    [InlineData("ButtonPause", Key.Right, "ButtonPause")]
    [InlineData("ButtonPause", Key.Up, "ButtonPause")]
    public void Arrows_move_to_the_nearest_button_that_way_and_stay_at_the_edge(string from, Key key, string to)
    {
        using var game = RichDepot();
        game.TabTo(from).Tap(key);
        Assert.Equal(to, game.FocusedName());
    }

    [Fact]
    public void Enter_presses_the_focused_button_only_and_the_start_shortcut_waits()
    {
        using var game = RichDepot();
        game.TabTo("LineSign2").Tap(Key.Enter).Frames(30);
        // The array counts lines from 0 and chosenLine from 1, so the second sign shows up as
        // index 1 and as number 2.
        Assert.Equal(1, game.Profile().arrayUnlockedLines[1]);
        Assert.Equal(2, game.Profile().chosenLine);
        Assert.Equal(SceneNames.Lobby, game.Engine.Scenes.ActiveName);
        // A started route would first show the transition screen and change scene only later, so
        // the scene name alone could still look right after 30 frames.
        Assert.False(game.Tagged<Game.Ui._PanelsController>(Tags.Panels).objTransitionScreen.ActiveSelf);
    }

    [Fact]
    public void The_pointer_hides_the_focus_and_the_next_arrow_only_brings_it_back()
    {
        using var game = RichDepot();
        game.TabTo("LineSign3");
        game.Click(game.Named("TabPaintshop"));
        Assert.Null(game.FocusedName());
        Assert.False(game.Named("FocusRing").ActiveSelf);

        // The first arrow is spent on showing the focus again, on the tab that was clicked; only
        // the second one moves on to its neighbour.
        game.Tap(Key.Right);
        Assert.Equal("TabPaintshop", game.FocusedName());
        Assert.True(game.Named("FocusRing").ActiveSelf);
        game.Tap(Key.Right);
        Assert.Equal("TabCityMap", game.FocusedName());
    }

    [Fact]
    public void With_the_focus_hidden_enter_keeps_its_scene_meaning()
    {
        using var game = RichDepot();
        // The click is there to hide the focus. With no focused button to press, Enter falls
        // through to the lobby's own shortcut and starts the route.
        game.Click(game.Named("TabChooseLine")).Tap(Key.Enter);
        Assert.True(game.RunUntilScene(SceneNames.Game));
    }

    [Fact]
    public void An_overlay_takes_the_focus_to_its_main_action_and_gives_it_back_when_it_closes()
    {
        using var game = RichDepot();
        game.TabTo("LineSign5").Tap(Key.Escape);
        Assert.Equal("ButtonContinue", game.FocusedName());
        game.Tap(Key.Down);
        // Only a change to some other button is required, so the entries below ButtonContinue can
        // be rearranged without breaking this test.
        Assert.NotEqual("ButtonContinue", game.FocusedName());
        Assert.StartsWith("Button", game.FocusedName());
        // Up must lead back to ButtonContinue, since Enter then has to close the menu. The focus
        // returns to LineSign5, where it stood when Escape opened the menu.
        game.Tap(Key.Up).Tap(Key.Enter);
        Assert.False(game.Tagged<Game.Ui._PanelsController>(Tags.Panels).objPauseMenu.ActiveSelf);
        Assert.Equal("LineSign5", game.FocusedName());
    }

    [Fact]
    public void A_pointer_that_wandered_while_the_window_was_away_does_not_hide_the_focus_on_return()
    {
        using var game = RichDepot();
        // Gives the pointer a known position before the focus is brought up with Tab; done the
        // other way round, this move would itself hide the focus.
        game.Backend.PointerUp(new System.Numerics.Vector2(100, 100));
        game.Frames(2).TabTo("LineSign5");
        game.Backend.SetFocus(false);
        game.Frames(2);
        // The position changes while the window has no focus, and frames run on both sides of the
        // return, so a navigator comparing old and new positions would have the chance to take the
        // jump for a move.
        game.Backend.PointerUp(new System.Numerics.Vector2(900, 500));
        game.Frames(2);
        game.Backend.SetFocus(true);
        game.Frames(2);
        Assert.Equal("LineSign5", game.FocusedName());
        // A real move after the return still hides it.
        game.Backend.PointerUp(new System.Numerics.Vector2(700, 300));
        game.Frames(1);
        Assert.Null(game.FocusedName());
    }

    [Theory]
    [InlineData(6)] // locked: its price
    [InlineData(1)] // unlocked: its progress, lower down
    public void The_ring_round_a_line_sign_frames_its_price_or_progress_and_keeps_off_the_neighbours(int line)
    {
        using var game = RichDepot();
        game.TabTo("LineSign" + line);
        var (left, right, bottom, top) = RingInside(game);
        var (centre, size) = game.Named("PriceTag" + line).GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(centre.Y - size.Y / 2 >= bottom && centre.Y + size.Y / 2 <= top, $"price {centre}±{size / 2} in ring {bottom}..{top}");
        // Sideways the price may overlap the ring's inner edge by 0.05, while the height check
        // above allows no overlap.
        Assert.True(centre.X - size.X / 2 >= left - 0.05f && centre.X + size.X / 2 <= right + 0.05f);
        var text = game.Named("LineText" + line).GetComponent<TextLabel>()!;
        Assert.True(text.Transform.Position.Y - text.LineHeight / 2 >= bottom, $"text at {text.Transform.Position.Y} in ring {bottom}..{top}");
        var neighbour = game.Named("PriceTag" + (line + 1)).GetComponent<SpriteRenderer>()!.Bounds;
        // Half the inner width plus 0.15 is taken as the ring's reach from its middle: with inner
        // edges at 1 and 3 and the ring at x 2, the outer edge counts as 3.15. The neighbour is
        // the sign with the next number, so a tested line must not be the last of its row.
        var ringOuterRight = game.Named("FocusRing").Transform.Position.X + (right - left) / 2 + 0.15f;
        Assert.True(ringOuterRight < neighbour.Center.X - neighbour.Size.X / 2, "the ring stays off the next sign's price");
    }

    // The inner edges of the ring's bright band: top, bottom, left and right bars in that order.
    private static (float Left, float Right, float Bottom, float Top) RingInside(TestGame game)
    {
        // Other objects may carry the same names, so only living ones directly under FocusRing
        // count; First throws if a bar is missing.
        var bars = Enumerable.Range(0, 4).Select(i => game.Engine.Objects
            .First(o => o.Name == "Bright" + i && !o.IsDestroyed && o.Transform.Parent?.Object.Name == "FocusRing")
            .GetComponent<SpriteRenderer>()!.Bounds).ToArray();
        // Each inner edge is the bar's centre moved half its thickness towards the ring's middle:
        // a left bar centred at 1 and 0.2 wide gives 1.1.
        return (bars[2].Center.X + bars[2].Size.X / 2, bars[3].Center.X - bars[3].Size.X / 2,
            bars[1].Center.Y + bars[1].Size.Y / 2, bars[0].Center.Y - bars[0].Size.Y / 2);
    }

    [Fact]
    public void While_driving_only_the_overlays_take_the_focus()
    {
        using var game = RichDepot();
        game.Tap(Key.Enter).Arrive(SceneNames.Game);
        Assert.Null(game.FocusedName());
        game.Tap(Key.Escape);
        Assert.Equal("ButtonContinue", game.FocusedName());
        // Space presses the focused button; the doors ignore it while the menu is open.
        game.Tap(Key.Space);
        // A time scale of 1 and no focus together show that Space pressed ButtonContinue and the
        // drive goes on.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Null(game.FocusedName());
    }

    [Fact]
    public void The_exit_menu_starts_on_cancel_and_its_buttons_are_reachable()
    {
        using var game = RichDepot();
        game.TabTo("ButtonExit").Tap(Key.Enter);
        Assert.Equal("ButtonCancel", game.FocusedName());
        game.Tap(Key.Left);
        Assert.Equal("ButtonMoreGames", game.FocusedName());
        // Right has to come back to ButtonCancel, because Enter then closes the menu without
        // leaving the game.
        game.Tap(Key.Right).Tap(Key.Enter);
        Assert.False(game.Tagged<Game.Ui._PanelsController>(Tags.Panels).objExitMenu.ActiveSelf);
        Assert.Equal("ButtonExit", game.FocusedName());
    }

    [Fact]
    public void The_reset_question_takes_the_focus_to_keeping_the_progress_and_gives_it_back_after()
    {
        using var game = RichDepot();
        game.Tap(Key.Escape).TabTo("ButtonResetGame").Tap(Key.Enter);
        var panels = game.Tagged<Game.Ui._PanelsController>(Tags.Panels);
        Assert.True(panels.objPauseMenuButtonReallyResetNo.ActiveSelf);
        Assert.Equal("ButtonReallyResetNo", game.FocusedName());

        // A second Enter, as a player unsure what happened would press, keeps the progress.
        game.Tap(Key.Enter);
        Assert.False(panels.objPauseMenuButtonReallyResetNo.ActiveSelf);
        Assert.Equal(900000, game.Profile().gameCurrencyBackend);
        // The question was opened from inside the pause menu, so the focus goes back to that
        // menu's button and not to one in the lobby.
        Assert.Equal("ButtonResetGame", game.FocusedName());
    }

    [Fact]
    public void The_end_panels_take_the_focus_on_their_main_action()
    {
        using var game = RichDepot();
        game.Tap(Key.Enter).Arrive(SceneNames.Game);
        var panels = game.Tagged<Game.Ui._PanelsController>(Tags.Panels);
        // The panels are called up directly, which spares the test a whole shift; the 20 frames
        // give the panel time to appear and take the focus.
        panels.ShowGameOverCompleted("THE SHIFT IS OVER", "Passengers: ", "Ticket price: ", "Ticket income: ");
        game.Frames(20);
        Assert.Equal("ButtonBackToLobby", game.FocusedName());
        game.Tap(Key.Left);
        Assert.Equal("ButtonDoubleIncome", game.FocusedName());
        // The first panel is switched off so that the second one's main action is the only one
        // left to claim the focus.
        panels.objGameOverCompleted.SetActive(false);
        panels.ShowGameOverFailed("RED SIGNAL PASSED", "You passed a red signal.", "TRY AGAIN");
        game.Frames(20);
        Assert.Equal("ButtonAction", game.FocusedName());
        game.Tap(Key.Enter);
        Assert.Equal(SceneNames.Game, panels.stringGoToSceneAfterTransition);
        Assert.True(panels.objTransitionScreen.ActiveSelf);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause()
    {
        using var game = RichDepot();
        // After 20 frames only the first step may have happened; the next 40 must bring at least
        // three more, from sign 2 to sign 5 or beyond.
        game.TabTo("LineSign1").Press(Key.Right).Frames(20);
        Assert.Equal("LineSign2", game.FocusedName());
        game.Frames(40);
        game.Release(Key.Right).Frames(1);
        var reached = game.FocusedName()!;
        // Parsing needs the focus to be still on a sign. The row ends at LineSign7, so holding the
        // key much longer would reach ButtonUpgrade0 and make the parse throw.
        Assert.True(int.Parse(reached["LineSign".Length..]) >= 5, reached);
        game.Frames(30);
        Assert.Equal(reached, game.FocusedName());
    }
}
