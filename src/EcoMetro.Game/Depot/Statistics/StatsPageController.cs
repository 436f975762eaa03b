/*
 * Turns the player's statistics and achievement book into the texts and colours of the page that
 * StatsPageBuilder has laid out. Show is the entry: it fetches the current data, activates one of
 * the two parts, marks its tab and fills only that part. Statistics are written as whole columns
 * of text, while achievements go row by row into prepared slots. Nothing refreshes by itself, so a
 * page shows the figures from its last call to Show.
 */
using System.Globalization;
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Statistics;

/// <summary>
/// Fills the statistics page (the totals and each line's best times and runs) or the achievements
/// page (earned and not yet) from the player's statistics and achievements, each time it opens.
/// </summary>
public sealed class StatsPageController : Component
{
    /// <summary>
    /// The changeable pieces of one achievement slot: the hole lies over the mark and is hidden
    /// once the achievement is earned.
    /// </summary>
    public sealed record AchievementRow(SceneObject Row, SpriteRenderer Mark, SpriteRenderer Hole, TextLabel Title, TextLabel Description);

    /// <summary>
    /// These fields are assigned by StatsPageBuilder.Build and must be set before the first call to
    /// Show or ShowsAchievements.
    /// </summary>
    public SceneObject objStatistics = null!, objAchievements = null!;
    public SpriteRenderer spriteTabStatistics = null!, spriteTabAchievements = null!;
    public TextLabel textEarned = null!;
    public TextColumn textTotalsNames = null!, textTotalsValues = null!;
    public TextColumn textLineNumbers = null!, textForwardBest = null!, textForwardRuns = null!, textReverseBest = null!, textReverseRuns = null!;
    /// <summary>
    /// Two columns of 11 rows give 22 slots. An achievement at index 22 or beyond would have no
    /// slot and would not appear.
    /// </summary>
    public AchievementRow[] rows = new AchievementRow[2 * StatsPageBuilder.AchievementRows];

    /// <summary>Which page is up: the statistics or the achievements.</summary>
    public bool ShowsAchievements => objAchievements.ActiveSelf;

    /// <summary>
    /// Also serves as the tab switch: calling it for the page already up simply fills it again with
    /// fresh data.
    /// </summary>
    public void Show(bool achievements)
    {
        var stats = PlayerStats.Of(Engine);
        var book = AchievementBook.Of(Engine);
        objStatistics.SetActive(!achievements);
        objAchievements.SetActive(achievements);
        spriteTabStatistics.Color = achievements ? DepotLook.Row : FocusRing.Bright.WithAlpha(0.55f);
        spriteTabAchievements.Color = achievements ? FocusRing.Bright.WithAlpha(0.55f) : DepotLook.Row;
        // The count is written for both pages, as this text stands in the top bar outside the two
        // parts.
        textEarned.Text = $"{book.EarnedCount} OF {book.All.Count} ACHIEVEMENTS EARNED";
        if (achievements) FillAchievements(book);
        else FillStatistics(stats);
    }

    /// <summary>
    /// Names and values are built as two parallel lists, joined only by their position. A row added
    /// to one list needs its partner at the same place in the other, or all the values below it
    /// move to the wrong name.
    /// </summary>
    private void FillStatistics(PlayerStats s)
    {
        var names = new List<string> { "Routes started", "Routes completed", "Routes failed" };
        var values = new List<string> { Count(s.RoutesStarted), Count(s.RoutesCompleted), Count(s.RoutesFailed) };
        // The most frequent cause comes first, and equal counts are ordered by key so that the
        // rows keep a fixed order. Counts of 5, 3 and 3 give the 5 first and then the other two by
        // ordinal name. Each cause adds one row to both lists.
        foreach (var (cause, count) in s.Failures.OrderByDescending(f => f.Value).ThenBy(f => f.Key, StringComparer.Ordinal))
        {
            names.Add("   " + cause.ToLowerInvariant());
            values.Add(Count(count));
        }
        names.AddRange(["Passengers carried", "Coins earned", "   from routes", "   from discoveries", "   from rewards",
            "Distance driven", "Time driven", "Stops served", "On-time stops", "Most on-time stops in a row"]);
        values.AddRange([Count(s.PassengersCarried), Count(s.CoinsEarned), Count(s.CoinsFromRoutes), Count(s.CoinsFromDiscoveries),
            Count(s.CoinsFromRewards), Kilometres(s.DistanceUnits), Duration(s.SecondsDriven), Count(s.StopsServed), Count(s.OnTimeStops),
            Count(s.BestOnTimeStreak)]);
        textTotalsNames.Show(names);
        textTotalsValues.Show(values);

        var lines = Enumerable.Range(1, PlayerStats.LineCount).ToList();
        // Every column of this table begins with a heading and then has one entry per line, so all
        // five have LineCount + 1 rows. TextColumn.Show places a text by its row count, so an
        // unequal column would also lose its alignment.
        textLineNumbers.Show(["LINE", .. lines.Select(n => "Line " + n.ToString(CultureInfo.InvariantCulture))]);
        textForwardBest.Show(["FORWARD", .. lines.Select(n => Best(s.Line(n, false)))]);
        textForwardRuns.Show(["RUNS", .. lines.Select(n => Count(s.Line(n, false).Runs))]);
        textReverseBest.Show(["REVERSE", .. lines.Select(n => Best(s.Line(n, true)))]);
        textReverseRuns.Show(["RUNS", .. lines.Select(n => Count(s.Line(n, true).Runs))]);
    }

    private void FillAchievements(AchievementBook book)
    {
        // Runs over the slots and not the achievements, so that spare rows are switched off and
        // skipped before the book is indexed.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.Row.SetActive(i < book.All.Count);
            if (i >= book.All.Count) continue;
            var a = book.All[i];
            var earned = book.IsEarned(a.Id);
            row.Mark.Color = earned ? DepotLook.Amber : DepotLook.Muted;
            row.Hole.Object.SetActive(!earned);
            row.Title.Text = earned ? a.Title : a.Title + " (not yet)";
            row.Title.Color = earned ? Color.White : DepotLook.Muted;
            row.Description.Text = a.Description;
        }
    }

    /// <summary>
    /// The invariant culture keeps the grouping the same on every machine: 12345 becomes "12,345".
    /// </summary>
    private static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    private static string Kilometres(double units) =>
        ProgressMeasures.Kilometres(units).ToString("0.0", CultureInfo.InvariantCulture) + " km";

    /// <summary>Hours and minutes once past an hour, else minutes and seconds.</summary>
    public static string Duration(long seconds) =>
        seconds >= 3600 ? $"{seconds / 3600} h {seconds % 3600 / 60:00} min" : $"{seconds / 60} min {seconds % 60:00} s";

    /// <summary>The fastest run as minutes and seconds, or a dash while none is completed.</summary>
    private static string Best(LineRuns runs) =>
        runs.BestSeconds <= 0 ? "–" : $"{runs.BestSeconds / 60}:{runs.BestSeconds % 60:00}";
}
