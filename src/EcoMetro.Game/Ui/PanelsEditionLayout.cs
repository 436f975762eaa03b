/*
 * Sets the completed panel's button captions for the edition and, outside mobile, hides the
 * double-income button with its icon and text and gives the back button the freed space.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Ui;

/// <summary>How the completed panel's buttons differ by edition: desktop editions offer no video.</summary>
internal static class PanelsEditionLayout
{
    public const float DesktopBackButtonScaleX = 1.4f;
    public const int DesktopBackButtonFontSize = 33;

    /// <summary>
    /// The mobile branch changes captions only and does not bring hidden parts back, so it counts
    /// on the panel still being laid out as built.
    /// </summary>
    public static void Apply(_PanelsController p, Edition edition)
    {
        if (edition.IsMobile())
        {
            p.textGameOverCompletedButtonDoubleIncome.Text = _AppData.stringGameOverCompletedDoubleIncome;
            p.textGameOverCompletedButtonBackToLobby.Text = _AppData.stringGameOverCompletedBackToLobbyMobile;
            return;
        }
        p.objGameOverCompletedButtonDoubleIncome.SetActive(false);
        p.objGameOverCompletedButtonCamera.SetActive(false);
        p.objGameOverCompletedTextDoubleIncome.SetActive(false);

        // Only X changes, so the button keeps its height and depth. Its caption is centred
        // separately below.
        var button = p.spriteGameOverCompletedButtonBackToLobby.Transform;
        button.LocalPosition = button.LocalPosition with { X = 0 };
        button.LocalScale = button.LocalScale with { X = DesktopBackButtonScaleX };
        var text = p.textGameOverCompletedButtonBackToLobby;
        text.Transform.LocalPosition = text.Transform.LocalPosition with { X = 0 };
        text.FontSize = DesktopBackButtonFontSize;
        text.Text = _AppData.stringGameOverCompletedBackToLobbyDesktop;
    }
}
