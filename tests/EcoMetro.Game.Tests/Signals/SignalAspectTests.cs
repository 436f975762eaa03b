/*
 * Checks which lamps, signs and help text a signal shows for the section the train is in and the
 * section ahead. The rig enters the first section by passing a signal, then delivers the second,
 * and the expected aspect is read from the lights controller. Other tests cover the art, the sign
 * on the signal's back, and the change when a signal is passed: the lamps go out, the tunnel
 * signal turns red and the panel slides away.
 */
using EcoMetro.Game.Signals;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

public class SignalAspectTests
{
    private static readonly Color Amber = Color.FromBytes(255, 210, 50);
    private static readonly Color White = Color.FromBytes(255, 255, 255);

    private static readonly Dictionary<string, Color> HelpColours = new()
    {
        ["green"] = Color.FromBytes(50, 255, 50),
        ["amber"] = Amber,
        ["red"] = Color.FromBytes(255, 50, 50),
    };

    /// <summary>
    /// The section being left decides between stop (100) and speed check (40), and the one ahead
    /// adds the sign. Leaving 100 for 60 gives situation 4: red and white lit, "0011", with sign
    /// "60". Once cleared, only the section ahead counts, so 100 to 90 becomes situation 0.
    /// </summary>
    public static TheoryData<int, int, bool, int, string, string, string, string, string> Aspects => new()
    {
        // section the train is in, section ahead, cleared -> situation, lamp statuses (green yellow red white,
        // red 2 flashes), tunnel lamp, sign ahead, the help's opening words and colour
        { 90, 90, false, 0, "1000", "RailSignalLightGreen", "", "Green signal", "green" },
        { 90, 100, false, 1, "0100", "RailSignalLightYellow", "st", "Yellow signal informs", "amber" },
        { 90, 40, false, 2, "0101", "RailSignalLightYellow", "40", "Yellow and white", "amber" },
        { 100, 90, false, 3, "0010", "RailSignalLightRed", "", "Red signal", "red" },
        { 100, 60, false, 4, "0011", "RailSignalLightRed", "60", "Red signal", "red" },
        { 100, 100, true, 1, "0100", "RailSignalLightYellow", "st", "Yellow signal informs", "amber" },
        { 100, 90, true, 0, "1000", "RailSignalLightGreen", "", "Green signal", "green" },
        { 40, 90, false, 5, "0020", "RailSignalLightRed", "", "Flashing red", "red" },
        { 40, 70, false, 6, "0021", "RailSignalLightRed", "70", "Flashing red", "red" },
        { 40, 100, true, 1, "0100", "RailSignalLightYellow", "st", "Yellow signal informs", "amber" },
    };

    [Theory]
    [MemberData(nameof(Aspects))]
    public void The_signal_ahead_follows_both_section_values(int current, int next, bool cleared, int situation, string statuses,
        string lamp, string sign, string helpOpening, string helpColour)
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(current).PassesSignal().Arrives(next);
        // Clears the signal directly, in place of the station wait or the speed check that does it
        // in play.
        if (cleared) rig.Lights.SetTrafficLights(true);

        var l = rig.Lights;
        Assert.Equal(situation, l.currentTutorial);
        var (g, y, r, w) = rig.Statuses;
        // Joins the four statuses into one string in the order green, yellow, red, white; flashing
        // red with white reads "0021".
        Assert.Equal(statuses, $"{g}{y}{r}{w}");
        Assert.Equal(lamp, l.spriteTunnelTrafficLights.Sprite?.Name);
        Assert.Equal(sign, l.textDigitalSignUI.Text);
        Assert.Equal(sign, l.textDigitalSignTunnel.Text);
        Assert.Equal(sign == "st" ? Amber : White, l.textDigitalSignUI.Color);
        // A value of 90 ahead has an empty sign, so the help's sign text and its background must
        // be hidden too.
        Assert.Equal(next != 90, l.objTextHelpDigitalSign.ActiveSelf);
        Assert.Equal(next != 90, l.objSpriteHelpBackground2.ActiveSelf);

        var help = l.objTextHelpTrafficLights.GetComponent<TextLabel>()!;
        Assert.StartsWith(helpOpening, help.Text.Replace('\n', ' '));
        Assert.Equal(HelpColours[helpColour], help.Color);
        Assert.True(l.boolShowTrafficLightsWarning);
    }

    [Fact]
    public void The_layout_and_every_aspect_find_their_art()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        // Walking through 100, 90 and 40 and back to 90 shows yellow, red, yellow with white, and
        // flashing red in turn.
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
        // This sign keeps the value of the section already entered; the 90 that arrived later
        // belongs to the front signs.
        Assert.Equal(back, rig.Lights.textDigitalSignTunnelOpposite.Text);
    }

    [Fact]
    public void Passing_a_signal_turns_it_red_behind_the_train_and_slides_the_panel_out()
    {
        using var rig = new SignalsRig(SignalsRig.SeasonedProfile);
        rig.Arrives(100).Frames(15);
        // After 15 frames the panel rests at 9.56, its shown place; 11 is its place off to the
        // side, checked after the pass.
        Assert.Equal(9.56f, rig.Lights.objTrafficLightsWarning.Transform.LocalX, 3);
        Assert.True(rig.Lights.spriteYellowSignalWarning.Color.A >= 1);

        rig.PassesSignal().Frames(15);
        // The panel's lamps all go out although the tunnel signal shows red, so the zeros do not
        // mean a cleared signal.
        Assert.Equal((0, 0, 0, 0), rig.Statuses);
        Assert.Equal("RailSignalLightRed", rig.Lights.spriteTunnelTrafficLights.Sprite?.Name);
        // The section value is taken over at the pass; 100 was only the value ahead until then.
        Assert.Equal(100, rig.Lights.currentMaxSpeed);
        Assert.Equal(11f, rig.Lights.objTrafficLightsWarning.Transform.LocalX, 3);
        Assert.True(rig.Lights.spriteYellowSignalWarning.Color.A <= 0);
        Assert.Null(rig.FailedPanel);
    }
}
