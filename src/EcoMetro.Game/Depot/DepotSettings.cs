using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The depot's tuning values and colours, in one place.</summary>
public static class DepotSettings
{
    /// <summary>Price of the next level of every upgrade, indexed by the current level (20 levels).</summary>
    public static readonly int[] UpgradeCosts =
    [
        1000, 1250, 1550, 1900, 2350, 2950, 3650, 4500, 5600, 6950,
        8650, 10750, 13250, 16500, 20500, 25250, 31500, 39000, 48500, 60000,
    ];

    public const int Upgrades = 4;

    /// <summary>Upgrades open once this many stations are discovered.</summary>
    public const int StationsToOpenUpgrades = 10;

    /// <summary>Flashing alpha change per scaled second, and where it turns.</summary>
    public const float FlashingSpeed = 1.4f;
    public const float FlashingTop = 0.99f;
    public const float FlashingBottom = 0.2f;

    /// <summary>The strength flashing texts are drawn at when the flashing alpha is at its bottom: they pulse, and still read.</summary>
    public const float PulseFloor = 0.7f;

    /// <summary>The drawn alpha of a flashing text: the flashing alpha's range mapped onto the floor up to full strength.</summary>
    public static float PulseStrength(float flashingAlpha) =>
        PulseFloor + (1 - PulseFloor) * Math.Clamp((flashingAlpha - FlashingBottom) / (1 - FlashingBottom), 0, 1);

    public static readonly Vector3 CameraHome = new(0, 0, -10);
    public static readonly Vector3 CameraCityMap = new(21.48f, 0, -10);
    public static readonly Vector3 CameraStats = new(-21.48f, 0, -10);

    /// <summary>The chosen-line marker sits this far below its sign's centre.</summary>
    public const float MarkerOffsetY = 0.239f;

    /// <summary>An unlocked line's label drops this far (label units) and takes this size when it leaves the price form.</summary>
    public const float UnlockedTextDrop = 6f;
    public const int UnlockedTextFontSize = 20;

    public const int LineStatusLocked = 0, LineStatusAffordable = 1, LineStatusUnlocked = 2;

    /// <summary>The price tag of a line whose price the tables do not give; the line stays locked.</summary>
    public const string UnknownPriceText = "?";
    public const int UpgradeStatusTooDear = 0, UpgradeStatusAffordable = 1, UpgradeStatusMax = 2;

    public static readonly Color Yellow = Color.FromBytes(255, 222, 0);
    public static readonly Color RecordGreen = new(0.4f, 1f, 0.4f);
    public static readonly Color MaxGreen = new(0f, 1f, 0f);
}
