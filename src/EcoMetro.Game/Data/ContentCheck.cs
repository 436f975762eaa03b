using System.Globalization;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>
/// Checks the packaged content against everything the game can ask of it: every table row it
/// looks up, every cell it reads as a number, and every sprite and sound name it composes from
/// table values. Returns one line per fault, naming file, row and column or the missing name.
/// </summary>
public sealed class ContentCheck
{
    private readonly List<string> faults = new();
    private readonly ResourceStore resources;
    private readonly ContentTables tables;
    private readonly CellReader cells;
    private readonly NameCheck names;
    private readonly SectorCheck sectors;

    private readonly FontMetrics? font;

    private ContentCheck(ResourceStore resources, FontMetrics? font = null)
    {
        this.font = font;
        this.resources = resources;
        tables = new ContentTables(resources, faults);
        cells = new CellReader(faults);
        names = new NameCheck(resources, faults);
        sectors = new SectorCheck(tables, cells, names, faults);
    }

    /// <summary>Every check; station names are measured with the font the run draws with, when it has one.</summary>
    public static List<string> Run(Engine engine) => Run(engine.Resources, engine.Backend.Text as FontMetrics);

    public static List<string> Run(ResourceStore resources, FontMetrics? font = null)
    {
        var check = new ContentCheck(resources, font);
        check.CheckAll();
        return check.faults;
    }

    /// <summary>
    /// The faults that leave a line without a drivable route: its row of the lines table and the
    /// sector rows its route reads. Art, sounds and station looks are missing only to the eye.
    /// </summary>
    public static List<string> RouteFaults(ResourceStore resources, int line)
    {
        var check = new ContentCheck(resources);
        check.faults.Clear();
        if (check.tables.Lines == null) check.faults.Add(ITableFile.MissingFileFault(Class_Lines.File));
        if (check.tables.Sectors == null) check.faults.Add(ITableFile.MissingFileFault(Class_Sectors.File));
        check.Line(line);
        return check.faults.Where(f => f.StartsWith(Class_Lines.File, StringComparison.Ordinal) || f.StartsWith(Class_Sectors.File, StringComparison.Ordinal))
            .Distinct().ToList();
    }

    private void CheckAll()
    {
        FixedNames();
        for (var line = 1; line <= ProfileKeys.Lines; line++)
        {
            Line(line);
            Price(line);
            VehicleColors(line);
        }
        StationsOfAllSectors();
        MapPlaces();
        faults.AddRange(AchievementTable.Read(resources).Faults);
        if (font != null && tables.StationNames != null) StationNameCheck.Run(tables.StationNames, font, faults);
    }

    private void FixedNames()
    {
        foreach (var name in ContentNames.Landscape.All) names.Sprite(SpriteCollection.Landscape, name, "the track scenery");
        foreach (var name in ContentNames.Objects.All) names.Sprite(SpriteCollection.Objects, name, "the signals and stations");
        foreach (var name in ContentNames.Separate.All) names.Sprite(SpriteCollection.Other, name, "the driving scene");
        foreach (var name in ContentNames.Sounds.All) names.Sound(name, "the game's sounds");
        foreach (var path in UiArt.Paths) names.Image(path, "the overlays");
        foreach (var path in DepotArt.Paths) names.Image(path, "the depot and the shop");
        names.Image(IntroSceneBuilder.PicturePath, "the intro scene");
        for (var type = 1; type <= ContentNames.PassengerTypes; type++)
            for (var pose = 1; pose <= ContentNames.PassengerPoses; pose++)
                names.Sprite(SpriteCollection.People, ContentNames.PassengerSprite(type, pose), "the passengers");
    }

    private void Line(int line)
    {
        var neededBy = $"line {line}";
        names.Sprite(SpriteCollection.LineSigns, ContentNames.LineSign(line), neededBy);
        names.Sprite(SpriteCollection.Other, ContentNames.RouteMapMonitor(line), neededBy);
        names.Image(ContentNames.LobbyLineSign(line), neededBy);
        var lines = tables.Lines;
        if (lines == null) return;
        var key = line.ToString(CultureInfo.InvariantCulture);
        var row = lines.Find_ID(key);
        if (row == null)
        {
            faults.Add($"{lines.MissingRowFault("ID", key)} (needed by {neededBy})");
            return;
        }
        var stations = cells.Whole(lines, row, "TotalStations", row.TotalStations);
        var total = cells.Whole(lines, row, "TotalSectors", row.TotalSectors);
        var first = cells.Whole(lines, row, "FirstSector", row.FirstSector);
        if (total is not { } t || first is not { } f || tables.Sectors == null) return;
        if (t < 1)
        {
            faults.Add(lines.CellFault(row, "TotalSectors", "a line needs at least one sector"));
            return;
        }
        // No route can have more sectors than the table has rows: check only as many as there can be.
        var rows = tables.Sectors.NumRows();
        if (t > rows) faults.Add(lines.CellFault(row, "TotalSectors", $"{t} sectors, but {tables.Sectors.FilePath} has only {rows} rows"));
        var counted = 0;
        for (long sector = f; sector < f + Math.Min(t, rows); sector++)
            if (sectors.Driven(sector, neededBy)) counted++;
        if (t <= rows && stations is { } s && s != counted)
            faults.Add(lines.CellFault(row, "TotalStations", $"{s} stations, but sectors {f} to {f + (long)t - 1} hold {counted}"));
        // Entering a sector also reads the next one in the driving direction, one beyond either end.
        if (t <= rows) sectors.ReadAhead(f + (long)t, neededBy + " forward");
        if (f >= 2) sectors.ReadAhead(f - 1, neededBy + " reversed");
    }

    /// <summary>A line whose row exists but whose price is unknown stays locked in the depot.</summary>
    private void Price(int line)
    {
        var lines = tables.Lines;
        if (lines?.Find_ID(line.ToString(CultureInfo.InvariantCulture)) != null && lines.UnlockPrice(line) == null)
            faults.Add(lines.UnknownPriceFault(line));
    }

    private void VehicleColors(int line)
    {
        var colors = tables.VehicleColors;
        if (colors == null) return;
        var key = line.ToString(CultureInfo.InvariantCulture);
        var row = colors.Find_ID(key);
        if (row == null)
        {
            faults.Add($"{colors.MissingRowFault("ID", key)} (needed by line {line})");
            return;
        }
        string[] defaults =
        [
            row.CColor1Red, row.CColor1Green, row.CColor1Blue, row.CColor2Red, row.CColor2Green, row.CColor2Blue,
            row.CColor3Red, row.CColor3Green, row.CColor3Blue,
        ];
        string[] special =
        [
            row.UColor1Red, row.UColor1Green, row.UColor1Blue, row.UColor2Red, row.UColor2Green, row.UColor2Blue,
            row.UColor3Red, row.UColor3Green, row.UColor3Blue,
        ];
        // The default paint is imported into the profile as whole numbers; the special paint is only drawn.
        for (var i = 0; i < defaults.Length; i++) cells.Whole(colors, row, colors.Columns[10 + i], defaults[i]);
        for (var i = 0; i < special.Length; i++) cells.NumberOrEmpty(colors, row, colors.Columns[1 + i], special[i]);
    }

    /// <summary>The city map's places file reads and fits the lines' stations (judged only while both tables are there).</summary>
    private void MapPlaces()
    {
        var lineStations = tables.Lines != null && tables.Sectors != null ? CityMapLines.Of(tables.Lines, tables.Sectors) : [];
        faults.AddRange(CityMapPlaces.Read(resources, lineStations).Faults);
    }

    /// <summary>Every station a sector names needs its colours and name, wherever the sector lies.</summary>
    private void StationsOfAllSectors()
    {
        if (tables.Sectors == null) return;
        foreach (var row in tables.Sectors.rowList) sectors.Station(row);
    }
}
