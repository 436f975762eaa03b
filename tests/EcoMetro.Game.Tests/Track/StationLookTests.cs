/*
 * Drives a train to a station and compares what is drawn there with the game's table rows. Each
 * test builds a TrackScene, steps frames until the station object becomes active, then reads
 * sprites, colours and texts from the scene. The leading tile's current sector gives the station
 * key, which finds both the colour row and the name row. Timing matters, because the sector
 * changes as the train moves on.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Track;

public class StationLookTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_station_sector_dresses_the_tiles_and_the_station_from_the_tables(int line)
    {
        using var scene = new TrackScene(line);
        Assert.True(scene.DriveUntil(() => scene.Station.Object.ActiveSelf, 90));
        var leading = scene.Leading;
        var sector = scene.Sectors.Find_ID(leading.stringCurrentSector)!;
        var colors = scene.Game.Tagged<Class_StationColors>(Tags.Tables).Find_ID(sector.StationName)!;
        var name = scene.Game.Tagged<Class_StationNames>(Tags.Tables).Find_ID(sector.StationName)!;
        // The tables hold colour channels as percentages in text, so "50" becomes 0.5.
        static Color Tint(string r, string g, string b) => new(float.Parse(r) / 100, float.Parse(g) / 100, float.Parse(b) / 100);

        var wall = Tint(colors.WallR, colors.WallG, colors.WallB);
        var strip = Tint(colors.StripR, colors.StripG, colors.StripB);
        var floor = Tint(colors.BaseR, colors.BaseG, colors.BaseB);
        var station = scene.Station;
        var floorName = "Station_Base_" + colors.BaseT;
        // The look flows in tile by tile: the followers take it as they jump back, before the next sector begins.
        Assert.True(scene.DriveUntil(() => leading.ctrlsSectorOtherParts.All(t => t.spriteCenter.Sprite?.Name == floorName), 90));
        // Had the train entered another sector during the wait, the rows read above would no
        // longer describe these tiles.
        Assert.Equal(sector.ID, leading.stringCurrentSector);
        foreach (var tile in leading.ctrlsSectorOtherParts.Cast<SectorTileController>().Prepend(leading))
        {
            Assert.Equal("Station_Wall_" + colors.WallT, tile.spriteUpperWall.Sprite!.Name);
            Assert.Equal("Station_Strip_" + colors.StripT, tile.spriteLowerStationStrip.Sprite!.Name);
            // The layers mirror around the floor, so the wall and strip colours each appear twice.
            Assert.Equal([wall, strip, floor, strip, wall], tile.MiddleLayers.Select(l => l.Color));
            Assert.All(tile.MiddleLayers, l => Assert.Equal(TrackSorting.StationLayers, l.SortingOrder));
        }

        Assert.Equal(wall, station.colorStationDangerLights);
        Assert.Equal(Tint(colors.NameR, colors.NameG, colors.NameB), station.spriteSignLowerFront.Color);
        Assert.All(new[] { station.textSignUpperFront, station.textSignUpperRear, station.textSignLowerFront, station.textSignLowerRear },
            t => Assert.Equal(name.EN, t.Text));
        // An empty table cell must leave the renderer without a sprite, not with one looked up by
        // the bare prefix.
        Assert.Equal(sector.ExitDirection.Length == 0 ? null : "ExitLinesDirection" + sector.ExitDirection, station.spriteExitDirection.Sprite?.Name);
        Assert.Equal(sector.ExitLine1.Length == 0 ? null : "L" + sector.ExitLine1 + "s", station.spriteExitLine1.Sprite?.Name);
        // The limit is inclusive: 20 still gives the tunnel roof and indoor substation, 21 the
        // outdoor pair.
        var indoor = int.Parse(sector.Environment) <= 20;
        Assert.Equal(indoor ? "Roof_Tunnel" : "Roof_Ground", station.spriteRoof2.Sprite!.Name);
        Assert.Equal(indoor ? "Substation_Indoor" : "Substation_Outdoor", station.spriteSubstationFront.Sprite!.Name);
        // The space after the clip name keeps a longer name with the same start from matching.
        Assert.Contains(scene.Game.Audio, c => c.StartsWith("oneshot Metro_StationGong1 ", StringComparison.Ordinal));
        Assert.Empty(scene.Game.Faults);
    }

    [Theory]
    [InlineData("a name of five hundred characters", 500, "\u2026")]
    [InlineData("a line break and a tab", 0, "Sunflower Square")]
    public void A_name_that_cannot_fit_its_sign_is_cut_inside_it_and_stays_one_line(string what, int length, string shownEnd)
    {
        using var scene = new TrackScene(1);
        var names = scene.Game.Tagged<Class_StationNames>(Tags.Tables);
        var first = scene.Sectors.GetRowList().First(s => s.StationName.Length > 0).StationName;
        // A length of 500 gives 100 repeats of the five-character "Long "; zero selects the text
        // with the line break and tab. The row is changed before the train arrives, so the sign is
        // filled from the edited name.
        names.Find_ID(first)!.EN = length > 0 ? string.Concat(Enumerable.Repeat("Long ", length / 5)) : "Sunflower\nSquare\t";
        Assert.True(scene.DriveUntil(() => scene.Station.Object.ActiveSelf, 90), what);

        var sign = scene.Station.textSignLowerFront;
        var fitted = sign.Fitted(scene.Game.Engine.Backend.Text);
        // Trailing whitespace is ignored here, since the second name ends in a tab.
        Assert.EndsWith(shownEnd, fitted.Text.TrimEnd());
        Assert.DoesNotContain('\n', fitted.Text);
        Assert.True(fitted.Width <= StationLayout.SignTextWidth, $"{fitted.Width} wide on the sign");
        Assert.InRange(fitted.FontSize, StationLayout.SignMinFontSize, StationLayout.SignFontSize);
    }
}
