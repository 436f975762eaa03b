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

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private PeopleController ctrlPeople = null!;
    private StationController ctrlStation = null!;
    private TrafficLightsController ctrlTrafficLights = null!;
    private SectorTables tables = null!;
    private TileLooks looks = null!;
    private OppositeTraffic opposite = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        tables = new SectorTables(Engine, Require<Class_Lines>(Tags.Tables), Require<Class_Sectors>(Tags.Tables),
            Require<Class_StationColors>(Tags.Tables), Require<Class_StationNames>(Tags.Tables));
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlStation = Require<StationController>(Tags.Station);
        ctrlTrafficLights = Require<TrafficLightsController>(Tags.TrafficLights);
        looks = new TileLooks(this, ctrlResources, spriteTunnelTransition);
        opposite = new OppositeTraffic(Require<TrafficLightsOppositeController>(Tags.TrafficLightsOpposite),
            Require<VehicleOppositeController>(Tags.OppositeVehicle), objOppositeVehicle, ctrlPeople);
    }

    protected override void OnStart()
    {
        if (tables.Route(ctrlGeneral.chosenLine) is not (var first, var total)) return;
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
        looks.HideTransition();

        ctrlTrafficLights.SetFirstTrafficLightsState(newMaxSpeed);
        if (ctrlTrafficLights.boolSpeedControlSuccessful) ctrlTrafficLights.SetTrafficLights(true);

        opposite.Send(oppositeVehiclePrevious, oppositeVehicle, newMaxSpeed);
        var look = new TrackLook(currentEnvironment, approachingStationID > 0);
        looks.ShowTransition(lookOnTiles, look);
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

    private void EnterStationSector()
    {
        ctrlResources.PlaySound(ctrlGeneral.chosenLine > 9 ? ContentNames.Sounds.StationGong2 : ContentNames.Sounds.StationGong1);
        CacheApproachingStationDataFromCSV();
        ctrlStation.colorStationDangerLights = wallColor;
        objStation.SetActive(true);
        ctrlStation.PrepareApproachingStation();
        ctrlPeople.SendPreparedPeopleToTheStation();
        looks.Station(currentEnvironment, stringNewEnvironment, stringStationWall, stringStationStrip, stringStationBase);
        looks.StationColors(wallColor, stripColor, baseColor);
        oldEnvironment = 0;
        boolResetEnvironmentColors = true;
    }

    /// <summary>Sets the nine layers to the look of the current environment.</summary>
    private void LoadLandscapeSprites()
    {
        looks.Environment(currentEnvironment, stringNewEnvironment);
        oldEnvironment = currentEnvironment;
    }

    private void ResetColors()
    {
        looks.ResetColors();
        boolResetEnvironmentColors = false;
    }
}
