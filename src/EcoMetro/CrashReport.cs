using System.Text;
using EcoMetro.Platform;

namespace EcoMetro;

/// <summary>
/// An exception nobody expected: its trace goes to game.log and to "crash-UTC.txt" in the profile
/// folder, and the player gets one line naming the report. The newest <see cref="KeptReports"/> reports stay.
/// </summary>
internal static class CrashReport
{
    public const int ExitCode = 1;

    public const int KeptReports = 10;

    // The log lines that led up to the crash, for the report.
    private const int RecentLines = 200;

    /// <param name="told">What the player is told instead of "an unexpected error", when the cause is known.</param>
    public static int Handle(Exception e, string? profileDir, GameLog? log, TextWriter err, string? told = null)
    {
        log?.WriteQuiet($"crash {e}");
        var file = profileDir != null ? TryWrite(e, profileDir, log, told) : null;
        var what = told ?? $"stopped by an unexpected error ({GameLog.Escape($"{e.GetType().Name}: {e.Message}")})";
        err.WriteLine(file != null ? $"EcoMetro: {what}; the details are in {file}" : $"EcoMetro: {what}");
        err.Flush();
        return ExitCode;
    }

    private static string? TryWrite(Exception e, string profileDir, GameLog? log, string? told)
    {
        var stamp = DamagedFile.Stamp();
        string path;
        try
        {
            path = StampedFiles.NextName(profileDir, ProfileFiles.CrashPrefix, stamp, ProfileFiles.CrashSuffix);
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var text = new StringBuilder();
        text.AppendLine(told == null ? $"Eco City Metro stopped by an unexpected error at {stamp}" : $"Eco City Metro stopped at {stamp}: {told}");
        text.AppendLine($"command line: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        text.AppendLine();
        text.AppendLine(e.ToString());
        if (log != null)
        {
            text.AppendLine();
            text.AppendLine("last lines of game.log:");
            foreach (var line in log.Lines.TakeLast(RecentLines)) text.AppendLine(line);
        }
        var outcome = AtomicFile.Write(path, Encoding.UTF8.GetBytes(text.ToString()), line => log?.WriteQuiet(line));
        if (!outcome.Written)
        {
            log?.WriteQuiet($"fault crash report could not be saved to {path}: {outcome.Reason}");
            return null;
        }
        try
        {
            StampedFiles.KeepNewest(profileDir, ProfileFiles.CrashPrefix, ProfileFiles.CrashSuffix, KeptReports);
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            // Older reports left over are tried again with the next one.
        }
        return path;
    }
}
