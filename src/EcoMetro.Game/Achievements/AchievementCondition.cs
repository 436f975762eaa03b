/*
 * Turns the condition text of an achievement into a testable rule and evaluates it against the
 * player's progress. Parse picks the form by the "lines=" prefix and validates every part before
 * calling a private constructor, so an instance holds either a known measure or a non-empty set of
 * valid lines. HoldsFor then only has to tell the two forms apart.
 */
using System.Globalization;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Statistics;

namespace EcoMetro.Game.Achievements;

/// <summary>
/// When an achievement is earned: "MEASURE>=N" (a number of <see cref="ProgressMeasures"/> at
/// least N), or "lines=A|B|C" (each of those lines completed, in either direction).
/// </summary>
public sealed class AchievementCondition
{
    /// <summary>
    /// Null marks the lines form; HoldsFor decides by this field alone.
    /// </summary>
    private readonly string? measure;
    private readonly long atLeast;
    private readonly int[] lines = [];

    private AchievementCondition(string measure, long atLeast) => (this.measure, this.atLeast) = (measure, atLeast);

    private AchievementCondition(int[] lines) => this.lines = lines;

    /// <summary>The condition the text says, or none and the reason.</summary>
    public static AchievementCondition? Parse(string text, out string problem)
    {
        problem = "";
        if (text.StartsWith("lines=", StringComparison.Ordinal))
        {
            var parts = text["lines=".Length..].Split('|');
            var numbers = new List<int>();
            foreach (var part in parts)
            {
                // NumberStyles.None refuses signs and spaces. An empty part fails too, so "lines="
                // alone is rejected and cannot become a condition that holds for everyone.
                if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 1 or > PlayerStats.LineCount)
                {
                    problem = $"'{part}' in '{text}' is not a line from 1 to {PlayerStats.LineCount}";
                    return null;
                }
                numbers.Add(n);
            }
            return new AchievementCondition([.. numbers.Distinct()]);
        }
        var at = text.IndexOf(">=", StringComparison.Ordinal);
        // Covers both a missing ">=" (-1) and an empty name before it (0).
        if (at <= 0)
        {
            problem = $"'{text}' is neither MEASURE>=N nor lines=A|B";
            return null;
        }
        var name = text[..at];
        if (!ProgressMeasures.Exists(name))
        {
            problem = $"'{name}' is not one of {string.Join(", ", ProgressMeasures.Names)}";
            return null;
        }
        if (!long.TryParse(text[(at + 2)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n2) || n2 < 1)
        {
            problem = $"'{text[(at + 2)..]}' is not a whole number of at least 1";
            return null;
        }
        return new AchievementCondition(name, n2);
    }

    public bool HoldsFor(PlayerStats stats, _GeneralController? profile) =>
        measure != null
            ? ProgressMeasures.Of(measure, stats, profile) >= atLeast
            : lines.All(n => stats.Line(n, false).Completed > 0 || stats.Line(n, true).Completed > 0);
}
