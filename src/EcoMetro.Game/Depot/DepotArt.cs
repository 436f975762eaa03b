/*
 * Holds the resource paths of the depot and shop pictures as compile-time constants, so builders
 * such as CurrencyBadge name a picture here instead of spelling out its path. The paths use
 * forward slashes and carry no file extension. Paths repeats the constants by hand, so a picture
 * added here must be added there too, or the content check will not cover it.
 */
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Depot;

/// <summary>Paths of the depot and shop pictures in the packaged resources.</summary>
public static class DepotArt
{
    public const string Background = "Depot/Depot-Background";
    /// <summary>
    /// Shop pictures share the Depot folder; only the file name's prefix tells them apart.
    /// </summary>
    public const string ShopBackground = "Depot/Shop-Background";
    public const string Panel = "Depot/Depot-Panel";
    public const string StartButton = "Depot/Depot-StartButton";
    public const string UpgradeButton = "Depot/Depot-UpgradeButton";
    public const string TriangleUp = "Depot/Depot-PaintTriangleUp";
    public const string TriangleDown = "Depot/Depot-PaintTriangleDown";
    public const string WagonSide = "Depot/Depot-PreviewWagon-Side";
    public const string WagonWindows = "Depot/Depot-PreviewWagon-Windows";
    public const string WagonRoof = "Depot/Depot-PreviewWagon-Roof";
    public const string WagonStripe = "Depot/Depot-PreviewWagon-Stripe";
    public const string WagonDoor = "Depot/Depot-PreviewWagon-Door";
    public const string VideoButton = "Depot/Shop-VideoButton";
    public const string FacebookButton = "Depot/Shop-FacebookButton";
    public const string InstagramButton = "Depot/Shop-InstagramButton";
    public const string BadgeLocked = "Depot/Depot-Badge-Locked";

    /// <summary>A white rounded panel: tinted, it gives any colour a rounded shape.</summary>
    public const string RoundedWhite = "Ui/Button-Panel-White";
    public const string BlueButton = "Ui/Button-Panel";
    public const string Round = "Ui/Button-Round";
    /// <summary>
    /// Aliases the shared UI coin, so changing UiArt.CoinPath changes the depot's coin too.
    /// </summary>
    public const string Coin = UiArt.CoinPath;
    /// <summary>
    /// Joined from the folder and content name declared elsewhere, so a rename there carries over;
    /// both must stay constants for this to compile.
    /// </summary>
    public const string ExitButton = _ResourcesController.FolderOther + "/" + ContentNames.Separate.ButtonNo;
    public const string PauseButton = _ResourcesController.FolderOther + "/" + ContentNames.Separate.ButtonPause;

    /// <summary>Every picture above, for the content check.</summary>
    public static readonly string[] Paths =
    [
        Background, ShopBackground, Panel, StartButton, UpgradeButton, TriangleUp, TriangleDown, WagonSide, WagonWindows,
        WagonRoof, WagonStripe, WagonDoor, VideoButton, FacebookButton, InstagramButton, RoundedWhite, BlueButton, Round,
        Coin, ExitButton, PauseButton, BadgeLocked,
    ];
}
