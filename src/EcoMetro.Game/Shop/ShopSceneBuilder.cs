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
    public const float CardSpacing = 6.6f;
    public static readonly Vector2 CardSize = new(5.8f, 6.6f);

    public static void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);
        LobbyAndStoreAudioBuilder.Build(engine);
        SceneCameraFactory.Create(engine, background: DepotLook.Background);

        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        var shop = controllers.AddComponent<_ShopController>();

        var scene = engine.CreateObject("Shop");
        UiFactory.Sprite(engine, scene, "Background", new Vector3(0, 0, 5), new Vector2(26f, 16f), DepotLook.Background, DepotLook.BackgroundOrder);
        UiFactory.Sprite(engine, scene, "TopBar", new Vector3(0, 5.5f, 0), new Vector2(26f, 2.1f), DepotLook.TopBar, DepotLook.CardOrder);
        DepotWidgets.Button(engine, scene, "ButtonBack", new Vector3(-8.9f, 4.55f, 0), new Vector2(2.2f, 0.75f), "BACK", 26, DepotLook.Row,
            "OnMouseDown_BackToMenu");
        UiFactory.Text(engine, scene, "Caption", new Vector3(-7.4f, 4.55f, 0), "GAME SHOP", 40, Color.White, DepotLook.TextOrder, TextAlignment.Left);
        CurrencyBadge.Build(engine, scene, new Vector3(7.9f, 4.55f, 0));
        UiFactory.Text(engine, scene, "Subtitle", new Vector3(0, 3.35f, 0), "Earn coins for new lines and better trains", 26,
            DepotLook.Muted, DepotLook.TextOrder);

        var video = Card(engine, scene, "RewardedVideo", -CardSpacing, "WATCH A\nSHORT VIDEO", "OnMouseDown_PlayRewardedVideo");
        VideoIcon(engine, video.Button);
        (shop.objButtonRewardedVideo, shop.objTextRewardedVideoUpper, shop.textButtonRewardedVideoCurrencyReward) = video;
        shop.objTextRewardedVideoCurrencyReward = video.Reward.Object;

        var facebook = Card(engine, scene, "Facebook", 0, "VISIT OUR\nFACEBOOK PAGE", "OnMouseDown_VisitFacebook");
        LetterIcon(engine, facebook.Button, Color.FromBytes(59, 89, 152), "f");
        (shop.objButtonFacebook, shop.objTextFacebookUpper, shop.textButtonFacebookCurrencyReward) = facebook;
        shop.objTextFacebookCurrencyReward = facebook.Reward.Object;

        var instagram = Card(engine, scene, "Instagram", CardSpacing, "FOLLOW US ON\nINSTAGRAM", "OnMouseDown_VisitInstagram");
        CameraIcon(engine, instagram.Button);
        (shop.objButtonInstagram, shop.objTextInstagramUpper, shop.textButtonInstagramCurrencyReward) = instagram;
        shop.objTextInstagramCurrencyReward = instagram.Reward.Object;
    }

    private sealed record RewardCard(SceneObject Button, SceneObject Upper, TextLabel Reward);

    private static RewardCard Card(Engine engine, SceneObject scene, string name, float x, string upper, string onMouseDown)
    {
        var button = ButtonFactory.Create(engine, scene, "Button" + name, new Vector3(x, -0.4f, 0), CardSize, onMouseDown,
            color: DepotLook.Card, sortingOrder: DepotLook.CardOrder + 1);
        var look = button.Object.GetComponent<SpriteRenderer>()!;
        UiFactory.Decoration(engine, look, "Edge", new Vector3(0, 0, 0.01f), CardSize + new Vector2(0.1f, 0.1f), DepotLook.CardEdge, DepotLook.CardOrder);
        UiFactory.Decoration(engine, look, "RewardBar", new Vector3(0, -2.45f, -0.01f), new Vector2(CardSize.X - 0.6f, 1.05f),
            DepotLook.Row, DepotLook.CardOrder + 2);
        var upperText = UiFactory.Text(engine, scene, "Text" + name + "Upper", new Vector3(x, -0.55f, -0.02f), upper, 28, Color.White,
            DepotLook.TextOrder);
        var reward = UiFactory.Text(engine, scene, "Text" + name + "CurrencyReward", new Vector3(x, -2.85f, -0.02f), "", 44,
            DepotLook.Amber, DepotLook.TextOrder);
        return new RewardCard(button.Object, upperText.Object, reward);
    }

    private static SpriteRenderer Icon(Engine engine, SceneObject button, Color color)
    {
        var look = button.GetComponent<SpriteRenderer>()!;
        return UiFactory.Decoration(engine, look, "Icon", new Vector3(0, 1.55f, -0.01f), new Vector2(2.0f, 2.0f), color, DepotLook.ItemOrder);
    }

    private static void VideoIcon(Engine engine, SceneObject button)
    {
        var icon = Icon(engine, button, DepotLook.Red);
        UiFactory.Sprite(engine, icon.Object, "Screen", new Vector3(0, 0, -0.01f), new Vector2(1.5f, 1.05f), Color.FromBytes(28, 28, 34), DepotLook.ItemOrder + 1);
        UiFactory.Text(engine, icon.Object, "Play", new Vector3(0.05f, 0, -0.02f), ">", 60, Color.White, DepotLook.ItemOrder + 2);
    }

    private static void LetterIcon(Engine engine, SceneObject button, Color color, string letter)
    {
        var icon = Icon(engine, button, color);
        UiFactory.Text(engine, icon.Object, "Letter", new Vector3(0.15f, -0.1f, -0.02f), letter, 110, Color.White, DepotLook.ItemOrder + 2);
    }

    private static void CameraIcon(Engine engine, SceneObject button)
    {
        var icon = Icon(engine, button, Color.FromBytes(214, 41, 118));
        UiFactory.Sprite(engine, icon.Object, "Ring", new Vector3(0, 0, -0.01f), new Vector2(1.3f, 1.3f), Color.White, DepotLook.ItemOrder + 1);
        UiFactory.Sprite(engine, icon.Object, "RingInside", new Vector3(0, 0, -0.02f), new Vector2(1.06f, 1.06f), Color.FromBytes(214, 41, 118), DepotLook.ItemOrder + 2);
        UiFactory.Sprite(engine, icon.Object, "Lens", new Vector3(0, 0, -0.03f), new Vector2(0.5f, 0.5f), Color.White, DepotLook.ItemOrder + 3);
        UiFactory.Sprite(engine, icon.Object, "Flash", new Vector3(0.42f, 0.42f, -0.03f), new Vector2(0.14f, 0.14f), Color.White, DepotLook.ItemOrder + 3);
    }
}
