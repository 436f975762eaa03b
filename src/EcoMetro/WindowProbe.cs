using System.Diagnostics;
using EcoMetro.Platform;
using EcoMetro.Platform.Raylib;

namespace EcoMetro;

/// <summary>
/// Tries a hidden window in a second run of this program before the game opens its own: a driver
/// that cannot give an OpenGL 3.3 window crashes the process that asks, so the trial crashes
/// instead of the game, and the game can say what is missing.
/// </summary>
internal static class WindowProbe
{
    private const string Variable = "ECOMETRO_WINDOW_PROBE";

    // A driver that hangs must not hold the start for ever.
    private const int WaitMilliseconds = 60_000;

    /// <summary>This process is the trial: it only opens and closes the hidden window.</summary>
    public static bool IsTrial => Environment.GetEnvironmentVariable(Variable) == "1";

    public static int RunTrial() => RaylibBackend.TryHiddenWindow() ? 0 : 1;

    /// <summary>Null when a window opens; otherwise what the trial ended with and what the driver said.</summary>
    public static string? Problem(GameLog log)
    {
        Process? trial;
        try
        {
            trial = Process.Start(TrialStart());
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Without the trial the window is opened as before.
            log.Write($"window trial not started ({e.Message})");
            return null;
        }
        if (trial == null) return null;
        using (trial)
        {
            var output = trial.StandardOutput.ReadToEndAsync();
            var errors = trial.StandardError.ReadToEndAsync();
            if (!trial.WaitForExit(WaitMilliseconds))
            {
                trial.Kill(entireProcessTree: true);
                return $"a trial window did not open within {WaitMilliseconds / 1000} s";
            }
            if (trial.ExitCode == 0) return null;
            var said = (output.Result + "\n" + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(l => l.Contains("GLFW", StringComparison.Ordinal) || l.Contains("GL:", StringComparison.Ordinal));
            // Windows reports a crash as a status such as 0xC0000005.
            var code = trial.ExitCode < 0 ? $"0x{trial.ExitCode:X8}" : trial.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return $"a trial window ended with exit code {code} ({string.Join(" | ", said.DefaultIfEmpty("the driver said nothing"))})";
        }
    }

    private static ProcessStartInfo TrialStart()
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // Run as "dotnet EcoMetro.dll": the same again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.Environment[Variable] = "1";
        return start;
    }
}
