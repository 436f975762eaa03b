/*
 * Moves the warning panel and its lamps one small step per call towards the state held in
 * TrafficLightsController. The controller's OnUpdate calls the steps each frame, and leaves out
 * DriveRedLamp once the run is blocked so that its own overshoot blinking controls the red lamp.
 * Pulse directions are stored on the controller, so this class keeps no state beyond that
 * reference.
 */
using System.Numerics;
using EcoMetro.Platform;
using static EcoMetro.Game.Signals.SignalsSettings;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The per-frame steps of the warning panel for its controller: the slide in and out, the lamp
/// fades, the flashing-red pulse and the help button's pulse. Fixed steps per frame, so they run on
/// during a pause.
/// </summary>
internal sealed class WarningPanelAnimation(TrafficLightsController lights)
{
    public void FadeLamps()
    {
        // Red is missing here because its status can also be 2, which DriveRedLamp turns into a
        // pulse.
        FadeLamp(lights.spriteGreenSignalWarning, lights.greenSignalStatus);
        FadeLamp(lights.spriteYellowSignalWarning, lights.yellowSignalStatus);
        FadeLamp(lights.spriteWhiteSignalWarning, lights.whiteSignalStatus);
    }

    public void SlideWarningPanel()
    {
        var t = lights.objTrafficLightsWarning.Transform;
        var p = t.LocalPosition;
        var targetX = lights.boolShowTrafficLightsWarning ? WarningPanelInX : WarningPanelOutX;
        // Arrival is judged by x alone, so depth is corrected only while the panel still has to
        // travel sideways.
        if (lights.boolShowTrafficLightsWarning ? p.X <= targetX : p.X >= targetX) return;
        var step = new Vector2(targetX - p.X, WarningPanelDepth - p.Z);
        // The last step is just the remaining distance, which prevents overshoot: 11 to 9.56 is
        // 1.44, so 12 frames at 0.128.
        if (step.Length() > WarningPanelStep) step = Vector2.Normalize(step) * WarningPanelStep;
        t.LocalPosition = new Vector3(p.X + step.X, p.Y, p.Z + step.Y);
    }

    private static void FadeLamp(SpriteRenderer lamp, int status)
    {
        var a = lamp.Color.A;
        // SetAlpha clamps the result, so a full fade ends at exactly 1 or 0 after 16 steps of
        // 0.064.
        if (status == 1 && a < 1) SetAlpha(lamp, a + LampFadeStep);
        else if (status == 0 && a > 0) SetAlpha(lamp, a - LampFadeStep);
    }

    public void DriveRedLamp()
    {
        if (lights.redSignalStatus != 2)
        {
            FadeLamp(lights.spriteRedSignalWarning, lights.redSignalStatus);
            return;
        }
        var a = lights.spriteRedSignalWarning.Color.A;
        if (lights.boolFlashingRedHideShow)
        {
            if (a < 1) StepFlashingRed(FlashingRedStep);
            // Alpha is read again after the step, so the direction turns in the same frame that
            // the limit is reached.
            if (lights.spriteRedSignalWarning.Color.A >= 1) lights.boolFlashingRedHideShow = false;
        }
        else
        {
            if (a > 0) StepFlashingRed(-FlashingRedStep);
            if (lights.spriteRedSignalWarning.Color.A <= 0) lights.boolFlashingRedHideShow = true;
        }
    }

    private void StepFlashingRed(float step)
    {
        SetAlpha(lights.spriteRedSignalWarning, lights.spriteRedSignalWarning.Color.A + step);
        // The tunnel signal takes the same step as the panel lamp, but the lamp's alpha alone
        // decides when both turn round.
        SetAlpha(lights.spriteTunnelTrafficLights, lights.spriteTunnelTrafficLights.Color.A + step);
    }

    /// <summary>While the help is open the help button pulses between 0.4 and 1, the pause notwithstanding.</summary>
    public void PulseHelpButton()
    {
        if (!lights.objTrafficLightsHelp.ActiveSelf) return;
        var a = lights.spriteButtonHelp.Color.A;
        if (lights.boolFlashingHelpButtonHideShow)
        {
            a = MathF.Min(1, a + HelpButtonPulseStep);
            if (a >= 1) lights.boolFlashingHelpButtonHideShow = false;
        }
        else
        {
            a = MathF.Max(HelpButtonMinAlpha, a - HelpButtonPulseStep);
            if (a <= HelpButtonMinAlpha) lights.boolFlashingHelpButtonHideShow = true;
        }
        lights.spriteButtonHelp.Color = Color.White.WithAlpha(a);
    }

    public static void SetAlpha(SpriteRenderer r, float a) => r.Color = r.Color.WithAlpha(Math.Clamp(a, 0, 1));
}
