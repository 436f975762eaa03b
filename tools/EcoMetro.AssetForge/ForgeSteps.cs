/*
 * Lists the asset generators as named actions, so a caller can run them in turn or pick one by
 * name. Most go through Fresh, which empties the generator's folder first; order matters where a
 * step reads what an earlier one wrote.
 */
using EcoMetro.AssetForge.CityMap;

namespace EcoMetro.AssetForge;

/// <summary>The generators in the order they run, each named for the folder it fills.</summary>
public sealed class ForgeSteps(ForgeContext ctx)
{
    /// <summary>
    /// Reading the property runs nothing: a generator is constructed only when its action is
    /// called. CityMapPlaces bypasses Fresh, since clearing its folder would delete the
    /// hand-written tables.
    /// </summary>
    public IEnumerable<(string Name, Action Run)> All =>
    [
        ("Landscape", () => Fresh(LandscapeForge.Folder, new LandscapeForge(ctx).Run)),
        ("PeopleAtlas", () => Fresh(PeopleForge.Folder, new PeopleForge(ctx).Run)),
        ("StationTilesAtlas", () => Fresh(StationTilesForge.Folder, new StationTilesForge(ctx).Run)),
        ("ObjectsAtlas", () => Fresh(ObjectsForge.Folder, new ObjectsForge(ctx).Run)),
        ("LinesInfoAtlas", () => Fresh(LineSignsForge.Folder, new LineSignsForge(ctx).Run)),
        ("DrivingScene_Separate", () => Fresh(SeparateForge.Folder, new SeparateForge(ctx).Run)),
        ("AudioClips", () => Fresh(AudioForge.Folder, new AudioForge(ctx).Run)),
        ("fonts", () => Fresh(FontAtlasForge.Folder, new FontAtlasForge(ctx).Run)),
        ("Ui", () => Fresh(UiForge.Folder, new UiForge(ctx).Run)),
        ("Depot", () => Fresh(DepotForge.Folder, new DepotForge(ctx).Run)),
        ("Lobby_Separate", () => Fresh(LineSignsForge.LobbyFolder, new LineSignsForge(ctx).RunLobby)),
        ("Icon", () => Fresh(IconForge.Folder, new IconForge(ctx).Run)),
        // One file among the hand-written tables, measured with the font made above.
        ("CityMapPlaces", () => new CityMapPlacesForge(ctx).Run()),
    ];

    private void Fresh(string folder, Action run)
    {
        // Clearing must come first, or it would delete the new output.
        ctx.ClearFolder(folder);
        run();
    }
}
