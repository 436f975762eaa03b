using EcoMetro.Game.Shop;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Escape and the gamepad's back button on the panels' overlays: the topmost open one takes the
/// press. Screens that wait for something (a scene change, a video, a visit) take it and do nothing.
/// </summary>
internal sealed class PanelsBackOut
{
    private readonly (Func<bool> Open, Action BackOut)[] overlays;

    public PanelsBackOut(_PanelsController p)
    {
        overlays =
        [
            // Only while a scene change darkens the screen; its fade-out at a scene's start lets the scene act.
            (() => p.objTransitionScreen.ActiveSelf && p.boolShowHideTransitionScreen, Nothing),
            (() => p.Ads?.Network is AdsSimulatedNetwork { IsPlaying: true }, () => (p.Ads?.Network as AdsSimulatedNetwork)?.Close()),
            (() => p.objLoadingVideoScreen.ActiveSelf || p.objPlayerOutScreen.ActiveSelf, Nothing),
            // Settings open over the pause menu; a binding waiting for its key gives up first.
            (() => p.Settings?.IsOpen == true, () => p.Settings!.BackOut()),
            // The reset question is the topmost part of the pause menu: backing out keeps the progress.
            (() => p.objPauseMenu.ActiveSelf, () => p.SomeButtonTouched(p.objPauseMenuButtonReallyResetNo.ActiveSelf
                ? PanelsButtonEvents.ReallyResetGame_No : PanelsButtonEvents.Paused_Continue, 0)),
            (() => p.objExitMenu.ActiveSelf, () => p.SomeButtonTouched(PanelsButtonEvents.ExitMenu_Cancel, 0)),
            // An ended run's panel has no way back into the run: backing out takes its one way on, as Enter does.
            (() => p.objGameOverCompleted.ActiveSelf, () => p.SomeButtonTouched(PanelsButtonEvents.GameOverCompleted_BackToLobby, 0)),
            (() => p.objGameOverFailed.ActiveSelf, () => p.SomeButtonTouched(PanelsButtonEvents.GameOverFailed_TryAgain, 0)),
        ];
    }

    /// <summary>Backs out of the topmost open overlay; false when none is open and the scene may act.</summary>
    public bool BackOut()
    {
        foreach (var (open, backOut) in overlays)
        {
            if (!open()) continue;
            backOut();
            return true;
        }
        return false;
    }

    private static void Nothing() { }
}
