/*
 * Turns a situation number and the speed value of the section ahead into the wording and text
 * colour of the help panel. SignalSignsHelp asks ForSituation for the text about the lamps and
 * ForSign for the one about the digital sign, and hides the sign's text and background when
 * ForSign returns null.
 */
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>What the signal help panel says about each situation and about the digital sign.</summary>
public static class SignalHelpTexts
{
    public const string Clear = "Green signal informs you that the next section is clear. You can proceed at full power.";
    public const string Caution = "Yellow signal informs you that the next signal in the next section is currently red. Proceed with caution and be prepared to stop.";
    public const string CautionWithLimit = "Yellow and white signal combination represents a speed limitation in the next section. Proceed with appropriate speed!";
    public const string Stop = "Red signal informs you that you can't enter the next section. Stop at the end of the station, let the passengers board and wait for CLEAR (green) or CAUTION (yellow) signal to continue.";
    public const string SpeedCheck = "Flashing red signal means that you are under a speed check. Traffic lights will toggle to CLEAR (green) or CAUTION (yellow) signal if you are in the current section for long enough.";

    /// <summary>
    /// The quoted characters have to match SignalSignsHelp.StationSign, which is what the sign
    /// displays.
    /// </summary>
    public const string SignStation = "The characters “st” represent an approaching station. Stop at the end of the station.";
    public const string SignLimit = "The display number represents the maximum allowed speed in the next section.";

    /// <summary>
    /// StopWithLimit shares the text of Stop, so its white lamp goes unexplained here. The last arm
    /// serves situations 5 and 6 but also takes numbers out of range: 7 gives the speed check text,
    /// whereas SignalSituation.Statuses throws for it.
    /// </summary>
    public static (string Text, Color Color) ForSituation(int situation) => situation switch
    {
        SignalSituation.Clear => (Clear, SignalsSettings.HelpGreen),
        SignalSituation.Caution => (Caution, SignalsSettings.Amber),
        SignalSituation.CautionWithLimit => (CautionWithLimit, SignalsSettings.Amber),
        SignalSituation.Stop or SignalSituation.StopWithLimit => (Stop, SignalsSettings.HelpRed),
        _ => (SpeedCheck, SignalsSettings.HelpRed),
    };

    /// <summary>The digital-sign help for the value of the section ahead; none for a free section.</summary>
    public static (string Text, Color Color)? ForSign(int nextMaxSpeed) => nextMaxSpeed switch
    {
        SectionValues.Station => (SignStation, SignalsSettings.Amber),
        SectionValues.NoLimit => null,
        _ => (SignLimit, SignalsSettings.SignWhite),
    };
}
