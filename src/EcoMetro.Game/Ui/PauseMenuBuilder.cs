/*
 * Builds the pause menu once as a single inactive object and hands the controller the parts that
 * change later. Each button carries an event name from PanelsButtonEvents or SettingsEvents, which
 * ties it to its action. Grid buttons are made without a place and given to PauseMenuGrid with a
 * condition, while the rating button, the reset button and its question have fixed places below.
 * The reset question's parts start hidden, and PanelsButtonEvents switches them through the
 * controller's fields, so those fields must be set here.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The pause menu: a grid of buttons (continue, sound, back to depot, more games) of which each
/// scene shows those that make sense there, the wide rate-game button that doubles as the reset
/// question, the reset button and, while asking, the yes and no buttons below it.
/// </summary>
internal static class PauseMenuBuilder
{
    /// <summary>
    /// Fits the 20.48 x 10.24 field that every screen shape shows, with 0.12 to spare above and
    /// below.
    /// </summary>
    private static readonly Vector2 CardSize = new(17.2f, 10f);
    private static readonly Vector2 GridButtonSize = new(7.3f, 1.35f);
    private static readonly Vector2 RateButton = new(15.9f, 2f);
    private static readonly Vector2 SmallButton = new(5f, 0.95f);
    /// <summary>
    /// Everything stacks from this base: backdrop at 0, card at 1, button plates at 2, text at 3. A
    /// caption on its plate's order could end up hidden by it.
    /// </summary>
    private const int Order = UiLayers.PauseMenu;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        var menu = engine.CreateObject("PauseMenu", root);
        UiFactory.Blocker(engine, menu, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        UiFactory.Sprite(engine, menu, "Card", Vector3.Zero, CardSize, Color.White, Order + 1, UiArt.Get(engine, "Panel-PauseMenu"));
        UiFactory.Text(engine, menu, "Title", new Vector3(0, UiArt.BandMiddle("Panel-PauseMenu", CardSize.Y), 0), "PAUSED", 50, Color.White, Order + 3);

        // The grid places these each time the menu opens, with only the ones the scene offers.
        var grid = new PauseMenuGrid();
        var resume = GridButton(engine, menu, "ButtonContinue", PanelsButtonEvents.Paused_Continue, "CONTINUE", "Button-Panel-Green");
        // The No button below carries the same mark, but it is inactive until the reset question
        // is asked, so focus starts on Continue.
        resume.Button.FocusFirst = true;
        grid.Add(resume, PauseMenuGrid.Everywhere);
        var sound = GridButton(engine, menu, "ButtonSound", PanelsButtonEvents.Sounds, "SOUND IS ON", "Button-Panel-White", UiPalette.NavyText);
        grid.Add(sound, PauseMenuGrid.Everywhere);
        // ShowSoundSetting recolours this plate and rewrites the caption, so both are kept; the
        // caption given above is only a starting text.
        p.spritePauseMenuBackgroundSound = sound.Button.Object.GetComponent<SpriteRenderer>()!;
        p.textPauseMenuButtonSound = sound.Caption;
        grid.Add(GridButton(engine, menu, "ButtonBackToLobby", PanelsButtonEvents.Paused_BackToLobby, "BACK TO DEPOT", "Button-Panel"),
            PauseMenuGrid.OutsideTheDepot);
        grid.Add(GridButton(engine, menu, "ButtonSettings", SettingsEvents.Open, "SETTINGS", "Button-Panel"), PauseMenuGrid.Everywhere);
        var moreGames = _AppData.edition == Edition.Steam ? "OUR WEBSITE" : "MORE GAMES";
        // The id lets OpenMoreGames tell this button from the exit menu's. The condition ignores
        // the scene and drops the button when no link is set.
        grid.Add(GridButton(engine, menu, "ButtonMoreGames", PanelsButtonEvents.MoreGames, moreGames, "Button-Panel",
            id: PanelsButtonEvents.PauseMenuButtonId), _ => _AppData.IsSet(_AppData.MoreGamesLink));
        p.PauseMenuGrid = grid;

        // Centred at -0.85 and 2 high, the plate spans 0.15 down to -1.85, which holds both text
        // lines, at -0.5 and -1.3.
        p.objPauseMenuButtonRateGame = ButtonFactory.Create(engine, menu, "ButtonRateGame", new Vector3(0, -0.85f, 0), RateButton, PanelsButtonEvents.RateGame,
            panelButton: true, sprite: UiArt.Get(engine, "Button-Panel-Gold"), sortingOrder: Order + 2).Object;
        p.textPauseMenuButtonRateGameLine1 = UiFactory.Text(engine, menu, "RateGameLine1", new Vector3(0, -0.5f, 0),
            _PanelsController.RateGameLine1, 34, UiPalette.OnGold, Order + 3);
        var line2 = UiFactory.Text(engine, menu, "RateGameLine2", new Vector3(0, -1.3f, 0),
            _PanelsController.RateGameLine2, _PanelsController.RateGameLine2FontSize, UiPalette.OnGold, Order + 3)
            .Boxed(new Vector2(RateButton.X - 1.0f, 0.9f), TextFit.Wrap);
        // The statistics' size 14 still draws at the UI's smallest readable size; the rating text keeps its larger size.
        line2.CharacterSize = TextLabel.DefaultCharacterSize * UiFactory.MinFontSize / PanelsButtonEvents.StatisticsFontSize;
        // Counted in the label's own font size, before the character scaling, so 14 here draws as
        // UiFactory.MinFontSize.
        line2.MinFontSize = PanelsButtonEvents.StatisticsFontSize;
        p.textPauseMenuButtonRateGameLine2 = line2;
        // Begins with the rating plate; SetResetConfirmation calls the same method to swap it for
        // the question.
        p.ShowRatePlate(resetQuestion: false);

        // Stays visible while the question is asked: its lower edge is at -3.075 and the yes and
        // no buttons start at -3.275, leaving a gap of 0.2.
        MenuButtons.Labelled(engine, menu, Order, "ButtonResetGame", new Vector3(0, -2.6f, 0), SmallButton, PanelsButtonEvents.ResetGame,
            "RESET PROGRESS", 22, UiArt.Get(engine, "Button-Panel-White"), Color.FromBytes(255, 178, 178), Color.FromBytes(74, 88, 110));

        var red = UiArt.Get(engine, "Button-Panel-Red");
        var green = UiArt.Get(engine, "Button-Panel-Green");
        // Centres at -2.9 and 2.9 with a width of 5 leave 0.8 between the two answers.
        var yes = ButtonFactory.Create(engine, menu, "ButtonReallyResetYes", new Vector3(-2.9f, -3.75f, 0), SmallButton,
            PanelsButtonEvents.ReallyResetGame_Yes, panelButton: true, sprite: red, sortingOrder: Order + 2);
        var yesText = UiFactory.Text(engine, menu, "TextReallyResetYes", new Vector3(-2.9f, -3.75f, 0), "YES, RESET", 26, Color.White, Order + 3);
        var no = ButtonFactory.Create(engine, menu, "ButtonReallyResetNo", new Vector3(2.9f, -3.75f, 0), SmallButton,
            PanelsButtonEvents.ReallyResetGame_No, panelButton: true, sprite: green, sortingOrder: Order + 2);
        var noText = UiFactory.Text(engine, menu, "TextReallyResetNo", new Vector3(2.9f, -3.75f, 0), "NO, KEEP IT", 26, Color.White, Order + 3);
        p.objPauseMenuButtonReallyResetYes = yes.Object;
        p.objPauseMenuTextReallyResetYes = yesText.Object;
        // Keeping the progress is the question's main action: a key press that asks it lands here.
        no.FocusFirst = true;
        p.objPauseMenuButtonReallyResetNo = no.Object;
        p.objPauseMenuTextReallyResetNo = noText.Object;
        foreach (var o in new[] { yes.Object, yesText.Object, no.Object, noText.Object }) o.SetActive(false);

        // Right-aligned 0.4 inside the card's edge, so a longer version text grows to the left and
        // stays on the card.
        UiFactory.Text(engine, menu, "Version", new Vector3(CardSize.X / 2 - 0.4f, UiArt.BandMiddle("Panel-PauseMenu", CardSize.Y), 0),
            "v" + GameVersion.Text, UiFactory.MinFontSize, Color.White.WithAlpha(0.7f), Order + 3, TextAlignment.Right);

        // PanelsBackOut takes an active menu as an open one, so left active it would catch Escape
        // before anyone had paused.
        menu.SetActive(false);
        p.objPauseMenu = menu;
    }

    /// <summary>
    /// Made at the centre, as the grid sets the real place. The caption is returned with the button
    /// because it is a separate object and has to move along with it.
    /// </summary>
    private static (_ButtonController Button, TextLabel Caption) GridButton(Engine engine, SceneObject menu, string name, string onMouseDown,
        string caption, string plate, Color? captionColor = null, int id = 0) =>
        MenuButtons.Labelled(engine, menu, Order, name, Vector3.Zero, GridButtonSize, onMouseDown, caption, 32, UiArt.Get(engine, plate),
            captionColor, id: id);
}
