namespace EcoMetro.Game.Autopilot;

/// <summary>How carefully the autopilot drives.</summary>
internal static class AutopilotSettings
{
    /// <summary>Share of the train's braking power planned with, for the steps' timing and a frame of reaction.</summary>
    public const float BrakingShare = 0.7f;

    /// <summary>How far into the stop zone the train aims to stand (world units past its start).</summary>
    public const float StopZoneDepth = 2.5f;

    /// <summary>Room kept before a red signal, in world units.</summary>
    public const float SignalRoom = 1.2f;

    /// <summary>Speed units below the wanted speed before the autopilot accelerates again.</summary>
    public const int AccelerateBelow = 2;

    /// <summary>Seconds the finished passenger exchange is watched before the doors close.</summary>
    public const float DoorsCloseAfter = 0.5f;

    /// <summary>Seconds a signal explanation stays open before the autopilot closes it.</summary>
    public const float HelpReadingSeconds = 1.5f;

    /// <summary>Seconds the completed panel counts up before the autopilot leaves it.</summary>
    public const float CompletedPanelWait = 4f;
}
