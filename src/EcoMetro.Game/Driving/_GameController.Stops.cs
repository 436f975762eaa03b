/*
 * Carries out the two door commands of a station stop and toggles the signal help. OpenDoors
 * counts the stop, then brings the line's furthest stop, the time record, the next driving
 * direction and the station discovery up to date, saving what changed. CloseDoors starts the alarm
 * sequence on the train, which later moves the vehicle mode on to closing. The steps in OpenDoors
 * depend on their order, because the later ones read the stop count and the discovery table that
 * the earlier ones leave behind.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>The books of a station stop, kept when the doors open, and the door closing command.</summary>
public sealed partial class _GameController
{
    private void OpenDoors()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.DoorsOpen);
        // The first stop ever is saved at once. From then on the delay watchdog counts slow
        // driving and the signal help no longer cuts the speed.
        if (!ctrlGeneral.boolFirstCheckpoint)
        {
            ctrlGeneral.boolFirstCheckpoint = true;
            ctrlGeneral.SaveBasicData();
        }
        ctrlVehicle.vehicleMode = VehicleModes.DoorsOpening;
        ctrlVehicle.stationsServiced += 1;
        ctrlGeneral.totalStationsServiced = Coins.Next(ctrlGeneral.totalStationsServiced);
        // Looks one station ahead, with this stop already counted. On a line of 10, stop 8 gives 9
        // < 10 and prepares passengers; stop 9 gives 10 < 10 and prepares none for the terminus.
        if (ctrlVehicle.stationsServiced + 1 < totalStations) ctrlPeople.PreparePeopleForTheNextStation();
        ShowWagonsInStation();

        var line = ctrlGeneral.chosenLine - 1;
        // Must come before DiscoverStation: FinalStation asks whether the terminus was known
        // before this stop, and marking it first would bring a time comparison on the first visit
        // too.
        if (ctrlVehicle.stationsServiced == totalStations) FinalStation(line);
        // Holds the most stops reached in a single run of this line, so it never goes down here.
        if (ctrlGeneral.arrayDiscoveredStationsOnLines[line] < ctrlVehicle.stationsServiced)
        {
            ctrlGeneral.arrayDiscoveredStationsOnLines[line] = ctrlVehicle.stationsServiced;
            ctrlGeneral.SaveDiscoveredStationsOnLines();
        }
        DiscoverStation();
        delayTime = 0;
    }

    private void ShowWagonsInStation()
    {
        var roof = ctrlResources.GetOtherSprite(ContentNames.Separate.WagonRoofInStation);
        for (var i = 0; i < ctrlVehicle.objsCanvasesVehicle.Length; i++)
        {
            // The counters and the roofs are separate arrays that may differ in length.
            if (i < ctrlVehicle.spritesRoofs.Length) ctrlVehicle.spritesRoofs[i].Sprite = roof;
            ctrlVehicle.objsCanvasesVehicle[i].SetActive(true);
        }
    }

    /// <summary>The time record (one per line, both directions) and the direction of the next run.</summary>
    private void FinalStation(int line)
    {
        var record = ctrlGeneral.arrayTimeRecords[line];
        // Zero or less means that the line has no time yet, so the first finished run is stored
        // without a message.
        if (record <= 0)
        {
            ctrlGeneral.arrayTimeRecords[line] = currentRouteTime;
            ctrlGeneral.SaveTimeRecords();
        }
        else if (IsDiscovered(actualStation))
        {
            // Negative means faster: 290 seconds against a record of 300 gives -10, shown as 10
            // after the sign is turned.
            var d = currentRouteTime - record;
            if (d < 0)
            {
                ctrlResources.PlaySound(ContentNames.Sounds.Success, 0.2f);
                ctrlResources.PlaySound(ContentNames.Sounds.Applause);
                ctrlGeneral.arrayTimeRecords[line] = currentRouteTime;
                ctrlGeneral.SaveTimeRecords();
                ctrlPanels.ShowQuickMessage(_PanelsController.Green, 5, "TIME RECORD", "You were " + -d + " seconds faster. Excellent!");
            }
            else if (d == 0)
            {
                ctrlResources.PlaySound(ContentNames.Sounds.Notification);
                ctrlPanels.ShowQuickMessage(_PanelsController.Blue, 5, "SAME TIME", "You were neither faster nor slower. Good job.");
            }
            else
            {
                ctrlResources.PlaySound(ContentNames.Sounds.Notification);
                ctrlPanels.ShowQuickMessage(_PanelsController.Blue, 5, "DELAYED", "You were " + d + " seconds slower than before!");
            }
        }
        ctrlGeneral.arrayDrivingDirections[line] = ctrlGeneral.arrayDrivingDirections[line] == 0 ? 1 : 0;
        ctrlGeneral.SaveDrivingDirections();
    }

    private void DiscoverStation()
    {
        // A station number outside the table has no entry to mark; it never pays.
        if (actualStation < 1 || actualStation > ctrlGeneral.arrayDiscoveredStations.Length || IsDiscovered(actualStation)) return;
        ctrlResources.PlaySound(ContentNames.Sounds.Success, 0.2f);
        ctrlResources.PlaySound(ContentNames.Sounds.Applause);
        ctrlGeneral.stationsDiscovered = Coins.Next(ctrlGeneral.stationsDiscovered);
        ctrlGeneral.gameCurrencyBackend = Coins.Add(ctrlGeneral.gameCurrencyBackend, _AppData.rewardNewStationDiscovered);
        // Station numbers start at 1 and entries at 0. Setting the mark is what stops a later
        // visit from paying again, so it is saved together with the coins.
        ctrlGeneral.arrayDiscoveredStations[actualStation - 1] = 1;
        ctrlGeneral.SaveBasicData();
        ctrlGeneral.SaveDiscoveredStations();
        ctrlPanels.ShowQuickMessage(_PanelsController.Green, 5, "NEW STATION DISCOVERED",
            "Station " + ctrlGeneral.stationsDiscovered + " of 89 / Reward: " + _AppData.rewardNewStationDiscovered + " coins");
        var milestone = AnalyticsEvents.StationsDiscovered(ctrlGeneral.stationsDiscovered);
        if (milestone != null) Analytics.Of(Engine).Send(milestone);
    }

    /// <summary>
    /// A number outside the table counts as not discovered, so code that writes an entry needs its
    /// own range check, as DiscoverStation has.
    /// </summary>
    private bool IsDiscovered(int station) =>
        station >= 1 && station <= ctrlGeneral.arrayDiscoveredStations.Length && ctrlGeneral.arrayDiscoveredStations[station - 1] == 1;

    private void CloseDoors()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Alarm);
        // OpenDoors has already raised the line's figure to this stop if it was lower, so equality
        // means that the run has reached or passed the line's best.
        if (ctrlVehicle.stationsServiced == ctrlGeneral.arrayDiscoveredStationsOnLines[ctrlGeneral.chosenLine - 1])
            objCanvasNewRecord?.SetActive(true);
        StartSequence(nameof(VehicleController.ienTriggerAlarm), ctrlVehicle.ienTriggerAlarm());
        ctrlVehicle.vehicleMode = VehicleModes.DoorAlarm;
    }

    private void ToggleSignalHelp()
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Click);
        var help = ctrlTrafficLights.objTrafficLightsHelp;
        if (help.ActiveSelf)
        {
            Time.TimeScale = 1;
            help.SetActive(false);
            ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.ButtonHelp);
            ctrlTrafficLights.spriteButtonHelp.Color = Color.White;
            // Before the first stop ever, a help closed at speed continues at 20.
            if (!ctrlGeneral.boolFirstCheckpoint && ctrlVehicle.vehicleSpeed > 20)
            {
                // Set to 21 so that one braking step lands on 20 and also refreshes the world
                // speed, the number and its colour.
                ctrlVehicle.vehicleSpeed = 21;
                ctrlVehicle.DecreaseSpeed();
            }
            return;
        }
        Time.TimeScale = 0;
        boolNothingOrSomethingTouched = false;
        ClearDrivingFlags();
        help.SetActive(true);
        ctrlTrafficLights.spriteButtonHelp.Sprite = ctrlResources.GetOtherSprite(ContentNames.Separate.ButtonNo);
    }
}
