/*
 * Checks how passengers behave around a stop, on a PassengerStation built afresh for each test
 * that needs one. The tests set the vehicle's mode and speed directly, let a chosen number of
 * frames or seconds pass, and then read passengerMode and the scene objects. Order matters because
 * passengers react only while frames run, so a state to compare with is taken before the frames
 * that change it.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Passengers;

namespace EcoMetro.Game.Tests.Passengers;

public class PassengerAgentTests
{
    /// <summary>
    /// Direction 0 counts wagons upwards and 1 downwards: wagon 3 gives 4 or 2 and keeps its
    /// direction. At wagons 5 and 1 the result points back inwards whichever direction came in, so
    /// 5 with direction 0 gives 4 and direction 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, 1)]
    [InlineData(5, 1, 4, 1)]
    [InlineData(1, 1, 2, 0)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(3, 1, 2, 1)]
    [InlineData(3, 0, 4, 0)]
    public void A_full_wagon_sends_its_passenger_along_the_train_and_back_at_its_ends(int wagon, int direction, int next, int directionAfter)
    {
        var d = direction;
        Assert.Equal(next, FullWagonSearch.NextWagon(wagon, ref d));
        Assert.Equal(directionAfter, d);
    }

    [Fact]
    public void Whoever_is_still_walking_to_a_door_when_it_closes_gets_one_smiley_and_stays_behind()
    {
        using var s = new PassengerStation();
        s.Arrive().OpenDoors();
        // Waiting for three passengers in mode 4 lets the closing doors catch some stepping in
        // while others still walk. RunWhile gives up after 30 seconds.
        s.RunWhile(() => s.InMode(4).Count() < 3);
        s.Vehicle.vehicleMode = VehicleModes.DoorsClosing;
        // Both groups are copied into lists before time runs on, because the closing changes the
        // modes and a lazy query would then select other passengers.
        var walking = s.People.ctrlsPassengers.Where(p => p.passengerMode is 2 or 3).ToList();
        var stepping = s.InMode(4).ToList();
        Assert.NotEmpty(walking);
        var boardedBefore = s.Boarded;

        s.Game.Seconds(1);

        var smileys = s.Engine.Objects.Where(o => !o.IsDestroyed && o.GetComponent<UnhappySmileyController>() != null).ToList();
        Assert.Equal(walking.Count, smileys.Count);
        Assert.All(walking, p => Assert.Single(p.Object.Transform.Children));
        Assert.All(walking, p => Assert.Equal(1, p.passengerMode));
        Assert.All(stepping, p => Assert.Equal(5, p.passengerMode));
        Assert.Equal(boardedBefore, s.Boarded);

        s.Vehicle.vehicleMode = VehicleModes.DoorsClosed;
        s.Game.Seconds(6.5f);
        Assert.DoesNotContain(s.Engine.Objects, o => !o.IsDestroyed && o.GetComponent<UnhappySmileyController>() != null);
    }

    [Fact]
    public void A_smiley_reaches_full_size_in_ten_frames()
    {
        using var s = new PassengerStation();
        var agent = s.People.ctrlsPassengers[0];
        agent.DidNotMakeIt();
        var smiley = agent.Object.Transform.Children[0].Object;
        var sprite = smiley.GetComponent<Platform.SpriteRenderer>()!;

        // The scale grows by a tenth per frame: 0.9 after nine, 1 after the tenth. The comparison
        // to four decimals allows for float rounding.
        s.Game.Frames(9);
        Assert.Equal(0.9f, smiley.Transform.LocalScale.X, 4);
        s.Game.Frames(1);
        Assert.Equal((1f, 1f, 1f), (smiley.Transform.LocalScale.X, smiley.Transform.LocalScale.Y, sprite.Color.A));
        s.Game.Frames(5);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Fact]
    public void Opposite_passengers_come_three_at_a_time_and_only_from_the_second_station_on()
    {
        using var s = new PassengerStation();
        var people = s.People;
        // Six calls of three activate 18 passengers, and the seventh leaves none inactive.
        for (var i = 0; i < 6; i++) people.PrepareThreeMoreOppositePassengers();
        Assert.Equal(18, people.objsPassengersOpposite.Count(o => o.ActiveSelf));
        people.PrepareThreeMoreOppositePassengers();
        Assert.All(people.objsPassengersOpposite, o => Assert.True(o.ActiveSelf));
        Assert.All(people.ctrlsPassengers_Opposite, o => Assert.InRange(o.Transform.Y, 10.2f, 10.8f));

        people.SendPreparedPeopleToTheStation();
        Assert.All(people.ctrlsPassengers_Opposite, o => Assert.False(o.boolAlreadyOnStation));

        // With no station serviced the send above changes nothing. With one serviced it lowers
        // everyone from about 10.5 to about 1.3.
        s.Vehicle.stationsServiced = 1;
        people.SendPreparedPeopleToTheStation();
        Assert.All(people.ctrlsPassengers_Opposite, o => Assert.InRange(o.Transform.Y, 1.0f, 1.6f));
        s.SetSpeed(50);
        s.Game.Seconds(7f);
        // Past the left edge they go back above the scene for the next station.
        Assert.All(people.ctrlsPassengers_Opposite, o => Assert.True(o.Transform.Y > 10 && !o.boolAlreadyOnStation));

        people.DisableAllOppositePassengers();
        Assert.All(people.objsPassengersOpposite, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void With_the_game_paused_the_idle_countdown_stands_still()
    {
        using var s = new PassengerStation();
        s.People.SendPreparedPeopleToTheStation();
        s.SetSpeed(20);
        s.Game.Frames(2);
        var waiting = s.InMode(1).ToList();
        // Frames still run at time scale 0, so an unchanged countdown shows that it follows game
        // time and not the number of frames.
        s.Engine.Time.TimeScale = 0;
        var before = waiting.Select(p => p.framesToChangeBehavior).ToList();
        s.Game.Frames(30);
        Assert.Equal(before, waiting.Select(p => p.framesToChangeBehavior));
        s.Engine.Time.TimeScale = 1;
        s.Game.Frames(30);
        Assert.All(waiting.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.framesToChangeBehavior));
    }
}
