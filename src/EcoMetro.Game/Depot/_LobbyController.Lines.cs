using EcoMetro.Game.Depot.LineChooser;
using EcoMetro.Game.Depot.TrainUpgrades;
using EcoMetro.Game.Profile;
using static EcoMetro.Game.Depot.DepotSettings;

namespace EcoMetro.Game.Depot;

/// <summary>The line chooser and the upgrades, rebuilt from the profile by their views.</summary>
public sealed partial class _LobbyController
{
    private LineChooserView chooser = null!;
    private UpgradesView upgrades = null!;
    private WatchRecordOffer watchRecord = null!;

    /// <summary>Rebuilds lines, upgrades and the train paint from the profile.</summary>
    public void UpdateLobby()
    {
        for (var n = 1; n <= ProfileKeys.Lines; n++) chooser.UpdateLine(n);
        for (var k = 0; k < Upgrades; k++) upgrades.UpdateUpgrade(k);
        UpdateVehiclePaint();
        watchRecord.Update();
    }
}
