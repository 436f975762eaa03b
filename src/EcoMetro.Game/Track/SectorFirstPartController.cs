using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The leading tile of the ring. It keeps the route state: each time it jumps back, the next
/// sector of the chosen line begins; its row sets the look, the signals, the opposite traffic and,
/// in a station sector, the station and its platform look.
/// </summary>
public sealed partial class SectorFirstPartController : SectorTileController
{
    public SectorOtherPartsController[] ctrlsSectorOtherParts = [];
    public SceneObject objOppositeVehicle = null!;
    public SceneObject objStation = null!;
    public SpriteRenderer spriteTunnelTransition = null!;

    public int currentSector;
    public string stringCurrentSector = "";
    public string stringAfterSector = "";
    public int currentEnvironment;
    public string stringNewEnvironment = "";

    /// <summary>The environment whose look is on the tiles; 0 while a station look is on them.</summary>
    public int oldEnvironment;
    public int newMaxSpeed;
    public string stringNewMaxSpeed = "";
    public int oppositeVehicle;
    public string stringOppositeVehicle = "";
    public int oppositeVehiclePrevious;
    public string stringOppositeVehiclePrevious = "";
    public int approachingStationID;
    public string stringApproachingStationID = "";
    public string stringStationNextID = "";
    public bool boolResetEnvironmentColors = true;

    /// <summary>The look on the tiles before this sector's, to choose the art that covers their meeting.</summary>
    public TrackLook lookOnTiles;

    private Class_Lines ctrlLines = null!;
    private Class_Sectors ctrlSectors = null!;
    private Class_StationColors ctrlStationColors = null!;
    private Class_StationNames ctrlStationNames = null!;
    private _GameController ctrlGame = null!;
    private PeopleController ctrlPeople = null!;
    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private StationController ctrlStation = null!;
    private TrafficLightsController ctrlTrafficLights = null!;
    private TrafficLightsOppositeController ctrlTrafficLightsOpposite = null!;
    private VehicleOppositeController ctrlVehicleOpposite = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        ctrlLines = Require<Class_Lines>(Tags.Tables);
        ctrlSectors = Require<Class_Sectors>(Tags.Tables);
        ctrlStationColors = Require<Class_StationColors>(Tags.Tables);
        ctrlStationNames = Require<Class_StationNames>(Tags.Tables);
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlStation = Require<StationController>(Tags.Station);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        ctrlTrafficLightsOpposite = Require<TrafficLightsOppositeController>(Tags.TrafficLightsOpposite);
        ctrlVehicleOpposite = Require<VehicleOppositeController>(Tags.OppositeVehicle);
    }

    protected override void OnStart()
    {
        var line = ctrlLines.Find_ID(ctrlGeneral.chosenLine.ToString(Numbers));
        if (line == null)
        {
            Engine.Resources.Report(ctrlLines.MissingRowFault("ID", ctrlGeneral.chosenLine.ToString(Numbers)));
            return;
        }
        var first = TableCells.Int(Engine, ctrlLines, line, "FirstSector", line.FirstSector);
        var total = TableCells.Int(Engine, ctrlLines, line, "TotalSectors", line.TotalSectors);
        routeSectors = (Math.Max(1, first - 1), first + total);
        currentSector = ctrlGame.boolForwardOppositeRoute ? first + total - 1 : first;
        // The first sector only shows its look: no signal, train or station step runs for it.
        CacheNewSectorDataFromCSV();
        LoadLandscapeSprites();
        lookOnTiles = new TrackLook(currentEnvironment, false);
        foreach (var tile in ctrlsSectorOtherParts) tile.CopySprites();
    }

    protected override void OnJumpedBack()
    {
        currentSector += ctrlGame.boolForwardOppositeRoute ? -1 : 1;
        if (!CacheNewSectorDataFromCSV()) return;
        spriteTunnelTransition.Color = Color.White.WithAlpha(0);

        ctrlTrafficLights.SetFirstTrafficLightsState(newMaxSpeed);
        if (ctrlTrafficLights.boolSpeedControlSuccessful) ctrlTrafficLights.SetTrafficLights(true);

        SendOppositeTraffic();
        var look = new TrackLook(currentEnvironment, approachingStationID > 0);
        ShowTransition(lookOnTiles, look);
        lookOnTiles = look;

        if (approachingStationID <= 0)
        {
            if (oldEnvironment != currentEnvironment) LoadLandscapeSprites();
            if (boolResetEnvironmentColors) ResetColors();
        }
        else
        {
            EnterStationSector();
        }
        ctrlGame.objCanvasNewRecord?.SetActive(false);
    }

    private void SendOppositeTraffic()
    {
        if (oppositeVehiclePrevious == 1) ctrlTrafficLightsOpposite.setOppositeTrafficLights(TrafficLightsOppositeController.Yellow);
        if (oppositeVehicle == 1)
        {
            ctrlTrafficLightsOpposite.setOppositeTrafficLights(newMaxSpeed > 80 ? TrafficLightsOppositeController.Green : TrafficLightsOppositeController.Yellow);
            objOppositeVehicle.SetActive(true);
            ctrlVehicleOpposite.setOppositeTrain(newMaxSpeed);
            ctrlPeople.DisableAllOppositePassengers();
        }
        else
        {
            ctrlPeople.PrepareThreeMoreOppositePassengers();
        }
        if (oppositeVehiclePrevious != 1 && oppositeVehicle != 1)
            ctrlTrafficLightsOpposite.setOppositeTrafficLights(TrafficLightsOppositeController.Red);
    }

    /// <summary>
    /// Where one look meets another, the overlay covers their meeting: a portal, a bulkhead or a
    /// platform's end. It stands at the leading tile's left edge, where the new look begins.
    /// </summary>
    private void ShowTransition(TrackLook from, TrackLook to)
    {
        if (EnvironmentLooks.Transition(from, to) is not { } overlay) return;
        spriteTunnelTransition.Sprite = ctrlResources.GetSprite(SpriteCollection.Other, overlay.Sprite);
        spriteTunnelTransition.FlipX = overlay.Mirrored;
        spriteTunnelTransition.Color = Color.White;
    }

    private void EnterStationSector()
    {
        ctrlResources.PlaySound(ctrlGeneral.chosenLine > 9 ? ContentNames.Sounds.StationGong2 : ContentNames.Sounds.StationGong1);
        CacheApproachingStationDataFromCSV();
        ctrlStation.colorStationDangerLights = wallColor;
        objStation.SetActive(true);
        ctrlStation.PrepareApproachingStation();
        ctrlPeople.SendPreparedPeopleToTheStation();
        LoadStationSprites();
        LoadStationColors();
        oldEnvironment = 0;
        boolResetEnvironmentColors = true;
    }

    /// <summary>Sets the nine layers to the look of the current environment.</summary>
    public void LoadLandscapeSprites()
    {
        foreach (var layer in MiddleLayers) layer.SortingOrder = TrackSorting.EnvironmentLayers;
        var e = currentEnvironment;
        var text = stringNewEnvironment;
        var landscape = Landscape(EnvironmentLooks.Landscape(e, text));
        var wall = Landscape(EnvironmentLooks.Wall(e, text));
        var rails = Landscape(EnvironmentLooks.Rails(e));
        spriteUpperLandscape.Sprite = landscape;
        spriteUpperWall.Sprite = wall;
        spriteUpperRails.Sprite = rails;
        spriteUpperStationStrip.Sprite = wall;
        spriteCenter.Sprite = Landscape(EnvironmentLooks.Center(e, text));
        spriteLowerStationStrip.Sprite = wall;
        spriteLowerRails.Sprite = rails;
        spriteLowerWall.Sprite = wall;
        spriteLowerLandscape.Sprite = landscape;
        oldEnvironment = currentEnvironment;
    }

    /// <summary>Sets the platform look of the approaching station; the rails keep their look.</summary>
    public void LoadStationSprites()
    {
        foreach (var layer in MiddleLayers) layer.SortingOrder = TrackSorting.StationLayers;
        var landscape = Landscape(EnvironmentLooks.StationLandscape(currentEnvironment, stringNewEnvironment));
        var wall = StationTile(EnvironmentLooks.StationWall(stringStationWall));
        var strip = StationTile(EnvironmentLooks.StationStrip(stringStationStrip));
        spriteUpperLandscape.Sprite = landscape;
        spriteUpperWall.Sprite = wall;
        spriteUpperStationStrip.Sprite = strip;
        spriteCenter.Sprite = StationTile(EnvironmentLooks.StationBase(stringStationBase));
        spriteLowerStationStrip.Sprite = strip;
        spriteLowerWall.Sprite = wall;
        spriteLowerLandscape.Sprite = landscape;
    }

    /// <summary>Tints the walls, the strips and the centre with the station's colours.</summary>
    public void LoadStationColors()
    {
        spriteUpperWall.Color = wallColor;
        spriteLowerWall.Color = wallColor;
        spriteUpperStationStrip.Color = stripColor;
        spriteLowerStationStrip.Color = stripColor;
        spriteCenter.Color = baseColor;
    }

    public void ResetColors()
    {
        foreach (var layer in MiddleLayers) layer.Color = Color.White;
        boolResetEnvironmentColors = false;
    }

    private Sprite? Landscape(string name) => ctrlResources.GetSprite(SpriteCollection.Landscape, name);

    private Sprite? StationTile(string name) => ctrlResources.GetSprite(SpriteCollection.StationTiles, name);
}
