/*
 * Gathers the colours and drawing layers the depot builders pass to sprites and texts, so related
 * pieces stack alike.
 */
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>Colours and sorting orders of the depot and shop scenes.</summary>
public static class DepotLook
{
    public static readonly Color Background = Color.FromBytes(18, 28, 42);
    public static readonly Color TopBar = Color.FromBytes(12, 19, 30);
    public static readonly Color Card = Color.FromBytes(30, 45, 63);
    public static readonly Color Row = Color.FromBytes(38, 56, 78);
    public static readonly Color Muted = Color.FromBytes(150, 168, 190);
    public static readonly Color Amber = UiPalette.Amber;
    public static readonly Color Green = UiPalette.Green;
    public static readonly Color Red = UiPalette.Red;

    /// <summary>
    /// Higher orders draw on top. The gaps leave room for offsets: a price tag takes ItemOrder + 2
    /// = 12 and its face 13, still under text at 20.
    /// </summary>
    public const int BackgroundOrder = 0;
    public const int CardOrder = 2;
    public const int MarkerOrder = 5;
    public const int ItemOrder = 10;
    public const int TextOrder = 20;
}
