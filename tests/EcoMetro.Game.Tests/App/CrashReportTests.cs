/*
 * Calls CrashReport.Handle directly, without starting the game, and checks its exit code and the
 * three places an error may reach: the error stream, the log and a crash file. One test gives it a
 * working folder and log, the other neither.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.App;

public class CrashReportTests
{
    [Fact]
    public void An_unexpected_error_leaves_its_trace_in_the_log_and_a_report_and_one_line_for_the_player()
    {
        using var t = new TempFolder();
        var err = new StringWriter();
        int code;
        // The log echoes to the same writer that Handle uses, so err holds both in order. The
        // block closes the log before the file is read below.
        using (var log = new GameLog(t["game.log"], err))
        {
            log.Write("scene B_Lobby");
            code = CrashReport.Handle(Thrown(new InvalidOperationException("two\nlines")), t.Path, log, err);
        }
        Assert.Equal(1, code);
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("scene B_Lobby", lines[0]);
        // One line after the scene line means the stack trace is not echoed to the player.
        var said = Assert.Single(lines[1..]);
        Assert.StartsWith(@"EcoMetro: stopped by an unexpected error (InvalidOperationException: two\nlines); the details are in ", said);

        var report = Assert.Single(Directory.GetFiles(t.Path, "crash-*.txt"));
        Assert.EndsWith(report, said);
        var text = File.ReadAllText(report);
        // The method name can only come from the stack trace, so the report must hold the trace
        // and not just the message.
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains("scene B_Lobby", text);
        // In the log the trace is one escaped line, so the log stays one event a line.
        var crash = Assert.Single(File.ReadAllLines(t["game.log"]), l => l.StartsWith("crash "));
        Assert.Contains(@"\n   at ", crash);
    }

    [Fact]
    public void Without_a_writable_profile_the_player_still_gets_the_one_line()
    {
        var err = new StringWriter();
        // With no log and a folder that cannot be made, the line must end after the message and
        // name no report.
        Assert.Equal(1, CrashReport.Handle(new IOException("disk gone"), "/sys/no-such-folder", null, err));
        Assert.Equal("EcoMetro: stopped by an unexpected error (IOException: disk gone)", err.ToString().Trim());
    }

    /// <summary>
    /// An exception gets its stack trace only when thrown, so it is thrown and caught here before
    /// use.
    /// </summary>
    private static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
