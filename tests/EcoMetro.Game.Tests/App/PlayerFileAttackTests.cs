/*
 * Runs the game as a separate process, headless and on autopilot, against a throwaway profile
 * folder, and judges it from outside by its exit code, the fault and message lines it prints and
 * the files it leaves. Each test first prepares the folder (a linked file, a linked folder, a full
 * file system or a save held open), lets one run end, then reads the folder again. SmallDisk makes
 * the full file system by mounting a tmpfs, and FullDiskFactAttribute tries that same mount
 * beforehand, so that the test needing it is skipped where mounting fails.
 */
using System.Diagnostics;
using System.Text.Json;

namespace EcoMetro.Game.Tests.App;

/// <summary>The real executable's player files under links, a full disk and a save another program holds.</summary>
public class PlayerFileAttackTests
{
    /// <summary>
    /// Compared as whole text where the save must stay untouched; its number is the floor that
    /// Coins must pass where the run must have loaded the save and earned more.
    /// </summary>
    private const string Saved = "{\"Currency\": 16800}";

    [Theory]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.json", true)]
    [InlineData("analytics.jsonl", false)]
    [InlineData("game.log", false)]
    [InlineData(".lock", false)]
    public void A_link_in_the_profile_is_read_through_never_written_through_and_kept_aside(string file, bool dangling)
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        var outside = t["outside.txt"];
        // A dangling link gets no target at all. Otherwise the save needs JSON that loads, while
        // the other files only need some text to recognise afterwards.
        if (!dangling) File.WriteAllText(outside, file == "prefs.json" ? Saved : "mine\n");
        var link = Path.Combine(profile, file);
        File.CreateSymbolicLink(link, outside);

        var (code, _, err) = GameProcess.Run(false, Autopilot(profile));

        Assert.True(code == 0, $"exit {code}: {err}");
        // For a dangling link both sides must be null: a target that exists now would mean that
        // the run created it by writing through the link.
        Assert.Equal(dangling ? null : file == "prefs.json" ? Saved : "mine\n", File.Exists(outside) ? File.ReadAllText(outside) : null);
        // LinkTarget is null for an ordinary file, so this shows that the link's place was taken
        // by a real one.
        Assert.Null(new FileInfo(link).LinkTarget);
        // The lock file holds nothing; every other file holds this run's lines.
        Assert.True(file == ".lock" || new FileInfo(link).Length > 0, $"{file} holds nothing of this run");
        // The link itself is renamed, not a copy of its content, so the kept entry must still
        // point at the outside file. Single also fails if the run set aside more than one.
        var aside = Assert.Single(Directory.GetFiles(profile, file + ".damaged-*"));
        Assert.Equal(outside, new FileInfo(aside).LinkTarget);
        // A link that points nowhere reads as a damaged file and is kept aside as one.
        Assert.Contains(err.Split('\n'), l => dangling
            ? l.StartsWith($"fault damaged preferences {link} kept aside as {aside}", StringComparison.Ordinal)
            : l == $"fault {link} was a link to {outside}: kept aside as {aside}, a real file takes its place");
        // The save was read through the link: its coins are the start of this run's.
        if (file == "prefs.json" && !dangling) Assert.True(Coins(link) > 16800, File.ReadAllText(link));
    }

    [Fact]
    public void A_profile_folder_that_is_a_link_is_used_where_it_points()
    {
        using var t = new TempFolder();
        var real = Directory.CreateDirectory(t["real"]).FullName;
        File.WriteAllText(Path.Combine(real, "prefs.json"), Saved);
        var profile = t["moved"];
        Directory.CreateSymbolicLink(profile, real);

        var (code, _, err) = GameProcess.Run(false, Autopilot(profile));

        Assert.True(code == 0, $"exit {code}: {err}");
        // A linked folder, unlike a linked file, must survive the run as a link.
        Assert.Equal(real, new DirectoryInfo(profile).LinkTarget);
        Assert.True(Coins(Path.Combine(real, "prefs.json")) > 16800);
        Assert.Empty(Directory.GetFiles(real, "*.damaged-*"));
        Assert.DoesNotContain("was a link", err);
    }

    [FullDiskFact]
    public void On_a_full_disk_every_write_fails_softly_the_run_goes_on_and_the_save_is_kept()
    {
        using var t = new TempFolder();
        // Declared after the temporary folder because using variables are disposed in reverse
        // order: the disk must be unmounted before the folder that holds its mount point goes.
        using var disk = new SmallDisk(t["disk"]);
        var prefs = Path.Combine(disk.Path, "prefs.json");
        // The save has to be written before Fill, as there is no room for it afterwards.
        File.WriteAllText(prefs, Saved);
        disk.Fill();

        var (code, _, err) = GameProcess.Run(false, Autopilot(disk.Path));

        Assert.True(code == 0, $"exit {code}: {err}");
        // Equal text shows that the failed save neither truncated nor replaced the old one.
        Assert.Equal(Saved, File.ReadAllText(prefs));
        var lines = err.Split('\n');
        Assert.Contains(lines, l => l.StartsWith("fault game.log stopped taking lines (the disk is full", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith($"fault preferences could not be saved to {prefs}: the disk is full", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("fault analytics could not be written: the disk is full", StringComparison.Ordinal));
        Assert.Contains("message Red PROGRESS NOT SAVED | The disk is full.", lines);
        Assert.Contains(lines, l => l.StartsWith("message Green ROUTE COMPLETED", StringComparison.Ordinal));
        // Nothing held the exit up, nothing crashed.
        Assert.DoesNotContain(lines, l => l.Contains("not written at flush"));
        Assert.DoesNotContain("unexpected error", err);
        Assert.Empty(Directory.GetFiles(disk.Path, "crash-*"));
    }

    [Fact]
    public void A_save_another_program_holds_is_not_set_aside_the_run_starts_without_saving_and_says_which_file()
    {
        using var t = new TempFolder();
        var profile = Directory.CreateDirectory(t["profile"]).FullName;
        var prefs = Path.Combine(profile, "prefs.json");
        File.WriteAllText(prefs, Saved);

        // Declared outside the using block so that the asserts come after the handle is closed;
        // with FileShare.None still in force, reading the save back would fail.
        string err;
        int code;
        // Held open for the whole run, as a sync client or virus scanner may hold it.
        using (new FileStream(prefs, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            (code, _, err) = GameProcess.Run(false, Autopilot(profile));

        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.Equal(Saved, File.ReadAllText(prefs));
        Assert.Empty(Directory.GetFiles(profile, "prefs.json.damaged-*"));
        var lines = err.Split('\n');
        Assert.Contains(lines, l => l.StartsWith($"fault preferences {prefs} are in use by another program", StringComparison.Ordinal));
        Assert.Contains("message Red PROGRESS NOT SAVED | prefs.json is in use by another program.", lines);
    }

    private static string[] Autopilot(string profile) => ["--headless", "--autopilot", "--profile-dir", profile, "--assets", GameProcess.Assets];

    /// <summary>
    /// Throws when the file is not JSON or has no whole-number Currency, so a broken save fails the
    /// calling test too.
    /// </summary>
    private static int Coins(string prefs)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
        return doc.RootElement.GetProperty("Currency").GetInt32();
    }
}

/// <summary>A 64 KB memory file system mounted for one test, filled to the last block on request.</summary>
internal sealed class SmallDisk : IDisposable
{
    /// <summary>
    /// The folder must exist before it can be a mount point. When the mount fails the constructor
    /// throws, so Dispose is not reached and there is nothing to unmount.
    /// </summary>
    public SmallDisk(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        if (Mount(Path) is { } problem) throw new InvalidOperationException(problem);
    }

    public string Path { get; }

    /// <summary>Writes a filler file until the disk takes no more.</summary>
    public void Fill()
    {
        // With no buffer each Write goes straight to the file system, so the disk-full error comes
        // up inside the try and not later, when the stream is closed.
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        // The loop ends only through the exception: 64 KB takes at most 128 blocks of 512 bytes,
        // fewer when other files are already there.
        var block = new byte[512];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Null once mounted, else why it cannot be.</summary>
    public static string? Mount(string path) => Command("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", path);

    public static void Unmount(string path) => Command("umount", path);

    public void Dispose() => Unmount(Path);

    /// <summary>
    /// Gives null for exit code 0 and a readable reason otherwise. A program that cannot be started
    /// raises Win32Exception, which becomes a reason too, so callers have one kind of failure to
    /// check.
    /// </summary>
    private static string? Command(string name, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
            // Passed one by one, so a path with spaces needs no quoting.
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            // Read to the end before waiting, since a child blocked on a full error pipe would not
            // exit.
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : $"{name} failed: {err.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{name} cannot run: {e.Message}";
        }
    }
}

/// <summary>Runs only where a small memory file system can be mounted (as root on Linux); skipped with the reason otherwise.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    /// <summary>
    /// Setting Skip to a text makes xUnit report the test as skipped with that text; left null, the
    /// test runs.
    /// </summary>
    public FullDiskFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "a full disk is made with a Linux tmpfs";
            return;
        }
        var probe = Directory.CreateTempSubdirectory("ecometro-tmpfs-probe-").FullName;
        try
        {
            // Uses the same mount call as the test, so a missing program or missing rights show up
            // here. A successful trial is undone at once.
            if (SmallDisk.Mount(probe) is { } problem) Skip = $"cannot mount a small tmpfs to fill ({problem})";
            else SmallDisk.Unmount(probe);
        }
        finally
        {
            // This delete is not recursive: it needs an empty folder that is no longer a mount
            // point, hence the unmount before it.
            Directory.Delete(probe);
        }
    }
}
