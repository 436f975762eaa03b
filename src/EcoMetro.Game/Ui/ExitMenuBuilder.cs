using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The exit menu of the depot: a card asking whether to leave, with exit, more games and cancel.</summary>
internal static class ExitMenuBuilder
{
    private static readonly Vector2 CardSize = new(13.6f, 6.2f);
    private static readonly Vector2 ButtonSize = new(3.8f, 1.25f);
    private const int Order = UiLayers.Menus;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        var menu = engine.CreateObject("ExitMenu", root);
        UiFactory.Blocker(engine, menu, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        UiFactory.Sprite(engine, menu, "Shadow", new Vector3(0.12f, -0.14f, 0), CardSize, Color.FromBytes(0, 0, 0, 90), Order + 1);
        UiFactory.Sprite(engine, menu, "Card", Vector3.Zero, CardSize, UiPalette.Card, Order + 1);
        UiFactory.Sprite(engine, menu, "TopBand", new Vector3(0, CardSize.Y / 2 - 0.14f, 0), new Vector2(CardSize.X, 0.28f), UiPalette.Blue, Order + 2);
        UiFactory.Text(engine, menu, "Title", new Vector3(0, 1.75f, 0), "LEAVE THE GAME?", 46, UiPalette.NavyText, Order + 3);
        UiFactory.Text(engine, menu, "Question", new Vector3(0, 0.55f, 0), "Your progress is saved. See you on the next shift!", 24,
            UiPalette.Slate, Order + 3);

        const float y = -1.55f;
        PauseMenuBuilder.Labelled(engine, menu, "ButtonExitGame", new Vector3(-4.4f, y, 0), ButtonSize, PanelsButtonEvents.ExitGame,
            "EXIT", 28, UiPalette.Red);
        var moreGames = _AppData.edition == Edition.Steam ? "WEBSITE" : "MORE GAMES";
        PauseMenuBuilder.Labelled(engine, menu, "ButtonMoreGames", new Vector3(0, y, 0), ButtonSize, PanelsButtonEvents.MoreGames,
            moreGames, 26, UiPalette.Blue, id: PanelsButtonEvents.ExitMenuButtonId);
        PauseMenuBuilder.Labelled(engine, menu, "ButtonCancel", new Vector3(4.4f, y, 0), ButtonSize, PanelsButtonEvents.ExitMenu_Cancel,
            "CANCEL", 28, UiPalette.Green);

        menu.SetActive(false);
        p.objExitMenu = menu;
    }
}
