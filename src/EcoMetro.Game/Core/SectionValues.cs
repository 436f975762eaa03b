namespace EcoMetro.Game.Core;

/// <summary>What a sector's MaxSpeed means to the signals; below NoLimit it is a speed limit.</summary>
public static class SectionValues
{
    public const int Station = 100;
    public const int NoLimit = 90;
}
