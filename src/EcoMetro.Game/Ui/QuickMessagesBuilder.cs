using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The three quick messages: a white banner near the top of the view with a stripe and the big
/// text in the message's colour. The message object settles at y 0.5; its banner sits above that.
/// </summary>
internal static class QuickMessagesBuilder
{
    public static readonly Vector2 BannerSize = new(14f, 1.55f);
    private const float BannerY = 3.7f;
    private const int Order = UiLayers.QuickMessages;

    public static void Build(Engine engine, SceneObject root, _PanelsController panels)
    {
        (panels.objQuickMessageBlue, panels.spriteQuickMessageBlue, panels.textQuickMessageBlueBig, panels.textQuickMessageBlueSmall) =
            BuildOne(engine, root, _PanelsController.Blue, UiPalette.Blue);
        (panels.objQuickMessageGreen, panels.spriteQuickMessageGreen, panels.textQuickMessageGreenBig, panels.textQuickMessageGreenSmall) =
            BuildOne(engine, root, _PanelsController.Green, UiPalette.Green);
        (panels.objQuickMessageRed, panels.spriteQuickMessageRed, panels.textQuickMessageRedBig, panels.textQuickMessageRedSmall) =
            BuildOne(engine, root, _PanelsController.Red, UiPalette.Red);
    }

    private static (SceneObject, SpriteRenderer, TextLabel, TextLabel) BuildOne(Engine engine, SceneObject root, string colour, Color accent)
    {
        var message = engine.CreateObject("QuickMessage" + colour, root, new Vector3(0, 3.1f, -5f));
        var banner = UiFactory.Sprite(engine, message, "Background", new Vector3(0, BannerY, 0), BannerSize, Color.White.WithAlpha(0), Order);
        UiFactory.Decoration(engine, banner, "Shadow", new Vector3(0.08f, -0.1f, 0.01f), BannerSize, Color.FromBytes(0, 0, 0, 70), Order - 1);
        UiFactory.Decoration(engine, banner, "Stripe", new Vector3(-BannerSize.X / 2 + 0.14f, 0, 0), new Vector2(0.28f, BannerSize.Y),
            accent, Order + 1);
        var big = UiFactory.Text(engine, message, "BigText", new Vector3(0.1f, BannerY + 0.3f, 0), "", 32, accent.WithAlpha(0), Order + 2);
        var small = UiFactory.Text(engine, message, "SmallText", new Vector3(0.1f, BannerY - 0.33f, 0), "", 22,
            UiPalette.NavyText.WithAlpha(0), Order + 2);
        message.SetActive(false);
        return (message, banner, big, small);
    }
}
