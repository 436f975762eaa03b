using System.Diagnostics;

namespace EcoMetro.Game.Tests.App;

/// <summary>The real executable as a separate process, with the repository's assets.</summary>
internal static class GameProcess
{
    public static string Assets => Path.Combine(TestGame.RepoRoot, "assets");

    /// <summary>Runs to the end; without <paramref name="window"/> the display is hidden from it.</summary>
    public static (int Code, string Out, string Err) Run(bool window, params string[] args) => Finish(Start(window, args));

    /// <summary>Runs to the end on that X display alone.</summary>
    public static (int Code, string Out, string Err) RunOnDisplay(string display, params string[] args)
    {
        var start = Info(false, args);
        start.Environment["DISPLAY"] = display;
        return Finish(Process.Start(start)!);
    }

    /// <summary>Runs to the end with more environment variables, such as a fake clock's.</summary>
    public static (int Code, string Out, string Err) Run(bool window, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = Info(window, args);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Finish(Process.Start(start)!);
    }

    private static (int Code, string Out, string Err) Finish(Process started)
    {
        using var p = started;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Only a hung game meets this guard; a slow machine never should.
        if (!p.WaitForExit(TimeSpan.FromMinutes(10))) p.Kill(entireProcessTree: true);
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static Process Start(bool window, params string[] args) => Process.Start(Info(window, args))!;

    private static ProcessStartInfo Info(bool window, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Some tests kill the game; a killed runtime leaves its diagnostics pipes behind in the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(typeof(EcoMetro.AppOptions).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (!window)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return start;
    }
}

/// <summary>A temporary folder deleted with everything in it, write permission restored first.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("ecometro-attack-").FullName;

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>An empty file of that name in the folder.</summary>
    public string NewFile(string name)
    {
        File.WriteAllText(this[name], "");
        return this[name];
    }

    /// <summary>
    /// A folder this process cannot write into: a read-only subfolder, or, where permissions do not
    /// bind (running as root), a system folder that refuses every new file.
    /// </summary>
    public string Unwritable()
    {
        var folder = Directory.CreateDirectory(this["read-only"]).FullName;
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(System.IO.Path.Combine(folder, "probe"), "");
            File.Delete(System.IO.Path.Combine(folder, "probe"));
            return "/sys";
        }
        catch (UnauthorizedAccessException)
        {
            return folder;
        }
    }

    public void Dispose()
    {
        foreach (var dir in Directory.GetDirectories(Path, "*", SearchOption.AllDirectories).Prepend(Path))
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }
}
