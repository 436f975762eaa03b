namespace EcoMetro.Game.Ui;

/// <summary>
/// The black screen every scene change passes through: it fades to black, the next scene loads
/// once it is opaque, and the arriving scene fades it out again.
/// </summary>
internal sealed class SceneTransition(_PanelsController p)
{
    private const float Step = 0.1f;

    /// <summary>Starts a scene change; the scene loads once the screen is black. No transition waits for an ad.</summary>
    public void Show(string placement, string scene)
    {
        p.stringGoToSceneAfterTransition = scene;
        if (p.Ads != null) p.Ads.stringWantedAdPlacement = placement;
        p.objTransitionScreen.SetActive(true);
        p.boolShowHideTransitionScreen = true;
    }

    /// <summary>Called by each arriving scene: the screen turns opaque black and fades out.</summary>
    public void Hide()
    {
        p.objTransitionScreen.SetActive(true);
        p.spriteTransitionScreen.Color = Platform.Color.Black;
        p.boolShowHideTransitionScreen = false;
    }

    public void Animate()
    {
        var alpha = p.spriteTransitionScreen.Color.A;
        if (p.boolShowHideTransitionScreen)
        {
            if (alpha < 1) p.spriteTransitionScreen.Color = Platform.Color.Black.WithAlpha(PanelsAnimation.Step(alpha, Step));
            else if (!p.boolTransitionCodeAlreadyTriggered)
            {
                p.boolTransitionCodeAlreadyTriggered = true;
                p.SceneTransitionCompleted_GoToRequiredScene();
            }
        }
        else if (p.objTransitionScreen.ActiveSelf)
        {
            if (alpha > 0) p.spriteTransitionScreen.Color = Platform.Color.Black.WithAlpha(PanelsAnimation.Step(alpha, -Step));
            else
            {
                p.boolTransitionCodeAlreadyTriggered = false;
                p.objTransitionScreen.SetActive(false);
            }
        }
    }
}
