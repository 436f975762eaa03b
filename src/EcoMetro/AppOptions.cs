/*
 * Turns the command line into one immutable settings record, or throws an OptionException whose
 * single line names the trouble. Parse walks the arguments from left to right, and each known
 * option replaces the record with a changed copy, its value first converted and range-checked by
 * Number, OneOf or ParseSize. Only when every argument has been read do the rules between options
 * run, so the order in which options are typed does not matter. Checks that touch the disk come
 * last.
 */
using System.Globalization;

namespace EcoMetro;

/// <summary>The command line of the game, checked before anything starts.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Null in the nullable properties means the option was not given. The checks at the end of
    /// Parse rely on that, so giving one of them a default value here would make those checks fire
    /// on an empty command line.
    /// </summary>
    public string? ProfileDir { get; init; }
    public string? AssetsDir { get; init; }
    public string Edition { get; init; } = BuiltEdition.Name;
    public bool Headless { get; init; }
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const long DefaultScreenshotFrame = 60;
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>
    /// Set by ParseSize even when the size typed equals the default, which Width and Height alone
    /// could not show.
    /// </summary>
    public bool SizeGiven { get; init; }
    public long? Frames { get; init; }
    public int? Seed { get; init; }
    public bool Autopilot { get; init; }
    public int? Line { get; init; }
    public string? Direction { get; init; }
    /// <summary>
    /// Not nullable: Parse takes any value other than 1 as a request for several routes, which
    /// needs --autopilot.
    /// </summary>
    public int Routes { get; init; } = 1;
    public string Pilot { get; init; } = "auto";
    public int? ReactionMs { get; init; }
    public int? JitterMs { get; init; }
    /// <summary>
    /// Three states: true and false override the player's setting for this run, null leaves it in
    /// force.
    /// </summary>
    public bool? StopGuide { get; init; }
    public int? WatchRecord { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Stays null when not given, so Parse can refuse it without --screenshot; whoever reads it
    /// applies DefaultScreenshotFrame.
    /// </summary>
    public long? ScreenshotFrame { get; init; }
    public bool Uncapped { get; init; }
    public bool ValidateContent { get; init; }
    public string? InputScriptPath { get; init; }
    public string? RecordInputPath { get; init; }
    public string? RecordDrawsPath { get; init; }
    public string? AudioOutPath { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>A run that stops without the player: after its frames, its route, its script or the watched record, or a content check.</summary>
    private bool EndsByItself => Frames != null || Autopilot || InputScriptPath != null || WatchRecord != null || ValidateContent;

    /// <summary>
    /// Entries must be lower case, because OneOf lowers the typed value before looking it up here.
    /// </summary>
    public static readonly string[] Editions = ["googleplay", "ios", "macos", "steam"];

    /// <summary>
    /// The defaults and ranges in this text are typed by hand. A change to DefaultWidth,
    /// DefaultHeight, DefaultScreenshotFrame, Editions or a range in Parse has to be repeated here.
    /// </summary>
    public const string Usage = """
        Eco City Metro
        usage: EcoMetro [options]
          --profile-dir DIR        folder of prefs.json, game.log and analytics (default: user data folder)
          --assets DIR             the assets folder (default: the one beside the binary)
          --edition NAME           googleplay | ios | macos | steam (default: the build's)
          --headless               run without a window (fixed 1/60 s frames, no drawing, no sound);
                                   needs --frames, --autopilot, --watch-record or --input-script to end
          --size WxH               window size, and the screen size headless (default 1280x720)
          --frames N               quit after N frames
          --seed N                 seed of every random draw
          --autopilot              the game plays itself through the real controls
          --line N                 with --autopilot: the line to drive (1..21)
          --direction D            with --autopilot or --watch-record: forward | reverse
          --routes N               with --autopilot: drive N routes one after another (default 1)
          --pilot P                with --autopilot: auto (default) | human, a driver who sees only the cab and reacts late
          --reaction-ms N          with --pilot human: reaction time in ms (default 300)
          --jitter-ms N            with --pilot human: random jitter either side of it in ms, seeded by --seed (default 300)
          --stop-guide on|off      the stop guide for this run (default: the player's setting)
          --watch-record N         replay the record run of line N (and --direction); changes no player file
          --report FILE            write a JSON run report at exit
          --screenshot FILE        save the window as PNG at --screenshot-frame N
          --screenshot-frame N     the frame of --screenshot (default 60)
          --uncapped               lift the 60 fps cap (benchmarks)
          --validate-content       check every table row, resource name and file, print faults, exit 0 or 1
          --input-script FILE      replay timed input: FRAME key-down KEY | key-up KEY | press X Y | release X Y
          --record-input FILE      write the player's input in the same format
          --record-draws FILE      write every draw call of a window run (for the bench's replay)
          --audio-out FILE         mix every sound the run plays into a WAV file (headless too)
          --version                print the version and the edition, and exit
          --help                   this text
        """;

    /// <summary>Parses the arguments; a bad option or value throws with a one-line message naming it.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        // Holds the options seen so far, with -h stored as --help, so "-h --help" counts as a
        // repeat.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            // Declared inside the loop so that Value, which captures it, names the current option
            // in its error.
            var name = args[i];
            string Value()
            {
                // A following argument that starts with two dashes is taken as the next option, so
                // "--report --headless" fails instead of writing to a file called --headless. A
                // single dash passes, which lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"option {name} needs a value");
                // Moves the loop's own index onto the value, so the loop then steps past it. With
                // "--frames 600 --headless", i goes from 0 to 1 here and the next turn starts at
                // 2.
                return args[++i];
            }
            // Only the matching arm runs, so Value consumes an argument just for options that take
            // one. The casts to int lose nothing because the range handed to Number lies within
            // int. A bare word that is no option's value ends in the last arm and is refused.
            o = name switch
            {
                "--profile-dir" => o with { ProfileDir = Value() },
                "--assets" => o with { AssetsDir = Value() },
                "--edition" => o with { Edition = OneOf(name, Value(), Editions) },
                "--headless" => o with { Headless = true },
                "--size" => ParseSize(o, name, Value()),
                "--frames" => o with { Frames = Number(name, Value(), 1, long.MaxValue) },
                "--seed" => o with { Seed = (int)Number(name, Value(), int.MinValue, int.MaxValue) },
                "--autopilot" => o with { Autopilot = true },
                "--line" => o with { Line = (int)Number(name, Value(), 1, 21) },
                "--direction" => o with { Direction = OneOf(name, Value(), ["forward", "reverse"]) },
                "--watch-record" => o with { WatchRecord = (int)Number(name, Value(), 1, 21) },
                "--routes" => o with { Routes = (int)Number(name, Value(), 1, 100_000) },
                "--pilot" => o with { Pilot = OneOf(name, Value(), ["auto", "human"]) },
                "--reaction-ms" => o with { ReactionMs = (int)Number(name, Value(), 0, 10_000) },
                "--jitter-ms" => o with { JitterMs = (int)Number(name, Value(), 0, 10_000) },
                "--stop-guide" => o with { StopGuide = OneOf(name, Value(), ["on", "off"]) == "on" },
                "--report" => o with { ReportPath = Value() },
                "--screenshot" => o with { ScreenshotPath = Value() },
                "--screenshot-frame" => o with { ScreenshotFrame = Number(name, Value(), 0, long.MaxValue) },
                "--uncapped" => o with { Uncapped = true },
                "--validate-content" => o with { ValidateContent = true },
                "--input-script" => o with { InputScriptPath = Value() },
                "--record-input" => o with { RecordInputPath = Value() },
                "--record-draws" => o with { RecordDrawsPath = Value() },
                "--audio-out" => o with { AudioOutPath = Value() },
                "--help" or "-h" => o with { Help = true },
                "--version" => o with { Version = true },
                _ => throw new OptionException($"unknown option {name} (see --help)"),
            };
            // The second of two would quietly win over the first.
            if (!given.Add(name == "-h" ? "--help" : name)) throw new OptionException($"option {name} is given twice");
        }
        // From here on the finished record is checked, and the first broken rule supplies the
        // message.
        if (o.WatchRecord != null && o.Autopilot)
            throw new OptionException("option --watch-record replays a record; it does not go with --autopilot");
        if (!o.Autopilot && (o.Line != null || (o.Direction != null && o.WatchRecord == null) || o.Routes != 1))
            throw new OptionException("options --line, --direction and --routes need --autopilot (--direction also goes with --watch-record)");
        if (!o.Autopilot && o.Pilot != "auto")
            throw new OptionException("option --pilot needs --autopilot");
        // The check above ties the human pilot to --autopilot, so these two options need it as
        // well.
        if (o.Pilot != "human" && (o.ReactionMs != null || o.JitterMs != null))
            throw new OptionException("options --reaction-ms and --jitter-ms need --pilot human");
        if (o.ScreenshotFrame != null && o.ScreenshotPath == null)
            throw new OptionException("option --screenshot-frame needs --screenshot FILE");
        if (o.ScreenshotPath != null && o.Headless)
            throw new OptionException("option --screenshot needs a window; drop --headless");
        if (o.RecordDrawsPath != null && (o.Headless || o.ValidateContent))
            throw new OptionException("option --record-draws needs a window; drop --headless");
        if (o.ScreenshotPath != null && !o.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"option --screenshot: '{o.ScreenshotPath}' is not a .png file");
        // With --frames N the frames run from 0 to N-1. "--frames 60" with the default screenshot
        // frame 60 is refused, while "--frames 61" just reaches it. Without --frames there is no
        // upper bound to check.
        if (o.ScreenshotPath != null && o.Frames is { } frames && (o.ScreenshotFrame ?? DefaultScreenshotFrame) >= frames)
            throw new OptionException($"option --screenshot-frame: frame {o.ScreenshotFrame ?? DefaultScreenshotFrame} is never reached with --frames {frames} (frames count from 0)");
        if (o.AudioOutPath != null && !o.AudioOutPath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"option --audio-out: '{o.AudioOutPath}' is not a .wav file");
        // Help and version are exempt because they print and exit. A new way for a run to end
        // without the player belongs in EndsByItself, or this check will refuse it.
        if (o.Headless && !o.EndsByItself && !o.Help && !o.Version)
            throw new OptionException("option --headless: nothing would end the run (it never waits for a frame); add --frames N, --autopilot, --watch-record LINE or an --input-script");
        // Relative paths here are resolved against the current directory.
        if (o.InputScriptPath != null && !File.Exists(o.InputScriptPath))
            throw new OptionException($"option --input-script: no file {o.InputScriptPath}");
        if (o.AssetsDir != null && !Directory.Exists(o.AssetsDir))
            throw new OptionException($"option --assets: no folder {o.AssetsDir}");
        return o;
    }

    /// <summary>
    /// Accepts exactly two runs of plain digits around one x of either case, so "1920X1080" gives
    /// 1920 and 1080. "800x600x2" splits into three parts and "x600" leaves an empty width; both
    /// are refused, as are signs, spaces and numbers too large for an int.
    /// </summary>
    private static AppOptions ParseSize(AppOptions o, string name, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) ||
            w < 320 || h < 200 || w > 16384 || h > 16384)
            throw new OptionException($"option {name}: '{value}' is not a size WxH (320x200 to 16384x16384)");
        return o with { Width = w, Height = h, SizeGiven = true };
    }

    /// <summary>
    /// Both bounds are inclusive: with 1 to 21, "21" passes and "22" throws. Only a leading sign is
    /// allowed besides digits, so "1.5", "1,000" and " 5" fail, as does anything beyond the range
    /// of long. The invariant culture keeps the result independent of the system's language.
    /// </summary>
    private static long Number(string name, string value, long min, long max)
    {
        if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new OptionException($"option {name}: '{value}' is not a whole number from {min} to {max}");
        return n;
    }

    /// <summary>
    /// Returns the lower-case form, not the text as typed, so later comparisons such as Pilot
    /// against "human" can be exact.
    /// </summary>
    private static string OneOf(string name, string value, string[] allowed)
    {
        var v = value.ToLowerInvariant();
        if (!allowed.Contains(v)) throw new OptionException($"option {name}: '{value}' is not one of {string.Join(", ", allowed)}");
        return v;
    }
}

/// <summary>A bad command line; the message is the one line shown to the player.</summary>
public sealed class OptionException(string message) : Exception(message);
