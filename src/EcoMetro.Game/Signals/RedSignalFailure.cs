using EcoMetro.Game.Core;
using EcoMetro.Game.Shop;

namespace EcoMetro.Game.Signals;

/// <summary>The three ways a red signal can be passed, with what the failed panel says and the event sent.</summary>
public static class RedSignalFailure
{
    public const string Header = "RED SIGNAL PASSED";
    public const string Button = "TRY AGAIN";

    public const string TooFast = "You were going too fast through a speed check section! Emergency brake triggered.";
    public const string TooEarly = "You have left the station too soon! Wait for CLEAR (green) or CAUTION (yellow) signal next time.";
    public const string StationMissed = "You have missed the station! Get into the station carefully next time.";

    /// <summary>A speed check wins over the station reasons; doors already closed means the train left too soon.</summary>
    public static (string Communication, string EventName) Choose(int situation, int vehicleMode)
    {
        if (SignalSituation.IsSpeedCheck(situation)) return (TooFast, AnalyticsEvents.RedSignal_TooFast);
        if (vehicleMode == VehicleModes.DoorsClosed) return (TooEarly, AnalyticsEvents.RedSignal_TooEarly);
        return (StationMissed, AnalyticsEvents.RedSignal_StationMissed);
    }
}
