using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The books kept when the doors open at a stop: stations served and discovered (with their
/// reward), the line's time record at its final station and the direction of the next run.
/// </summary>
internal sealed class StationStopBooks(Engine engine, _GeneralController profile, _PanelsController panels,
    _ResourcesController resources, VehicleController vehicle)
{
    /// <summary>The doors open at a stop: it counts as served, and the first stop ever is saved.</summary>
    public void CountStop()
    {
        if (!profile.boolFirstCheckpoint)
        {
            profile.boolFirstCheckpoint = true;
            profile.SaveBasicData();
        }
        vehicle.stationsServiced += 1;
        PlayerStats.Of(engine).StopServed();
        profile.totalStationsServiced = Coins.Next(profile.totalStationsServiced);
    }

    /// <summary>The records of the stop at the global station number, after the given seconds of the run.</summary>
    public void KeepRecords(int station, int totalStations, int routeTime)
    {
        var line = profile.chosenLine - 1;
        if (vehicle.stationsServiced == totalStations) FinalStation(line, station, routeTime);
        if (profile.arrayDiscoveredStationsOnLines[line] < vehicle.stationsServiced)
        {
            profile.arrayDiscoveredStationsOnLines[line] = vehicle.stationsServiced;
            profile.SaveDiscoveredStationsOnLines();
        }
        DiscoverStation(station);
    }

    /// <summary>The time record (one per line, both directions) and the direction of the next run.</summary>
    private void FinalStation(int line, int station, int routeTime)
    {
        PlayerStats.Of(engine).RouteCompleted(line + 1, profile.arrayDrivingDirections[line] != 0, routeTime);
        var record = profile.arrayTimeRecords[line];
        if (record <= 0)
        {
            profile.arrayTimeRecords[line] = routeTime;
            profile.SaveTimeRecords();
        }
        else if (IsDiscovered(station))
        {
            var d = routeTime - record;
            if (d < 0)
            {
                resources.PlaySound(ContentNames.Sounds.Success, 0.2f);
                resources.PlaySound(ContentNames.Sounds.Applause);
                profile.arrayTimeRecords[line] = routeTime;
                profile.SaveTimeRecords();
                panels.ShowQuickMessage(_PanelsController.Green, 5, "TIME RECORD", "You were " + -d + " seconds faster. Excellent!");
            }
            else if (d == 0)
            {
                resources.PlaySound(ContentNames.Sounds.Notification);
                panels.ShowQuickMessage(_PanelsController.Blue, 5, "SAME TIME", "You were neither faster nor slower. Good job.");
            }
            else
            {
                resources.PlaySound(ContentNames.Sounds.Notification);
                panels.ShowQuickMessage(_PanelsController.Blue, 5, "DELAYED", "You were " + d + " seconds slower than before!");
            }
        }
        profile.arrayDrivingDirections[line] = profile.arrayDrivingDirections[line] == 0 ? 1 : 0;
        profile.SaveDrivingDirections();
    }

    private void DiscoverStation(int station)
    {
        // A station number outside the table has no entry to mark; it never pays.
        if (station < 1 || station > profile.arrayDiscoveredStations.Length || IsDiscovered(station)) return;
        resources.PlaySound(ContentNames.Sounds.Success, 0.2f);
        resources.PlaySound(ContentNames.Sounds.Applause);
        profile.stationsDiscovered = Coins.Next(profile.stationsDiscovered);
        profile.Earn(_AppData.rewardNewStationDiscovered, CoinSource.Discoveries);
        profile.arrayDiscoveredStations[station - 1] = 1;
        profile.SaveBasicData();
        profile.SaveDiscoveredStations();
        panels.ShowQuickMessage(_PanelsController.Green, 5, "NEW STATION DISCOVERED",
            "Station " + profile.stationsDiscovered + " of 89 / Reward: " + _AppData.rewardNewStationDiscovered + " coins");
        var milestone = AnalyticsEvents.StationsDiscovered(profile.stationsDiscovered);
        if (milestone != null) Analytics.Of(engine).Send(milestone);
    }

    private bool IsDiscovered(int station) =>
        station >= 1 && station <= profile.arrayDiscoveredStations.Length && profile.arrayDiscoveredStations[station - 1] == 1;
}
