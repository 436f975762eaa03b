/*
 * Advances the run once a second: it adds to the route and play time, shrinks the stamina bar and
 * counts slow driving towards a forced end of the run. The loop in ienOneSecondTimer calls
 * TickStamina and WarnOfDelay after updating the counters, so both see the current second.
 */
using System.Collections;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>The one-second clock of a run: route time, play time, stamina and the operation-delay watchdog.</summary>
public sealed partial class _GameController
{
    /// <summary>
    /// Latches the empty bar, so the flashing starts once and the bar is no longer moved.
    /// </summary>
    private bool staminaEmptied;

    private IEnumerator ienOneSecondTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            currentRouteTime += 1;
            if (boolGameoverGameplayBlocked) delayTime = 0;
            else
            {
                ctrlGeneral.gameTime = Coins.Next(ctrlGeneral.gameTime);
                // Standing at a station counts as slow too. The count goes back to 0 when
                // IncreaseSpeed reaches SlowBelowSpeed or when doors open, not by itself.
                if (ctrlVehicle.vehicleSpeed < SlowBelowSpeed && ctrlGeneral.boolFirstCheckpoint) delayTime += 1;
            }
            TickStamina();
            WarnOfDelay();
        }
    }

    private void TickStamina()
    {
        if (tStaminaBar == null) return;
        var t = tStaminaBar.Transform;
        if (t.LocalX < StaminaEmptyBelowX)
        {
            if (staminaEmptied) return;
            staminaEmptied = true;
            t.LocalScale = System.Numerics.Vector2.Zero;
            StartSequence(nameof(ienStaminaOutFlashing), ienStaminaOutFlashing());
            boolStaminaOut = true;
            return;
        }
        // The bar shrinks toward its left end, which stays where it is.
        t.LocalPosition = t.LocalPosition with { X = t.LocalX - StaminaXPerSecond, Z = 10 };
        // The shift and the shrink belong together; changing one constant alone would make the
        // left end drift.
        t.LocalScale = t.LocalScale with { X = t.LocalScale.X - StaminaScalePerSecond };
    }

    private void WarnOfDelay()
    {
        if (delayTime is >= DelayFirstWarning and < DelayFailure)
        {
            ctrlResources.PlaySound(ContentNames.Sounds.Waypoint);
            if (delayTime % DelayWarningEvery == 0)
            {
                ctrlResources.PlaySound(ContentNames.Sounds.GongInfo1);
                ctrlPanels.ShowQuickMessage(_PanelsController.Red, 4, "OPERATION DELAY",
                    "Hurry up! Emergency in " + (DelayFailure - delayTime) + " seconds!");
            }
        }
        // Equality is enough, as the count rises by one per tick, and it fires once: the blocked
        // flag set below makes the next tick reset the count to 0.
        if (delayTime != DelayFailure) return;
        ctrlResources.PlaySound(ContentNames.Sounds.Disappointment);
        ctrlResources.PlaySound(ContentNames.Sounds.Buzz);
        boolGameoverGameplayBlocked = true;
        ctrlPanels.ShowGameOverFailed("OPERATION DELAY", "Emergency due to unreasonable slow driving (blocking of other trains).", "TRY AGAIN");
        ctrlVehicle.StartSequence(nameof(VehicleController.ienEmergencyGameOver), ctrlVehicle.ienEmergencyGameOver());
        Analytics.Of(Engine).Send(AnalyticsEvents.OperationDelay);
    }

    private IEnumerator ienStaminaOutFlashing()
    {
        // Shows, hides, shows and hides the notice for half a second each, then leaves it on after
        // two seconds.
        for (var i = 0; i < 4; i++)
        {
            objCanvasOutOfStamina?.SetActive(i % 2 == 0);
            yield return Wait.Seconds(0.5f);
        }
        objCanvasOutOfStamina?.SetActive(true);
    }
}
