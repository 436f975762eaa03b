/*
 * Covers how player files are written, loaded, set aside and thinned out when the file system gets
 * in the way. HeldFiles replaces StorageFiles and makes chosen calls fail a set number of times,
 * so retries run without a second program and without waiting. The remaining tests use real files,
 * links and exclusive handles in an EngineFixture's folder. The checks look at what is left on
 * disk as well as at the reported outcome, since a failed write must leave the earlier save as it
 * was.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

/// <summary>
/// Player files under what other programs and full disks do to them: files held open, renames
/// refused, links in a file's place, and the old copies that pile up.
/// </summary>
public class PlayerFileTests
{
    /// <summary>How a stand-in file system treats the save: who holds it, for how many tries.</summary>
    public enum Hold { None, ReadHeld, ReplaceDenied, ReplaceShared, ReplaceDeniedNotHeld, DiskFull, FolderRefuses }

    /// <summary>The file calls with another program's hold acted out: the first <c>tries</c> calls of the kind find the file held.</summary>
    private sealed class HeldFiles(Hold hold, int tries) : StorageFiles
    {
        /// <summary>
        /// Shared by OpenRead and Replace, which is sound because a given hold makes just one of
        /// the two count.
        /// </summary>
        private int calls;
        /// <summary>
        /// How the latest Replace ended, for IsHeld to report. That answer separates the two
        /// refusals: access denied on a held file ends as InUse, on a file nobody holds as
        /// AccessDenied.
        /// </summary>
        private bool denied;

        public int Pauses { get; private set; }

        /// <summary>
        /// The count goes up just for ReadHeld. With tries at 3 the calls numbered 0, 1 and 2 throw
        /// and the fourth opens the file.
        /// </summary>
        public override Stream OpenRead(string path) => hold == Hold.ReadHeld && calls++ < tries ? throw SharingViolation() : base.OpenRead(path);

        /// <summary>
        /// Opening /dev/full works and writing to it fails, and with no buffer the failure comes
        /// from the write itself. The device is a Linux one, so the DiskFull cases need such a
        /// system.
        /// </summary>
        public override FileStream CreateNew(string path) => hold switch
        {
            // The kernel's own answer to a write with no room left.
            Hold.DiskFull => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0),
            Hold.FolderRefuses => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => base.CreateNew(path),
        };

        public override void Replace(string source, string target)
        {
            // The "or" belongs to the pattern, so the count applies to all three replace holds.
            // Any other hold leaves denied false and the counter untouched.
            denied = hold is Hold.ReplaceDenied or Hold.ReplaceShared or Hold.ReplaceDeniedNotHeld && calls++ < tries;
            if (denied)
                throw hold == Hold.ReplaceShared ? SharingViolation() : new UnauthorizedAccessException($"Access to the path '{target}' is denied.");
            base.Replace(source, target);
        }

        // Windows shows a held file only by refusing to open it for anyone else.
        public override bool IsHeld(string path) => hold != Hold.ReplaceDeniedNotHeld && denied;

        /// <summary>
        /// Counts the wait instead of sleeping. Pauses fall between tries, so a write given up
        /// after Attempts tries has made Attempts - 1 of them.
        /// </summary>
        public override void Pause() => Pauses++;
    }

    private const string Saved = "{\"Coins\": 16800}";

    /// <summary>This system's own error for a file another holder keeps to itself.</summary>
    private static IOException SharingViolation()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The error is provoked for real, so it carries the code this platform uses for a
            // sharing violation. The holder is released on leaving the try block, before the file
            // is deleted.
            using var holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) { }
            // Not an IOException, so it passes the catch below and fails the test instead of being
            // returned as the sharing error.
            throw new InvalidOperationException("this system does not keep a held file to its holder");
        }
        catch (IOException e)
        {
            return e;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each row is a hold, the number of failing tries and the expected problem. Three failures are
    /// few enough to be outlasted, int.MaxValue never is. DiskFull and FolderRefuses fail in
    /// CreateNew whatever the count, so theirs is 0.
    /// </summary>
    public static TheoryData<Hold, int, SaveProblem> Writes() => new()
    {
        { Hold.None, 0, SaveProblem.None },
        { Hold.ReplaceDenied, 3, SaveProblem.None },
        { Hold.ReplaceShared, 3, SaveProblem.None },
        { Hold.ReplaceDenied, int.MaxValue, SaveProblem.InUse },
        { Hold.ReplaceShared, int.MaxValue, SaveProblem.InUse },
        { Hold.ReplaceDeniedNotHeld, int.MaxValue, SaveProblem.AccessDenied },
        { Hold.DiskFull, 0, SaveProblem.DiskFull },
        { Hold.FolderRefuses, 0, SaveProblem.ReadOnly },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_is_tried_again_while_another_program_holds_the_file_and_a_failure_names_its_cause(Hold hold, int tries, SaveProblem expected)
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "options.json");
        File.WriteAllText(path, Saved);
        var files = new HeldFiles(hold, tries);

        var outcome = AtomicFile.Write(path, "{}"u8, _ => { }, files);

        Assert.Equal(expected, outcome.Problem);
        // A failed write must leave the earlier save untouched, byte for byte as text.
        Assert.Equal(expected == SaveProblem.None ? "{}" : Saved, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"), "the temp file was left behind");
        if (expected != SaveProblem.None) Assert.StartsWith(StorageFault.Cause(expected), outcome.Reason);
        // Held for good: tried a bounded number of times, then given up.
        if (tries == int.MaxValue && expected == SaveProblem.InUse) Assert.Equal(StorageFiles.Attempts - 1, files.Pauses);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(int.MaxValue, true)]
    public void A_save_held_by_another_program_is_never_set_aside_and_never_saved_over(int tries, bool heldForGood)
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        File.WriteAllText(path, Saved);

        var prefs = new PreferenceStore(path, f.Log, new HeldFiles(Hold.ReadHeld, tries));
        // Held three times, the file is read in the end and gives 16800. Held for good, the store
        // has no values and GetInt gives 0.
        Assert.Equal(heldForGood ? 0 : 16800, prefs.GetInt("Coins"));
        Assert.Empty(Directory.GetFiles(f.Folder, "prefs.json.damaged-*"));
        prefs.SetInt("Coins", 5);
        prefs.Save();

        // ReadHeld blocks reading alone, and a replace through HeldFiles would go through. The
        // refusal therefore has to come from the store, which must not write over a save it could
        // not read.
        Assert.Equal(!heldForGood, prefs.Flush());
        Assert.Equal(heldForGood ? SaveProblem.InUse : SaveProblem.None, prefs.TakeFailure());
        if (heldForGood)
        {
            Assert.Equal(Saved, File.ReadAllText(path));
            Assert.Contains(f.Log.Lines, l => l.StartsWith($"fault preferences {path} are in use by another program", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_file_another_program_holds_open_is_never_moved_aside_as_damaged()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "stats.json");
        File.WriteAllText(path, "{ looks broken while being written");
        var faults = new List<string>();
        // The handle is held just for the KeepAside call and is released before the folder is
        // checked.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.False(DamagedFile.KeepAside(path, "broken statistics", "unreadable", "defaults apply", faults.Add));
        Assert.True(File.Exists(path));
        Assert.Empty(Directory.GetFiles(f.Folder, "stats.json.damaged-*"));
        Assert.Contains("in use by another program", Assert.Single(faults));
    }

    [Fact]
    public void A_link_in_a_files_place_is_kept_aside_and_a_real_file_takes_its_place_unless_the_write_fails()
    {
        using var f = new EngineFixture();
        var outside = Path.Combine(f.Folder, "elsewhere.json");
        File.WriteAllText(outside, Saved);
        var path = Path.Combine(f.Folder, "controls.json");
        File.CreateSymbolicLink(path, outside);
        var lines = new List<string>();

        // A full disk leaves the link as the player made it.
        Assert.Equal(SaveProblem.DiskFull, AtomicFile.Write(path, "{}"u8, lines.Add, new HeldFiles(Hold.DiskFull, 0)).Problem);
        Assert.Equal(outside, new FileInfo(path).LinkTarget);
        Assert.Empty(lines);

        // Without a HeldFiles argument this write runs on the real file system, and now the link
        // does give way.
        Assert.True(AtomicFile.Write(path, "{}"u8, lines.Add).Written);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path));
        // The write must not go through the link: the file it points to keeps its text, and what
        // was set aside is the link itself, not a copy of its target.
        Assert.Equal(Saved, File.ReadAllText(outside));
        var aside = Assert.Single(Directory.GetFiles(f.Folder, "controls.json.damaged-*"));
        Assert.Equal(outside, new FileInfo(aside).LinkTarget);
        Assert.Equal($"fault {path} was a link to {outside}: kept aside as {aside}, a real file takes its place", Assert.Single(lines));
    }

    /// <summary>
    /// Each row is prefix, suffix, the stamps on disk and those that stay. In the first, two of
    /// seven go: 20261231T235959Z and 20270101T000000Z. Sorted as text, "-10" would come before
    /// "-2". In the last, days 10 to 21 make twelve reports and 12 to 21 are kept.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Piles() => new()
    {
        // Numbered names of one second sort by their number, not as text.
        {
            "prefs.json.damaged-", "",
            ["20270101T000000Z", "20270101T000001Z", "20270101T000001Z-2", "20270101T000001Z-10", "20270102T000000Z", "20261231T235959Z", "20270103T000000Z"],
            ["20270101T000001Z", "20270101T000001Z-2", "20270101T000001Z-10", "20270102T000000Z", "20270103T000000Z"]
        },
        // Names the game did not make are left alone.
        { "prefs.json.damaged-", "", ["mine", "20270101T000000Z"], ["mine", "20270101T000000Z"] },
        {
            "crash-", ".txt",
            [.. Enumerable.Range(10, 12).Select(d => $"202701{d}T120000Z")],
            [.. Enumerable.Range(12, 10).Select(d => $"202701{d}T120000Z")]
        },
    };

    [Theory]
    [MemberData(nameof(Piles))]
    public void Old_copies_and_reports_are_held_to_the_newest_few(string prefix, string suffix, string[] stamps, string[] kept)
    {
        using var f = new EngineFixture();
        // The files are written in the order listed, where the oldest stamp of the first row comes
        // sixth. Age therefore has to be read from the name, not from the file's time.
        foreach (var stamp in stamps) File.WriteAllText(Path.Combine(f.Folder, prefix + stamp + suffix), stamp);
        StampedFiles.KeepNewest(f.Folder, prefix, suffix, prefix.StartsWith("crash", StringComparison.Ordinal) ? 10 : DamagedFile.KeptCopies);
        var left = Directory.GetFiles(f.Folder, prefix + "*" + suffix).Select(p => Path.GetFileName(p)[prefix.Length..^suffix.Length]);
        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(kept.Order(StringComparer.Ordinal), left.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Keeping_a_damaged_file_aside_again_and_again_leaves_the_newest_five()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "window.json");
        // KeepAside moves the file away, so each round writes a new one. Rounds may fall within
        // the same second, and the copies must still get separate names and keep their order.
        for (var i = 0; i < 8; i++)
        {
            File.WriteAllText(path, $"broken {i}");
            DamagedFile.KeepAside(path);
        }
        // The text tells which round a copy came from: of 0 to 7, the last five are left.
        var left = Directory.GetFiles(f.Folder, "window.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["broken 3", "broken 4", "broken 5", "broken 6", "broken 7"], left);
    }

    [Fact]
    public void A_line_written_after_the_log_is_closed_goes_to_standard_error_and_throws_nothing()
    {
        using var f = new EngineFixture();
        var echo = new StringWriter();
        var log = new GameLog(Path.Combine(f.Folder, "game.log"), echo);
        log.Write("scene Intro");
        log.Dispose();
        // The log file is closed by now, so this line must show up in the echo writer alone and
        // the file must keep its single line.
        log.Fault("analytics: 1 events not written at flush");
        Assert.Equal(["scene Intro"], File.ReadAllLines(Path.Combine(f.Folder, "game.log")));
        // EndsWith leaves room for whatever was echoed before the fault.
        Assert.EndsWith("fault analytics: 1 events not written at flush" + Environment.NewLine, echo.ToString());
    }
}
