namespace EcoMetro.AssetForge;

/// <summary>
/// Pixel sizes of the driving scene's track layers (100 px per world unit). A tile is 5.12 units
/// wide; its layers stack from top to bottom and meet without gaps when centred on these y values.
/// </summary>
public static class Geometry
{
    public const int TileWidth = 512;
    public const int LandscapeHeight = 480;   // centre y  6.0 (upper) and -5.5 (lower)
    public const int WallHeight = 35;         // centre y  3.425 and -2.925
    public const int RailsHeight = 150;       // centre y  2.5 (opposite track) and -2.0 (our track)
    public const int StripHeight = 35;        // centre y  1.575 and -1.075
    public const int CenterHeight = 230;      // centre y  0.25
    public const int TransitionHeight = 1680; // centre y  0, centred on the leading tile's left edge

    public const int WagonLength = 360;
    public const int WagonWidth = 140;
}
