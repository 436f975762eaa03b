/*
 * Checks AppOptions.Parse in-process, without starting the game. One test reads good command lines
 * into settings, one expects an OptionException for each bad line, and one accepts headless runs
 * that have something to end them. The last two write a command line as a single string and split
 * it at spaces, so no argument in their rows can contain a space.
 */
using EcoMetro;

namespace EcoMetro.Game.Tests.App;

public class OptionsTests
{
    [Fact]
    public void Every_option_is_read_into_its_setting()
    {
        // The values cover forms that are easy to break: "Steam" must come out in lower case,
        // "2560x1080" must split into width and height, and "-3" must be taken as the seed
        // although it starts with a dash.
        var o = AppOptions.Parse(["--profile-dir", "p", "--edition", "Steam", "--headless", "--size", "2560x1080",
            "--frames", "400", "--seed", "-3", "--autopilot", "--line", "21", "--direction", "reverse",
            "--report", "r.json", "--uncapped", "--record-input", "in.txt"]);
        Assert.Equal(("p", "steam", true, 2560, 1080, 400L, -3), (o.ProfileDir, o.Edition, o.Headless, o.Width, o.Height, o.Frames, o.Seed));
        Assert.Equal((true, 21, "reverse", "r.json", true, "in.txt"), (o.Autopilot, o.Line, o.Direction, o.ReportPath, o.Uncapped, o.RecordInputPath));

        // A jitter of 0 is valid, while -5 is refused in the table below. "OFF" shows that case is
        // ignored here too.
        var human = AppOptions.Parse(["--autopilot", "--pilot", "human", "--reaction-ms", "250", "--jitter-ms", "0", "--stop-guide", "OFF"]);
        Assert.Equal(("human", 250, 0, false), (human.Pilot, human.ReactionMs, human.JitterMs, human.StopGuide));
        // The first command line names neither a pilot nor a stop guide, so it shows the defaults.
        // StopGuide has three states: null means not given, which differs from an explicit off.
        Assert.Equal(("auto", null, true), (o.Pilot, o.StopGuide, AppOptions.Parse(["--stop-guide", "on"]).StopGuide));
    }

    /// <summary>
    /// Rows cover unknown names, missing or bad values, repeated options and options that need or
    /// exclude another. Frames count from 0, so --frames 60 ends with frame 59 and a screenshot at
    /// frame 60 is never reached; that row gives no --screenshot-frame, so it also pins 60 as the
    /// default. "-h --help" counts as a repeat because both are the same option.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--edition xbox", "option --edition: 'xbox' is not one of")]
    [InlineData("--size 1280", "option --size: '1280' is not a size")]
    [InlineData("--size 10x10", "option --size: '10x10'")]
    [InlineData("--frames 0", "option --frames: '0' is not a whole number")]
    [InlineData("--frames", "option --frames needs a value")]
    [InlineData("--seed abc", "option --seed: 'abc'")]
    [InlineData("--autopilot --line 22", "option --line: '22'")]
    [InlineData("--line 3", "options --line, --direction and --routes need --autopilot")]
    [InlineData("--routes 3", "options --line, --direction and --routes need --autopilot")]
    [InlineData("--autopilot --direction sideways", "option --direction: 'sideways'")]
    [InlineData("--pilot human", "option --pilot needs --autopilot")]
    [InlineData("--autopilot --pilot robot", "option --pilot: 'robot' is not one of")]
    [InlineData("--autopilot --reaction-ms 300", "options --reaction-ms and --jitter-ms need --pilot human")]
    [InlineData("--autopilot --pilot human --jitter-ms -5", "option --jitter-ms: '-5'")]
    [InlineData("--stop-guide maybe", "option --stop-guide: 'maybe' is not one of")]
    [InlineData("--watch-record 22", "option --watch-record: '22'")]
    [InlineData("--watch-record 1 --autopilot", "option --watch-record replays a record; it does not go with --autopilot")]
    [InlineData("--screenshot-frame 5", "option --screenshot-frame needs --screenshot")]
    [InlineData("--headless --screenshot a.png", "option --screenshot needs a window")]
    [InlineData("--headless --record-draws draws.log", "option --record-draws needs a window")]
    [InlineData("--screenshot shot.jpg", "option --screenshot: 'shot.jpg' is not a .png file")]
    [InlineData("--audio-out sound.mp3", "option --audio-out: 'sound.mp3' is not a .wav file")]
    [InlineData("--frames 60 --screenshot a.png", "option --screenshot-frame: frame 60 is never reached with --frames 60")]
    [InlineData("--frames 10 --screenshot a.png --screenshot-frame 10", "option --screenshot-frame: frame 10 is never reached")]
    [InlineData("--input-script /nonexistent/script.txt", "option --input-script: no file")]
    [InlineData("--assets /nonexistent/assets", "option --assets: no folder")]
    [InlineData("--headless", "option --headless: nothing would end the run")]
    [InlineData("--headless --seed 4 --uncapped", "option --headless: nothing would end the run")]
    [InlineData("--frames 3 --frames 4", "option --frames is given twice")]
    [InlineData("--headless --frames 1 --headless", "option --headless is given twice")]
    [InlineData("-h --help", "option --help is given twice")]
    public void A_bad_option_is_refused_with_a_message_naming_it(string line, string message)
    {
        // Throws accepts exactly OptionException, so another exception escaping the parser, such
        // as a FormatException, fails the row.
        var error = Assert.Throws<OptionException>(() => AppOptions.Parse(line.Split(' ')));
        // Only the start is compared, so a row can stop before the list of allowed values or a
        // path that follows.
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// Each row pairs --headless with a different way to finish: a frame limit, an autopilot, a
    /// replayed record, a content check or a version print. Without one of them Parse throws, as
    /// the bare --headless row above shows. A new option that ends a run by itself belongs here as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 1")]
    [InlineData("--headless --autopilot")]
    [InlineData("--headless --watch-record 1")]
    [InlineData("--headless --validate-content")]
    [InlineData("--headless --version")]
    public void A_headless_run_with_something_to_end_it_is_accepted(string line) =>
        Assert.True(AppOptions.Parse(line.Split(' ')).Headless);
}
