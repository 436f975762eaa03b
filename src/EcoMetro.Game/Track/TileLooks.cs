using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// Puts a look on the leading tile's nine layers: an environment's landscape, walls and rails, or
/// a station's platform art and tints, and the overlay that covers where two looks meet.
/// </summary>
internal sealed class TileLooks(SectorTileController tile, _ResourcesController resources, SpriteRenderer transition)
{
    /// <summary>Sets the nine layers to the look of an environment.</summary>
    public void Environment(int environment, string environmentText)
    {
        foreach (var layer in tile.MiddleLayers) layer.SortingOrder = TrackSorting.EnvironmentLayers;
        var landscape = Landscape(EnvironmentLooks.Landscape(environment, environmentText));
        var wall = Landscape(EnvironmentLooks.Wall(environment, environmentText));
        var rails = Landscape(EnvironmentLooks.Rails(environment));
        tile.spriteUpperLandscape.Sprite = landscape;
        tile.spriteUpperWall.Sprite = wall;
        tile.spriteUpperRails.Sprite = rails;
        tile.spriteUpperStationStrip.Sprite = wall;
        tile.spriteCenter.Sprite = Landscape(EnvironmentLooks.Center(environment, environmentText));
        tile.spriteLowerStationStrip.Sprite = wall;
        tile.spriteLowerRails.Sprite = rails;
        tile.spriteLowerWall.Sprite = wall;
        tile.spriteLowerLandscape.Sprite = landscape;
    }

    /// <summary>Sets the platform look of a station; the rails keep their look.</summary>
    public void Station(int environment, string environmentText, string wallArt, string stripArt, string baseArt)
    {
        foreach (var layer in tile.MiddleLayers) layer.SortingOrder = TrackSorting.StationLayers;
        var landscape = Landscape(EnvironmentLooks.StationLandscape(environment, environmentText));
        var wall = StationTile(EnvironmentLooks.StationWall(wallArt));
        var strip = StationTile(EnvironmentLooks.StationStrip(stripArt));
        tile.spriteUpperLandscape.Sprite = landscape;
        tile.spriteUpperWall.Sprite = wall;
        tile.spriteUpperStationStrip.Sprite = strip;
        tile.spriteCenter.Sprite = StationTile(EnvironmentLooks.StationBase(baseArt));
        tile.spriteLowerStationStrip.Sprite = strip;
        tile.spriteLowerWall.Sprite = wall;
        tile.spriteLowerLandscape.Sprite = landscape;
    }

    /// <summary>Tints the walls, the strips and the centre with a station's colours.</summary>
    public void StationColors(Color wall, Color strip, Color centre)
    {
        tile.spriteUpperWall.Color = wall;
        tile.spriteLowerWall.Color = wall;
        tile.spriteUpperStationStrip.Color = strip;
        tile.spriteLowerStationStrip.Color = strip;
        tile.spriteCenter.Color = centre;
    }

    public void ResetColors()
    {
        foreach (var layer in tile.MiddleLayers) layer.Color = Color.White;
    }

    public void HideTransition() => transition.Color = Color.White.WithAlpha(0);

    /// <summary>
    /// Where one look meets another, the overlay covers their meeting: a portal, a bulkhead or a
    /// platform's end. It stands at the leading tile's left edge, where the new look begins.
    /// </summary>
    public void ShowTransition(TrackLook from, TrackLook to)
    {
        if (EnvironmentLooks.Transition(from, to) is not { } overlay) return;
        transition.Sprite = resources.GetSprite(SpriteCollection.Other, overlay.Sprite);
        transition.FlipX = overlay.Mirrored;
        transition.Color = Color.White;
    }

    private Sprite? Landscape(string name) => resources.GetSprite(SpriteCollection.Landscape, name);

    private Sprite? StationTile(string name) => resources.GetSprite(SpriteCollection.StationTiles, name);
}
