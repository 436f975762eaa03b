using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Depot.TrainUpgrades;

/// <summary>
/// One of the four train upgrades: its caption, the word of its analytics events, its messages and
/// sound, and where the profile keeps its level. Index 0 stamina, 1 maximum speed, 2 acceleration, 3 brakes.
/// </summary>
public sealed record DepotUpgrade(
    string Caption,
    string EventWord,
    string BoughtBigText,
    string RefusedSmallText,
    bool PlaysRepairing,
    Func<_GeneralController, int> GetLevel,
    Action<_GeneralController, int> SetLevel)
{
    public const string BoughtSmallText = "Try to get new records on all lines!";

    public static readonly IReadOnlyList<DepotUpgrade> All =
    [
        new("STAMINA (", "Stamina", "STAMINA INCREASED", "Get more coins to increase your stamina!", false,
            p => p.staminaLevel, (p, v) => p.staminaLevel = v),
        new("MAX SPEED (", "MaxSpeed", "MAX SPEED INCREASED", "Get more coins to upgrade your trains!", true,
            p => p.maxSpeedLevel, (p, v) => p.maxSpeedLevel = v),
        new("ACCELERATION (", "Acceleration", "ACCELERATION IMPROVED", "Get more coins to upgrade your trains!", true,
            p => p.accelerationLevel, (p, v) => p.accelerationLevel = v),
        new("BRAKES (", "Brakes", "BRAKES IMPROVED", "Get more coins to upgrade your trains!", true,
            p => p.brakesLevel, (p, v) => p.brakesLevel = v),
    ];

    /// <summary>"2020_" + word + "UpgradePurchased", sent with every level bought.</summary>
    public string PurchaseEvent => "2020_" + EventWord + "UpgradePurchased";

    /// <summary>The button event that buys this upgrade.</summary>
    public string ButtonEvent => "OnMouseDown_Buy" + EventWord;

    /// <summary>The index of the upgrade an event buys, or -1.</summary>
    public static int IndexOfButtonEvent(string buttonEvent)
    {
        for (var k = 0; k < All.Count; k++)
            if (All[k].ButtonEvent == buttonEvent) return k;
        return -1;
    }
}
