/*
 * Yields pairs of folder and resource name, without extension, in a lazy sequence that reads the
 * tables while it is enumerated. Some names are fixed, others are built from cell text. A new
 * environment, tile or exit value in the tables therefore extends the list by itself, while a new
 * fixed name must be added here. The sequence may hold a pair twice, so a caller that needs unique
 * names has to remove repeats.
 */
namespace EcoMetro.Content.Tests;

/// <summary>
/// Every resource name the game composes from the tables, per collection folder: the fixed names
/// and those built from environments, tile variants, line numbers and exit signs.
/// </summary>
public static class GameResourceNames
{
    public const string Landscape = "DrivingScene_Atlases/Landscape";
    public const string People = "DrivingScene_Atlases/PeopleAtlas";
    public const string StationTiles = "DrivingScene_Atlases/StationTilesAtlas";
    public const string Objects = "DrivingScene_Atlases/ObjectsAtlas";
    public const string LineSigns = "DrivingScene_Atlases/LinesInfoAtlas";
    public const string Separate = "DrivingScene_Separate";
    public const string Sounds = "AudioClips";
    public const string Lobby = "Lobby_Separate";

    public static IEnumerable<(string Folder, string Name)> All(ContentTables t)
    {
        var sectors = t.Sectors;
        // Kept as text because the cell goes into the name as written.
        var environments = sectors.Rows.Select(r => sectors.Cell(r, "Environment")).Distinct().ToList();
        foreach (var name in new[] { "UndergroundBlackOutside", "UndergroundBlackMiddle", "UnderwaterBlueOutside", "UnderwaterGrayMiddle", "Rails_Tunnel", "Rails_Outside", "TW_20" })
            yield return (Landscape, name);
        foreach (var e in environments)
        {
            yield return (Landscape, "TW_" + e);
            // Environment 21 yields TW_21, GrassOutside_21 and GrassInside_21; environment 20
            // yields only TW_20, which the fixed names hold too. A cell that is not a whole number
            // throws here.
            if (int.Parse(e) <= 20) continue;
            yield return (Landscape, "GrassOutside_" + e);
            yield return (Landscape, "GrassInside_" + e);
        }
        for (var type = 1; type <= 11; type++)
            for (var figure = 1; figure <= 8; figure++)
                yield return (People, $"{type}_{figure}");
        // Rows that share a tile value yield the same name again; only environments, lines and
        // exits are made distinct.
        foreach (var row in t.StationColors.Rows)
        {
            yield return (StationTiles, "Station_Base_" + t.StationColors.Cell(row, "BaseT"));
            yield return (StationTiles, "Station_Strip_" + t.StationColors.Cell(row, "StripT"));
            yield return (StationTiles, "Station_Wall_" + t.StationColors.Cell(row, "WallT"));
        }
        foreach (var name in new[] { "RailSignalLightRed", "RailSignalLightYellow", "RailSignalLightGreen", "Substation_Indoor", "Substation_Outdoor", "Roof_Tunnel", "Roof_Ground" })
            yield return (Objects, name);
        // Exit cells can name a line that has no row of its own, and its signs are needed as well.
        // Empty cells and 0 mean no line; without the filter they would give the names Ls and L0s.
        var lines = t.Lines.Rows.Select(r => r[0])
            .Concat(sectors.Rows.SelectMany(r => new[] { sectors.Cell(r, "ExitLine1"), sectors.Cell(r, "ExitLine2") }))
            .Where(l => l.Length > 0 && l != "0").Distinct().ToList();
        foreach (var line in lines)
        {
            yield return (LineSigns, $"L{line}s");
            yield return (Lobby, $"L{line}s");
        }
        foreach (var exit in sectors.Rows.Select(r => sectors.Cell(r, "ExitDirection")).Where(e => e.Length > 0 && e != "0").Distinct())
            yield return (LineSigns, "ExitLinesDirection" + exit);
        foreach (var name in new[] { "TransitionOutdoor", "TransitionWater", "DoorsOpen", "DoorsClose", "ButtonHelp2", "ButtonNo", "Wagon-Roof-InStation", "Wagon-Roof", "Wagon-Alarm-On", "Wagon-Alarm-Off" })
            yield return (Separate, name);
        foreach (var row in t.Lines.Rows)
            yield return (Separate, "RouteMapMonitor_" + row[0]);
        foreach (var name in new[] { "Metro_StationGong1", "Metro_StationGong2", "Metro_DoorsOpen", "Metro_Alarm", "Applause", "Waypoint", "GongInfo1", "Metro_Brakes", "Metro_DoorsClose", "GongInfo2", "Buzz", "Dissapointment", "Notification", "Cash", "Click2", "CashRegister", "Repairing", "Error", "Success", "Payout" })
            yield return (Sounds, name);
    }
}
