/*
 * Checks painting the train of the chosen line through the presets and the channel triangles, and
 * that lines keep separate paint. A paint is a row of twelve values from 0 to 10, red, green and
 * blue for each of four colours, kept in the profile and saved under one key per channel. Tests
 * send a button event and then compare the profile row, the saved row and the lobby's preview,
 * often with the standard colours from the game's tables.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Platform;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

public sealed class PaintshopTests
{
    /// <summary>
    /// Key endings in the column order of arrayVehiclesColors, so index 4 is Color2G in both.
    /// SavedRow and the triangle test depend on this order.
    /// </summary>
    private static readonly string[] Suffixes =
        ["Color1R", "Color1G", "Color1B", "Color2R", "Color2G", "Color2B", "Color3R", "Color3G", "Color3B", "Color4R", "Color4G", "Color4B"];

    private static int[] Row(TestGame game, int line) =>
        Enumerable.Range(0, 12).Select(v => game.Profile().arrayVehiclesColors[line - 1, v]).ToArray();

    private static int[] SavedRow(TestGame game, int line) =>
        Suffixes.Select(s => game.Saved("VehicleOnLine" + line + s).GetInt32()).ToArray();

    /// <summary>
    /// Reads nine channels from the table component of the running game. The fourth colour is not
    /// included, so a caller that needs a full row adds its three values. A missing row or a cell
    /// that is no whole number makes the test throw.
    /// </summary>
    private static int[] Standard(TestGame game, int line)
    {
        var r = game.Engine.FindWithTag(Tags.Tables)!.GetComponent<Class_VehicleColors>()!.Find_ID(line.ToString())!;
        return new[] { r.CColor1Red, r.CColor1Green, r.CColor1Blue, r.CColor2Red, r.CColor2Green, r.CColor2Blue, r.CColor3Red, r.CColor3Green, r.CColor3Blue }
            .Select(int.Parse).ToArray();
    }

    [Fact]
    public void The_standard_preset_gives_the_first_run_paint_of_the_chosen_line()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("ChosenLine", 4), ("Line4Unlocked", 1)));
        game.Lobby().SomeButtonTouched("OnMouseDown_DefaultPaint", 0);

        // The nine table values and the fixed fourth colour 9, 1, 1 make up the twelve channels.
        int[] expected = [.. Standard(game, 4), 9, 1, 1];
        Assert.Equal(expected, Row(game, 4));
        Assert.Equal(expected, SavedRow(game, 4));
        Assert.All(Row(game, 1), v => Assert.Equal(10, v));

        // The first run's import of the intro writes the same paint.
        using var fresh = new TestGame();
        fresh.Start(SceneNames.Intro).Frames(2);
        Assert.Equal(expected, Row(fresh, 4));
    }

    [Fact]
    public void The_dark_preset_blackens_all_but_the_stripes_and_the_preview_follows()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("ChosenLine", 2), ("Line2Unlocked", 1)));
        game.Lobby().SomeButtonTouched("OnMouseDown_Paintshop", 0);
        game.Click(game.Named("ButtonZeroPaint"));
        var standard = Standard(game, 2);

        // Columns 3 to 5 are the second colour, the stripes, which keep their table values while
        // the other nine become 0.
        Assert.Equal([0, 0, 0, standard[3], standard[4], standard[5], 0, 0, 0, 0, 0, 0], Row(game, 2));
        Assert.Equal(Row(game, 2), SavedRow(game, 2));
        var lobby = game.Lobby();
        Assert.All(lobby.spritesVehicleRoofs, r => Assert.Equal(new Color(0, 0, 0), r.Color));
        // The preview divides a channel by 10, so 10 is full intensity and 5 would be 0.5.
        Assert.All(lobby.spritesVehicleStripes, r => Assert.Equal(new Color(standard[3] / 10f, standard[4] / 10f, standard[5] / 10f), r.Color));
        Assert.Equal("0", lobby.textsColorsNumbers[0].Text);
        Assert.Equal(standard[4].ToString(), lobby.textsColorsNumbers[4].Text);
        Assert.Equal("L2s", lobby.spriteVehicleLineInfo.Sprite!.Name);
    }

    [Fact]
    public void The_random_preset_draws_roof_sides_and_doors_and_keeps_the_line_stripes()
    {
        using var game = StartLobby();
        var standard = Standard(game, 1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            game.Lobby().SomeButtonTouched("OnMouseDown_RandomPaint", 0);
            var row = Row(game, 1);
            Assert.Equal(standard[3..6], row[3..6]);
            Assert.All(row, v => Assert.InRange(v, 0, 10));
            // Leaves out the fixed stripes and collects the other nine channels, 180 values over
            // the 20 rounds. Both 0 and 10 must turn up among them, so the draw includes both
            // ends.
            foreach (var v in row[..3].Concat(row[6..])) seen.Add(v);
        }
        Assert.Contains(0, seen);
        Assert.Contains(10, seen);
        Assert.Equal(Row(game, 1), SavedRow(game, 1));
    }

    /// <summary>
    /// Ids 1 to 12 raise columns 0 to 11, and ids 101 to 112 lower the same columns. Id 12 thus
    /// takes column 11 from 5 to 6, while id 112 takes it from 1 to 0 and leaves a 0 alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 9, 10)]
    [InlineData(1, 0, 10, 10)]
    [InlineData(101, 0, 10, 9)]
    [InlineData(112, 11, 0, 0)]
    [InlineData(112, 11, 1, 0)]
    [InlineData(12, 11, 5, 6)]
    public void Triangles_raise_and_lower_one_channel_within_0_to_10(int id, int column, int before, int after)
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("VehicleOnLine1" + Suffixes[column], before)));
        game.Lobby().SomeButtonTouched("OnMouseDown_PaintshopTriangle", id);

        Assert.Equal(after, Row(game, 1)[column]);
        // Saved and redrawn even when the channel was already at its end.
        Assert.Equal(after, game.Saved("VehicleOnLine1" + Suffixes[column]).GetInt32());
        Assert.Equal(after.ToString(), game.Lobby().textsColorsNumbers[column].Text);
    }

    [Fact]
    public void Each_line_keeps_its_own_paint_when_the_chosen_line_changes()
    {
        using var game = StartLobby(Prefs(("FirstRun", "false"), ("Line2Unlocked", 1)));
        var lobby = game.Lobby();
        lobby.SomeButtonTouched("OnMouseDown_ZeroPaint", 0);
        var line1 = Row(game, 1);
        lobby.SomeButtonTouched("OnMouseDown_LineTouched", 2);
        Assert.All(Row(game, 2), v => Assert.Equal(10, v));
        Assert.Equal("10", lobby.textsColorsNumbers[0].Text);
        lobby.SomeButtonTouched("OnMouseDown_LineTouched", 1);
        Assert.Equal(line1, Row(game, 1));
        // The label went from 10 back to 0 with the chosen line, so choosing a line also redraws
        // its paint.
        Assert.Equal("0", lobby.textsColorsNumbers[0].Text);
    }
}
