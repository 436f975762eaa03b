using System.Collections;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The quick message of one colour: its banner and two texts, whether it should be in view, and
/// the seconds left before it goes. Fades and slides are fixed steps per frame.
/// </summary>
public sealed class QuickMessageSlot(string color, SceneObject message, SpriteRenderer banner, TextLabel big, TextLabel small)
{
    /// <summary>Where the message starts its slide down, and its depth in front of the view.</summary>
    private const float StartY = 3.1f, Z = -5f;

    public string Color { get; } = color;
    public SceneObject Message { get; } = message;
    public SpriteRenderer Banner { get; } = banner;
    public TextLabel Big { get; } = big;
    public TextLabel Small { get; } = small;

    public bool Shown { get; set; }
    public int Countdown { get; set; }

    /// <summary>Starts the message faded out at the top of its slide, counting down from the duration.</summary>
    public void Show(int duration, string bigText, string smallText)
    {
        Message.SetActive(true);
        Shown = true;
        Banner.Color = Platform.Color.White.WithAlpha(0);
        Big.Color = Big.Color.WithAlpha(0);
        Small.Color = Small.Color.WithAlpha(0);
        Big.Text = bigText;
        Small.Text = smallText;
        Message.Transform.LocalPosition = Message.Transform.LocalPosition with { Y = StartY, Z = Z };
        Countdown = duration;
    }

    /// <summary>Another colour took the view: this one goes at once.</summary>
    public void Drop()
    {
        Message.SetActive(false);
        Shown = false;
    }

    /// <summary>One frame: fades in and settles while shown; fades out, still sliding, once dismissed.</summary>
    public void Animate()
    {
        if (Shown)
        {
            if (Banner.Color.A < 1) Fade(PanelsAnimation.FadeStep);
            if (Message.Transform.LocalY > PanelsAnimation.SettleAbove) PanelsAnimation.SlideDown(Message, Z);
            return;
        }
        if (Banner.Color.A > 0) Fade(-PanelsAnimation.FadeStep);
        if (Banner.Color.A < 0.01f) Message.SetActive(false);
        if (Message.ActiveSelf) PanelsAnimation.SlideDown(Message, Z);
    }

    /// <summary>Counts the duration down in game seconds, then lets the message fade.</summary>
    public IEnumerator CountDown()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            if (Countdown > 0) Countdown--;
            if (Countdown == 0)
            {
                Shown = false;
                yield break;
            }
            yield return Wait.Seconds(1);
        }
    }

    private void Fade(float step)
    {
        Banner.Color = Platform.Color.White.WithAlpha(PanelsAnimation.Step(Banner.Color.A, step));
        Big.Color = Big.Color.WithAlpha(PanelsAnimation.Step(Big.Color.A, step));
        Small.Color = Small.Color.WithAlpha(PanelsAnimation.Step(Small.Color.A, step));
    }
}
