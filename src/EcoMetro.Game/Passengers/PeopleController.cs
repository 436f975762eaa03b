using System.Collections;
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// The boarding controller: the pool of passengers, the counts per wagon, who leaves at each stop,
/// the timers that let them off wagon by wagon and call the waiting ones, and the opposite platform.
/// </summary>
public sealed class PeopleController : Component
{
    public const int OppositePassengers = 20;
    public const float OutAreaStartX = -10f;

    public float fDisembarkingSpeed = PassengersSettings.fDisembarkingSpeed;
    public float fStartBoardingWait = PassengersSettings.fStartBoardingWait;
    public Template templatePassenger = PassengerTemplates.Passenger;
    public Template templatePassengerOpposite = PassengerTemplates.OppositePassenger;
    public TextLabel?[] textsPassengersInWagons = new TextLabel?[DrivingSettings.Wagons];
    public float fEmptyOutPositionX = OutAreaStartX;
    public int[] arrayPassengersInWagons = new int[DrivingSettings.Wagons];
    public int[] arrayRemainingPassengersToDisembark = new int[DrivingSettings.Wagons];
    public int counterPeopleInMotion;
    public bool boolDisembarkingRightSide;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;
    private VehicleController ctrlVehicle = null!;

    public PassengerController[] ctrlsPassengers = [];
    public PassengerOppositeController[] ctrlsPassengers_Opposite = [];
    public SceneObject[] objsPassengersOpposite = [];

    /// <summary>The people figures by look and pose, looked up by name once for the whole pool.</summary>
    public PeopleSprites Sprites { get; private set; } = null!;

    protected override void OnCreate()
    {
        ctrlGame = Object.GetComponent<_GameController>() ?? throw new InvalidOperationException("the boarding controller needs the driving scene controller beside it");
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        Sprites = new PeopleSprites(Require<_ResourcesController>(Tags.ResourcesController));
    }

    protected override void OnStart()
    {
        for (var i = 0; i < DrivingSettings.Wagons; i++) WriteCount(i);
        BuildPool(PoolSize());
        PreparePeopleForTheNextStation();
    }

    /// <summary>150 on a rush-hour line, 120 on line 21, otherwise 90 to 120 in steps of three.</summary>
    public int PoolSize()
    {
        var line = ctrlGeneral.chosenLine;
        if (line == ctrlGeneral.rushHourFirstLine || line == ctrlGeneral.rushHourSecondLine || line == ctrlGeneral.rushHourThirdLine) return 150;
        if (line == 21) return 120;
        return 90 + 3 * Engine.System.Random.Range(0, 11);
    }

    private void BuildPool(int size)
    {
        var columns = size / 3;
        ctrlsPassengers = new PassengerController[columns * 3];
        var oppositeCount = Math.Min(OppositePassengers, columns);
        ctrlsPassengers_Opposite = new PassengerOppositeController[oppositeCount];
        objsPassengersOpposite = new SceneObject[oppositeCount];
        for (var k = 0; k < columns; k++)
        {
            var x = fEmptyOutPositionX;
            if (k < OppositePassengers)
            {
                var o = Engine.Instantiate(templatePassengerOpposite, new Vector3(x, 10f, 0));
                objsPassengersOpposite[k] = o;
                ctrlsPassengers_Opposite[k] = o.GetComponent<PassengerOppositeController>()!;
            }
            for (var row = 0; row < 3; row++)
                ctrlsPassengers[3 * k + row] = Engine.Instantiate(templatePassenger, new Vector3(x, 8.8f - 0.4f * row, 0)).GetComponent<PassengerController>()!;
            fEmptyOutPositionX += 0.4f;
        }
    }

    /// <summary>Places the next row of the out area (and everyone back there) ahead of the train.</summary>
    public void PreparePeopleForTheNextStation()
    {
        if (ctrlVehicle.stationsServiced > 0) fEmptyOutPositionX = OutAreaStartX;
        foreach (var p in ctrlsPassengers) p.PrepareMeForTheNextStation();
    }

    /// <summary>The prepared passengers walk onto the platform of the station just placed.</summary>
    public void SendPreparedPeopleToTheStation()
    {
        if (ctrlVehicle.stationsServiced > 0)
            foreach (var o in ctrlsPassengers_Opposite) o.SendMeToTheStation();
        foreach (var p in ctrlsPassengers) p.SendMeToTheStation();
    }

    /// <summary>Three more passengers wait on the opposite platform (a sector without an opposite train).</summary>
    public void PrepareThreeMoreOppositePassengers()
    {
        var left = 3;
        foreach (var o in objsPassengersOpposite)
        {
            if (left == 0) return;
            if (o.ActiveSelf) continue;
            o.SetActive(true);
            left--;
        }
    }

    /// <summary>An opposite train is coming: the opposite platform empties.</summary>
    public void DisableAllOppositePassengers()
    {
        foreach (var o in objsPassengersOpposite) o.SetActive(false);
    }

    /// <summary>How many leave each wagon: all at the final station, else from half to all but one.</summary>
    public void HowManyPassengersToDisembark()
    {
        var final = ctrlVehicle.stationsServiced == ctrlGame.totalStations;
        for (var i = 0; i < DrivingSettings.Wagons; i++)
        {
            var count = arrayPassengersInWagons[i];
            arrayRemainingPassengersToDisembark[i] = final ? count : count < 2 ? 0 : Engine.System.Random.Range(count / 2, count);
        }
    }

    public IEnumerator ienTimerDisembarkWagon1Passengers() => DisembarkWagon(1);
    public IEnumerator ienTimerDisembarkWagon2Passengers() => DisembarkWagon(2);
    public IEnumerator ienTimerDisembarkWagon3Passengers() => DisembarkWagon(3);
    public IEnumerator ienTimerDisembarkWagon4Passengers() => DisembarkWagon(4);
    public IEnumerator ienTimerDisembarkWagon5Passengers() => DisembarkWagon(5);

    private IEnumerator DisembarkWagon(int wagon)
    {
        var i = wagon - 1;
        while (arrayRemainingPassengersToDisembark[i] > 0)
        {
            arrayRemainingPassengersToDisembark[i]--;
            arrayPassengersInWagons[i]--;
            WriteCount(i);
            foreach (var p in ctrlsPassengers) p.MovePeopleInsideWagonLeft(wagon);
            yield return Wait.Seconds(fDisembarkingSpeed);
        }
        // At the first station the waiting passengers are called at once.
        if (ctrlVehicle.stationsServiced >= 2) yield return Wait.Seconds(fStartBoardingWait);
        foreach (var p in ctrlsPassengers) p.StartBoardingToWagon(wagon);
    }

    /// <summary>Lets the player close the doors once nobody is left to get off; boarding goes on meanwhile.</summary>
    public IEnumerator ienCheckerDisembarkingEnd()
    {
        foreach (var label in textsPassengersInWagons)
            if (label != null) label.Color = Color.White;
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            boolDisembarkingRightSide = !boolDisembarkingRightSide;
            if (RemainingToDisembark() == 0) break;
            yield return Wait.Seconds(fDisembarkingSpeed);
        }
        ctrlVehicle.vehicleMode = VehicleModes.DisembarkingFinished;
    }

    private int RemainingToDisembark()
    {
        var sum = 0;
        foreach (var n in arrayRemainingPassengersToDisembark) sum += n;
        return sum;
    }

    /// <summary>A passenger boarded wagon (1 to 5): count, label, coins and counters; orange when now full.</summary>
    public void CountBoarding(int wagon)
    {
        var i = wagon - 1;
        arrayPassengersInWagons[i]++;
        WriteCount(i);
        ctrlGeneral.Earn(ctrlGeneral.currencyPerUnitSum, CoinSource.Routes);
        ctrlGame.unitsCollected++;
        PlayerStats.Of(Engine).PassengerBoarded();
        ctrlGeneral.totalPassengersTransported = Coins.Next(ctrlGeneral.totalPassengersTransported);
        if (arrayPassengersInWagons[i] == ctrlVehicle.wagonCapacity && textsPassengersInWagons[i] is { } label)
            label.Color = PassengersSettings.CounterFullColor;
    }

    private void WriteCount(int i)
    {
        if (textsPassengersInWagons[i] is { } label) label.Text = arrayPassengersInWagons[i].ToString();
    }

    protected override void OnUpdate()
    {
        var mode = ctrlVehicle.vehicleMode;
        if (mode < VehicleModes.DoorsOpening || mode > VehicleModes.DoorsClosing) return;
        var moving = 0;
        foreach (var p in ctrlsPassengers)
            if (p.IsInMotion) moving++;
        counterPeopleInMotion = moving;
    }
}
