using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;
using static EcoMetro.Game.Signals.SignalsSettings;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The first-run tutorial texts: until the doors have been opened at a station for the first time
/// ever, they blink in at the start of every run and then stay until the driving scene hides them.
/// </summary>
public sealed class HelpController : Component
{
    public SceneObject objCanvasTutorialTexts = null!;

    private _GeneralController ctrlGeneral = null!;

    protected override void OnCreate() => ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);

    protected override void OnEnable()
    {
        objCanvasTutorialTexts.SetActive(false);
        if (!ctrlGeneral.boolFirstCheckpoint) StartSequence(nameof(ienShowTutorialTexts), ienShowTutorialTexts());
    }

    private IEnumerator ienShowTutorialTexts()
    {
        yield return Wait.Seconds(TutorialTextsFirstDelay);
        for (var i = 0; i < TutorialTextsToggles; i++)
        {
            objCanvasTutorialTexts.SetActive(i % 2 == 0);
            yield return Wait.Seconds(TutorialTextsBlinkSeconds);
        }
        objCanvasTutorialTexts.SetActive(true);
    }
}
