using System.Collections;
using EcoMetro.Game.Depot.RushHour;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The rush-hour rotation: an hourly draw among the unlocked lines, marked by flashing texts.</summary>
public sealed partial class _LobbyController
{
    public TextLabel[] textsRushHours = new TextLabel[ProfileKeys.Lines];

    public void HideAllRushHourTexts()
    {
        foreach (var text in textsRushHours) text.Color = text.Color.WithAlpha(0);
    }

    /// <summary>Checks the local clock at once and then every second while the depot is open.</summary>
    public IEnumerator ienRushHourTimer()
    {
        while (true)
        {
            if (RushHourDraw.Run(ctrlGeneral, arrayLinesStatus, Engine.System.Now, Engine.System.Random))
            {
                ctrlGeneral.SaveBasicData();
                HideAllRushHourTexts();
            }
            yield return Wait.Seconds(1f);
        }
    }
}
