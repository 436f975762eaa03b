using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

public class SignalAspectTests
{
    public static TheoryData<int, int, bool, int, string, string> Aspects => new()
    {
        // section the train is in, section ahead, cleared -> situation, tunnel lamp, sign ahead
        { 90, 90, false, SignalSituation.Clear, "RailSignalLightGreen", "" },
        { 90, 100, false, SignalSituation.Caution, "RailSignalLightYellow", "st" },
        { 90, 40, false, SignalSituation.CautionWithLimit, "RailSignalLightYellow", "40" },
        { 100, 90, false, SignalSituation.Stop, "RailSignalLightRed", "" },
        { 100, 60, false, SignalSituation.StopWithLimit, "RailSignalLightRed", "60" },
        { 100, 100, true, SignalSituation.Caution, "RailSignalLightYellow", "st" },
        { 100, 90, true, SignalSituation.Clear, "RailSignalLightGreen", "" },
        { 40, 90, false, SignalSituation.SpeedCheck, "RailSignalLightRed", "" },
        { 40, 70, false, SignalSituation.SpeedCheckWithLimit, "RailSignalLightRed", "70" },
        { 40, 100, true, SignalSituation.Caution, "RailSignalLightYellow", "st" },
    };

    [Theory]
    [MemberData(nameof(Aspects))]
    public void The_signal_ahead_follows_both_section_values(int current, int next, bool cleared, int situation, string lamp, string sign)
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(current).PassesSignal().Arrives(next);
        if (cleared) rig.Lights.SetTrafficLights(true);

        var l = rig.Lights;
        Assert.Equal(situation, l.currentTutorial);
        Assert.Equal(SignalSituation.Statuses(situation), rig.Statuses);
        Assert.Equal(lamp, l.spriteTunnelTrafficLights.Sprite?.Name);
        Assert.Equal(sign, l.textDigitalSignUI.Text);
        Assert.Equal(sign, l.textDigitalSignTunnel.Text);
        Assert.Equal(sign == "st" ? SignalsSettings.Amber : SignalsSettings.SignWhite, l.textDigitalSignUI.Color);
        Assert.Equal(next != 90, l.objTextHelpDigitalSign.ActiveSelf);
        Assert.Equal(next != 90, l.objSpriteHelpBackground2.ActiveSelf);

        var (text, colour) = SignalHelpTexts.ForSituation(situation);
        var help = l.objTextHelpTrafficLights.GetComponent<TextLabel>()!;
        Assert.Equal(text, help.Text.Replace('\n', ' '));
        Assert.Equal(colour, help.Color);
        Assert.True(l.boolShowTrafficLightsWarning);
    }

    [Fact]
    public void The_layout_and_every_aspect_find_their_art()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        foreach (var value in new[] { 100, 90, 40 }) rig.Arrives(value).PassesSignal();
        rig.Arrives(90).Frames(15);
        Assert.Empty(rig.Game.Faults);
        Assert.NotNull(rig.Lights.spriteRedSignalWarning.Sprite);
        Assert.NotNull(rig.Lights.spriteButtonHelp.Sprite);
    }

    [Theory]
    [InlineData(100, "st")]
    [InlineData(90, "")]
    [InlineData(50, "50")]
    public void The_back_of_the_signal_names_the_section_being_left(int section, string back)
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(section).PassesSignal().Arrives(90);
        Assert.Equal(back, rig.Lights.textDigitalSignTunnelOpposite.Text);
    }

    [Fact]
    public void Passing_a_signal_turns_it_red_behind_the_train_and_slides_the_panel_out()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100).Frames(15);
        Assert.Equal(SignalsSettings.WarningPanelInX, rig.Lights.objTrafficLightsWarning.Transform.LocalX, 3);
        Assert.True(rig.Lights.spriteYellowSignalWarning.Color.A >= 1);

        rig.PassesSignal().Frames(15);
        Assert.Equal((0, 0, 0, 0), rig.Statuses);
        Assert.Equal("RailSignalLightRed", rig.Lights.spriteTunnelTrafficLights.Sprite?.Name);
        Assert.Equal(100, rig.Lights.currentMaxSpeed);
        Assert.Equal(SignalsSettings.WarningPanelOutX, rig.Lights.objTrafficLightsWarning.Transform.LocalX, 3);
        Assert.True(rig.Lights.spriteYellowSignalWarning.Color.A <= 0);
        Assert.Null(rig.FailedPanel);
    }
}
