/*
 * Starts the built game through GameProcess and judges it from outside, by exit code, printed text
 * and the files in its profile folder. Tests that need a profile make a fresh temporary folder,
 * pass it with --profile-dir and delete it in a finally block, so a failed assertion leaves
 * nothing behind. The exit codes checked are 0 for success, 1 for a window that can't be opened
 * and 2 for a bad option.
 */
using System.Text.Json;

namespace EcoMetro.Game.Tests.App;

/// <summary>Runs the real executable as a separate process, as a player's machine would.</summary>
public class ExecutableTests
{
    /// <summary>
    /// Passing false removes the display variables from the child's environment, so these tests
    /// behave the same on a desktop and on a build server.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args) => GameProcess.Run(false, args);

    private static string Assets => GameProcess.Assets;

    [Fact]
    public void Headless_run_without_a_display_saves_the_first_run_profile_and_logs_the_scenes()
    {
        var profile = Directory.CreateTempSubdirectory("ecometro-exe-").FullName;
        try
        {
            var report = Path.Combine(profile, "report.json");
            var sound = Path.Combine(profile, "sound.wav");
            var (code, _, err) = Run("--headless", "--frames", "400", "--profile-dir", profile, "--assets", Assets, "--seed", "1", "--report", report,
                "--audio-out", sound);
            Assert.True(code == 0, $"exit {code}: {err}");

            // Value kinds matter here: FirstRun is stored as the JSON string "false", not a
            // boolean, while the paint parts are numbers. ToDictionary also throws if a key is
            // written twice.
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "prefs.json")));
            var keys = prefs.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
            Assert.Equal("false", keys["FirstRun"].GetString());
            var paintKeys = keys.Keys.Where(k => k.StartsWith("VehicleOnLine", StringComparison.Ordinal)).ToList();
            Assert.Equal(252, paintKeys.Count);
            // Doors of every line start at the default paint (9, 1, 1).
            Assert.Equal([9, 1, 1], new[] { "R", "G", "B" }.Select(c => keys[$"VehicleOnLine7Color4{c}"].GetInt32()));

            var log = File.ReadAllLines(Path.Combine(profile, "game.log"));
            // Only the first two scene lines and their order are fixed; later scenes may follow
            // freely.
            Assert.Equal(["scene A_Intro", "scene B_Lobby"], log.Where(l => l.StartsWith("scene ")).Take(2));
            // What played, 400 frames of 1/60 s in float samples, and where each scene starts in it.
            Assert.Equal(44 + 400 * 735 * 4, new FileInfo(sound).Length);
            // The sound file holds 400 * 735 * 4 = 1,176,000 bytes after the first 44. At 1/60 s a
            // frame, the 1.000 s mark falls 60 frames in.
            Assert.Contains("audio-out B_Lobby at 1.000 s", log);

            using var run = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal(400, run.RootElement.GetProperty("frames").GetInt32());
            Assert.True(run.RootElement.GetProperty("frameMicros").GetProperty("p99").GetDouble() > 0);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_the_window_is_not_opened_and_headless_is_suggested()
    {
        var profile = Directory.CreateTempSubdirectory("ecometro-exe-").FullName;
        try
        {
            // Neither --headless nor --frames is given, so the refusal itself has to end the run.
            var (code, _, err) = Run("--profile-dir", profile, "--assets", Assets);
            Assert.Equal(1, code);
            Assert.Contains("--headless", err);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>
    /// Tries display numbers 4242 to 4341 and takes the first without a socket file; for ":4242",
    /// d[1..] drops the colon and the file looked for is X4242. First throws if all hundred are
    /// taken.
    /// </summary>
    [Fact]
    public void A_window_the_system_cannot_give_is_one_line_naming_the_driver_needed_and_a_crash_report()
    {
        // A display no server answers: the window system refuses the window, as a driver without OpenGL 3.3 does.
        var display = Enumerable.Range(4242, 100).Select(n => $":{n}").First(d => !File.Exists($"/tmp/.X11-unix/X{d[1..]}"));
        var profile = Directory.CreateTempSubdirectory("ecometro-exe-").FullName;
        try
        {
            var (code, _, err) = GameProcess.RunOnDisplay(display, "--profile-dir", profile, "--assets", Assets, "--frames", "5");
            Assert.True(code == 1, $"exit {code}: {err}");
            // Exactly one line may carry the game's prefix. Other lines on the error stream are
            // allowed, since system libraries may print their own.
            var said = Assert.Single(err.Split('\n'), l => l.StartsWith("EcoMetro: ", StringComparison.Ordinal));
            Assert.Contains("OpenGL 3.3", said);
            var report = Assert.Single(Directory.GetFiles(profile, "crash-*.txt"));
            // The message must end with the full path of the crash report, so the player can find
            // it. TrimEnd drops a carriage return left by the split.
            Assert.EndsWith(report, said.TrimEnd());
            Assert.Contains(display, File.ReadAllText(report));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void A_bad_option_exits_with_code_2_and_one_line()
    {
        var (code, _, err) = Run("--frames", "many");
        Assert.Equal(2, code);
        // The whole error output is compared, so a stack trace or a second line would fail. The
        // upper limit shown is the largest value of a long.
        Assert.Equal("EcoMetro: option --frames: 'many' is not a whole number from 1 to 9223372036854775807", err.Trim());
    }

    /// <summary>
    /// The first row gives no --edition and so pins the default, googleplay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--version" }, "googleplay")]
    [InlineData(new[] { "--edition", "steam", "--version" }, "steam")]
    public void Version_prints_the_one_version_of_the_build_and_the_edition_it_runs_as(string[] args, string edition)
    {
        // The expected version is read from the build's own properties, so raising it needs no
        // change here. Single fails if a second Version element appears.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(TestGame.RepoRoot, "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;
        var (code, output, _) = Run(args);
        Assert.Equal(0, code);
        Assert.Equal($"Eco City Metro {version} ({edition} edition)", output.Trim());
    }
}
