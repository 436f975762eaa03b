using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The per-frame fades and slides of the panels: fixed steps, unaffected by the time scale.</summary>
internal static class PanelsAnimation
{
    public const float FadeStep = 0.1f;
    public const float SlideStep = 0.2f;
    public const float SettleAbove = 0.56f;

    /// <summary>An opacity moved by a step, kept within 0 and 1.</summary>
    public static float Step(float alpha, float step) => Math.Clamp(alpha + step, 0f, 1f);

    public static void GameOverFailed(_PanelsController p)
    {
        if (p.spriteGameOverFailedGeneralPanel.Color.A < 1)
        {
            p.spriteGameOverFailedGeneralPanel.Color = Color.White.WithAlpha(Step(p.spriteGameOverFailedGeneralPanel.Color.A, FadeStep));
            p.spriteGameOverFailedButtonAction.Color = Color.White.WithAlpha(Step(p.spriteGameOverFailedButtonAction.Color.A, FadeStep));
            foreach (var t in p.FailedTexts) t.Color = t.Color.WithAlpha(Step(t.Color.A, FadeStep));
        }
        if (p.objGameOverFailedMovement.Transform.LocalY > SettleAbove) SlideDown(p.objGameOverFailedMovement, -7f);
    }

    public static void GameOverCompleted(_PanelsController p)
    {
        if (p.spriteGameOverCompletedGeneralPanel.Color.A < 1)
        {
            foreach (var s in p.CompletedSprites) s.Color = s.Color.WithAlpha(Step(s.Color.A, FadeStep));
            foreach (var t in p.CompletedTexts) t.Color = t.Color.WithAlpha(Step(t.Color.A, FadeStep));
        }
        if (p.objGameOverCompletedMovement.Transform.LocalY > SettleAbove) SlideDown(p.objGameOverCompletedMovement, -7f);
    }

    public static void TransitionScreen(_PanelsController p)
    {
        var alpha = p.spriteTransitionScreen.Color.A;
        if (p.boolShowHideTransitionScreen)
        {
            if (alpha < 1) p.spriteTransitionScreen.Color = Color.Black.WithAlpha(Step(alpha, 0.1f));
            else if (!p.boolTransitionCodeAlreadyTriggered)
            {
                p.boolTransitionCodeAlreadyTriggered = true;
                p.SceneTransitionCompleted_GoToRequiredScene();
            }
        }
        else if (p.objTransitionScreen.ActiveSelf)
        {
            if (alpha > 0) p.spriteTransitionScreen.Color = Color.Black.WithAlpha(Step(alpha, -0.1f));
            else
            {
                p.boolTransitionCodeAlreadyTriggered = false;
                p.objTransitionScreen.SetActive(false);
            }
        }
    }

    public static void SlideDown(SceneObject obj, float z)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = p with { Y = p.Y - SlideStep, Z = z };
    }
}
