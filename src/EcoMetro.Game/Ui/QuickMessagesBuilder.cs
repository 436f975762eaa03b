using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The three quick messages: a banner in the message's colour near the top of the view with the
/// big text over the small one. The message object settles at y 0.5; its banner sits above that.
/// </summary>
internal static class QuickMessagesBuilder
{
    public const float BannerScale = 1.25f;
    public const int BigFontSize = 34, SmallFontSize = 24;

    /// <summary>The widest a line may be inside the banner's rounded ends.</summary>
    public const float TextWidth = 11.6f;
    private const float BannerY = 3.55f;
    private const int Order = UiLayers.QuickMessages;

    public static void Build(Engine engine, SceneObject root, _PanelsController panels)
    {
        panels.QuickMessages = [BuildOne(engine, root, _PanelsController.Blue), BuildOne(engine, root, _PanelsController.Green),
            BuildOne(engine, root, _PanelsController.Red)];
    }

    private static QuickMessageSlot BuildOne(Engine engine, SceneObject root, string colour)
    {
        var message = engine.CreateObject("QuickMessage" + colour, root, new Vector3(0, 3.1f, -5f));
        var art = "Panel-QuickMessage-" + colour;
        var banner = UiFactory.Sprite(engine, message, "Background", new Vector3(0, BannerY, 0), UiArt.Size(art, BannerScale),
            Color.White.WithAlpha(0), Order, UiArt.Get(engine, art));
        var big = UiFactory.Text(engine, message, "BigText", new Vector3(0, BannerY + 0.33f, 0), "", BigFontSize, Color.White.WithAlpha(0), Order + 2)
            .Boxed(new Vector2(TextWidth, 0));
        var small = UiFactory.Text(engine, message, "SmallText", new Vector3(0, BannerY - 0.42f, 0), "", SmallFontSize,
            UiPalette.OnDark.WithAlpha(0), Order + 2).Boxed(new Vector2(TextWidth, 0));
        message.SetActive(false);
        return new QuickMessageSlot(colour, message, banner, big, small);
    }
}
