using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The failed panel: a dimmed scene and a dark card with the header on its red band, the reason
/// and the try-again button. The moving part starts at y 3 and settles at 0.4; the card sits just below it.
/// </summary>
internal static class GameOverFailedBuilder
{
    public const int HeaderFontSize = 46;

    /// <summary>Widest line of the reason and of the header.</summary>
    public const float TextWidth = 10.4f;

    private const float CardScale = 1.3f;
    private const float CardY = -0.4f;
    private const int Order = UiLayers.GameOver;

    public static void Build(Engine engine, SceneObject root, _PanelsController panels)
    {
        const string art = "Panel-Failed";
        var (panel, movement, card, cardSize) = GameOverCard.Build(engine, root, "GameOverFailed", art, CardScale, CardY, Order);
        var header = UiFactory.Text(engine, movement, "Header", new Vector3(0, CardY + UiArt.BandMiddle(art, cardSize.Y), 0), "", HeaderFontSize,
            Color.White.WithAlpha(0), Order + 5).Boxed(new Vector2(TextWidth, 0));
        var communication = UiFactory.Text(engine, movement, "Communication", new Vector3(0, CardY + 0.55f, 0), "", 28,
            UiPalette.OnDark.WithAlpha(0), Order + 5).Boxed(new Vector2(TextWidth, 0), TextFit.Wrap);

        var buttonY = CardY - cardSize.Y / 2 + 1.45f;
        var button = ButtonFactory.Create(engine, movement, "ButtonAction", new Vector3(0, buttonY, 0), UiArt.Size("Button-Panel-Red", 1.6f),
            PanelsButtonEvents.GameOverFailed_TryAgain, panelButton: true, sprite: UiArt.Get(engine, "Button-Panel-Red"), color: Color.White.WithAlpha(0),
            sortingOrder: Order + 3);
        var caption = UiFactory.Text(engine, movement, "ButtonText", new Vector3(0, buttonY, 0), "", 34, Color.White.WithAlpha(0), Order + 5);

        panel.SetActive(false);
        panels.objGameOverFailed = panel;
        panels.objGameOverFailedMovement = movement;
        panels.spriteGameOverFailedGeneralPanel = card;
        panels.spriteGameOverFailedButtonAction = button.Object.GetComponent<SpriteRenderer>()!;
        panels.textGameOverFailedHeader = header;
        panels.textGameOverFailedCommunication = communication;
        panels.textGameOverFailedButton = caption;
    }
}
