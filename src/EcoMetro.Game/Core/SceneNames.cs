/*
 * Gives each scene's identifier one spelling; a constant added here must also be added to All by
 * hand.
 */
namespace EcoMetro.Game.Core;

/// <summary>The four scenes of the game.</summary>
public static class SceneNames
{
    public const string Intro = "A_Intro";
    public const string Lobby = "B_Lobby";
    public const string Shop = "C_Shop";
    public const string Game = "D_Game";

    public static readonly IReadOnlyList<string> All = [Intro, Lobby, Shop, Game];
}
