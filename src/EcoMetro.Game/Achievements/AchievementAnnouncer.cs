using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Achievements;

/// <summary>
/// Announces each newly earned achievement with a quick message, one at a time, once nothing
/// else is on show: no other message, no end-of-route panel, no scene change.
/// </summary>
public sealed class AchievementAnnouncer : Component
{
    public const int Seconds = 4;
    public const string BigText = "ACHIEVEMENT EARNED";

    private AchievementBook book = null!;
    private _PanelsController panels = null!;

    protected override void OnStart()
    {
        book = AchievementBook.Of(Engine);
        panels = Object.GetComponent<_PanelsController>()!;
        // What the profile already holds (an upgrade at its top level, say) counts from the start.
        book.Check();
    }

    protected override void OnUpdate()
    {
        if (!Quiet()) return;
        if (book.TakeUnannounced() is { } earned) panels.ShowQuickMessage(_PanelsController.Green, Seconds, BigText, earned.Title);
    }

    private bool Quiet() =>
        !panels.objGameOverCompleted.ActiveSelf && !panels.objGameOverFailed.ActiveSelf && !panels.objTransitionScreen.ActiveSelf
        && Array.TrueForAll(panels.QuickMessages, m => !m.Message.ActiveSelf);
}
