using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>Writes the digital signs and the help texts of the signal for its controller.</summary>
internal sealed class SignalSignsHelp(TrafficLightsController lights)
{
    public const string StationSign = "st";

    /// <summary>The sign on the back of the signal names the section being left.</summary>
    public void ShowBackSign(int currentMaxSpeed, int nextMaxSpeed)
    {
        var back = lights.textDigitalSignTunnelOpposite;
        switch (currentMaxSpeed)
        {
            case SectionValues.Station:
                back.Text = StationSign;
                back.Color = SignalsSettings.Amber;
                break;
            case SectionValues.NoLimit:
                back.Text = "";
                break;
            default:
                back.Text = nextMaxSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture);
                back.Color = SignalsSettings.SignWhite;
                break;
        }
    }

    /// <summary>The panel's sign and the tunnel sign show the value of the section ahead, with its help.</summary>
    public void ShowSignsAhead(int nextMaxSpeed)
    {
        var (text, color) = nextMaxSpeed switch
        {
            SectionValues.Station => (StationSign, SignalsSettings.Amber),
            SectionValues.NoLimit => ("", SignalsSettings.SignWhite),
            _ => (nextMaxSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture), SignalsSettings.SignWhite),
        };
        foreach (var sign in new[] { lights.textDigitalSignUI, lights.textDigitalSignTunnel })
        {
            sign.Text = text;
            sign.Color = color;
        }

        var help = SignalHelpTexts.ForSign(nextMaxSpeed);
        lights.objTextHelpDigitalSign.SetActive(help != null);
        lights.objSpriteHelpBackground2.SetActive(help != null);
        if (help is { } h) SetText(lights.objTextHelpDigitalSign, h.Text, h.Color);
    }

    public void ShowSituationHelp(int situation)
    {
        var (text, color) = SignalHelpTexts.ForSituation(situation);
        SetText(lights.objTextHelpTrafficLights, text, color);
    }

    /// <summary>The help panel's labels wrap the texts to their boxes themselves.</summary>
    private static void SetText(SceneObject holder, string text, Color color)
    {
        var label = holder.GetComponent<TextLabel>()!;
        label.Text = text;
        label.Color = color;
    }
}
