/*
 * Runs the game as a separate process on bad arguments, damaged profile files and altered assets,
 * then checks the exit code, the printed text and what is left on disk. A test lays out its files
 * in its own TempFolder, calls GameProcess.Run and reads back exit code, standard output and
 * standard error. Headless builds the usual arguments, and AssetsCopy gives a test assets it may
 * spoil. The tests expect 2 for a refused option, 1 for other failures and content faults, and 0
 * when the game reports a fault and plays on. Two theory attributes skip tests whose display or
 * clock library is missing.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json;

namespace EcoMetro.Game.Tests.App;

/// <summary>Hostile files and arguments given to the real executable, and what each must lead to.</summary>
public class AttackTests
{
    /// <summary>
    /// Args and Says are functions because paths are known only once the test has its folder. Args
    /// may also create files there, so it must run before the game does. Says gives a fragment of
    /// the expected line, not the whole of it.
    /// </summary>
    private sealed record Attack(string Name, Func<TempFolder, string[]> Args, int Code, Func<TempFolder, string> Says);

    private static readonly Attack[] StartAttacks =
    [
        new("profile folder is a file", t => Headless(t.NewFile("file")),
            2, t => $"option --profile-dir: {t["file"]} is a file, not a folder"),
        new("profile folder is not writable", t => Headless(t.Unwritable()), 2, t => "is not writable"),
        new("profile folder cannot be made", t => Headless(Path.Combine(t.Unwritable(), "a", "b")), 2, t => "cannot be made"),
        new("lock file is a folder", t => Headless(Directory.CreateDirectory(t["p2/.lock"]).Parent!.FullName),
            2, t => $"option --profile-dir: {t["p2/.lock"]} is a folder where the game keeps its lock file"),
        new("profile folder is an empty path", t => Headless(""), 2, t => "option --profile-dir: '' is not a path"),
        new("report to an empty path", t => [.. Headless(t["profile"]), "--report", ""], 2, t => "option --report: '' is not a path"),
        new("report into a missing folder", t => [.. Headless(t["profile"]), "--report", t["gone/r.json"]],
            2, t => $"option --report: folder {t["gone"]} does not exist"),
        new("report onto a folder", t => [.. Headless(t["profile"]), "--report", t.Path], 2, t => $"option --report: {t.Path} is a folder, not a file"),
        new("recorded input into an unwritable folder", t => [.. Headless(t["profile"]), "--record-input", Path.Combine(t.Unwritable(), "in.txt")],
            2, t => "option --record-input: cannot write"),
        new("rendered sound into a missing folder", t => [.. Headless(t["profile"]), "--audio-out", t["gone/a.wav"]],
            2, t => $"option --audio-out: folder {t["gone"]} does not exist"),
        new("screenshot into a missing folder", t => ["--profile-dir", t["profile"], "--frames", "1", "--screenshot-frame", "0", "--screenshot", t["gone/s.png"]],
            2, t => $"option --screenshot: folder {t["gone"]} does not exist"),
        new("script with a bad frame", t => Scripted(t, "x key-down D"), 2, t => $"option --input-script: {t["in.txt"]} line 1:"),
        new("script with an unknown key", t => Scripted(t, "# replay\n1 key-down D\n2 key-down NOPE"), 2, t => $"{t["in.txt"]} line 3:"),
        new("script line of the wrong arity", t => Scripted(t, "1 press 10"), 2, t => $"{t["in.txt"]} line 1:"),
        new("script is an endless device", t => [.. Headless(t["profile"]), "--input-script", "/dev/zero"], 2, t => "option --input-script: /dev/zero holds more than"),
        new("script is a folder", t => [.. Headless(t["profile"]), "--input-script", t.Path], 2, t => "option --input-script"),
        new("log file is a folder", t => Headless(Directory.CreateDirectory(t["p2/game.log"]).Parent!.FullName),
            1, t => "EcoMetro: stopped by an unexpected error"),
    ];

    /// <summary>
    /// Only the names go to the theory, since xUnit can list strings as separate cases but not
    /// functions. The test finds the entry again by its name.
    /// </summary>
    public static TheoryData<string> StartCases() => new(StartAttacks.Select(a => a.Name));

    [Theory]
    [MemberData(nameof(StartCases))]
    public void A_bad_start_is_refused_in_one_line_before_anything_runs(string name)
    {
        // Single throws when two entries share a name, so names in the table must be unique.
        var attack = StartAttacks.Single(a => a.Name == name);
        using var t = new TempFolder();
        var (code, _, err) = GameProcess.Run(false, attack.Args(t));
        // Assert.True with a message is used instead of Assert.Equal so that a failure shows what
        // the game printed.
        Assert.True(code == attack.Code, $"exit {code}: {err}");
        // Exactly one non-empty line may be printed, so a stack trace or a second message fails
        // the test.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("EcoMetro: ", line);
        Assert.Contains(attack.Says(t), line);
        // Nothing started: the profile of the run was not even made.
        Assert.False(Directory.Exists(t["profile"]), "the run started before refusing");
    }

    /// <summary>
    /// An output aimed at what the game keeps or reads, from a folder laid out as: p/ the profile (a save,
    /// a log, analytics), plink -> p, out/save.json -> ../p/prefs.json, out/pdir -> ../p, assets/ a
    /// stand-in assets folder, in.txt an input script.
    /// </summary>
    public static TheoryData<string, string, string, string> OverwriteCases() => new()
    {
        { "--report", "p", "p/prefs.json", "is the game's own prefs.json in the profile folder" },
        { "--report", "p", "p/game.log", "is the game's own game.log" },
        { "--report", "p", "p/game.log.1", "is a file the game keeps beside its game.log" },
        { "--report", "p", "p/analytics.jsonl", "is the game's own analytics.jsonl" },
        { "--report", "p", "p/analytics.jsonl.1", "beside its analytics.jsonl" },
        { "--report", "p", "p/.lock", "is the game's own .lock" },
        { "--report", "p", "p/prefs.json.damaged-20270102T101010Z", "beside its prefs.json" },
        { "--report", "p", "p/controls.json.tmp", "beside its controls.json" },
        { "--report", "p", "p/stats.json", "is the game's own stats.json" },
        { "--report", "p", "p/achievements.json.damaged-20270102T101010Z", "beside its achievements.json" },
        { "--report", "p", "p/crash-20270102T101010Z.txt", "is a crash report the game keeps" },
        { "--report", "p", "p/records/line-1.json", "is inside the records folder" },
        { "--record-input", "p", "p/prefs.json", "is the game's own prefs.json" },
        { "--record-input", "p", "out/save.json", "leads to {p}/prefs.json, which is the game's own prefs.json" },
        { "--record-input", "p", "out/pdir/analytics.jsonl", "leads to {p}/analytics.jsonl, which is the game's own analytics.jsonl" },
        { "--report", "plink", "p/window.json", "is the game's own window.json" },
        { "--report", "p", "plink/options.json", "leads to {p}/options.json" },
        { "--screenshot", "p", "p/prefs.json.damaged-1.png", "beside its prefs.json" },
        { "--record-input", "p", "in.txt", "is the input script the run reads" },
        { "--record-draws", "p", "p/prefs.json", "is the game's own prefs.json" },
        { "--audio-out", "p", "p/game.log.1.wav", "beside its game.log" },
        { "--report", "p", "assets/tables/Lines.csv", "is inside the assets folder the run reads" },
        { "--report", "p", "assets", "is inside the assets folder the run reads" },
    };

    /// <summary>
    /// The four values are the option, the profile folder, the output path and the expected reason.
    /// The paths are relative to the temporary folder, and {p} in the reason stands for the full
    /// path of p.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverwriteCases))]
    public void An_output_onto_a_file_the_game_keeps_or_reads_is_refused_and_changes_nothing(string option, string profile, string output, string says)
    {
        using var t = new TempFolder();
        var p = Directory.CreateDirectory(t["p"]).FullName;
        // The files get real content so that the snapshot can show a changed text as well as a
        // missing or added file.
        File.WriteAllText(Path.Combine(p, "prefs.json"), """{"Currency":16800}""");
        File.WriteAllText(Path.Combine(p, "game.log"), "scene B_Lobby\n");
        File.WriteAllText(Path.Combine(p, "analytics.jsonl"), """{"time":"2027-01-02T10:10:10Z","event":"start"}""" + "\n");
        Directory.CreateDirectory(t["out"]);
        Directory.CreateDirectory(t["assets/tables"]);
        File.WriteAllText(t["assets/tables/Lines.csv"], "ID,Name\n");
        File.WriteAllText(t["in.txt"], "# nothing\n");
        // A relative link target is resolved from the folder that holds the link: "p" from the
        // temporary folder, "../p" from out.
        File.CreateSymbolicLink(t["plink"], "p");
        File.CreateSymbolicLink(t["out/save.json"], "../p/prefs.json");
        File.CreateSymbolicLink(t["out/pdir"], "../p");
        // Taken after the layout is complete and before the game runs, so any later difference
        // comes from the game.
        var before = Snapshot(t.Path);

        // The input script is passed in each case, which lets the in.txt case aim --record-input
        // at the very file the run reads.
        string[] args = ["--profile-dir", t[profile], "--frames", "2", "--assets", t["assets"], "--input-script", t["in.txt"], option, t[output]];
        // A screenshot and a draw recording need a window: the check comes before the missing display would be noticed.
        var (code, _, err) = GameProcess.Run(false, option switch
        {
            "--screenshot" => [.. args, "--screenshot-frame", "1"],
            "--record-draws" => args,
            _ => ["--headless", .. args],
        });
        Assert.True(code == 2, $"exit {code}: {err}");
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The message must begin with the path as it was given, even when it is a link; where the
        // link leads belongs to the reason. For out/save.json that reason names prefs.json under
        // the full path of p.
        Assert.StartsWith($"EcoMetro: option {option}: {t[output]} ", line);
        Assert.Contains(says.Replace("{p}", p), line);
        // This also catches additions, such as a lock file or a turned-over log left in p by a
        // start that should have stopped earlier.
        Assert.Equal(before, Snapshot(t.Path));
    }

    /// <summary>
    /// The repeated keys need not be neighbours, as the first row shows with FirstRun between them.
    /// A nested key is named with its path, doors.keys.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", """{"Currency": 5, "FirstRun": "false", "Currency": 16800}""", "key 'Currency' appears 2 times")]
    [InlineData("options.json", """{"musicVolume": 10, "musicVolume": 40}""", "key 'musicVolume' appears 2 times")]
    [InlineData("controls.json", """{"doors": {"keys": ["Q"], "keys": ["X"]}}""", "key 'doors.keys' appears 2 times")]
    [InlineData("stats.json", """{"routesStarted": 1, "routesStarted": 2}""", "key 'routesStarted' appears 2 times")]
    [InlineData("achievements.json", """{"FirstRoute": "2027-01-02T10:10:10Z", "FirstRoute": "2027-01-02T11:11:11Z"}""", "key 'FirstRoute' appears 2 times")]
    [InlineData("settings.json", """{"stringURL_Website": "https://a.example", "stringURL_Website": "https://b.example"}""", "key 'stringURL_Website' appears 2 times")]
    public void A_key_written_twice_in_a_player_file_is_reported_and_the_file_kept(string file, string json, string says)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        File.WriteAllText(Path.Combine(profile, file), json);
        var (code, _, err) = GameProcess.Run(false, Headless(profile));
        // A repeated key is reported but does not stop the game.
        Assert.True(code == 0, $"exit {code}: {err}");
        // All the parts are looked for in the same line, so fragments spread over several faults
        // do not pass.
        Assert.Contains(err.Split('\n'), l => l.StartsWith("fault ") && l.Contains(file) && l.Contains(says) && l.EndsWith("; the last value is read"));
        // The file is still readable, so no copy marked as damaged may appear beside it.
        Assert.Empty(Directory.GetFiles(profile, file + ".damaged-*"));
    }

    /// <summary>
    /// The @ sets a starting time from which the clock runs on, and x20 makes it run twenty times
    /// as fast. In the second row the last second of year 9999 is over after about 50 ms of real
    /// time, yet stamps must stay at 23:59:59. The other prefixes stop before the last digit to
    /// leave room for seconds that pass: 20:17:4 accepts 20:17:40 to 20:17:49.
    /// </summary>
    [FakeClockTheory]
    [InlineData("@9999-12-31 23:59:58", "9999-12-31T23:59:5")]
    [InlineData("@9999-12-31 23:59:59 x20", "9999-12-31T23:59:59")]
    [InlineData("@1969-07-20 20:17:40", "1969-07-20T20:17:4")]
    [InlineData("@0001-01-01 00:00:00", "0001-01-01T00:00:0")]
    public void A_clock_at_the_edge_of_the_calendar_drives_a_whole_route_and_stamps_its_events(string clock, string stamped)
    {
        using var t = new TempFolder();
        // LD_PRELOAD makes the loader put the library in front of the system's clock functions.
        // Both variables are handed to the game's process through Run.
        var environment = new Dictionary<string, string> { ["LD_PRELOAD"] = FakeClockTheoryAttribute.Library, ["FAKETIME"] = clock };
        // No --frames is given, so the run is not cut short by a frame count; the fixed line and
        // seed keep the route the same for each clock.
        var (code, _, err) = GameProcess.Run(false, environment, "--headless", "--autopilot", "--line", "1", "--seed", "1", "--profile-dir", t["profile"], "--assets", GameProcess.Assets);
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.DoesNotContain("unexpected error", err);
        Assert.Empty(Directory.GetFiles(t["profile"], "crash-*"));
        var events = File.ReadAllLines(Path.Combine(t["profile"], "analytics.jsonl"));
        // Assert.All passes on an empty list, so without this line a run that recorded no events
        // would pass.
        Assert.NotEmpty(events);
        Assert.All(events, e => Assert.StartsWith(stamped, JsonDocument.Parse(e).RootElement.GetProperty("time").GetString()));
    }

    [Fact]
    public void Two_outputs_onto_one_file_are_refused()
    {
        using var t = new TempFolder();
        // The start check goes through the outputs in its own order, --report before
        // --record-input, and adds each accepted one to the files that later ones may not use. The
        // message therefore names --record-input, whatever the order of the arguments.
        var (code, _, err) = GameProcess.Run(false, [.. Headless(t["profile"]), "--report", t["r.json"], "--record-input", t["r.json"]]);
        Assert.True(code == 2, $"exit {code}: {err}");
        Assert.Contains($"EcoMetro: option --record-input: {t["r.json"]} is the file --report writes", err);
    }

    /// <summary>
    /// Gives one entry per path: a link with its target, a file with its text, a folder with a
    /// trailing slash. Links are tested first because File.Exists follows them and would show the
    /// target's text instead. Ordinal sorting makes two snapshots comparable as strings; times and
    /// permissions are not compared.
    /// </summary>
    private static string Snapshot(string folder) => string.Join("\n",
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => new FileInfo(f) is { LinkTarget: { } link } ? $"{f} -> {link}" : File.Exists(f) ? $"{f}: {File.ReadAllText(f)}" : f + "/"));

    [Theory]
    [InlineData("--report")]
    [InlineData("--record-input")]
    public void An_output_that_cannot_be_written_at_the_end_is_one_line_and_exit_1_not_a_crash(string option)
    {
        using var t = new TempFolder();
        // /dev/full can be opened for writing, but writes to it fail as on a full disk. The start
        // check only opens the file and writes nothing, so the failure comes when the output is
        // really written.
        var (code, _, err) = GameProcess.Run(false, [.. Headless(t["profile"]), option, "/dev/full"]);
        Assert.True(code == 1, $"exit {code}: {err}");
        // Other lines may be on standard error by now, so the message is searched for instead of
        // being required to stand alone.
        Assert.Contains(err.Split('\n'), l => l.StartsWith($"EcoMetro: option {option}: ") && l.Contains("/dev/full"));
        Assert.DoesNotContain("unexpected error", err);
        // A failed output is an expected error, so no crash report may be left in the profile.
        Assert.Empty(Directory.GetFiles(t["profile"], "crash-*"));
    }

    [Fact]
    public void A_second_game_on_one_profile_is_refused_until_the_first_ends_even_by_a_kill()
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        // The frame count is far beyond what the test waits for, so the first game holds the
        // profile until it is killed below.
        using var first = GameProcess.Start(false, [.. Headless(profile, frames: 100_000_000)]);
        try
        {
            // Without this wait the second start could take the lock first, and the test would
            // fail by chance.
            WaitUntilLocked(first);
            var log = File.ReadAllText(Path.Combine(profile, "game.log"));

            // The content check takes the same lock as a normal start, so both must be refused.
            foreach (var second in new[] { Headless(profile), ["--validate-content", "--profile-dir", profile] })
            {
                var (code, _, err) = GameProcess.Run(false, second);
                Assert.Equal(1, code);
                Assert.Contains("is in use by another running game", Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            }
            // A start that turned the log over before asking for the lock would have moved the
            // running game's log to game.log.1.
            Assert.False(File.Exists(Path.Combine(profile, "game.log.1")), "the refused start turned the running game's log over");
            // The first game may go on writing, so the earlier text only has to be the beginning
            // of the log, not all of it.
            Assert.StartsWith(log, File.ReadAllText(Path.Combine(profile, "game.log")));
        }
        finally
        {
            // Kill returns before the process is gone. The wait makes sure it has ended, and with
            // it its hold on the lock, before the profile is used again; finally does this even
            // when an assertion above fails.
            first.Kill();
            first.WaitForExit();
        }
        // The OS let go of the killed game's lock.
        var (after, _, afterErr) = GameProcess.Run(false, Headless(profile));
        Assert.True(after == 0, $"exit {after}: {afterErr}");
    }

    [Fact]
    public void The_previous_log_is_kept_so_a_report_of_a_damaged_file_survives_the_next_start()
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        // The text is not valid JSON, so the first run has to put the file aside and report it.
        File.WriteAllText(Path.Combine(profile, "controls.json"), "{ broken");
        Assert.Equal(0, GameProcess.Run(false, Headless(profile)).Code);
        // The second start turns game.log over to game.log.1, which is where the first run's
        // report must now be found.
        Assert.Equal(0, GameProcess.Run(false, Headless(profile)).Code);
        Assert.Contains(File.ReadAllLines(Path.Combine(profile, "game.log.1")), l => l.StartsWith("fault broken controls") && l.Contains("kept aside"));
        // The damaged file is no longer in its place at the second start, so the new log has
        // nothing to report about it.
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(profile, "game.log")), l => l.Contains("kept aside"));
    }

    [Fact]
    public void Crafted_sounds_and_images_are_named_by_the_content_check()
    {
        using var t = new TempFolder();
        var assets = AssetsCopy(t);
        var wav = Path.Combine(assets, "AudioClips", "Click2.wav");
        var bytes = File.ReadAllBytes(wav);
        // In a WAV file a chunk's four-letter id is followed by its size as a little-endian 32-bit
        // number, hence the 4. 0xFFFFFFF0 is 4294967280, the size the fault must quote below.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.AsSpan().IndexOf("fmt "u8) + 4), 0xFFFFFFF0);
        File.WriteAllBytes(wav, bytes);
        var png = Path.Combine(assets, "Ui", "Coin.png");
        // The closing chunk of a PNG takes 12 bytes, so cutting 40 also removes part of what comes
        // before it, while the header at the start stays whole.
        File.WriteAllBytes(png, File.ReadAllBytes(png)[..^40]);

        var (code, output, err) = GameProcess.Run(false, "--validate-content", "--profile-dir", t["profile"], "--assets", assets);
        Assert.True(code == 1, $"exit {code}: {err}");
        // The last line of the output is not a fault and is dropped, so the count covers only
        // faults.
        var faults = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipLast(1).ToList();
        Assert.Equal(2, faults.Count);
        // The path is the third word of the sound fault, so this check depends on the message
        // having two words before it.
        Assert.StartsWith(Path.Combine("AudioClips", "Click2.wav"), faults.Single(f => f.Contains("sound")).Split(' ')[2]);
        Assert.Contains("size 4294967280 runs past the end of the file", faults.Single(f => f.Contains("sound")));
        Assert.Contains(Path.Combine("Ui", "Coin.png") + ": ", faults.Single(f => f.Contains("image")));
    }

    [Fact]
    public void Station_names_too_long_for_their_sign_undrawable_or_broken_are_named_by_the_content_check()
    {
        using var t = new TempFolder();
        var assets = AssetsCopy(t);
        var table = Path.Combine(assets, "tables", "StationNames.csv");
        // Index 0 is the header, which the faults count as row 1, so rows[1] is reported as row 2.
        var rows = File.ReadAllLines(table);
        // 125 times "Long" makes a name of 500 characters.
        rows[1] = "1," + string.Concat(Enumerable.Repeat("Long", 125)) + ",Slunečnicové náměstí";
        // The emoji takes two UTF-16 units but must be reported as one code point, U+1F600. The
        // quoted Czech name holds a real line break, so this row covers two lines of the file; the
        // next one is still reported as row 4, because rows are counted and not lines.
        rows[2] = "2,Willow \U0001F600 Park,\"Vrbový\npark\"";
        // The id is kept from the existing row, so only the name with the tab is at fault.
        rows[3] = rows[3].Split(',')[0] + ",Tab\there,Záložka";
        File.WriteAllText(table, string.Join("\n", rows) + "\n");

        var (code, output, err) = GameProcess.Run(false, "--validate-content", "--profile-dir", t["profile"], "--assets", assets);
        Assert.True(code == 1, $"exit {code}: {err}");
        var faults = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipLast(1).ToList();
        // Three rows give four faults, because row 3 is wrong in both languages.
        Assert.True(faults.Count == 4, string.Join("\n", faults));
        Assert.Contains(faults, f => f.StartsWith("tables/StationNames.csv row 2 column EN: 'LongLong") && f.Contains("wider than the sign's 3.00"));
        Assert.Contains(faults, f => f.StartsWith("tables/StationNames.csv row 3 column EN: 'Willow") && f.EndsWith("the font cannot draw: U+1F600 '\U0001F600'"));
        // The line break must be printed as a backslash escape. A raw one would split the fault in
        // two when the output is cut into lines above.
        Assert.Contains(faults, f => f.StartsWith("tables/StationNames.csv row 3 column CZ: 'Vrbový\\") && f.Contains("control character(s)") && f.Contains("U+000A"));
        Assert.Contains(faults, f => f.StartsWith("tables/StationNames.csv row 4 column EN: 'Tab\\there' holds the control character(s) U+0009"));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("controls.json")]
    [InlineData("options.json")]
    [InlineData("settings.json")]
    public void An_endless_profile_file_is_kept_aside_and_read_no_further(string file)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        // The link leads to a device that never ends, so a read without a limit would not come
        // back.
        File.CreateSymbolicLink(Path.Combine(profile, file), "/dev/zero");
        var (code, _, err) = GameProcess.Run(false, Headless(profile, frames: 3));
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.Contains(err.Split('\n'), l => l.StartsWith("fault ") && l.Contains(file) && l.Contains("holds more than"));
        // The link itself must be moved aside, not a copy of what it yields, so the file kept
        // still points to /dev/zero.
        Assert.Equal("/dev/zero", new FileInfo(Assert.Single(Directory.GetFiles(profile, file + ".damaged-*"))).LinkTarget);
    }

    [Fact]
    public void An_endless_table_is_named_and_read_no_further()
    {
        using var t = new TempFolder();
        var assets = AssetsCopy(t);
        var lines = Path.Combine(assets, "tables", "Lines.csv");
        // A link cannot be created over an existing file, so the copied table is deleted first.
        File.Delete(lines);
        File.CreateSymbolicLink(lines, "/dev/zero");

        var (code, output, err) = GameProcess.Run(false, "--validate-content", "--profile-dir", t["profile"], "--assets", assets);
        Assert.True(code == 1, $"exit {code}: {err}");
        // The content check treats the table as a failure and names it on standard output.
        Assert.Contains("tables/Lines.csv: cannot be read or holds more than", output);
        // A normal start with the same assets only reports the table on standard error and still
        // ends with 0.
        var (started, _, startErr) = GameProcess.Run(false, "--headless", "--frames", "3", "--profile-dir", t["profile"], "--assets", assets);
        Assert.True(started == 0, $"exit {started}: {startErr}");
        Assert.Contains("fault file 'tables/Lines.csv' is larger than", startErr);
    }

    [Theory]
    [InlineData("metrics", "font metrics broken: ")]
    [InlineData("atlas", "font atlas missing: ")]
    [InlineData("endless", "font metrics broken: ")]
    public void A_broken_font_is_named_by_the_content_check(string part, string says)
    {
        using var t = new TempFolder();
        var assets = AssetsCopy(t);
        var font = Path.Combine(assets, "fonts", "EcoSans");
        // This relies on the shipped metrics containing "h":51. Without it nothing would be
        // changed, and the exit code check below would fail.
        if (part == "metrics") File.WriteAllText(font + ".json", File.ReadAllText(font + ".json").Replace("\"h\":51", "\"h\":-51"));
        else if (part == "atlas") File.Delete(font + ".png");
        else
        {
            File.Delete(font + ".json");
            File.CreateSymbolicLink(font + ".json", "/dev/zero");
        }

        var (code, output, err) = GameProcess.Run(false, "--validate-content", "--profile-dir", t["profile"], "--assets", assets);
        Assert.True(code == 1, $"exit {code}: {err}");
        // One broken part must lead to one fault, with no further messages following from it.
        Assert.StartsWith(says, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipLast(1)));
    }

    /// <summary>
    /// The second value says whether the file must be put aside. Whole numbers that merely do not
    /// suit the screen are fitted, even at the limits of an int. Put aside are 3000000000, which is
    /// above the int maximum of 2147483647, a negative width, JSON that breaks off, and a string
    /// where an object belongs.
    /// </summary>
    public static TheoryData<string, bool> Placements() => new()
    {
        { """{"X":0,"Y":0,"Width":50000,"Height":50000,"Fullscreen":false}""", false },
        { """{"X":-2147483648,"Y":2147483647,"Width":2147483647,"Height":2147483647,"Fullscreen":false}""", false },
        { """{"X":30,"Y":20,"Width":20000,"Height":20000,"Fullscreen":false}""", false },
        { """{"X":0,"Y":0,"Width":100,"Height":50,"Fullscreen":false}""", false },
        { """{"X":0,"Y":0,"Width":3000000000,"Height":720}""", true },
        { """{"X":0,"Y":0,"Width":-5,"Height":720,"Fullscreen":false}""", true },
        { """{"X":0,"Y":0,"Width":1280""", true },
        { "\"1280x720\"", true },
    };

    [WindowTheory]
    [MemberData(nameof(Placements))]
    public void A_remembered_window_is_fitted_to_the_screen_and_an_unusable_one_kept_aside(string saved, bool keptAside)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        var file = Path.Combine(profile, "window.json");
        File.WriteAllText(file, saved);
        var (code, _, err) = GameProcess.Run(true, "--profile-dir", profile, "--frames", "5");
        Assert.True(code == 0, $"exit {code}: {err}");
        // The game writes window.json again during the run, so this reads the placement it really
        // used and not the saved one.
        using var now = JsonDocument.Parse(File.ReadAllText(file));
        // Both the fitted and the replaced placements must end between 640x360 and the size of the
        // screen.
        var (w, h) = (now.RootElement.GetProperty("Width").GetInt32(), now.RootElement.GetProperty("Height").GetInt32());
        // The tests' virtual screen is 1280x720.
        Assert.InRange(w, 640, 1280);
        Assert.InRange(h, 360, 720);
        var aside = Directory.GetFiles(profile, "window.json.damaged-*");
        var log = File.ReadAllLines(Path.Combine(profile, "game.log"));
        if (keptAside)
        {
            // The file put aside must hold exactly the text that was saved, so the player loses
            // nothing.
            Assert.Equal(saved, File.ReadAllText(Assert.Single(aside)));
            Assert.Contains(log, l => l.StartsWith("fault unusable window placement"));
        }
        else
        {
            Assert.Empty(aside);
            // A fitted placement is still reported in the log, though its file is not kept.
            Assert.Contains(log, l => l.StartsWith("fault window placement") && l.Contains("does not fit the monitor"));
        }
    }

    [WindowTheory]
    [InlineData("folder")]
    [InlineData("link")]
    public void A_stale_window_temp_is_removed_and_never_written_through(string stale)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        // The path the game uses while saving window.json is already taken, by a folder or by a
        // link to a file outside the profile.
        var temp = Path.Combine(profile, "window.json.tmp");
        var outside = t.NewFile("outside.txt");
        File.WriteAllText(outside, "mine");
        if (stale == "folder") Directory.CreateDirectory(temp);
        else File.CreateSymbolicLink(temp, outside);
        var (code, _, err) = GameProcess.Run(true, "--profile-dir", profile, "--frames", "5");
        Assert.True(code == 0, $"exit {code}: {err}");
        // Writing through the link would have replaced this text with the window placement.
        Assert.Equal("mine", File.ReadAllText(outside));
        // Path.Exists sees files and folders alike. The target outside still exists, so a link
        // left behind would be found too.
        Assert.False(Path.Exists(temp));
        // The obstacle must not cost the save: a complete placement has to be there at the end.
        Assert.True(JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "window.json"))).RootElement.TryGetProperty("Width", out _));
    }

    /// <summary>
    /// The sides are limited separately and not scaled together: 16384x16384 becomes 1280x720, and
    /// 320x200 becomes 640x360, where doubling would give 640x400. 800x600 lies within the limits
    /// and is kept without a fault.
    /// </summary>
    [WindowTheory]
    [InlineData("16384x16384", 1280, 720, true)]
    [InlineData("1920x1080", 1280, 720, true)]
    [InlineData("320x200", 640, 360, true)]
    [InlineData("800x600", 800, 600, false)]
    public void An_asked_for_window_size_is_fitted_to_the_screen(string size, int width, int height, bool fault)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        var (code, _, err) = GameProcess.Run(true, "--profile-dir", profile, "--frames", "5", "--size", size);
        Assert.True(code == 0, $"exit {code}: {err}");
        using var now = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "window.json")));
        Assert.Equal((width, height), (now.RootElement.GetProperty("Width").GetInt32(), now.RootElement.GetProperty("Height").GetInt32()));
        var log = File.ReadAllLines(Path.Combine(profile, "game.log"));
        // Comparing with the flag checks both directions: a changed size must be logged, and an
        // accepted one must not be.
        Assert.Equal(fault, log.Any(l => l.StartsWith($"fault window size --size {size}") && l.EndsWith($"opened at {width}x{height}")));
    }

    /// <summary>
    /// Only builds arguments and does not create the profile folder, which the refusal tests rely
    /// on. One frame is enough for a run that should start and end.
    /// </summary>
    private static string[] Headless(string profile, int frames = 1) =>
        ["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile-dir", profile, "--assets", GameProcess.Assets];

    /// <summary>
    /// Writes the script to in.txt before returning the arguments, so calling it has an effect on
    /// the folder.
    /// </summary>
    private static string[] Scripted(TempFolder t, string script)
    {
        File.WriteAllText(t["in.txt"], script);
        return [.. Headless(t["profile"]), "--input-script", t["in.txt"]];
    }

    /// <summary>The game takes the profile's lock before it opens its log, so its first log line means the lock is held.</summary>
    private static void WaitUntilLocked(Process holder)
    {
        // ReadLine blocks until the game prints a line, and gives null once its standard error is
        // closed, so a game that ends early leads to the failure below instead of an endless wait.
        while (holder.StandardError.ReadLine() is { } line)
            if (line.StartsWith("scene ", StringComparison.Ordinal)) return;
        Assert.Fail($"the first game ended (exit {holder.ExitCode}) before taking the profile's lock");
    }

    /// <summary>
    /// Tests that spoil assets work on this copy, so the shared ones stay as they are for other
    /// tests.
    /// </summary>
    private static string AssetsCopy(TempFolder t)
    {
        CopyFolder(GameProcess.Assets, t["assets"]);
        return t["assets"];
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made from the paths of the files in them, so an empty folder is not copied.
        // File.Copy does not overwrite, so the target must not hold these files yet.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}

/// <summary>Runs only where a display exists (the test script starts a virtual one); skipped with the reason otherwise.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        // xUnit reports a test as skipped when Skip holds a text. An empty DISPLAY counts as none.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display (DISPLAY unset): run under xvfb-run to open the window";
    }
}

/// <summary>Runs only where libfaketime is installed (the CI installs it); skipped with the reason otherwise.</summary>
public sealed class FakeClockTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// The path is fixed to one architecture's library folder; where the file lies elsewhere, the
    /// clock tests are skipped.
    /// </summary>
    public const string Library = "/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1";

    public FakeClockTheoryAttribute()
    {
        // If the library is missing, the loader only warns and the game runs with the real time,
        // so the tests would fail on their stamps instead of being skipped.
        if (!File.Exists(Library)) Skip = $"no {Library}: install the faketime package to set the game's clock";
    }
}
