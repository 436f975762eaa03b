using EcoMetro.Game.Driving;

namespace EcoMetro.Game.Passengers;

/// <summary>Where a passenger turns when its wagon is full: along its search direction, back at the train's ends.</summary>
public static class FullWagonSearch
{
    /// <summary>The neighbouring wagon; switch 1 searches towards lower numbers, 0 towards higher, and flips at the ends.</summary>
    public static int NextWagon(int wagon, ref int switchGoingRightWhenWagonIsFull)
    {
        var next = switchGoingRightWhenWagonIsFull == 1 ? wagon - 1 : wagon + 1;
        if (next == 0)
        {
            switchGoingRightWhenWagonIsFull = 0;
            return 2;
        }
        if (next == DrivingSettings.Wagons + 1)
        {
            switchGoingRightWhenWagonIsFull = 1;
            return DrivingSettings.Wagons - 1;
        }
        return next;
    }
}
