/*
 * Fades the cab display in and out and flips its message by squashing the text flat, swapping it
 * and unfolding it again. ShowDigitalInfoPanel resets the text and starts SwitchTexts, a timer
 * that only raises flags; OnUpdate reads those flags and does the fading and turning frame by
 * frame. HideDigitalInfoPanel stops the timer and lets the fade run out.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The cab's next-station display: it fades in once the train has left a station and flips its
/// text between "the next station is" and the next station's name.
/// </summary>
public sealed class DigitalInfoPanelController : Component
{
    public const string NextStationIntro = "the next station is";
    private const string SwitchingSequence = "ienSwitchingTexts";
    private const float FadeStep = 0.05f;
    private const int FlipStep = 5;

    public SpriteRenderer spriteDigitalInfoPanel = null!;
    public TextLabel textLineNumber = null!;
    public TextLabel textNextStation = null!;
    /// <summary>
    /// Runs from 0, upright and readable, to 90, edge-on with no visible height.
    /// </summary>
    public int rotateToDegree;
    public bool boolHideShowDigitalInfoPanel;
    /// <summary>
    /// Requests a flip: SwitchTexts sets it, and OnUpdate clears it on reaching 90, which starts
    /// the way back.
    /// </summary>
    public bool boolRotateTextTo90;
    /// <summary>
    /// Picks the text put in at the next swap; changing it does not alter the label by itself.
    /// </summary>
    public bool boolShowNextStationName;

    private _GameController ctrlGame = null!;
    private _GeneralController ctrlGeneral = null!;

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
    }

    protected override void OnStart() => SetOpacity(0);

    public void ShowDigitalInfoPanel()
    {
        textLineNumber.Text = ctrlGeneral.chosenLine.ToString(CultureInfo.InvariantCulture);
        rotateToDegree = 0;
        TurnText();
        // A timer left from an earlier call is stopped first, so two of them never set the flags
        // at once.
        StopSequence(SwitchingSequence);
        StartSequence(SwitchingSequence, SwitchTexts());
        boolHideShowDigitalInfoPanel = true;
        textNextStation.Text = NextStationIntro;
        boolShowNextStationName = false;
    }

    public void HideDigitalInfoPanel()
    {
        StopAllSequences();
        boolHideShowDigitalInfoPanel = false;
    }

    private IEnumerator SwitchTexts()
    {
        // The intro stands for 3 s, then the name for 10 s and the intro for 3 s in turn until the
        // sequence is stopped.
        yield return Wait.Seconds(3f);
        while (true)
        {
            boolRotateTextTo90 = true;
            boolShowNextStationName = true;
            yield return Wait.Seconds(10f);
            boolRotateTextTo90 = true;
            boolShowNextStationName = false;
            yield return Wait.Seconds(3f);
        }
    }

    protected override void OnUpdate()
    {
        // The background's alpha stands for the whole display, as SetOpacity gives all three parts
        // the same value.
        var opacity = spriteDigitalInfoPanel.Color.A;
        if (boolHideShowDigitalInfoPanel && opacity < 1) SetOpacity(MathF.Min(1, opacity + FadeStep));
        else if (!boolHideShowDigitalInfoPanel && opacity > 0) SetOpacity(MathF.Max(0, opacity - FadeStep));

        if (boolRotateTextTo90)
        {
            rotateToDegree += FlipStep;
            if (rotateToDegree >= 90)
            {
                rotateToDegree = 90;
                // The swap happens at 90 degrees, 18 frames of 5 into the flip, while the text has
                // no height. The station name is read at this moment, so a later change shows at
                // the next swap to the name.
                textNextStation.Text = boolShowNextStationName ? ctrlGame.stringNextStationName : NextStationIntro;
                boolRotateTextTo90 = false;
            }
            TurnText();
        }
        else if (rotateToDegree > 0)
        {
            rotateToDegree = Math.Max(0, rotateToDegree - FlipStep);
            TurnText();
        }
    }

    /// <summary>Turning the text about its horizontal axis shows as squashing its height.</summary>
    private void TurnText()
    {
        var scale = MathF.Cos(rotateToDegree * MathF.PI / 180f);
        // At 60 degrees the text has half its height. The cosine of 90 is not exactly zero in
        // floating point, so tiny or negative results become 0.
        textNextStation.Transform.LocalScale = new Vector2(1, scale < 0.001f ? 0 : scale);
    }

    private void SetOpacity(float a)
    {
        spriteDigitalInfoPanel.Color = new Color(1, 1, 1, a);
        textLineNumber.Color = new Color(0, 0, 0, a);
        textNextStation.Color = new Color(1, 0, 0, a);
    }
}
