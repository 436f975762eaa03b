using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The pause menu: two columns of buttons (continue, sound, back to depot, more games), the wide
/// rate-game button that doubles as the reset question, the reset button and, while asking, the
/// yes and no buttons below it.
/// </summary>
internal static class PauseMenuBuilder
{
    private static readonly Vector2 ColumnButton = new(7.6f, 1.3f);
    private static readonly Vector2 RateButton = new(16.8f, 2.1f);
    private static readonly Vector2 SmallButton = new(5.6f, 1.0f);
    private const float LeftX = -4.6f, RightX = 4.6f;
    private const int Order = UiLayers.Menus;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        var menu = engine.CreateObject("PauseMenu", root);
        UiFactory.Blocker(engine, menu, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Navy with { A = 0.9f }, Order);
        UiFactory.Text(engine, menu, "Title", new Vector3(0, 4.05f, 0), "PAUSED", 60, Color.White, Order + 3);

        Labelled(engine, menu, "ButtonContinue", new Vector3(LeftX, 2.35f, 0), ColumnButton, PanelsButtonEvents.Paused_Continue,
            "CONTINUE", 30, UiPalette.Green);
        var sound = Labelled(engine, menu, "ButtonSound", new Vector3(RightX, 2.35f, 0), ColumnButton, PanelsButtonEvents.Sounds,
            "SOUND IS ON", 30, Color.White, UiPalette.NavyText);
        p.spritePauseMenuBackgroundSound = sound.Button.Object.GetComponent<SpriteRenderer>()!;
        p.textPauseMenuButtonSound = sound.Caption;

        Labelled(engine, menu, "ButtonBackToLobby", new Vector3(LeftX, 0.8f, 0), ColumnButton, PanelsButtonEvents.Paused_BackToLobby,
            "BACK TO DEPOT", 30, UiPalette.Blue);
        var moreGames = _AppData.edition == Edition.Steam ? "OUR WEBSITE" : "MORE GAMES";
        Labelled(engine, menu, "ButtonMoreGames", new Vector3(RightX, 0.8f, 0), ColumnButton, PanelsButtonEvents.MoreGames,
            moreGames, 30, UiPalette.Blue, id: PanelsButtonEvents.PauseMenuButtonId);

        ButtonFactory.Create(engine, menu, "ButtonRateGame", new Vector3(0, -1.05f, 0), RateButton, PanelsButtonEvents.RateGame,
            panelButton: true, color: UiPalette.Amber, sortingOrder: Order + 1);
        p.textPauseMenuButtonRateGameLine1 = UiFactory.Text(engine, menu, "RateGameLine1", new Vector3(0, -0.68f, 0),
            _PanelsController.RateGameLine1, 34, Color.White, Order + 3);
        p.textPauseMenuButtonRateGameLine2 = UiFactory.Text(engine, menu, "RateGameLine2", new Vector3(0, -1.45f, 0),
            _PanelsController.RateGameLine2, _PanelsController.RateGameLine2FontSize, Color.White, Order + 3);

        Labelled(engine, menu, "ButtonResetGame", new Vector3(0, -2.75f, 0), SmallButton, PanelsButtonEvents.ResetGame,
            "RESET PROGRESS", 22, Color.FromBytes(60, 76, 98), Color.FromBytes(255, 190, 190));

        var yes = ButtonFactory.Create(engine, menu, "ButtonReallyResetYes", new Vector3(-3.2f, -4.05f, 0), SmallButton,
            PanelsButtonEvents.ReallyResetGame_Yes, panelButton: true, color: UiPalette.Red, sortingOrder: Order + 1);
        var yesText = UiFactory.Text(engine, menu, "TextReallyResetYes", new Vector3(-3.2f, -4.05f, 0), "YES, RESET", 26, Color.White, Order + 3);
        var no = ButtonFactory.Create(engine, menu, "ButtonReallyResetNo", new Vector3(3.2f, -4.05f, 0), SmallButton,
            PanelsButtonEvents.ReallyResetGame_No, panelButton: true, color: UiPalette.Green, sortingOrder: Order + 1);
        var noText = UiFactory.Text(engine, menu, "TextReallyResetNo", new Vector3(3.2f, -4.05f, 0), "NO, KEEP IT", 26, Color.White, Order + 3);
        p.objPauseMenuButtonReallyResetYes = yes.Object;
        p.objPauseMenuTextReallyResetYes = yesText.Object;
        p.objPauseMenuButtonReallyResetNo = no.Object;
        p.objPauseMenuTextReallyResetNo = noText.Object;
        foreach (var o in new[] { yes.Object, yesText.Object, no.Object, noText.Object }) o.SetActive(false);

        menu.SetActive(false);
        p.objPauseMenu = menu;
    }

    /// <summary>A panel button with its caption as a separate label above it.</summary>
    internal static (_ButtonController Button, TextLabel Caption) Labelled(Engine engine, SceneObject parent, string name, Vector3 at,
        Vector2 size, string onMouseDown, string caption, int fontSize, Color color, Color? captionColor = null, int id = 0)
    {
        var button = ButtonFactory.Create(engine, parent, name, at, size, onMouseDown, id: id, panelButton: true, color: color,
            sortingOrder: Order + 1);
        var text = UiFactory.Text(engine, parent, name + "Text", at, caption, fontSize, captionColor ?? Color.White, Order + 3);
        return (button, text);
    }
}
