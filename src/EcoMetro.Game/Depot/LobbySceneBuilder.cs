/*
 * Builds the depot scene in world units and hands the controller references to the objects it
 * changes later. Build creates the shared objects, music, camera and controller first, because the
 * later steps store their renderers, labels and parts in the controller's fields. The line chooser
 * and the paintshop are laid out over the same left card, each under its own parent object.
 * Buttons carry only an event name from DepotEvents or SettingsEvents; what a press does is
 * decided by the receiver. Most positions are fixed numbers chosen to fit together, so moving one
 * piece means checking its neighbours.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Depot.LineChooser;
using EcoMetro.Game.Depot.Paintshop;
using EcoMetro.Game.Depot.Statistics;
using EcoMetro.Game.Depot.TrainUpgrades;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>
/// Lays out the depot ("B_Lobby"): the top bar, the line chooser or the paintshop on the left, the
/// upgrades and the start and shop buttons on the right, and the city map to the right of the view.
/// The wiring of <see cref="_LobbyController"/> is set here; the controller brings it to life.
/// </summary>
public static class LobbySceneBuilder
{
    /// <summary>Centre and size of the left card that holds the chooser or the paintshop.</summary>
    public static readonly Vector3 LeftCardCentre = new(-3.35f, 0, 0);
    /// <summary>
    /// The card spans x from -10 to 3.3, which just holds the chooser's seven columns: their price
    /// tags, 1.7 wide and 1.9 apart, reach from -9.9 to 3.2. Its top at y = 4 stays below the top
    /// bar's edge at 4.15.
    /// </summary>
    public static readonly Vector2 LeftCardSize = new(13.3f, 8.0f);

    private static readonly Vector2 TabSize = new(3.1f, 0.8f);
    /// <summary>
    /// The left edge of the first tab, not its centre. With a step of 3.1 + 0.15 the tab centres
    /// fall at -8.35, -5.1, -1.85 and 1.4, so the last tab ends at 2.95, before the shop button's
    /// left edge at 3.7.
    /// </summary>
    private const float TabsLeft = -9.9f, TabGap = 0.15f;

    public static void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);
        LobbyAndStoreAudioBuilder.Build(engine);
        var camera = SceneCameraFactory.Create(engine, background: DepotLook.Background);

        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        var lobby = controllers.AddComponent<_LobbyController>();
        lobby.objCamera = camera.Object;

        var scene = engine.CreateObject("Depot");
        DepotWidgets.Picture(engine, scene, "Background", DepotArt.Background, new Vector3(0, 0, 5), new Vector2(20.48f, 11.52f),
            DepotLook.BackgroundOrder);
        BuildTopBar(engine, scene, lobby);
        DepotWidgets.Card(engine, scene, "LeftCard", LeftCardCentre, LeftCardSize, DepotLook.Card);
        BuildTabs(engine, scene);

        // Each half has its own parent, so switching that one object shows or hides everything
        // built under it. The controller is passed along because the builders fill its arrays.
        lobby.partChooseLine = engine.CreateObject("PartChooseLine", scene);
        LineChooserBuilder.Build(engine, lobby.partChooseLine, lobby);
        lobby.partPaintshop = engine.CreateObject("PartPaintshop", scene);
        PaintshopBuilder.Build(engine, lobby.partPaintshop, lobby);
        UpgradesBuilder.Build(engine, scene, lobby);
        BuildStartAndShop(engine, scene, lobby);
        CityMapBuilder.Build(engine, scene, lobby);
        StatsPageBuilder.Build(engine, scene, lobby);
    }

    private static void BuildTopBar(Engine engine, SceneObject scene, _LobbyController lobby)
    {
        DepotWidgets.TopBar(engine, scene, 26f, 0.85f);
        lobby.textCaptionLeft = UiFactory.Text(engine, scene, "CaptionLeft", new Vector3(-9.85f, 4.55f, 0), "CHOOSE LINE", 40,
            Color.White, DepotLook.TextOrder, TextAlignment.Left);
        CurrencyBadge.Build(engine, scene, new Vector3(6.2f, 4.55f, 0));

        var exit = ButtonFactory.Create(engine, scene, "ButtonExit", new Vector3(8.55f, 4.55f, 0), new Vector2(0.8f, 0.85f),
            DepotEvents.ExitGame, sprite: engine.Resources.Sprite(DepotArt.ExitButton), sortingOrder: DepotLook.ItemOrder);
        lobby.objButtonExit = exit.Object;
        ButtonFactory.Create(engine, scene, "ButtonPause", new Vector3(9.6f, 4.55f, 0), new Vector2(0.8f, 0.85f),
            DepotEvents.PauseMenu, sprite: engine.Resources.Sprite(DepotArt.PauseButton), sortingOrder: DepotLook.ItemOrder);
        // The settings overlay belongs to the panels, so the button goes straight to them.
        var settings = ButtonFactory.WithCaption(engine, scene, "ButtonOpenSettings", new Vector3(2.75f, 4.55f, 0), new Vector2(2.6f, 0.8f),
            "SETTINGS", 24, Color.White, SettingsEvents.Open, panelButton: true, sprite: engine.Resources.Sprite(DepotArt.RoundedWhite),
            color: DepotLook.Row, sortingOrder: DepotLook.ItemOrder);
        DepotWidgets.CaptionOf(settings).Boxed(new Vector2(2.4f, 0.7f));
        // WatchRecordOffer switches this button on only while there is a record to replay and adds
        // the run's time to the caption. The box keeps that longer text inside the 5.5 wide plate,
        // which ends at x = 1.25, just short of the settings button at 1.45.
        var watch = ButtonFactory.WithCaption(engine, scene, "ButtonWatchRecord", new Vector3(-1.5f, 4.55f, 0), new Vector2(5.5f, 0.8f),
            "WATCH RECORD", 22, DepotLook.TopBar, DepotEvents.WatchRecord, sprite: engine.Resources.Sprite(DepotArt.RoundedWhite),
            color: DepotLook.Amber with { A = 0.9f }, sortingOrder: DepotLook.ItemOrder);
        lobby.objButtonWatchRecord = watch.Object;
        lobby.textButtonWatchRecord = DepotWidgets.CaptionOf(watch).Boxed(new Vector2(5.3f, 0.7f));
    }

    private static void BuildTabs(Engine engine, SceneObject scene)
    {
        var y = -4.5f;
        (string Name, string Caption, string Event)[] tabs =
        [
            ("TabChooseLine", "LINES", DepotEvents.ChooseLine), ("TabPaintshop", "PAINTSHOP", DepotEvents.Paintshop),
            ("TabCityMap", "CITY MAP", DepotEvents.CityMap), ("TabStats", "STATS", DepotEvents.Statistics),
        ];
        // Four tabs along the left card, clear of the shop button beside it.
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = DepotWidgets.Button(engine, scene, tabs[i].Name, new Vector3(TabsLeft + TabSize.X / 2 + i * (TabSize.X + TabGap), y, 0), TabSize,
                tabs[i].Caption, 26, DepotLook.Row, tabs[i].Event);
            DepotWidgets.CaptionOf(tab).Boxed(TabSize - new Vector2(0.3f, 0.1f));
        }
    }

    private static void BuildStartAndShop(Engine engine, SceneObject scene, _LobbyController lobby)
    {
        var start = DepotWidgets.Button(engine, scene, "ButtonStart", new Vector3(7.95f, -3.75f, 0), new Vector2(4.2f, 1.7f),
            "", 38, Color.White, DepotEvents.Start, sprite: DepotArt.StartButton);
        // The caption starts empty; the controller holds the label so that its text can be set
        // later.
        lobby.textButtonStart = DepotWidgets.CaptionOf(start);
        start.FocusFirst = true;

        var shop = DepotWidgets.Button(engine, scene, "ButtonGameShop", new Vector3(4.7f, -3.75f, 0), new Vector2(2.0f, 1.7f),
            "", 26, Color.White, DepotEvents.GameShop, sprite: DepotArt.BlueButton);
        lobby.objButtonGameShop = shop.Object;
        // This text hangs under the scene and not under the button, so hiding the button alone
        // would leave it standing. That is why the controller gets both objects. The small
        // negative z sets it apart from the button's picture at the same spot.
        lobby.objTextGameShop = UiFactory.Text(engine, scene, "TextGameShop", new Vector3(4.7f, -3.75f, -0.02f), "GAME\nSHOP", 26,
            Color.White, DepotLook.TextOrder).Object;
    }
}
