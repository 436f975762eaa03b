using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Menus;

/// <summary>Steps that drive the menus with the keyboard or the gamepad only, as a player without a mouse would.</summary>
public static class MenuWalk
{
    public static FocusNavigator Navigator(this TestGame game) => game.Find<FocusNavigator>()!;

    public static string? FocusedName(this TestGame game) => game.Navigator().Focused?.Object.Name;

    public static TestGame TapPad(this TestGame game, PadButton button)
    {
        game.Backend.PadDown(button);
        game.Frames(1);
        game.Backend.PadUp(button);
        return game.Frames(1);
    }

    /// <summary>Tabs forward until the named button has the focus; fails after a full round.</summary>
    public static TestGame TabTo(this TestGame game, string name)
    {
        for (var i = 0; i < 80 && game.FocusedName() != name; i++) game.Tap(Key.Tab);
        Assert.Equal(name, game.FocusedName());
        return game;
    }

    /// <summary>
    /// Walks the D-pad towards the named button, the larger gap first, and the other way when that one
    /// leads nowhere (as a player does at the end of a row), until it has the focus.
    /// </summary>
    public static TestGame PadTo(this TestGame game, string name)
    {
        var target = game.Named(name).Transform.Position;
        var path = new List<string>();
        for (var i = 0; i < 40 && game.FocusedName() != name; i++)
        {
            var from = game.FocusedName();
            var at = game.Navigator().Focused!.Transform.Position;
            var (dx, dy) = (target.X - at.X, target.Y - at.Y);
            var vertical = dy > 0 ? PadButton.DpadUp : PadButton.DpadDown;
            var horizontal = dx > 0 ? PadButton.DpadRight : PadButton.DpadLeft;
            var verticalFirst = MathF.Abs(dy) > 0.3f && (MathF.Abs(dy) >= MathF.Abs(dx) || MathF.Abs(dx) < 0.3f);
            var button = verticalFirst ? vertical : horizontal;
            game.TapPad(button);
            if (game.FocusedName() == from && MathF.Abs(verticalFirst ? dx : dy) > 0.3f) game.TapPad(button = verticalFirst ? horizontal : vertical);
            path.Add($"{button}>{game.FocusedName()}");
        }
        Assert.True(name == game.FocusedName(), string.Join(" ", path));
        return game;
    }

    /// <summary>Runs frames until the scene is active and its controllers have started.</summary>
    public static TestGame Arrive(this TestGame game, string scene)
    {
        Assert.True(game.RunUntilScene(scene), "never reached " + scene);
        return game.Frames(20);
    }
}
