/*
 * Advances a run by one step per second through the endless Tick sequence, which counts time,
 * shrinks the stamina bar and then checks the delay. Its results go out through fields of the game
 * controller: boolStaminaOut lets the doors end the run at their next full close, while
 * boolGameoverGameplayBlocked ends it at once. PlaceStaminaBar has to set the bar's length before
 * ticking starts, because the bar's x position itself is the stamina counter.
 */
using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>The one-second clock of a run: route time, play time, stamina and the operation-delay watchdog.</summary>
internal sealed class RunClock(_GameController game, _GeneralController profile, _PanelsController panels,
    _ResourcesController resources, VehicleController vehicle)
{
    /// <summary>
    /// Keeps the empty-bar steps to a single run, since the bar stays below the limit on every
    /// later tick.
    /// </summary>
    private bool staminaEmptied;

    /// <summary>Seconds of game time since the scene started.</summary>
    public int RouteTime { get; private set; }

    /// <summary>The stamina bar starts as long as the stamina upgrade makes it.</summary>
    public void PlaceStaminaBar(int level)
    {
        // Level 0 lasts about 140 ticks and each level adds 11, so level 10 gives about 250.
        // Without a bar TickStamina does nothing either, and stamina cannot run out here.
        if (game.tStaminaBar == null) return;
        var t = game.tStaminaBar.Transform;
        t.LocalPosition = t.LocalPosition with { X = StaminaBarXAtLevel0 + StaminaBarXPerLevel * level, Z = 10 };
        t.LocalScale = t.LocalScale with { X = StaminaScaleAtLevel0 + StaminaScalePerLevel * level };
    }

    public IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            RouteTime += 1;
            // Zeroing the count before WarnOfDelay silences warnings once the run has ended.
            // RouteTime and the stamina bar carry on regardless.
            if (game.boolGameoverGameplayBlocked) game.delayTime = 0;
            else
            {
                profile.gameTime = Coins.Next(profile.gameTime);
                PlayerStats.Of(game.Engine).SecondDriven();
                // Slow seconds count only after the profile's first served stop, so a new player's
                // first departure is not timed.
                if (vehicle.vehicleSpeed < SlowBelowSpeed && profile.boolFirstCheckpoint) game.delayTime += 1;
            }
            TickStamina();
            WarnOfDelay();
        }
    }

    private void TickStamina()
    {
        if (game.tStaminaBar == null) return;
        var t = game.tStaminaBar.Transform;
        if (t.LocalX < StaminaEmptyBelowX)
        {
            if (staminaEmptied) return;
            staminaEmptied = true;
            t.LocalScale = System.Numerics.Vector2.Zero;
            game.StartSequence("ienStaminaOutFlashing", StaminaOutFlashing());
            game.boolStaminaOut = true;
            return;
        }
        // The bar shrinks toward its left end, which stays where it is.
        t.LocalPosition = t.LocalPosition with { X = t.LocalX - StaminaXPerSecond, Z = 10 };
        t.LocalScale = t.LocalScale with { X = t.LocalScale.X - StaminaScalePerSecond };
    }

    private void WarnOfDelay()
    {
        var delay = game.delayTime;
        if (delay is >= DelayFirstWarning and < DelayFailure)
        {
            resources.PlaySound(ContentNames.Sounds.Waypoint);
            // The message appears at 60, 70 and 80, announcing 30, 20 and 10 seconds.
            if (delay % DelayWarningEvery == 0)
            {
                resources.PlaySound(ContentNames.Sounds.GongInfo1);
                PlayerStats.Of(game.Engine).DelayWarned();
                panels.ShowQuickMessage(_PanelsController.Red, 4, "OPERATION DELAY",
                    "Hurry up! Emergency in " + (DelayFailure - delay) + " seconds!");
            }
        }
        // Reaching 90 fails the run once: the blocked flag set below makes the next tick reset the
        // count.
        if (delay != DelayFailure) return;
        resources.PlaySound(ContentNames.Sounds.Disappointment);
        resources.PlaySound(ContentNames.Sounds.Buzz);
        game.boolGameoverGameplayBlocked = true;
        panels.ShowGameOverFailed("OPERATION DELAY", "Emergency due to unreasonable slow driving (blocking of other trains).", "TRY AGAIN");
        vehicle.StartSequence(nameof(VehicleController.ienEmergencyGameOver), vehicle.ienEmergencyGameOver());
        Analytics.Of(game.Engine).Send(AnalyticsEvents.OperationDelay);
    }

    private IEnumerator StaminaOutFlashing()
    {
        // Shows the canvas on even steps and hides it on odd ones, two seconds in all, then leaves
        // it visible.
        for (var i = 0; i < 4; i++)
        {
            game.objCanvasOutOfStamina?.SetActive(i % 2 == 0);
            yield return Wait.Seconds(0.5f);
        }
        game.objCanvasOutOfStamina?.SetActive(true);
    }
}
