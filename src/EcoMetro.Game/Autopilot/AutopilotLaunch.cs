using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>The launch settings of a self-driving run and what its report says.</summary>
public static class AutopilotLaunch
{
    /// <summary>
    /// A direction asked for on the command line is stored as the line's driving direction before
    /// the profile loads, as if the player had last finished the line that way.
    /// </summary>
    public static void ApplyDirection(Engine engine, GameOptions options)
    {
        if (options.AutopilotDirection is not { } direction) return;
        var line = options.AutopilotLine ?? engine.Prefs.GetInt(ProfileKeys.ChosenLine, 1);
        engine.Prefs.SetInt(ProfileKeys.LineDirection(line - 1), direction);
        engine.Prefs.Save();
    }

    public static IReadOnlyDictionary<string, object?> Report(AutopilotController pilot)
    {
        var fields = new Dictionary<string, object?>(pilot.Recorder.Fields);
        if (pilot.Refusal.Length > 0)
        {
            fields["line"] = pilot.Line;
            fields["outcome"] = "REFUSED: " + pilot.Refusal;
        }
        return fields;
    }
}
