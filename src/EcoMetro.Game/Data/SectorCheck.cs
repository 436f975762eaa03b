/*
 * Follows one sector row to the numbers, sprite names and station rows it depends on, and adds
 * what does not hold to the fault list it was given. Driven and ReadAhead take a sector number and
 * look the row up through Find; Station takes a row directly and is also the last step of Driven.
 * The sets of rows and keys already seen last as long as the object, so sharing one instance
 * between routes keeps repeats out of the list. The sectors table must be loaded before a call,
 * while a null station table only skips the checks that need it.
 */
using System.Globalization;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Data;

/// <summary>
/// Checks what the sector streaming and the station read from one sector row: its numbers, its
/// scenery names, and for a station sector the station's colours, name, signs and tiles.
/// </summary>
public sealed class SectorCheck(ContentTables tables, CellReader cells, NameCheck names, List<string> faults)
{
    private readonly HashSet<Class_Sectors.Row> checkedSectors = new();
    /// <summary>
    /// Kept apart from checkedSectors because Station can also be called on its own: a row seen
    /// that way still needs its speed and environment checked when a route drives through it.
    /// </summary>
    private readonly HashSet<Class_Sectors.Row> checkedStationSectors = new();
    /// <summary>
    /// Holds two kinds of key, prefixed "look " and "sign ", so checking a station's tiles does not
    /// mark its name as done.
    /// </summary>
    private readonly HashSet<string> checkedStations = new(StringComparer.Ordinal);
    private readonly HashSet<string> missingSectors = new(StringComparer.Ordinal);

    /// <summary>A sector the route drives through; true when it holds a station's platform.</summary>
    public bool Driven(long sector, string neededBy)
    {
        var row = Find(Text(sector), neededBy);
        if (row == null) return false;
        // Worked out before the repeat test below, so a second visit to the same row gives the
        // same answer as the first. An empty cell, text or 0 counts as no station.
        var hasStation = int.TryParse(row.StationName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var station) && station > 0;
        if (!checkedSectors.Add(row)) return hasStation;
        var s = tables.Sectors!;
        cells.WholeOrEmpty(s, row, "OppositeTrain", row.OppositeTrain);
        // A null result does not match the pattern, so this fault is only for a number that was
        // read and is 0 or less.
        if (cells.Whole(s, row, "MaxSpeed", row.MaxSpeed) is <= 0 and var limit)
            faults.Add(s.CellFault(row, "MaxSpeed", $"speed limit {limit} holds the train at its signal for good; it must be 1 or more"));
        var environment = cells.Whole(s, row, "Environment", row.Environment);
        if (environment is { } e) Environment(e, row.Environment, Origin(row));
        Station(row);
        return hasStation;
    }

    /// <summary>A sector read only for its opposite train, one beyond a route's end.</summary>
    public void ReadAhead(long sector, string neededBy)
    {
        // The row is not added to checkedSectors, so a later Driven on it still makes the full
        // check.
        var row = Find(Text(sector), neededBy);
        if (row != null) cells.WholeOrEmpty(tables.Sectors!, row, "OppositeTrain", row.OppositeTrain);
    }

    private Class_Sectors.Row? Find(string key, string neededBy)
    {
        var row = tables.Sectors!.Find_ID(key);
        // A missing sector is named once, by the first route that needs it.
        if (row == null && missingSectors.Add(key)) faults.Add($"{tables.Sectors!.MissingRowFault("ID", key)} (needed by {neededBy})");
        return row;
    }

    /// <summary>
    /// The number picks the case and the cell's text builds the names: 19 needs a wall only, 21 a
    /// wall and both grass sprites, and exactly 20 asks for none.
    /// </summary>
    private void Environment(int e, string text, string origin)
    {
        if (e < 20)
        {
            names.Sprite(SpriteCollection.Landscape, ContentNames.Landscape.Wall(text), origin);
        }
        else if (e > 20)
        {
            names.Sprite(SpriteCollection.Landscape, ContentNames.Landscape.Wall(text), origin);
            names.Sprite(SpriteCollection.Landscape, ContentNames.Landscape.GrassOutside(text), origin);
            names.Sprite(SpriteCollection.Landscape, ContentNames.Landscape.GrassInside(text), origin);
        }
    }

    /// <summary>The station a sector names, if any: its signs, neighbours, look, sign colour and name.</summary>
    public void Station(Class_Sectors.Row row)
    {
        if (row.StationName.Length == 0 || !checkedStationSectors.Add(row)) return;
        var s = tables.Sectors!;
        var origin = Origin(row);
        // A cell of 0 passes the empty test above but ends here, before signs and neighbours are
        // looked at.
        if (cells.Whole(s, row, "StationName", row.StationName) is not { } station || station < 1) return;
        // Only reports: a station beyond the limit still has its signs, tiles and name checked
        // below.
        if (station > ProfileKeys.Stations)
            faults.Add(s.CellFault(row, "StationName", $"station {station} is beyond the {ProfileKeys.Stations} stations the profile keeps"));
        // Zero, like a cell that gives no number, asks for no sign; the two line signs below
        // follow the same rule.
        if (cells.WholeOrEmpty(s, row, "ExitDirection", row.ExitDirection) is > 0 and var exit)
            names.Sprite(SpriteCollection.LineSigns, ContentNames.ExitDirectionSign(exit), origin);
        if (cells.WholeOrEmpty(s, row, "ExitLine1", row.ExitLine1) is > 0 and var line1)
            names.Sprite(SpriteCollection.LineSigns, ContentNames.LineSign(line1), origin);
        if (cells.WholeOrEmpty(s, row, "ExitLine2", row.ExitLine2) is > 0 and var line2)
            names.Sprite(SpriteCollection.LineSigns, ContentNames.LineSign(line2), origin);
        NextStation(row, "NextStation", row.NextStation);
        NextStation(row, "NextStationOpposite", row.NextStationOpposite);
        // The tiles and tints are looked up by the cell as written, the name and sign colour by its number.
        StationLook(row.StationName, origin);
        StationSign(Text(station), origin);
    }

    private void NextStation(Class_Sectors.Row row, string column, string cell)
    {
        // An empty cell means no neighbour to look up. The fault points at the sector's own cell,
        // so two sectors naming the same unknown station are both listed.
        if (cell.Length == 0 || tables.StationNames == null) return;
        if (tables.StationNames.Find_ID(cell) == null)
            faults.Add(tables.Sectors!.CellFault(row, column, $"station '{cell}' has no row in {tables.StationNames.FilePath}"));
    }

    private void StationLook(string key, string origin)
    {
        var colors = tables.StationColors;
        // The null test comes first, so a key is marked only when there is a table to check. The
        // origin in a missing-row fault is therefore the first sector that needed the station.
        if (colors == null || !checkedStations.Add("look " + key)) return;
        var row = colors.Find_ID(key);
        if (row == null)
        {
            faults.Add($"{colors.MissingRowFault("ID", key)} (needed by {origin})");
            return;
        }
        // Tile faults from here on name the colour table's row, where the tile is written, rather
        // than the sector that led here.
        var at = $"{colors.FilePath} row {colors.RowNumber(row)}";
        if (cells.Filled(colors, row, "BaseT", row.BaseT)) names.Sprite(SpriteCollection.StationTiles, ContentNames.StationTiles.Base(row.BaseT), at);
        if (cells.Filled(colors, row, "StripT", row.StripT)) names.Sprite(SpriteCollection.StationTiles, ContentNames.StationTiles.Strip(row.StripT), at);
        if (cells.Filled(colors, row, "WallT", row.WallT)) names.Sprite(SpriteCollection.StationTiles, ContentNames.StationTiles.Wall(row.WallT), at);
        (string Column, string Cell)[] tints =
        [
            ("BaseR", row.BaseR), ("BaseG", row.BaseG), ("BaseB", row.BaseB),
            ("StripR", row.StripR), ("StripG", row.StripG), ("StripB", row.StripB),
            ("WallR", row.WallR), ("WallG", row.WallG), ("WallB", row.WallB),
        ];
        // Tints are only read as numbers here; TableRules checks their 0 to 100 range.
        foreach (var (column, cell) in tints) cells.Number(colors, row, column, cell);
    }

    private void StationSign(string key, string origin)
    {
        if (!checkedStations.Add("sign " + key)) return;
        var colors = tables.StationColors;
        var row = colors?.Find_ID(key);
        if (colors != null && row == null) faults.Add($"{colors.MissingRowFault("ID", key)} (needed by {origin})");
        if (colors != null && row != null)
        {
            cells.Number(colors, row, "NameR", row.NameR);
            cells.Number(colors, row, "NameG", row.NameG);
            cells.Number(colors, row, "NameB", row.NameB);
        }
        // Checked separately from the colours, so a station without a colour row still has its
        // name row looked up.
        var stationNames = tables.StationNames;
        if (stationNames != null && stationNames.Find_ID(key) == null)
            faults.Add($"{stationNames.MissingRowFault("ID", key)} (needed by {origin})");
    }

    private string Origin(Class_Sectors.Row row) => $"{tables.Sectors!.FilePath} row {tables.Sectors.RowNumber(row)}";

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}
