/*
 * Checks how default paint that could not be imported from the vehicle colour table is marked as
 * pending, tried again and cleared. The first test starts the game on a damaged table, repaints
 * one line, mends the table and relaunches, so the retry must fill the failed lines and spare the
 * player's choice. The second begins in the lobby with two lines already pending and paints one of
 * them. Both compare the profile in memory with what was saved.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Tests.Depot;

namespace EcoMetro.Game.Tests.Profile;

public class PaintReimportTests
{
    private static readonly string[] Table = File.ReadAllLines(Path.Combine(TestGame.RepoAssets, "tables", "VehicleColors.csv"));

    [Fact]
    public void Lines_whose_paint_rows_failed_are_imported_at_the_next_start_and_only_those()
    {
        using var assets = new FixtureAssets();
        // Line 5 has a cell that is no number, line 7 no row at all.
        assets.Write("tables/VehicleColors.csv", string.Join("\n", Table
            .Where(l => !l.StartsWith("7,", StringComparison.Ordinal))
            .Select(l => l.StartsWith("5,", StringComparison.Ordinal) ? l[..^2] + "x" : l)) + "\n");
        using var game = new TestGame(assetsRoot: assets.Root);
        game.Start(SceneNames.Intro).Frames(1);
        var p = Profile(game);
        Assert.False(p.boolFirstRun);
        Assert.Contains("fault default paint not imported for lines 5, 7; tried again at the next start", game.Log);
        Assert.Equal(1, game.Saved("VehicleOnLine5PaintImportPending").GetInt32());
        Assert.Equal(1, game.Saved("VehicleOnLine7PaintImportPending").GetInt32());
        Assert.Equal(10, game.Saved("VehicleOnLine5Color4R").GetInt32());

        // The player repaints line 1 meanwhile; the table is mended before the next start.
        p.arrayVehiclesColors[0, 0] = 3;
        p.SaveVehiclesColors();
        assets.Write("tables/VehicleColors.csv", string.Join("\n", Table) + "\n");
        game.Relaunch();
        game.Start(SceneNames.Intro).Frames(1);
        p = Profile(game);
        Assert.All(p.arrayPaintImportPending, m => Assert.Equal(0, m));
        Assert.Equal(9, p.arrayVehiclesColors[4, 9]);
        Assert.Equal(9, p.arrayVehiclesColors[6, 9]);
        Assert.Equal(3, p.arrayVehiclesColors[0, 0]);
        Assert.DoesNotContain(game.Faults, f => f.Contains("paint", StringComparison.Ordinal));
        var saved = System.Text.Json.JsonDocument.Parse(game.SavedPrefs).RootElement;
        // A finished import removes its key instead of storing 0.
        Assert.DoesNotContain(saved.EnumerateObject(), k => k.Name.EndsWith("PaintImportPending", StringComparison.Ordinal));
        Assert.Equal("false", saved.GetProperty("FirstRun").GetString());
    }

    [Fact]
    public void A_waiting_line_the_player_paints_is_left_to_the_player_and_the_others_keep_waiting()
    {
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("ChosenLine", 2), ("Line2Unlocked", 1),
            ("VehicleOnLine2PaintImportPending", 1), ("VehicleOnLine3PaintImportPending", 1)));
        game.Lobby().SomeButtonTouched("OnMouseDown_RandomPaint", 0);
        Assert.Equal([0, 1], game.Profile().arrayPaintImportPending[1..3]);
        Assert.Equal(1, game.Saved("VehicleOnLine3PaintImportPending").GetInt32());
        Assert.False(System.Text.Json.JsonDocument.Parse(game.SavedPrefs).RootElement.TryGetProperty("VehicleOnLine2PaintImportPending", out _));
    }

    private static _GeneralController Profile(TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);
}
