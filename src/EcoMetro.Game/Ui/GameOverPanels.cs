/*
 * Runs the end-of-run panels through the objects and flags held by the panels controller. A Show
 * method fills in texts, puts the moving part back at its start, makes the parts transparent and
 * raises a flag; Animate, called once a frame, then fades and slides the flagged panel until it
 * rests. IncrementResults is a coroutine to start after ShowCompleted, which resets the counts to
 * zero. Fades and slides advance by frames, the counting by seconds.
 */
using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;
using static EcoMetro.Game.Ui.PanelsAnimation;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The two panels that end a run: the failed one with its reason and its try-again button, and the
/// completed one whose passengers and coins count up. Both fade in while sliding down to rest.
/// </summary>
internal sealed class GameOverPanels(_PanelsController p)
{
    /// <summary>Where a panel starts its slide, and its depth in front of the view.</summary>
    private const float StartY = 3f, Z = -7f;

    /// <summary>
    /// Read afresh from the controller's fields each time, so the builder must have filled them
    /// first.
    /// </summary>
    public IEnumerable<TextLabel> FailedTexts => [p.textGameOverFailedHeader, p.textGameOverFailedCommunication, p.textGameOverFailedButton];

    public IEnumerable<SpriteRenderer> CompletedSprites =>
    [
        p.spriteGameOverCompletedGeneralPanel, p.spriteGameOverCompletedButtonDoubleIncome,
        p.spriteGameOverCompletedCamera, p.spriteGameOverCompletedButtonBackToLobby,
    ];

    public IEnumerable<TextLabel> CompletedTexts =>
    [
        p.textGameOverCompletedHeader, p.textGameOverCompletedUnits, p.textGameOverCompletedUnitsCount,
        p.textGameOverCompletedCurrencyPerUnit, p.textGameOverCompletedCurrencyPerUnitCount,
        p.textGameOverCompletedCurrencyEarned, p.textGameOverCompletedCurrencyEarnedCount,
        p.textGameOverCompletedButtonDoubleIncome, p.textGameOverCompletedButtonBackToLobby,
    ];

    public void ShowFailed(string header, string communication, string button)
    {
        p.objGameOverFailed.SetActive(true);
        p.boolShowGameOverFailed = true;
        p.textGameOverFailedHeader.Text = header;
        p.textGameOverFailedCommunication.Text = communication;
        p.textGameOverFailedButton.Text = button;
        var t = p.objGameOverFailedMovement.Transform;
        t.LocalPosition = t.LocalPosition with { Y = StartY, Z = Z };
        // AnimateFailed stops fading once the card is opaque, so without this reset a second
        // failure would appear at full opacity at once.
        p.spriteGameOverFailedGeneralPanel.Color = Color.White.WithAlpha(0);
        p.spriteGameOverFailedButtonAction.Color = Color.White.WithAlpha(0);
        foreach (var text in FailedTexts) text.Color = text.Color.WithAlpha(0);
    }

    public void ShowCompleted(string header, string units, string currencyPerUnit, string currencyEarned)
    {
        p.objGameOverCompleted.SetActive(true);
        p.boolShowGameOverCompleted = true;
        p.textGameOverCompletedHeader.Text = header;
        p.textGameOverCompletedUnits.Text = units;
        p.textGameOverCompletedCurrencyPerUnit.Text = currencyPerUnit;
        p.textGameOverCompletedCurrencyEarned.Text = currencyEarned;
        p.textGameOverCompletedUnitsCount.Text = "0";
        // Falls back to the ticket price without a profile, as IncrementResults does, so both show
        // the same figure.
        p.textGameOverCompletedCurrencyPerUnitCount.Text = (p.General?.currencyPerUnitSum ?? _AppData.ticketPrice).ToString();
        p.textGameOverCompletedCurrencyEarnedCount.Text = "0";
        var t = p.objGameOverCompletedMovement.Transform;
        t.LocalPosition = t.LocalPosition with { Y = StartY, Z = Z };
        foreach (var s in CompletedSprites) s.Color = s.Color.WithAlpha(0);
        foreach (var text in CompletedTexts) text.Color = text.Color.WithAlpha(0);
    }

    /// <summary>Counts the run's passengers and their coins up on the completed panel, one every hundredth of a second.</summary>
    public IEnumerator IncrementResults()
    {
        var profile = p.General;
        var perUnit = _AppData.ticketPrice;
        if (profile != null)
        {
            // Counted and saved before the first wait, so a count-up cut short still records the
            // run; starting the coroutine twice records two.
            profile.gamesCompleted = Coins.Next(profile.gamesCompleted);
            profile.SaveBasicData();
            perUnit = profile.currencyPerUnitSum;
        }
        // Read once, before the wait; with no tagged object or income component it is 0 and the
        // counts stay at 0.
        var remaining = p.Engine.FindWithTag(Tags.SceneControllers)?.GetComponent<IRouteIncome>()?.UnitsCollected ?? 0;
        var shown = 0;
        p.textGameOverCompletedCurrencyPerUnitCount.Text = perUnit.ToString();
        yield return Wait.Seconds(1);
        // With nobody to count the tick never starts.
        if (remaining > 0) p.ResultsSound?.Play();
        // 250 passengers take 250 waits of 0.01, or 2.5 seconds. The coins are recomputed from the
        // count for display; the profile is not credited here.
        while (remaining > 0)
        {
            remaining--;
            shown++;
            p.textGameOverCompletedUnitsCount.Text = shown.ToString();
            p.textGameOverCompletedCurrencyEarnedCount.Text = Coins.Times(shown, perUnit).ToString();
            yield return Wait.Seconds(0.01f);
        }
        p.ResultsSound?.Stop();
    }

    /// <summary>One frame of the panels that are up.</summary>
    public void Animate()
    {
        if (p.boolShowGameOverFailed) AnimateFailed();
        if (p.boolShowGameOverCompleted) AnimateCompleted();
    }

    private void AnimateFailed()
    {
        // The card's alpha decides for the button and texts too. They start at 0 with it and rise
        // by the same 0.1, so they finish together after about ten frames; a slower part would
        // stay half faded.
        if (p.spriteGameOverFailedGeneralPanel.Color.A < 1)
        {
            p.spriteGameOverFailedGeneralPanel.Color = Color.White.WithAlpha(Step(p.spriteGameOverFailedGeneralPanel.Color.A, FadeStep));
            p.spriteGameOverFailedButtonAction.Color = Color.White.WithAlpha(Step(p.spriteGameOverFailedButtonAction.Color.A, FadeStep));
            foreach (var t in FailedTexts) t.Color = t.Color.WithAlpha(Step(t.Color.A, FadeStep));
        }
        // From 3 in steps of 0.2 the part reaches 0.6, still above 0.56, and one more step rests
        // it at 0.4, after 13 steps. The limit lies between two stops, so small rounding errors do
        // not change the count.
        if (p.objGameOverFailedMovement.Transform.LocalY > SettleAbove) SlideDown(p.objGameOverFailedMovement, Z);
    }

    private void AnimateCompleted()
    {
        // Same gate as the failed panel, but the sprites keep their own tint instead of being set
        // to white.
        if (p.spriteGameOverCompletedGeneralPanel.Color.A < 1)
        {
            foreach (var s in CompletedSprites) s.Color = s.Color.WithAlpha(Step(s.Color.A, FadeStep));
            foreach (var t in CompletedTexts) t.Color = t.Color.WithAlpha(Step(t.Color.A, FadeStep));
        }
        if (p.objGameOverCompletedMovement.Transform.LocalY > SettleAbove) SlideDown(p.objGameOverCompletedMovement, Z);
    }
}
