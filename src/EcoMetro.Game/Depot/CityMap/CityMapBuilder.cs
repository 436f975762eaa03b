using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// The city map to the right of the chooser (the camera moves there): its caption with the count of
/// discovered stations, the map's frame, a legend and the way back. The map itself is drawn from
/// the tables and the places file when the player first opens it (<see cref="CityMapController"/>).
/// </summary>
public static class CityMapBuilder
{
    public static readonly Vector3 Centre = DepotSettings.CameraCityMap with { Z = 0 };
    public static readonly Vector3 FrameCentre = Centre + new Vector3(0, -0.6f, 0);
    public static readonly Vector2 FrameSize = new(19.8f, 9.0f);

    /// <summary>Where the stations go (the places file is made for it): clear of the card's edge, where names find room.</summary>
    public static readonly Vector2 StationFrame = FrameSize - new Vector2(1.6f, 1.3f);

    public static void Build(Engine engine, SceneObject scene, _LobbyController lobby)
    {
        var map = engine.CreateObject("CityMap", scene, Centre);
        UiFactory.Sprite(engine, map, "Background", new Vector3(0, 0, 5), new Vector2(20.48f, 16f), DepotLook.Background, DepotLook.BackgroundOrder);
        DepotWidgets.TopBar(engine, map, 20.48f, 1);
        lobby.textStationsDiscovered = UiFactory.Text(engine, map, "StationsDiscovered", new Vector3(0.9f, 4.55f, 0), "", 32, Color.White,
            DepotLook.TextOrder);
        DepotWidgets.Button(engine, map, "ButtonBack", new Vector3(-8.9f, 4.55f, 0), new Vector2(2.2f, 0.75f), "BACK", 26, DepotLook.Row,
            DepotEvents.ChooseLine);
        DepotWidgets.Card(engine, map, "MapFrame", FrameCentre - Centre, FrameSize, Color.FromBytes(234, 238, 232));

        var legendY = -5.4f;
        UiFactory.Sprite(engine, map, "LegendDiscovered", new Vector3(-3.2f, legendY, 0), new Vector2(0.3f, 0.3f), DepotLook.Amber, DepotLook.ItemOrder,
            engine.Resources.Sprite(DepotArt.Round));
        UiFactory.Text(engine, map, "LegendDiscoveredText", new Vector3(-2.9f, legendY, 0), "discovered", 18, DepotLook.Muted,
            DepotLook.TextOrder, TextAlignment.Left);
        UiFactory.Sprite(engine, map, "LegendUnknown", new Vector3(0.6f, legendY, 0), new Vector2(0.3f, 0.3f), Color.FromBytes(150, 156, 164),
            DepotLook.ItemOrder, engine.Resources.Sprite(DepotArt.Round));
        UiFactory.Text(engine, map, "LegendUnknownText", new Vector3(0.9f, legendY, 0), "not yet reached", 18, DepotLook.Muted,
            DepotLook.TextOrder, TextAlignment.Left);

        var drawing = engine.CreateObject("MapDrawing", map, FrameCentre - Centre);
        lobby.ctrlCityMap = drawing.AddComponent<CityMapController>();
    }
}
