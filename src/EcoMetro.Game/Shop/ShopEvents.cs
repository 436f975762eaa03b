/*
 * Names the presses that ShopSceneBuilder assigns to the shop's three reward buttons and its back
 * button.
 */
namespace EcoMetro.Game.Shop;

/// <summary>The button events of the game shop.</summary>
public static class ShopEvents
{
    public const string PlayRewardedVideo = "OnMouseDown_PlayRewardedVideo";
    public const string VisitFacebook = "OnMouseDown_VisitFacebook";
    public const string VisitInstagram = "OnMouseDown_VisitInstagram";
    public const string BackToMenu = "OnMouseDown_BackToMenu";
}
