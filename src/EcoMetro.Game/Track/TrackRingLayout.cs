/*
 * Builds eight tiles side by side, each with nine stacked sprite layers, and links them both ways:
 * followers know the leading tile, and it holds the array of followers. The layers start without
 * sprites, since their look is chosen later while driving. The transition overlay is a child of
 * the leading tile and so travels with it.
 */
using System.Numerics;
using EcoMetro.Platform;
using static EcoMetro.Game.Track.TrackSettings;

namespace EcoMetro.Game.Track;

/// <summary>The ring of track tiles: the leading tile at the right end and its followers to its left.</summary>
public static class TrackRingLayout
{
    /// <summary>Centre y and height of each layer, top to bottom; the bands meet without gaps.</summary>
    private static readonly (string Name, float Y, float Height, int Order)[] Bands =
    [
        ("UpperLandscape", 6.0f, 4.8f, TrackSorting.Landscape),
        ("UpperWall", 3.425f, 0.35f, TrackSorting.EnvironmentLayers),
        ("UpperRails", 2.5f, 1.5f, TrackSorting.Rails),
        ("UpperStationStrip", 1.575f, 0.35f, TrackSorting.EnvironmentLayers),
        ("Center", 0.25f, 2.3f, TrackSorting.EnvironmentLayers),
        ("LowerStationStrip", -1.075f, 0.35f, TrackSorting.EnvironmentLayers),
        ("LowerRails", -2.0f, 1.5f, TrackSorting.Rails),
        ("LowerWall", -2.925f, 0.35f, TrackSorting.EnvironmentLayers),
        ("LowerLandscape", -5.5f, 4.8f, TrackSorting.Landscape),
    ];

    /// <summary>
    /// Centred on y 0, the overlay spans -8.4 to 8.4. That meets the top band's upper edge at 8.4
    /// and passes the lowest band's bottom edge at -7.9.
    /// </summary>
    public const float TransitionHeight = 16.8f;

    public static SectorFirstPartController Build(Engine engine)
    {
        var leadingObject = engine.CreateObject("SectorFirstPart", null, new Vector3(LeadingTileStartX, 0, 0));
        var leading = leadingObject.AddComponent<SectorFirstPartController>();
        AddLayers(engine, leading);

        // Half a tile left of centre puts the overlay's middle on the leading tile's left edge, so
        // it covers both sides of the seam.
        var overlay = TrackArt.SpriteObject(engine, "TunnelTransition", leadingObject, -TileWidth / 2, 0,
            TrackSorting.TransitionOverlay, null, new Vector2(TileWidth, TransitionHeight));
        // Starts transparent; TileLooks.ShowTransition makes it visible by setting it to opaque
        // white.
        overlay.Color = Color.White.WithAlpha(0);
        leading.spriteTunnelTransition = overlay;

        var followers = new SectorOtherPartsController[FollowingTiles];
        for (var k = 0; k < FollowingTiles; k++)
        {
            // The leading tile starts at 27.96, so the followers stand from 22.84 down to -7.88,
            // one tile width apart.
            var o = engine.CreateObject("SectorOtherPart" + (k + 1), null, new Vector3(LeadingTileStartX - TileWidth * (k + 1), 0, 0));
            var tile = o.AddComponent<SectorOtherPartsController>();
            tile.ctrlSectorFirstPart = leading;
            AddLayers(engine, tile);
            followers[k] = tile;
        }
        leading.ctrlsSectorOtherParts = followers;
        return leading;
    }

    private static void AddLayers(Engine engine, SectorTileController tile)
    {
        var layers = new SpriteRenderer[Bands.Length];
        for (var i = 0; i < Bands.Length; i++)
        {
            var (name, y, height, order) = Bands[i];
            layers[i] = TrackArt.SpriteObject(engine, name, tile.Object, 0, y, order, null, new Vector2(TileWidth + TileOverlap, height));
        }
        // These indexes follow the order of Bands; reordering that table without changing them
        // would put art on the wrong layer.
        tile.spriteUpperLandscape = layers[0];
        tile.spriteUpperWall = layers[1];
        tile.spriteUpperRails = layers[2];
        tile.spriteUpperStationStrip = layers[3];
        tile.spriteCenter = layers[4];
        tile.spriteLowerStationStrip = layers[5];
        tile.spriteLowerRails = layers[6];
        tile.spriteLowerWall = layers[7];
        tile.spriteLowerLandscape = layers[8];
    }
}
