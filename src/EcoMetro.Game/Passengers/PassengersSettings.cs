using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>Tuning and layout of the passengers: timings in game seconds, distances in world units.</summary>
public static class PassengersSettings
{
    /// <summary>Interval between two passengers leaving one wagon, and of the disembarking-end checker.</summary>
    public const float fDisembarkingSpeed = 0.25f;

    /// <summary>Pause between a wagon's last leaving passenger and the call to board it.</summary>
    public const float fStartBoardingWait = 0.6f;

    public const float fWalkingSpeed = 1.6f;

    public const float HurryFactor = 1.5f;

    /// <summary>Radius of a passenger's trigger: below half the 0.4 spacing of the rows, so parked neighbours never touch.</summary>
    public const float PassengerRadius = 0.18f;

    /// <summary>The door trigger a passenger walks into to board.</summary>
    public const float AlarmRadius = 0.22f;

    /// <summary>
    /// The strips at the joints between wagons: from the door line up across the whole platform, for
    /// prepared passengers that made room for each other may stand well above the waiting band.
    /// </summary>
    public const float WagonColliderWidth = 0.04f;
    public const float WagonColliderBottomY = -1.4f;
    public const float WagonColliderTopY = 1.6f;

    /// <summary>
    /// The stairs trigger on the station's exit: over the stairs drawn just inside it, and on past
    /// the platform's end, where the front door stands when the train stops deep in its stop
    /// window; its leavers step out beyond the stairs and would otherwise walk on for ever.
    /// </summary>
    public const float StairsLocalX = 1.9f;
    public static readonly System.Numerics.Vector2 StairsSize = new(8.2f, 0.9f);

    /// <summary>
    /// Passengers walk over the platform's furniture and under the train, so they vanish into it at
    /// the doors and come out of it; smileys show over the roofs, under the cab displays.
    /// </summary>
    public const int PeopleSortingOrder = 9;
    public const int OppositePeopleSortingOrder = 9;
    public const int SmileySortingOrder = 35;

    public const string SmileySprite = _ResourcesController.FolderOther + "/" + ContentNames.Separate.Smiley;
    public const float SmileyOffsetY = 0.5f;

    /// <summary>A little smaller than a passenger, so a crowd that missed the train stays readable.</summary>
    public static readonly System.Numerics.Vector2 SmileySize = new(0.44f, 0.44f);

    /// <summary>The wagon counters: label size and its place on its counter.</summary>
    public const int CounterFontSize = 16;
    public static readonly Color CounterFullColor = new(1f, 0.5f, 0f);

    public const string CashSound = ContentNames.Sounds.Cash;
    public const float CashVolume = 0.05f;
}
