/*
 * Checks how passengers fill, leave and pay for a train, using PassengerStation to put the train
 * at a platform and run frames. The usual path is Arrive, OpenDoors, RunWhile until nobody is on
 * the move, then CloseDoors before the next Arrive. A passenger's passengerMode tells its stage: 0
 * is out of play, 1 waiting, 2 to 4 under way to a seat, 5 aboard, and 6 to 8 leaving. Doors and
 * wagons are numbered from 1 in interestedInDoors, while Counts, Leaving and DoorX are indexed
 * from 0.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Passengers;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Passengers;

public class BoardingTests
{
    /// <summary>
    /// The chosen line is a rush-hour line when one of the three settings names it, and the pool is
    /// then 150. An expected value of 0 is not a size but a marker for the looser check: 90 to 120
    /// and divisible by three.
    /// </summary>
    [Theory]
    [InlineData(5, "\"RushHourFirstLine\": 5", 150)]
    [InlineData(7, "\"RushHourSecondLine\": 7", 150)]
    [InlineData(21, "\"RushHourThirdLine\": 21", 150)]
    [InlineData(21, "\"RushHourFirstLine\": 4", 120)]
    [InlineData(4, "\"RushHourFirstLine\": 0", 0)]
    public void The_pool_is_larger_on_a_rush_hour_line(int line, string rushHour, int expected)
    {
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var s = new PassengerStation($"{{\"ChosenLine\": {line}, {rushHour}}}", seed: seed);
            var size = s.People.ctrlsPassengers.Length;
            if (expected > 0) Assert.Equal(expected, size);
            else Assert.True(size is >= 90 and <= 120 && size % 3 == 0, $"pool of {size}");
            Assert.Equal(20, s.People.objsPassengersOpposite.Length);
            Assert.All(s.People.objsPassengersOpposite, o => Assert.False(o.ActiveSelf));
        }
    }

    [Fact]
    public void At_a_station_where_nobody_waits_the_doors_may_close_at_once_and_nothing_is_paid()
    {
        // The stop is staged by hand with speed and mode instead of Arrive, which would bring
        // waiting passengers.
        using var s = new PassengerStation();
        s.SetSpeed(50);
        s.Game.Seconds(5.5f);
        s.SetSpeed(0);
        s.Vehicle.vehicleMode = VehicleModes.StopZoneStanding;
        s.OpenDoors();

        // RunWhile returns the number of frames it ran, so the range below limits how long the
        // doors must stay open for nobody.
        var frames = s.RunWhile(() => s.Vehicle.vehicleMode != VehicleModes.DisembarkingFinished);
        s.Game.Seconds(3);

        Assert.InRange(frames, 6, 8);
        Assert.Equal(0, s.Boarded);
        Assert.Equal(0, s.Profile.gameCurrencyBackend);
        Assert.Equal(0, s.Game.Backend.HeadlessAudio.CountOneShots(PassengersSettings.CashSound));
        Assert.Empty(s.InMode(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_waiting_passenger_boards_the_wagon_of_its_nearest_door_and_pays_once(int seed)
    {
        // A rush-hour crowd of two rows, standing a while: those pushed aside while making room still count right.
        using var s = new PassengerStation("{\"ChosenLine\": 5, \"RushHourFirstLine\": 5}", seed: seed);
        s.People.PreparePeopleForTheNextStation();
        // With room for 40, no wagon fills up in this test; a full one would send passengers on to
        // another door and upset the counts expected per wagon.
        s.Vehicle.wagonCapacity = 40;
        s.Arrive();
        s.Game.Seconds(3);
        // Copied to a list after the three seconds of standing, because boarding changes the modes
        // and a query run later would find other passengers.
        var waiting = s.InMode(1).ToList();
        Assert.NotEmpty(waiting);
        foreach (var p in waiting)
            Assert.Equal(NearestDoor(p.Transform.X), p.interestedInDoors);
        // Counts the waiting passengers per wagon before the doors open: one heading for door 3
        // adds to index 2.
        var expected = new int[5];
        foreach (var p in waiting) expected[p.interestedInDoors - 1]++;

        s.OpenDoors();
        var inMotion = 0;
        s.RunWhile(() =>
        {
            // Keeps the highest value the counter reaches over all frames; it must equal the whole
            // crowd, so nobody is left out or counted twice.
            inMotion = Math.Max(inMotion, s.People.counterPeopleInMotion);
            return s.People.ctrlsPassengers.Any(p => p.passengerMode is 1 or 2 or 3 or 4);
        });

        Assert.Equal(waiting.Count, inMotion);
        Assert.Equal(expected, s.Counts);
        Assert.Equal(waiting.Count, s.InMode(5).Count());
        Assert.Equal(waiting.Count, s.Controller.unitsCollected);
        Assert.Equal(waiting.Count, s.Profile.totalPassengersTransported);
        // Each boarding pays 50 and plays one cash sound, so twelve passengers would give 600 and
        // twelve sounds.
        Assert.Equal(50 * waiting.Count, s.Profile.gameCurrencyBackend);
        Assert.Equal(waiting.Count, s.Game.Audio.Count(c => c == "oneshot Cash 0.05"));
        for (var i = 0; i < 5; i++) Assert.Equal(s.Counts[i].ToString(), s.People.textsPassengersInWagons[i]!.Text);
        // Each wagon's row holds its passengers in boarding order from x -9.6 on: wagon 1 at y -8.1, each next 0.4 lower.
        foreach (var p in s.InMode(5))
            Assert.Equal(-8.1f - 0.4f * (p.interestedInDoors - 1), p.Transform.Y, 3);
    }

    [Fact]
    public void Passengers_of_a_full_wagon_walk_on_wait_while_the_next_one_empties_and_board_there()
    {
        using var s = new PassengerStation();
        s.Arrive();
        var forFirst = s.InMode(1).Where(p => p.interestedInDoors == 1).ToList();
        var forSecond = s.InMode(1).Count(p => p.interestedInDoors == 2);
        Assert.NotEmpty(forFirst);
        // The second wagon gets its 20 before the doors open, so the number leaving is drawn from
        // them. The first is filled only afterwards, so nobody is drawn to leave it and no place
        // comes free.
        s.Counts[1] = 20;
        s.OpenDoors();
        var leaving = s.Leaving[1];
        s.Counts[0] = s.Vehicle.wagonCapacity;
        var waitedAtSecond = new HashSet<PassengerController>();
        s.RunWhile(() =>
        {
            // Records those who moved on from the first door and stand waiting at the second while
            // it still has passengers to let out.
            if (s.People.arrayRemainingPassengersToDisembark[1] > 0)
                waitedAtSecond.UnionWith(forFirst.Where(p => p.passengerMode == 1 && p.interestedInDoors == 2));
            return s.People.ctrlsPassengers.Any(p => p.passengerMode is 1 or 2 or 3 or 4);
        });

        Assert.NotEmpty(waitedAtSecond);
        Assert.All(forFirst, p => Assert.Equal((5, 2), (p.passengerMode, p.interestedInDoors)));
        Assert.Equal(s.Vehicle.wagonCapacity, s.Counts[0]);
        // With 20 aboard, 12 leaving, and 3 and 4 waiting for the two doors, the second wagon
        // would end at 15.
        Assert.Equal(20 - leaving + forFirst.Count + forSecond, s.Counts[1]);
    }

    /// <summary>
    /// Door count 5 is the last wagon and still boards; 6 is one past the train, so the passenger
    /// stays in mode 1.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_waiting_passenger_who_touches_a_door_boards_uncalled_unless_its_count_is_past_the_train(int count, bool boards)
    {
        using var s = new PassengerStation();
        s.Arrive().OpenDoors();
        s.Game.Frames(1);
        // Takes an idle passenger and sets by hand what a waiting one has: a door count, mode 1,
        // an enabled collider and a place on the fifth door. The doors are already open, so
        // touching the door is what makes it board.
        var stray = s.People.ctrlsPassengers.First(p => p.passengerMode == 0);
        stray.interestedInDoors = count;
        stray.passengerMode = 1;
        stray.Object.GetComponent<Platform.Collider>()!.Enabled = true;
        stray.Transform.Position = new System.Numerics.Vector3(PassengerStation.DoorX[4], PassengerStation.DoorY, 0);
        s.Game.Seconds(3);

        Assert.Equal(boards ? 5 : 1, stray.passengerMode);
        Assert.Equal(boards, stray.boolHaveToFindOtherFreeSpace);
    }

    [Fact]
    public void No_wagon_ever_holds_more_than_its_capacity_and_a_full_one_shows_orange()
    {
        using var s = new PassengerStation();
        s.Vehicle.wagonCapacity = 4;
        s.Arrive().OpenDoors();
        s.RunWhile(() =>
        {
            // Checked on each frame, so a wagon that is overfilled for only a moment is caught
            // too.
            Assert.All(s.Counts, c => Assert.InRange(c, 0, 4));
            return s.Game.Engine.Time.GameSeconds < 20;
        });

        Assert.Equal([4, 4, 4, 4, 4], s.Counts);
        Assert.All(s.People.textsPassengersInWagons, label => Assert.Equal(new Color(1f, 0.5f, 0f), label!.Color));
        // Five wagons of four places make 20 paying passengers, and nobody who finds no place is
        // charged.
        Assert.Equal(20, s.Controller.unitsCollected);
        Assert.Equal(50 * 20, s.Profile.gameCurrencyBackend);
        // The rest keep searching from door to door until the doors close.
        Assert.All(s.People.ctrlsPassengers.Where(p => p.passengerMode is 1 or 2 or 3), p => Assert.True(p.passengerMode is 2 or 3));
    }

    /// <summary>
    /// The least is half, rounded down, and the most is one less than the load: 9 inside gives 4 to
    /// 8, and 24 gives 12 to 23. With one inside both ends are 0, so a lone passenger rides on to
    /// the final station.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(9, 4, 8)]
    [InlineData(24, 12, 23)]
    public void Between_half_and_all_but_one_leave_a_wagon_before_the_final_station(int inside, int least, int most)
    {
        using var s = new PassengerStation(totalStations: 4);
        s.Vehicle.stationsServiced = 2;
        var seen = new HashSet<int>();
        // Many draws are needed because both ends of the range must turn up at least once; the
        // wagons are refilled each time so that each draw starts from the same load.
        for (var draw = 0; draw < 200; draw++)
        {
            Array.Fill(s.Counts, inside);
            s.People.HowManyPassengersToDisembark();
            Assert.All(s.People.arrayRemainingPassengersToDisembark, n => Assert.InRange(n, least, most));
            seen.UnionWith(s.People.arrayRemainingPassengersToDisembark);
        }
        Assert.Contains(least, seen);
        Assert.Contains(most, seen);

        // Once all four stations are serviced there is no draw: everyone inside gets out.
        s.Vehicle.stationsServiced = 4;
        s.People.HowManyPassengersToDisembark();
        Assert.All(s.People.arrayRemainingPassengersToDisembark, n => Assert.Equal(inside, n));
    }

    /// <summary>The exit's distance from the train's middle when the front stands at the far end of the stop window.</summary>
    private const float ExitAtTheWindowsEnd = EcoMetro.Game.Track.TrackSettings.StopZoneBelowX - 9.5f + EcoMetro.Game.Track.TrackSettings.StationExitLocalX;

    [Theory]
    [InlineData(false, 13f)]
    [InlineData(true, 13f)]
    [InlineData(false, ExitAtTheWindowsEnd)]
    [InlineData(true, ExitAtTheWindowsEnd)]
    public void At_the_next_station_leavers_step_out_at_their_door_and_fade_away_at_the_stairs(bool reverse, float exitX)
    {
        using var s = new PassengerStation(reverse: reverse, exitX: exitX);
        Assert.Equal(reverse, s.Controller.boolForwardOppositeRoute);
        // The first stop only loads the train; the leavers are watched at the second.
        s.Arrive().OpenDoors();
        s.RunWhile(() => s.People.ctrlsPassengers.Any(p => p.passengerMode is 1 or 2 or 3 or 4));
        s.CloseDoors();
        // Copied, because Counts changes as soon as passengers leave and board at the next stop.
        var before = s.Counts.ToArray();
        var poolSize = s.People.ctrlsPassengers.Length;
        var orange = s.People.textsPassengersInWagons[0]!;
        // The label is painted by hand, so the return to white after the doors open can be seen
        // whether or not the wagon was really full.
        orange.Color = PassengersSettings.CounterFullColor;

        s.Arrive().OpenDoors();
        var leaving = s.Leaving;
        s.Game.Frames(1);
        Assert.Equal(Platform.Color.White, orange.Color);
        var stepOut = s.InMode(6).ToList();
        // After a single frame one passenger per wagon has stepped out, and only from wagons where
        // somebody leaves; each stands 0.2 to one side of its door.
        Assert.Equal(leaving.Count(n => n > 0), stepOut.Count);
        foreach (var p in stepOut)
            Assert.Equal(0.2f, MathF.Abs(p.Transform.X - PassengerStation.DoorX[p.interestedInDoors - 1]), 3);
        // Gathers everyone seen in the lane over the whole run, since those who have faded go back
        // to mode 0 and can't be counted at the end.
        var lanes = new HashSet<PassengerController>();
        s.RunWhile(() =>
        {
            foreach (var p in s.InMode(8))
            {
                Assert.Equal(reverse ? 180f : 0f, p.Transform.LocalRotation);
                Assert.InRange(p.Transform.Y, 0.1f, 1f);
            }
            // One who steps out over the stairs fades there before it turns into the lane.
            lanes.UnionWith(s.InMode(7).Concat(s.InMode(8)));
            return s.People.ctrlsPassengers.Any(p => p.passengerMode is 2 or 3 or 4 or 6 or 7 or 8);
        }, 20);
        Assert.Equal(s.Leaving.Sum(), lanes.Count);
        // Faded at the stairs, they wait in the out area for a later station.
        Assert.All(lanes, p => Assert.Equal((0, 1f), (p.passengerMode, p.Object.GetComponent<Platform.SpriteRenderer>()!.Color.A)));

        // Passengers carried over plus new ones: unitsCollected covers both stops, so the first
        // load is taken off it. With 30 aboard, 18 leaving and 41 collected in all, 12 stay and 11
        // board, which makes 23.
        Assert.Equal(before.Zip(leaving, (a, b) => a - b).Sum() + s.Controller.unitsCollected - before.Sum(), s.Boarded);
        Assert.Empty(s.InMode(7).Concat(s.InMode(8)));
        // Leavers are drawn from the existing pool and return to it, so the number of passenger
        // objects must not grow or shrink.
        Assert.Equal(poolSize, s.Engine.Objects.Count(o => !o.IsDestroyed && o.GetComponent<PassengerController>() != null));
    }

    /// <summary>
    /// Works out the expected door independently of the game by trying all five. The strict
    /// comparison leaves a tie with the lower number, and the added 1 matches the numbering of
    /// interestedInDoors.
    /// </summary>
    private static int NearestDoor(float x)
    {
        var best = 0;
        for (var i = 1; i < 5; i++)
            if (MathF.Abs(x - PassengerStation.DoorX[i]) < MathF.Abs(x - PassengerStation.DoorX[best])) best = i;
        return best + 1;
    }
}
