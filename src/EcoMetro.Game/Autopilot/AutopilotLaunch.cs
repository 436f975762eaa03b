using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>The launch settings of a self-driving run and what its report says.</summary>
public static class AutopilotLaunch
{
    /// <summary>Outcomes of a run the autopilot could not finish, each followed by the reason.</summary>
    public const string FaultOutcome = "FAULT: ", GaveUpOutcome = "GAVE UP: ", RefusedOutcome = "REFUSED: ";

    /// <summary>The exit code a run's outcome asks for: 0 when the autopilot finished what it set out to do.</summary>
    public static int ExitCode(string outcome) =>
        outcome.StartsWith(FaultOutcome, StringComparison.Ordinal) ? 1
        : outcome.StartsWith(RefusedOutcome, StringComparison.Ordinal) ? 3
        : outcome.StartsWith(GaveUpOutcome, StringComparison.Ordinal) ? 4
        : 0;

    /// <summary>
    /// A direction asked for on the command line is stored as the line's driving direction before
    /// the profile loads, as if the player had last finished the line that way.
    /// </summary>
    public static void ApplyDirection(Engine engine, GameOptions options)
    {
        if (options.AutopilotDirection is not { } direction) return;
        var line = options.AutopilotLine ?? DepotLine(engine.Prefs);
        engine.Prefs.SetInt(ProfileKeys.LineDirection(line - 1), direction);
        engine.Prefs.Save();
    }

    // The line the depot will start on: the saved choice brought into range, line 1 when it is locked.
    private static int DepotLine(PreferenceStore prefs)
    {
        var line = Math.Clamp(prefs.GetInt(ProfileKeys.ChosenLine, 1), 1, ProfileKeys.Lines);
        return line == 1 || prefs.GetInt(ProfileKeys.LineUnlocked(line - 1)) == 1 ? line : 1;
    }

    public static IReadOnlyDictionary<string, object?> Report(AutopilotController pilot)
    {
        var fields = new Dictionary<string, object?>(pilot.Recorder.Fields);
        var ending = pilot.Fault.Length > 0 ? FaultOutcome + pilot.Fault
            : pilot.GaveUp.Length > 0 ? GaveUpOutcome + pilot.GaveUp
            : pilot.Refusal.Length > 0 ? RefusedOutcome + pilot.Refusal
            : null;
        if (ending != null)
        {
            fields["line"] = pilot.Line;
            fields["outcome"] = ending;
        }
        return fields;
    }
}
