namespace EcoMetro.Game.Core;

/// <summary>Tags by which controllers find each other.</summary>
public static class Tags
{
    public const string GeneralController = "GeneralController";
    public const string Panels = "Panels";
    public const string ResourcesController = "ResourcesController";
    public const string AdsController = "AdsController";
    public const string Tables = "Tables";
    public const string SceneControllers = "SceneControllers";
    public const string LobbyAndStoreAudio = "LobbyAndStoreAudio";
    public const string CurrencyText = "CurrencyText";
    public const string MyVehicle = "MyVehicle";
    public const string TrafficLights = "TrafficLights";
    public const string TrafficLightsOpposite = "TrafficLightsOpposite";
    public const string OppositeVehicle = "OppositeVehicle";
    public const string Station = "Station";
    public const string DigitalInfoPanel = "DigitalInfoPanel";
    public const string WagonCollider = "WagonCollider";

    /// <summary>The trigger at each of the train's doors: a passenger touching it boards.</summary>
    public const string Alarm = "Alarm";

    /// <summary>The trigger at the platform's exit where leaving passengers fade away.</summary>
    public const string StationStairs = "StationStairs";
}
