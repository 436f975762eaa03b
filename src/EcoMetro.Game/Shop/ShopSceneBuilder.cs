/*
 * Creates the shop's objects and connects them to _ShopController, which is added early so that
 * its fields can be filled as each card is made. Card builds the parts the three offers share, and
 * an icon method then decorates the button it returns. Each offer gives the controller four
 * references: button, upper text, reward label and that label's object. Reward captions are left
 * empty here.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>
/// Lays out the shop ("C_Shop"): the top bar with the way back and the coin balance, and three
/// reward cards (rewarded video, Facebook page, Instagram page), each a button with its texts.
/// </summary>
public static class ShopSceneBuilder
{
    /// <summary>
    /// Cards are 5.7 wide, so a spacing of 6.5 leaves 0.8 between them. ButtonY and IconY are scene
    /// heights, not offsets from the card.
    /// </summary>
    public const float CardSpacing = 6.5f, ButtonY = -3.0f, IconY = 0.95f;
    public static readonly Vector2 CardSize = new(5.7f, 6.6f);
    public static readonly Vector2 ButtonSize = new(4.8f, 1.6f);

    public static void Build(Engine engine)
    {
        // Comes first, so the shared objects are in place before the shop's own are built.
        CommonObjects.Ensure(engine);
        LobbyAndStoreAudioBuilder.Build(engine);
        SceneCameraFactory.Create(engine, background: DepotLook.Background);

        var controllers = engine.CreateObject("SceneControllers");
        // The tag lets other code find this object by lookup, as components elsewhere do with
        // FindWithTag.
        controllers.Tag = Tags.SceneControllers;
        var shop = controllers.AddComponent<_ShopController>();

        var scene = engine.CreateObject("Shop");
        DepotWidgets.Picture(engine, scene, "Background", DepotArt.ShopBackground, new Vector3(0, 0, 5), new Vector2(20.48f, 11.52f),
            DepotLook.BackgroundOrder);
        DepotWidgets.TopBar(engine, scene, 26f, 0.85f);
        DepotWidgets.Button(engine, scene, "ButtonBack", new Vector3(-8.9f, 4.55f, 0), new Vector2(2.2f, 0.75f), "BACK", 26, DepotLook.Row,
            ShopEvents.BackToMenu);
        UiFactory.Text(engine, scene, "Caption", new Vector3(-7.4f, 4.55f, 0), "GAME SHOP", 40, Color.White, DepotLook.TextOrder, TextAlignment.Left);
        CurrencyBadge.Build(engine, scene, new Vector3(7.9f, 4.55f, 0));
        UiFactory.Text(engine, scene, "Subtitle", new Vector3(0, 3.5f, 0), "Earn coins for new lines and better trains", 26,
            DepotLook.Muted, DepotLook.TextOrder);

        // The line below unpacks the card by position, so the order of RewardCard's members must
        // match the order of the controller's fields there.
        var video = Card(engine, scene, "RewardedVideo", -CardSpacing, "WATCH A\nSHORT VIDEO", ShopEvents.PlayRewardedVideo, DepotArt.VideoButton);
        VideoIcon(engine, video.Button);
        (shop.objButtonRewardedVideo, shop.objTextRewardedVideoUpper, shop.textButtonRewardedVideoCurrencyReward) = video;
        // The controller holds the reward both as a label and as an object; the two must refer to
        // the same text.
        shop.objTextRewardedVideoCurrencyReward = video.Reward.Object;

        var facebook = Card(engine, scene, "Facebook", 0, "VISIT OUR\nFACEBOOK PAGE", ShopEvents.VisitFacebook, DepotArt.FacebookButton);
        LetterIcon(engine, facebook.Button, Color.FromBytes(59, 89, 152), "f");
        (shop.objButtonFacebook, shop.objTextFacebookUpper, shop.textButtonFacebookCurrencyReward) = facebook;
        shop.objTextFacebookCurrencyReward = facebook.Reward.Object;

        var instagram = Card(engine, scene, "Instagram", CardSpacing, "FOLLOW US ON\nINSTAGRAM", ShopEvents.VisitInstagram, DepotArt.InstagramButton);
        CameraIcon(engine, instagram.Button);
        (shop.objButtonInstagram, shop.objTextInstagramUpper, shop.textButtonInstagramCurrencyReward) = instagram;
        shop.objTextInstagramCurrencyReward = instagram.Reward.Object;
    }

    /// <summary>
    /// Button and Upper are whole objects, while Reward is the label itself, so its text can be set
    /// later.
    /// </summary>
    private sealed record RewardCard(SceneObject Button, SceneObject Upper, TextLabel Reward);

    /// <summary>
    /// One reward offer: a dark card with an icon and the upper text, and the coloured button at its
    /// foot with the reward caption. The card and icon are the button's children, so they go with it.
    /// </summary>
    private static RewardCard Card(Engine engine, SceneObject scene, string name, float x, string upper, string onMouseDown, string picture)
    {
        var button = ButtonFactory.Create(engine, scene, "Button" + name, new Vector3(x, ButtonY, 0), ButtonSize, onMouseDown,
            sprite: engine.Resources.Sprite(picture), sortingOrder: DepotLook.ItemOrder);
        // The first offer still shown is where the keys start.
        button.FocusFirst = true;
        // The offset is from the button's centre: 3.3 - 0.8 - 0.45 = 2.05 puts the card's middle
        // at -0.95, and its lower edge 0.45 below the button's. The positive z places it behind
        // the button.
        DepotWidgets.Card(engine, button.Object, "Card", new Vector3(0, CardSize.Y / 2 - ButtonSize.Y / 2 - 0.45f, 0.05f), CardSize, DepotLook.Card);
        // This text and the reward below belong to the scene, not the button. Hiding the button
        // therefore leaves them showing unless they are hidden too, which is why their objects are
        // returned with it.
        var upperText = UiFactory.Text(engine, scene, "Text" + name + "Upper", new Vector3(x, ButtonY + 1.75f, -0.02f), upper, 28, Color.White,
            DepotLook.TextOrder);
        var reward = UiFactory.Text(engine, scene, "Text" + name + "CurrencyReward", new Vector3(x, ButtonY + 0.05f, -0.02f), "", 48,
            Color.White, DepotLook.TextOrder);
        return new RewardCard(button.Object, upperText.Object, reward);
    }

    /// <summary>
    /// The icon is the button's child, so IconY is turned into an offset from the button: 0.95 +
    /// 3.0 = 3.95.
    /// </summary>
    private static SpriteRenderer Icon(Engine engine, SceneObject button, Color color) =>
        DepotWidgets.Rounded(engine, button, "Icon", new Vector3(0, IconY - ButtonY, -0.01f), new Vector2(2.0f, 2.0f), color, DepotLook.ItemOrder + 1);

    private static void VideoIcon(Engine engine, SceneObject button)
    {
        var icon = Icon(engine, button, DepotLook.Red);
        // Has the same sorting order as the icon beneath it, so the small step in z is what sets
        // it in front.
        UiFactory.Sprite(engine, icon.Object, "Screen", new Vector3(0, 0, -0.01f), new Vector2(1.5f, 1.05f), Color.FromBytes(28, 28, 34), DepotLook.ItemOrder + 1);
        var play = DepotWidgets.Picture(engine, icon.Object, "Play", DepotArt.TriangleUp, new Vector3(0.05f, 0, -0.02f), new Vector2(0.7f, 0.55f),
            DepotLook.ItemOrder + 3);
        // A quarter turn makes the upward triangle a play sign. Its size is given before the turn,
        // so it shows 0.55 wide and 0.7 tall.
        play.Transform.LocalRotation = -90;
    }

    private static void LetterIcon(Engine engine, SceneObject button, Color color, string letter)
    {
        var icon = Icon(engine, button, color);
        // Nudged off centre by hand for this glyph; another letter may need other offsets.
        UiFactory.Text(engine, icon.Object, "Letter", new Vector3(0.15f, -0.1f, -0.02f), letter, 110, Color.White, DepotLook.ItemOrder + 2);
    }

    /// <summary>
    /// Draws a camera from plain shapes laid over each other, each with a higher sorting order and
    /// a z nearer the viewer than the one it covers.
    /// </summary>
    private static void CameraIcon(Engine engine, SceneObject button)
    {
        var icon = Icon(engine, button, Color.FromBytes(214, 41, 118));
        var round = engine.Resources.Sprite(DepotArt.Round);
        DepotWidgets.Rounded(engine, icon.Object, "Ring", new Vector3(0, 0, -0.01f), new Vector2(1.34f, 1.34f), Color.White, DepotLook.ItemOrder + 2);
        // Repeats the icon's own colour so that the white shape behind shows only as an outline,
        // (1.34 - 1.1) / 2 = 0.12 thick. A new icon colour must be changed here and in LensInside
        // as well.
        DepotWidgets.Rounded(engine, icon.Object, "RingInside", new Vector3(0, 0, -0.02f), new Vector2(1.1f, 1.1f), Color.FromBytes(214, 41, 118),
            DepotLook.ItemOrder + 3);
        UiFactory.Sprite(engine, icon.Object, "Lens", new Vector3(0, 0, -0.03f), new Vector2(0.58f, 0.58f), Color.White, DepotLook.ItemOrder + 4, round);
        // Works like the ring: 0.38 inside 0.58 leaves a white circle 0.1 thick.
        UiFactory.Sprite(engine, icon.Object, "LensInside", new Vector3(0, 0, -0.04f), new Vector2(0.38f, 0.38f), Color.FromBytes(214, 41, 118),
            DepotLook.ItemOrder + 5, round);
        // Reaches 0.44 from the centre on each axis, so it stays within the outline, whose inner
        // edge is at 0.55.
        UiFactory.Sprite(engine, icon.Object, "Flash", new Vector3(0.36f, 0.36f, -0.03f), new Vector2(0.16f, 0.16f), Color.White, DepotLook.ItemOrder + 4, round);
    }
}
