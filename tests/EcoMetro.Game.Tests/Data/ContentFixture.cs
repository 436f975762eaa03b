/*
 * Holds a minimal content set in memory as table lines and lists of sprite, image and sound names,
 * all filled by the constructor. A test may change, add or remove entries, and Write then puts the
 * set on disk and returns its root. The order matters: a change made after Write does not reach
 * the files unless Write is called again. Pictures and sounds are only touched by name, while the
 * tables carry real rows.
 */
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Data;

/// <summary>
/// The smallest complete content: line n drives sector n + 1 alone (sector 2 is station 1, so only line 1 has a station), so
/// sectors 1 to 23 are read; every name the game composes exists as an empty file.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    public const string LinesHeader = "ID,UnlockCost,TotalSectors,TotalStations,FirstSector";
    public const string SectorsHeader = "ID,Environment,StationName,ExitDirection,ExitLine1,ExitLine2,MaxSpeed,OppositeTrain,NextStation,NextStationOpposite,RailTurning";

    public ContentFixture()
    {
        Tables["Lines"] = [LinesHeader, .. Enumerable.Range(1, 21).Select(n => $"{n},{n * 100},1,{(n == 1 ? 1 : 0)},{n + 1}")];
        // Sector 2 is the only row with a station, an exit and environment 21. The rest use
        // environment 1 and limit 90, and sector 5 alone has 1 under OppositeTrain.
        Tables["Sectors"] =
        [
            SectorsHeader,
            .. Enumerable.Range(1, 23).Select(n => n == 2 ? "2,21,1,1,3,,100,,,,0" : $"{n},1,,,,,90,{(n == 5 ? "1" : "")},,,0"),
        ];
        Tables["StationColors"] = ["ID,BaseT,BaseR,BaseG,BaseB,StripT,StripR,StripG,StripB,WallT,WallR,WallG,WallB,NameR,NameG,NameB", "1,1,85,93,87,1,18,63,26,1,55,80,59,14,47,20"];
        Tables["StationNames"] = ["ID,EN,CZ", "1,First Square,Prvni namesti"];
        Tables["VehicleColors"] =
        [
            "ID,UColor1Red,UColor1Green,UColor1Blue,UColor2Red,UColor2Green,UColor2Blue,UColor3Red,UColor3Green,UColor3Blue,CColor1Red,CColor1Green,CColor1Blue,CColor2Red,CColor2Green,CColor2Blue,CColor3Red,CColor3Green,CColor3Blue",
            .. Enumerable.Range(1, 21).Select(n => $"{n},10,10,10,,2,3,2,6,3,9,9,9,2,6,3,10,10,10"),
        ];
        Tables["CityMapPlaces"] = [string.Join(',', CityMapPlaces.Columns), "Station,1,0,0,0.3,0,Left,0,0,0.3,-0.2,2,0.2", "Line,1,,,,,,,0,-1,0.3,-0.5,0.7"];
        Tables["Achievements"] = [string.Join(',', AchievementTable.Columns), "first-route,First shift,Complete your first route.,routesCompleted>=1"];

        foreach (var name in ContentNames.Landscape.All) Sprites.Add((SpriteCollection.Landscape, name));
        foreach (var name in ContentNames.Objects.All) Sprites.Add((SpriteCollection.Objects, name));
        foreach (var name in ContentNames.Separate.All) Sprites.Add((SpriteCollection.Other, name));
        // These are the two values in the Environment column of the sector rows.
        foreach (var e in new[] { "1", "21" }) Sprites.Add((SpriteCollection.Landscape, "TW_" + e));
        Sprites.Add((SpriteCollection.Landscape, "GrassOutside_21"));
        Sprites.Add((SpriteCollection.Landscape, "GrassInside_21"));
        // The ending 1 is the only ID in the StationColors and StationNames tables.
        foreach (var tile in new[] { "Base", "Strip", "Wall" }) Sprites.Add((SpriteCollection.StationTiles, $"Station_{tile}_1"));
        Sprites.Add((SpriteCollection.LineSigns, "ExitLinesDirection1"));
        // Runs over the same 21 lines as the Lines table, so adding a line there means raising
        // this bound too.
        for (var n = 1; n <= 21; n++)
        {
            Sprites.Add((SpriteCollection.LineSigns, ContentNames.LineSign(n)));
            Sprites.Add((SpriteCollection.Other, ContentNames.RouteMapMonitor(n)));
            Images.Add(ContentNames.LobbyLineSign(n));
        }
        // 11 types in 8 poses give 88 sprites.
        for (var type = 1; type <= 11; type++)
            for (var pose = 1; pose <= 8; pose++)
                Sprites.Add((SpriteCollection.People, ContentNames.PassengerSprite(type, pose)));
        Sounds.AddRange(ContentNames.Sounds.All);
        Images.AddRange(UiArt.Paths);
        Images.AddRange(DepotArt.Paths);
        Images.Add(IntroSceneBuilder.PicturePath);
    }

    /// <summary>Lines of each table file by table name; change them before Write.</summary>
    public Dictionary<string, List<string>> Tables { get; } = new();
    /// <summary>
    /// An entry removed from this list before Write leaves its file missing from the content.
    /// </summary>
    public List<(SpriteCollection Collection, string Name)> Sprites { get; } = new();
    public List<string> Images { get; } = new();
    public List<string> Sounds { get; } = new();

    public FixtureAssets Assets { get; } = new();

    public string Root => Assets.Root;

    /// <summary>Writes the content as it now stands and returns the assets root.</summary>
    public string Write()
    {
        // An emptied list writes a file of zero length, without even a header; removing the
        // table's key writes no file at all.
        foreach (var (table, lines) in Tables) Assets.Write($"tables/{table}.csv", lines.Count == 0 ? "" : string.Join("\n", lines) + "\n");
        foreach (var (collection, name) in Sprites) Assets.Touch($"{_ResourcesController.FolderOf(collection)}/{name}.png");
        foreach (var path in Images) Assets.Touch(path + ".png");
        foreach (var name in Sounds) Assets.Touch($"{_ResourcesController.FolderAudioClips}/{name}.wav");
        return Root;
    }

    public void Dispose() => Assets.Dispose();
}
