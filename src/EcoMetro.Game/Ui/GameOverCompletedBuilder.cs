/*
 * Lays out the completed panel once, switched off and transparent, and hands its parts to the
 * panels controller. Header, rows and buttons hang from the moving object that GameOverCard
 * returns, so they slide as one. Texts start empty and colours at alpha 0, because GameOverPanels
 * fills in the results and raises the opacity later. A transparent sprite or text added here must
 * also join that class's lists, or it stays invisible.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The completed panel: a dark card with the header on its green band, the shift's three result rows (captions left, counts
/// right), and the double-income and back-to-depot buttons. Texts sit beside the buttons, not on
/// them, so the desktop layout can move and widen the back button alone.
/// </summary>
internal static class GameOverCompletedBuilder
{
    private const float CardScale = 1.4f;
    private const float CardY = -0.4f;
    private const float ButtonScale = 1.65f;
    private const float RowsLeft = -5f, RowsRight = 5f;
    /// <summary>
    /// Base of the stacking: plates go at +4, the camera icon at +5 and texts at +6, so icon and
    /// captions draw over the plates.
    /// </summary>
    private const int Order = UiLayers.GameOver;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        const string art = "Panel-Completed";
        var (panel, movement, card, cardSize) = GameOverCard.Build(engine, root, "GameOverCompleted", art, CardScale, CardY, Order);
        UiFactory.Decoration(engine, card, "Divider", new Vector3(0, 0.17f, 0), new Vector2(cardSize.X - 2.6f, 0.04f),
            UiPalette.OnDarkMuted.WithAlpha(0.6f), Order + 2);

        // Heights are relative to the moving part, so CardY is added by hand: the rows land at
        // 1.45, 0.5 and -0.95.
        p.textGameOverCompletedHeader = UiFactory.Text(engine, movement, "Header", new Vector3(0, CardY + UiArt.BandMiddle(art, cardSize.Y), 0),
            "", 46, Color.White.WithAlpha(0), Order + 6);
        (p.textGameOverCompletedUnits, p.textGameOverCompletedUnitsCount) = Row(engine, movement, "Units", CardY + 1.85f, 32, UiPalette.OnDark);
        (p.textGameOverCompletedCurrencyPerUnit, p.textGameOverCompletedCurrencyPerUnitCount) =
            Row(engine, movement, "CurrencyPerUnit", CardY + 0.9f, 32, UiPalette.OnDark);
        (p.textGameOverCompletedCurrencyEarned, p.textGameOverCompletedCurrencyEarnedCount) =
            Row(engine, movement, "CurrencyEarned", CardY - 0.55f, 38, UiPalette.GreenOnDark);

        // Measured from the card's bottom edge, so the buttons follow a change of art or scale: a
        // card 8 units high would give -0.4 - 4 + 1.5 = -2.9.
        var buttonsY = CardY - cardSize.Y / 2 + 1.5f;
        var buttonSize = UiArt.Size("Button-Panel-Gold", ButtonScale);
        var doubleIncome = ButtonFactory.Create(engine, movement, "ButtonDoubleIncome", new Vector3(-3f, buttonsY, 0), buttonSize,
            PanelsButtonEvents.GameOverCompleted_DoubleIncome, panelButton: true, sprite: UiArt.Get(engine, "Button-Panel-Gold"), color: Color.White.WithAlpha(0),
            sortingOrder: Order + 4);
        // Plate, camera icon and caption are siblings, so hiding this offer means switching off
        // three objects.
        p.objGameOverCompletedButtonDoubleIncome = doubleIncome.Object;
        p.spriteGameOverCompletedButtonDoubleIncome = doubleIncome.Object.GetComponent<SpriteRenderer>()!;

        // Sits 0.75 inside the plate's left edge, whatever its width; the caption is 0.45 right of
        // the plate's centre to leave it room.
        var camera = UiFactory.Sprite(engine, movement, "ButtonCamera", new Vector3(-3f - buttonSize.X / 2 + 0.75f, buttonsY, 0),
            UiArt.Size("CameraIcon", 1f), Color.White.WithAlpha(0), Order + 5, UiArt.Get(engine, "CameraIcon"));
        p.objGameOverCompletedButtonCamera = camera.Object;
        p.spriteGameOverCompletedCamera = camera;

        p.textGameOverCompletedButtonDoubleIncome = UiFactory.Text(engine, movement, "TextDoubleIncome", new Vector3(-2.55f, buttonsY, 0),
            "", 28, UiPalette.OnGold.WithAlpha(0), Order + 6);
        p.objGameOverCompletedTextDoubleIncome = p.textGameOverCompletedButtonDoubleIncome.Object;

        var back = ButtonFactory.Create(engine, movement, "ButtonBackToLobby", new Vector3(3f, buttonsY, 0), UiArt.Size("Button-Panel-Green", ButtonScale),
            PanelsButtonEvents.GameOverCompleted_BackToLobby, panelButton: true, sprite: UiArt.Get(engine, "Button-Panel-Green"), color: Color.White.WithAlpha(0),
            sortingOrder: Order + 4);
        p.spriteGameOverCompletedButtonBackToLobby = back.Object.GetComponent<SpriteRenderer>()!;
        back.FocusFirst = true;
        p.textGameOverCompletedButtonBackToLobby = UiFactory.Text(engine, movement, "TextBackToLobby", new Vector3(3f, buttonsY, 0),
            "", 28, Color.White.WithAlpha(0), Order + 6);

        // PanelsBackOut takes an active panel for an open one, so leaving it on here would make
        // Escape send the back-to-lobby event.
        panel.SetActive(false);
        p.objGameOverCompleted = panel;
        p.objGameOverCompletedMovement = movement;
        p.spriteGameOverCompletedGeneralPanel = card;
    }

    /// <summary>
    /// The count is right-aligned, so it gains digits towards the caption. Both colours keep their
    /// red, green and blue at alpha 0, since the fade changes alpha alone.
    /// </summary>
    private static (TextLabel Caption, TextLabel Count) Row(Engine engine, SceneObject parent, string name, float y, int fontSize, Color color)
    {
        var caption = UiFactory.Text(engine, parent, name, new Vector3(RowsLeft, y, 0), "", fontSize, color.WithAlpha(0), Order + 6,
            TextAlignment.Left);
        var count = UiFactory.Text(engine, parent, name + "Count", new Vector3(RowsRight, y, 0), "", fontSize, color.WithAlpha(0), Order + 6,
            TextAlignment.Right);
        return (caption, count);
    }
}
