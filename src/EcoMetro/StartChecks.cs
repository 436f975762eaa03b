using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro;

/// <summary>
/// What the command line points at, checked before the run starts, so a long run never fails at
/// its end for a typo: every problem is an <see cref="OptionException"/> with one line naming it.
/// </summary>
internal static class StartChecks
{
    /// <summary>The output options: a new one joins with one line here.</summary>
    private static (string Option, string? Path)[] OutputsOf(AppOptions o) =>
    [
        ("--report", o.ReportPath),
        ("--record-input", o.RecordInputPath),
        ("--screenshot", o.ScreenshotPath),
        ("--record-draws", o.RecordDrawsPath),
        ("--audio-out", o.AudioOutPath),
    ];

    /// <summary>
    /// Files the run will write: their folder must exist and take a new file, and none may be a file the
    /// game keeps in the profile folder, something the run reads, or another output's file.
    /// </summary>
    public static void Outputs(AppOptions options, string profileDir, string assetsDir)
    {
        List<(string What, string Path, bool Folder)> inputs =
        [
            ("the assets folder the run reads", assetsDir, true),
            ("the settings file the run reads", GameSettings.Files(profileDir)[0], false),
        ];
        if (options.InputScriptPath is { } script) inputs.Add(("the input script the run reads", script, false));
        foreach (var (option, path) in OutputsOf(options))
        {
            if (path == null) continue;
            var full = FullPath($"option {option}", path);
            if (OutputGuard.Refusal(full, profileDir, inputs) is { } why)
                throw new OptionException($"option {option}: {path} {why}; give another file");
            Output(option, path, full);
            inputs.Add(($"the file {option} writes", full, false));
        }
    }

    /// <summary>The timed input of --input-script, read and parsed now.</summary>
    public static List<InputEvent>? Script(AppOptions options)
    {
        if (options.InputScriptPath is not { } path) return null;
        string text;
        try
        {
            text = BoundedText.Read(path, MaxScriptChars);
        }
        catch (FileTooLargeException)
        {
            throw new OptionException($"option --input-script: {path} holds more than {MaxScriptChars} characters, too many for an input script");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"option --input-script: cannot read {path} ({e.Message})");
        }
        try
        {
            return InputScript.Parse(text, path);
        }
        catch (FormatException e)
        {
            throw new OptionException($"option --input-script: {e.Message}");
        }
    }

    /// <summary>Far more than hours of recorded play.</summary>
    public const int MaxScriptChars = 64 << 20;

    /// <summary>
    /// The profile folder as a full path, made when it is missing; a file in its place, or a folder
    /// that cannot be made, is refused.
    /// </summary>
    public static string Profile(string? given)
    {
        var name = ProfileName(given);
        var folder = ProfilePath(given);
        if (File.Exists(folder)) throw new OptionException($"{name}: {folder} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"{name}: folder {folder} cannot be made ({e.Message})");
        }
        return folder;
    }

    /// <summary>The profile folder as a full path, not yet made.</summary>
    public static string ProfilePath(string? given) =>
        given != null ? FullPath(ProfileName(given), given) : Path.GetFullPath(ProfileFolder.Default());

    private static string ProfileName(string? given) => given != null ? "option --profile-dir" : "profile folder";

    private static string FullPath(string name, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{name}: '{GameLog.Escape(path)}' is not a path ({e.Message})");
        }
    }

    private static void Output(string option, string path, string full)
    {
        var folder = Path.GetDirectoryName(full)!;
        if (Directory.Exists(full)) throw new OptionException($"option {option}: {path} is a folder, not a file");
        if (!Directory.Exists(folder)) throw new OptionException($"option {option}: folder {folder} does not exist");
        var existed = File.Exists(full);
        try
        {
            // Opened for writing without changing it; a file made only to try is removed again.
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"option {option}: cannot write {full} ({e.Message})");
        }
    }
}
