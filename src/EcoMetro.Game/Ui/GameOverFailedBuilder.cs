using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The failed panel: a dimmed scene and a white card with a red header, the reason and the
/// try-again button. The moving part starts at y 3 and settles at 0.4; the card sits just below it.
/// </summary>
internal static class GameOverFailedBuilder
{
    private static readonly Vector2 CardSize = new(12f, 6.4f);
    private static readonly Vector2 ButtonSize = new(5.2f, 1.35f);
    private const float CardY = -0.4f;
    private const int Order = UiLayers.GameOver;

    public static void Build(Engine engine, SceneObject root, _PanelsController panels)
    {
        var panel = engine.CreateObject("GameOverFailed", root);
        UiFactory.Blocker(engine, panel, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        var movement = engine.CreateObject("GameOverFailedMovement", panel, new Vector3(0, 3f, -7f));

        var card = UiFactory.Sprite(engine, movement, "GeneralPanel", new Vector3(0, CardY, 0), CardSize, Color.White.WithAlpha(0), Order + 2);
        UiFactory.Decoration(engine, card, "Shadow", new Vector3(0.12f, -0.14f, 0.01f), CardSize, Color.FromBytes(0, 0, 0, 90), Order + 1);
        UiFactory.Decoration(engine, card, "TopBand", new Vector3(0, CardSize.Y / 2 - 0.14f, 0), new Vector2(CardSize.X, 0.28f), UiPalette.Red, Order + 3);

        var header = UiFactory.Text(engine, movement, "Header", new Vector3(0, CardY + 1.95f, 0), "", 46, UiPalette.Red.WithAlpha(0), Order + 5);
        var communication = UiFactory.Text(engine, movement, "Communication", new Vector3(0, CardY + 0.45f, 0), "", 26,
            UiPalette.NavyText.WithAlpha(0), Order + 5);

        var button = ButtonFactory.Create(engine, movement, "ButtonAction", new Vector3(0, CardY - 1.95f, 0), ButtonSize,
            PanelsButtonEvents.GameOverFailed_TryAgain, panelButton: true, color: Color.White.WithAlpha(0), sortingOrder: Order + 3);
        var buttonSprite = button.Object.GetComponent<SpriteRenderer>()!;
        UiFactory.Decoration(engine, buttonSprite, "Face", Vector3.Zero, ButtonSize, UiPalette.Green, Order + 4);
        var caption = UiFactory.Text(engine, movement, "ButtonText", new Vector3(0, CardY - 1.95f, 0), "", 32,
            UiPalette.TextOnColour.WithAlpha(0), Order + 5);

        panel.SetActive(false);
        panels.objGameOverFailed = panel;
        panels.objGameOverFailedMovement = movement;
        panels.spriteGameOverFailedGeneralPanel = card;
        panels.spriteGameOverFailedButtonAction = buttonSprite;
        panels.textGameOverFailedHeader = header;
        panels.textGameOverFailedCommunication = communication;
        panels.textGameOverFailedButton = caption;
    }
}
