using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>Tuning of the signalling: panel travel, fade steps (per frame) and timings (game seconds).</summary>
public static class SignalsSettings
{
    /// <summary>Local x of the warning panel when it is in, and when it is out of view.</summary>
    public const float WarningPanelInX = 9.56f;
    public const float WarningPanelOutX = 11f;

    /// <summary>Above this local x the panel counts as out, so a new sign flashes when it arrives.</summary>
    public const float WarningPanelFlashSignX = 10f;

    public const float WarningPanelDepth = 10f;
    public const float WarningPanelStep = 0.128f;

    public const float LampFadeStep = 0.064f;
    public const float FlashingRedStep = 0.05f;

    public const float OvershootBlinkSeconds = 0.15f;
    public const float SignFlashSeconds = 0.2f;
    public const int SignFlashWaits = 5;

    public const float StationWaitSeconds = 3.5f;
    public const float StationWaitStep = 0.5f;

    public const float HelpButtonPulseStep = 0.02f;
    public const float HelpButtonMinAlpha = 0.4f;

    public const float TutorialTextsFirstDelay = 1f;
    public const float TutorialTextsBlinkSeconds = 0.5f;
    public const int TutorialTextsToggles = 8;

    /// <summary>Colour of "st" and of the station texts.</summary>
    public static readonly Color Amber = Color.FromBytes(255, 210, 50);
    public static readonly Color SignWhite = Color.FromBytes(255, 255, 255);
    public static readonly Color HelpGreen = Color.FromBytes(50, 255, 50);
    public static readonly Color HelpRed = Color.FromBytes(255, 50, 50);

    /// <summary>Seconds a limited section must take from its entry signal to its exit signal.</summary>
    public static float SpeedCheckSeconds(int currentMaxSpeed, float fSpeedDivisor)
    {
        var q = (60 - currentMaxSpeed) / 10;
        return fSpeedDivisor / 9f * (q + 5.5f);
    }
}
