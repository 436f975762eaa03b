/*
 * Builds the statistics and achievements page one time as scene objects and hands the parts that
 * change later to a StatsPageController, which it also stores in the lobby so that button events
 * can reach it. Nearly all texts that depend on the player start empty here;
 * StatsPageController.Show writes them. The two pages are separate parent objects laid over the
 * same card, so switching pages means activating one parent and deactivating the other. Positions
 * are relative to the page object, whose own place comes from the camera position for this page.
 */
using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Statistics;

/// <summary>
/// The statistics and achievements page to the left of the chooser (the camera moves there): a
/// top bar with the way back and the two tabs, and one card that shows either page. The texts are
/// filled by <see cref="StatsPageController"/> whenever the page opens.
/// </summary>
public static class StatsPageBuilder
{
    /// <summary>
    /// Taken from the camera's stop for this page with the depth set to 0, so moving CameraStats
    /// moves the page along with it.
    /// </summary>
    public static readonly Vector3 Centre = DepotSettings.CameraStats with { Z = 0 };
    /// <summary>
    /// With the size below, the card reaches from -9.9 to 9.9 across and from -5.1 to 3.9 in
    /// height; the columns and rows of both pages must stay inside that.
    /// </summary>
    private static readonly Vector3 FrameCentre = new(0, -0.6f, 0);
    private static readonly Vector2 FrameSize = new(19.8f, 9.0f), TabSize = new(3.9f, 0.75f);

    /// <summary>Rows of the achievements page, in two columns.</summary>
    public const int AchievementRows = 11;
    /// <summary>
    /// Eleven rows from 3.45 downwards put the last row at 3.45 - 10 * 0.78 = -4.35, still above
    /// the card's lower edge at -5.1. A larger step or more rows must be checked against that edge.
    /// </summary>
    public const float AchievementRowStep = 0.78f;
    private const float AchievementsTop = 3.45f;

    public const int FontSize = 22, SmallFontSize = UiFactory.MinFontSize;

    /// <summary>
    /// Needs the lobby component to exist already, since the finished controller is stored in it.
    /// Everything the controller's Show touches must be assigned before this returns, because its
    /// fields have no other values.
    /// </summary>
    public static void Build(Engine engine, SceneObject scene, _LobbyController lobby)
    {
        var page = engine.CreateObject("StatsPage", scene, Centre);
        var c = page.AddComponent<StatsPageController>();
        lobby.ctrlStatsPage = c;
        UiFactory.Sprite(engine, page, "Background", new Vector3(0, 0, 5), new Vector2(20.48f, 16f), DepotLook.Background, DepotLook.BackgroundOrder);
        DepotWidgets.TopBar(engine, page, 20.48f, 1);
        DepotWidgets.Button(engine, page, "ButtonStatsBack", new Vector3(-8.9f, 4.55f, 0), new Vector2(2.2f, 0.75f), "BACK", 26, DepotLook.Row,
            DepotEvents.ChooseLine);
        c.spriteTabStatistics = Tab(engine, page, "TabStatistics", -4.6f, "STATISTICS", DepotEvents.StatisticsPage);
        c.spriteTabAchievements = Tab(engine, page, "TabAchievements", -0.5f, "ACHIEVEMENTS", DepotEvents.AchievementsPage);
        // Anchored by its right edge at 9.7 and boxed to 7.2 wide, so it reaches left to 2.5 and
        // stays clear of the achievements tab, which ends at 1.45.
        c.textEarned = UiFactory.Text(engine, page, "Earned", new Vector3(9.7f, 4.55f, 0), "", 24, DepotLook.Muted, DepotLook.TextOrder,
            TextAlignment.Right).Boxed(new Vector2(7.2f, 0.6f));
        DepotWidgets.Card(engine, page, "Frame", FrameCentre, FrameSize, DepotLook.Card);

        // Both parts hang under the page and cover the same card; Show activates exactly one of
        // them.
        c.objStatistics = engine.CreateObject("Statistics", page);
        BuildStatistics(engine, c.objStatistics, c);
        c.objAchievements = engine.CreateObject("Achievements", page);
        BuildAchievements(engine, c.objAchievements, c);
    }

    /// <summary>
    /// Returns the button's sprite and not the button, because the controller marks the open page
    /// by recolouring that sprite.
    /// </summary>
    private static SpriteRenderer Tab(Engine engine, SceneObject page, string name, float x, string caption, string onMouseDown)
    {
        var tab = DepotWidgets.Button(engine, page, name, new Vector3(x, 4.55f, 0), TabSize, caption, 24, DepotLook.Row, onMouseDown);
        // The caption's box is a little smaller than the tab, 3.6 by 0.65 inside 3.9 by 0.75,
        // which leaves a margin around the words.
        DepotWidgets.CaptionOf(tab).Boxed(TabSize - new Vector2(0.3f, 0.1f));
        return tab.Object.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>
    /// Lays out two tables side by side, each made of text columns that start 0.5 below their
    /// heading, at 2.95. Cells of one row line up only because the columns of a table share the
    /// same top and font size and later receive the same number of rows.
    /// </summary>
    private static void BuildStatistics(Engine engine, SceneObject part, StatsPageController c)
    {
        const float top = 3.45f;
        UiFactory.Text(engine, part, "Heading", new Vector3(-9.3f, top, 0), "ALL ROUTES", 26, DepotLook.Amber, DepotLook.TextOrder, TextAlignment.Left);
        c.textTotalsNames = Column(engine, part, "TotalsNames", -9.3f, top - 0.5f, TextAlignment.Left, Color.White, FontSize);
        c.textTotalsValues = Column(engine, part, "TotalsValues", -0.9f, top - 0.5f, TextAlignment.Right, DepotLook.Amber, FontSize);

        UiFactory.Text(engine, part, "LinesHeading", new Vector3(0.6f, top, 0), "EACH LINE", 26, DepotLook.Amber, DepotLook.TextOrder, TextAlignment.Left);
        // These five columns carry their own heading as the first row, so they use the small size
        // to fit one row more than there are lines.
        c.textLineNumbers = Column(engine, part, "LineNumbers", 0.6f, top - 0.5f, TextAlignment.Left, Color.White, SmallFontSize);
        c.textForwardBest = Column(engine, part, "ForwardBest", 5.2f, top - 0.5f, TextAlignment.Right, Color.White, SmallFontSize);
        c.textForwardRuns = Column(engine, part, "ForwardRuns", 6.5f, top - 0.5f, TextAlignment.Right, DepotLook.Muted, SmallFontSize);
        c.textReverseBest = Column(engine, part, "ReverseBest", 8.3f, top - 0.5f, TextAlignment.Right, Color.White, SmallFontSize);
        c.textReverseRuns = Column(engine, part, "ReverseRuns", 9.5f, top - 0.5f, TextAlignment.Right, DepotLook.Muted, SmallFontSize);
    }

    /// <summary>One column of rows as a single text whose first line stays at the top however many rows it holds.</summary>
    private static TextColumn Column(Engine engine, SceneObject part, string name, float x, float top, TextAlignment alignment, Color color, int fontSize) =>
        new(UiFactory.Text(engine, part, name, new Vector3(x, top, 0), "", fontSize, color, DepotLook.TextOrder, alignment), top);

    /// <summary>
    /// Creates a row for every slot of the controller's array, whatever the number of achievements;
    /// FillAchievements hides the slots it does not need.
    /// </summary>
    private static void BuildAchievements(Engine engine, SceneObject part, StatsPageController c)
    {
        var round = engine.Resources.Sprite(DepotArt.Round);
        for (var i = 0; i < c.rows.Length; i++)
        {
            // Slots fill the left column first and then the right. Slot 13, for example, lies
            // right at x 0.7 in row 13 % 11 = 2, at y 3.45 - 2 * 0.78 = 1.89.
            var x = i < AchievementRows ? -9.2f : 0.7f;
            var y = AchievementsTop - i % AchievementRows * AchievementRowStep;
            var row = engine.CreateObject("Achievement" + i, part, new Vector3(x, y, 0));
            // Earned: a filled amber disc; not yet: a grey ring. The shape tells them apart without colour.
            var mark = UiFactory.Sprite(engine, row, "Mark", new Vector3(0, -0.05f, 0), new Vector2(0.42f, 0.42f), DepotLook.Muted, DepotLook.ItemOrder, round);
            // Painted in the card's colour and sorted one step above the mark, this smaller disc
            // seems to cut out the middle and leaves a ring. Its colour has to follow the card's.
            var hole = UiFactory.Sprite(engine, row, "Hole", new Vector3(0, -0.05f, -0.01f), new Vector2(0.26f, 0.26f), DepotLook.Card, DepotLook.ItemOrder + 1, round);
            var title = UiFactory.Text(engine, row, "Title", new Vector3(0.45f, 0.12f, 0), "", FontSize, Color.White, DepotLook.TextOrder, TextAlignment.Left)
                .Boxed(new Vector2(8.6f, 0.45f));
            var description = UiFactory.Text(engine, row, "Description", new Vector3(0.45f, -0.25f, 0), "", SmallFontSize, DepotLook.Muted,
                DepotLook.TextOrder, TextAlignment.Left).Boxed(new Vector2(8.6f, 0.38f));
            c.rows[i] = new StatsPageController.AchievementRow(row, mark, hole, title, description);
        }
    }
}
