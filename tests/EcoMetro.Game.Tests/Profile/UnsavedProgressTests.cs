/*
 * Checks what the player is told when progress cannot be saved, and that the notice comes at the
 * right moment and once. Each test makes saving impossible in its own way: a folder in place of
 * prefs.json, a read-only profile folder, or a damaged file that cannot be copied aside. It then
 * triggers a save, runs frames so that the notice can appear, and compares the messages. The
 * attribute at the end skips the permission test where it could not fail as intended.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Profile;

public class UnsavedProgressTests
{
    /// <summary>
    /// Start of the notice as the message list records it; the reason follows and differs by test.
    /// </summary>
    private const string Told = "Red PROGRESS NOT SAVED | ";

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_after_the_message_of_the_action()
    {
        using var game = DepotGame.StartLobby(DepotGame.Prefs(("FirstRun", "false"), ("Currency", 999999)));
        // The lobby has to be loaded first, because this removes the file the profile is read
        // from.
        BlockTheSaveFile(game);
        game.Lobby().SomeButtonTouched("OnMouseDown_LineTouched", 2);
        game.Frames(2);
        // The whole list is compared, so the order counts: the result of the action first, then
        // the notice.
        Assert.Equal(["Green NEW LINE UNLOCKED | Discover new stations to receive great rewards!",
            Told + "A folder stands where prefs.json belongs."], game.Messages());
        Assert.Contains(game.Faults, f => f.StartsWith("fault preferences could not be saved to ", StringComparison.Ordinal));

        game.Lobby().SomeButtonTouched("OnMouseDown_LineTouched", 3);
        game.Frames(2);
        // The second action must save again and fail again, yet the notice is not repeated.
        Assert.Single(game.Messages(), m => m.StartsWith(Told, StringComparison.Ordinal));
        // The failed save must not clear away what stands in its path.
        Assert.True(Directory.Exists(Path.Combine(game.ProfileDir, "prefs.json", "inside")));
    }

    /// <summary>A folder where prefs.json belongs: the rename fails even for a superuser.</summary>
    private static void BlockTheSaveFile(TestGame game)
    {
        var path = Path.Combine(game.ProfileDir, "prefs.json");
        // A directory cannot be created where a file of that name exists, so the file goes first.
        // The inner folder keeps the blocker from being empty.
        File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "inside"));
    }

    [Fact]
    public void The_notice_waits_while_the_completed_panel_would_drop_it()
    {
        using var game = DepotGame.StartLobby();
        BlockTheSaveFile(game);
        var panels = game.Tagged<_PanelsController>(Tags.Panels);
        panels.objGameOverCompleted.SetActive(true);
        // The save fails while the panel is active, so the notice has to be held back and not
        // lost.
        game.Profile().SaveBasicData();
        game.Frames(3);
        Assert.Empty(game.Messages());
        panels.objGameOverCompleted.SetActive(false);
        game.Frames(1);
        Assert.Equal([Told + "A folder stands where prefs.json belongs."], game.Messages());
    }

    [NotAsSuperuserFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_profile_folder_is_named_as_the_reason()
    {
        using var game = DepotGame.StartLobby();
        var folder = game.ProfileDir;
        // Without the write bit no entry can be created or renamed in the folder, while reading
        // still works.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            game.Profile().SaveBasicData();
            game.Frames(1);
            Assert.Equal([Told + "The profile folder is read-only."], game.Messages());
        }
        finally
        {
            // Restored even when an assertion fails, since nothing in the folder can be deleted
            // without write permission.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_damaged_file_that_could_not_be_kept_aside_is_never_saved_over()
    {
        using var game = new TestGame(prefsJson: "{\"Currency\": 1.5}");
        // Every name the copy could take within the next seconds is a folder already.
        for (var s = 0; s < 30; s++)
        {
            // The stamp counts whole seconds, so thirty folders cover about the next half minute,
            // and the launch below has to fall within it.
            var stamp = DateTime.UtcNow.AddSeconds(s).ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            Directory.CreateDirectory(Path.Combine(game.ProfileDir, "prefs.json.damaged-" + stamp));
        }
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        game.Tagged<_GeneralController>(Tags.GeneralController).SaveBasicData();
        game.Frames(1);
        // The damaged file is the last copy of the player's data, so the save is refused and the
        // text stays as it was.
        Assert.Equal("{\"Currency\": 1.5}", game.SavedPrefs);
        Assert.Contains(game.Faults, f => f.Contains("could not be copied aside", StringComparison.Ordinal));
        Assert.Equal([Told + "A damaged save file could not be kept aside."], game.Messages());
    }
}

/// <summary>A superuser writes into read-only folders, so the test would prove nothing.</summary>
public sealed class NotAsSuperuserFactAttribute : FactAttribute
{
    /// <summary>
    /// The reason is set while the attribute is constructed, and xUnit skips a test whose Skip is
    /// not null.
    /// </summary>
    public NotAsSuperuserFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "folder permissions are Unix modes here";
        else if (Environment.IsPrivilegedProcess) Skip = "running as root: a read-only folder stays writable";
    }
}
