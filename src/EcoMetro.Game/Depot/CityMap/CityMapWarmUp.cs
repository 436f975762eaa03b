using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>
/// Starts the depot's map placement as soon as the tables are read, beside them, so it is ready
/// long before the player first opens the map.
/// </summary>
public sealed class CityMapWarmUp : Component
{
    protected override void OnStart()
    {
        var lines = Object.GetComponent<Class_Lines>();
        var sectors = Object.GetComponent<Class_Sectors>();
        var stationNames = Object.GetComponent<Class_StationNames>();
        if (lines == null || sectors == null || stationNames == null || sectors.NumRows() == 0) return;
        CityMapPlacement.Start(Engine, lines, sectors, stationNames, CityMapBuilder.StationFrame);
    }
}
