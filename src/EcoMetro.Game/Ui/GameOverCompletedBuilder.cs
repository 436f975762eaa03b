using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The completed panel: a white card with the shift's three result rows (captions left, counts
/// right), and the double-income and back-to-depot buttons. Texts sit beside the buttons, not on
/// them, so the desktop layout can move and widen the back button alone.
/// </summary>
internal static class GameOverCompletedBuilder
{
    private static readonly Vector2 CardSize = new(13f, 7.6f);
    private static readonly Vector2 ButtonSize = new(5.6f, 1.5f);
    private const float CardY = -0.4f;
    private const float ButtonsY = CardY - 2.45f;
    private const float RowsLeft = -5f, RowsRight = 5f;
    private const int Order = UiLayers.GameOver;

    public static void Build(Engine engine, SceneObject root, _PanelsController p)
    {
        var panel = engine.CreateObject("GameOverCompleted", root);
        UiFactory.Blocker(engine, panel, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        var movement = engine.CreateObject("GameOverCompletedMovement", panel, new Vector3(0, 3f, -7f));

        var card = UiFactory.Sprite(engine, movement, "GeneralPanel", new Vector3(0, CardY, 0), CardSize, UiPalette.Card.WithAlpha(0), Order + 2);
        UiFactory.Decoration(engine, card, "Shadow", new Vector3(0.12f, -0.14f, 0.01f), CardSize, Color.FromBytes(0, 0, 0, 90), Order + 1);
        UiFactory.Decoration(engine, card, "TopBand", new Vector3(0, CardSize.Y / 2 - 0.14f, 0), new Vector2(CardSize.X, 0.28f), UiPalette.Green, Order + 3);
        UiFactory.Decoration(engine, card, "Divider", new Vector3(0, 0.3f, 0), new Vector2(CardSize.X - 2.4f, 0.05f), UiPalette.Divider, Order + 3);

        p.textGameOverCompletedHeader = UiFactory.Text(engine, movement, "Header", new Vector3(0, CardY + 2.75f, 0), "", 46,
            UiPalette.Green.WithAlpha(0), Order + 6);
        (p.textGameOverCompletedUnits, p.textGameOverCompletedUnitsCount) = Row(engine, movement, "Units", CardY + 1.65f, 30, UiPalette.NavyText);
        (p.textGameOverCompletedCurrencyPerUnit, p.textGameOverCompletedCurrencyPerUnitCount) =
            Row(engine, movement, "CurrencyPerUnit", CardY + 0.85f, 30, UiPalette.NavyText);
        (p.textGameOverCompletedCurrencyEarned, p.textGameOverCompletedCurrencyEarnedCount) =
            Row(engine, movement, "CurrencyEarned", CardY - 0.25f, 36, UiPalette.Green);

        var doubleIncome = ButtonFactory.Create(engine, movement, "ButtonDoubleIncome", new Vector3(-3.2f, ButtonsY, 0), ButtonSize,
            PanelsButtonEvents.GameOverCompleted_DoubleIncome, panelButton: true, color: UiPalette.Amber.WithAlpha(0), sortingOrder: Order + 4);
        p.objGameOverCompletedButtonDoubleIncome = doubleIncome.Object;
        p.spriteGameOverCompletedButtonDoubleIncome = doubleIncome.Object.GetComponent<SpriteRenderer>()!;

        var camera = UiFactory.Sprite(engine, movement, "ButtonCamera", new Vector3(-5.15f, ButtonsY, 0), new Vector2(0.72f, 0.5f),
            Color.White.WithAlpha(0), Order + 5);
        UiFactory.Decoration(engine, camera, "Lens", Vector3.Zero, new Vector2(0.26f, 0.26f), UiPalette.Amber, Order + 6);
        UiFactory.Decoration(engine, camera, "Viewfinder", new Vector3(-0.16f, 0.3f, 0), new Vector2(0.22f, 0.12f), Color.White, Order + 5);
        p.objGameOverCompletedButtonCamera = camera.Object;
        p.spriteGameOverCompletedCamera = camera;

        p.textGameOverCompletedButtonDoubleIncome = UiFactory.Text(engine, movement, "TextDoubleIncome", new Vector3(-2.75f, ButtonsY, 0),
            "", 28, UiPalette.TextOnColour.WithAlpha(0), Order + 6);
        p.objGameOverCompletedTextDoubleIncome = p.textGameOverCompletedButtonDoubleIncome.Object;

        var back = ButtonFactory.Create(engine, movement, "ButtonBackToLobby", new Vector3(3.2f, ButtonsY, 0), ButtonSize,
            PanelsButtonEvents.GameOverCompleted_BackToLobby, panelButton: true, color: UiPalette.Blue.WithAlpha(0), sortingOrder: Order + 4);
        p.spriteGameOverCompletedButtonBackToLobby = back.Object.GetComponent<SpriteRenderer>()!;
        p.textGameOverCompletedButtonBackToLobby = UiFactory.Text(engine, movement, "TextBackToLobby", new Vector3(3.2f, ButtonsY, 0),
            "", 28, UiPalette.TextOnColour.WithAlpha(0), Order + 6);

        panel.SetActive(false);
        p.objGameOverCompleted = panel;
        p.objGameOverCompletedMovement = movement;
        p.spriteGameOverCompletedGeneralPanel = card;
    }

    private static (TextLabel Caption, TextLabel Count) Row(Engine engine, SceneObject parent, string name, float y, int fontSize, Color color)
    {
        var caption = UiFactory.Text(engine, parent, name, new Vector3(RowsLeft, y, 0), "", fontSize, color.WithAlpha(0), Order + 6,
            TextAlignment.Left);
        var count = UiFactory.Text(engine, parent, name + "Count", new Vector3(RowsRight, y, 0), "", fontSize, color.WithAlpha(0), Order + 6,
            TextAlignment.Right);
        return (caption, count);
    }
}
