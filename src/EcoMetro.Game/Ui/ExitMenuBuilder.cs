/*
 * Builds the menu as a tree of objects under the given root, switches it off and hands its top
 * object to the panels controller. The buttons carry only event names, so what a press does is
 * decided where those events are handled.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The exit menu of the depot: a dark card asking whether to leave, with exit, more games and cancel.</summary>
internal static class ExitMenuBuilder
{
    private const float CardScale = 1.8f;
    private static readonly Vector2 ButtonSize = new(3.9f, 1.34f);
    private const int Order = UiLayers.Menus;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        var menu = engine.CreateObject("ExitMenu", root);
        UiFactory.Blocker(engine, menu, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        const string art = "Panel-ExitMenu";
        var cardSize = UiArt.Size(art, CardScale);
        UiFactory.Sprite(engine, menu, "Card", Vector3.Zero, cardSize, Color.White, Order + 1, UiArt.Get(engine, art));
        // The title's height comes from the same art and scaled size as the card, so it follows a
        // change of CardScale.
        UiFactory.Text(engine, menu, "Title", new Vector3(0, UiArt.BandMiddle(art, cardSize.Y), 0), "LEAVE THE GAME?", 44, Color.White, Order + 3);
        UiFactory.Text(engine, menu, "Question", new Vector3(0, 0.45f, 0), "Your progress is saved. See you on the next shift!", 26,
            UiPalette.OnDark, Order + 3);

        // Measured up from the bottom edge of a card centred on zero: a height of 10 would give -5
        // + 1.5 = -3.5.
        var y = -cardSize.Y / 2 + 1.5f;
        // Without a page to open there is no middle button: exit and cancel close up around the centre.
        var linked = _AppData.IsSet(_AppData.MoreGamesLink);
        // Either way neighbouring centres stand 4.5 apart, which leaves 0.6 between buttons 3.9
        // wide.
        var side = linked ? 4.5f : 2.25f;
        MenuButtons.Labelled(engine, menu, Order, "ButtonExitGame", new Vector3(-side, y, 0), ButtonSize, PanelsButtonEvents.ExitGame,
            "EXIT", 30, UiArt.Get(engine, "Button-Panel-Red"));
        var moreGames = _AppData.edition == Edition.Steam ? "WEBSITE" : "MORE GAMES";
        if (linked)
            MenuButtons.Labelled(engine, menu, Order, "ButtonMoreGames", new Vector3(0, y, 0), ButtonSize, PanelsButtonEvents.MoreGames,
                moreGames, 26, UiArt.Get(engine, "Button-Panel"), id: PanelsButtonEvents.ExitMenuButtonId);
        // FocusFirst makes cancel the button FocusTargets.Main picks, so Enter does not start out
        // on exit.
        MenuButtons.Labelled(engine, menu, Order, "ButtonCancel", new Vector3(side, y, 0), ButtonSize, PanelsButtonEvents.ExitMenu_Cancel,
            "CANCEL", 30, UiArt.Get(engine, "Button-Panel-Green")).Button.FocusFirst = true;

        menu.SetActive(false);
        p.objExitMenu = menu;
    }
}
